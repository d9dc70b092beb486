/// <summary>A character's gender, for voices, hair and beards.</summary>
public enum CharacterGender
{
    Undefined = 0,
    Male = 1,
    Female = 2,
}
