/// <summary>A hair-colour spray: the next hair colour every second, on anyone.</summary>
public sealed class ChangeHairColorOnDrag : CharacterGroomingTool
{
    public Kidloom.Engine.Tweening.Tween changeHairColorDelayed => stepDelayed;
    public bool isWaitingForChangingHairColor => isWaitingForStep;

    protected override bool Suits(CharacterProperty character) => true;

    protected override (string what, int value) Change(CharacterAppearance appearance)
    {
        appearance.ToggleHairColor();
        return ("hairColor", appearance.hairColorNum);
    }
}
