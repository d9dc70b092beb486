/// <summary>How old a character is: picks its captor spot, receiver placement, voices and what fits it.</summary>
public enum CharacterAge
{
    None = 0,
    Adult = 1,
    Teen = 2,
    Kid = 3,
    Baby = 4,
    NonHumanoid = 5,
}
