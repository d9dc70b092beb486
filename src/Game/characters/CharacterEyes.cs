/// <summary>Reading a character's face.</summary>
public static class CharacterEyes
{
    /// <summary>
    /// Reads the smile eyes' own active flag; without such eyes, false.
    /// </summary>
    public static bool IsSmiling(CharacterProperty character) => character.containerEyesSmile is { } smile && smile.gameObject.activeSelf;
}
