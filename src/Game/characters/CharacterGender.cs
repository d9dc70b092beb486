/// <summary>A character's gender: picks voices, hair and beard.</summary>
public enum CharacterGender
{
    Undefined = 0,
    Male = 1,
    Female = 2,
}
