/// <summary>Which states are postures, and which posture each shows.</summary>
public static class CharacterStates
{
    /// <summary>True for the states a character remembers as its posture.</summary>
    public static bool IsPosture(CharacterState state) =>
        state is CharacterState.Idle or CharacterState.Seated or CharacterState.LyingDown or CharacterState.SeatedHappy or CharacterState.LyingDownHappy;

    /// <summary>Whether the posture smiles (the happy seat and bed).</summary>
    public static bool IsHappy(CharacterState state) => state is CharacterState.SeatedHappy or CharacterState.LyingDownHappy;
}
