/// <summary>How old a character is; picks captor spots, receiver placements, voices and fits.</summary>
public enum CharacterAge
{
    None = 0,
    Adult = 1,
    Teen = 2,
    Kid = 3,
    Baby = 4,
    NonHumanoid = 5,
}
