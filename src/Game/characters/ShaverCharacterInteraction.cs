/// <summary>An electric shaver: the next beard (or none) every second, on grown men only.</summary>
public sealed class ShaverCharacterInteraction : CharacterGroomingTool
{
    public Kidloom.Engine.Tweening.Tween changeBeardDelayed => stepDelayed;
    public bool isWaitingForChangeBeard => isWaitingForStep;

    protected override bool Suits(CharacterProperty character) =>
        character.characterAge == CharacterAge.Adult && character.characterGender == CharacterGender.Male;

    protected override (string what, int value) Change(CharacterAppearance appearance)
    {
        appearance.ToggleBeard();
        return ("beard", appearance.numBeard);
    }
}
