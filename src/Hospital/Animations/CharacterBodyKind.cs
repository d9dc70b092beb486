namespace Kidloom.Hospital.Animations;

/// <summary>The kinds of body the cast has, each with its own animator controller.</summary>
public enum CharacterBodyKind
{
    Adult,
    Teen,
    Kid,
    Baby,
    FourLegged,
    Droid,
}

public static class CharacterBodyKinds
{
    /// <summary>The body of a character of this age and species: animals walk on four legs, the droid is its own.</summary>
    public static CharacterBodyKind Of(CharacterAge age, CharacterSpecies species) => species switch
    {
        CharacterSpecies.Cat or CharacterSpecies.Dog or CharacterSpecies.Pig => CharacterBodyKind.FourLegged,
        CharacterSpecies.Android => CharacterBodyKind.Droid,
        _ => age switch
        {
            CharacterAge.Teen => CharacterBodyKind.Teen,
            CharacterAge.Kid => CharacterBodyKind.Kid,
            CharacterAge.Baby => CharacterBodyKind.Baby,
            CharacterAge.NonHumanoid => CharacterBodyKind.FourLegged,
            _ => CharacterBodyKind.Adult,
        },
    };
}
