/// <summary>The size class of a storable; a storage holds one size at a time.</summary>
public enum StorableSize
{
    Null = 0,
    Book = 1,
    Small = 2,
    Medium = 3,
    Large = 4,
    ExtraLarge = 5,
    Costume = 6,
}
