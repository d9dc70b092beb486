/// <summary>What kind of rubbish an object makes. Set on the scene object; every bin takes all kinds.</summary>
public enum DisposableType
{
    Packaging = 0,
    Paper = 1,
    Organic = 2,
}
