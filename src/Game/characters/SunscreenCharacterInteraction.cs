/// <summary>A sunscreen bottle: the next skin tone every second, on anyone.</summary>
public sealed class SunscreenCharacterInteraction : CharacterGroomingTool
{
    public Kidloom.Engine.Tweening.Tween changeSkinColorDelayed => stepDelayed;
    public bool isWaitingForChangeSkinColor => isWaitingForStep;

    protected override bool Suits(CharacterProperty character) => true;

    protected override (string what, int value) Change(CharacterAppearance appearance)
    {
        appearance.ToggleSkinColor();
        return ("skin", appearance.skinColor);
    }
}
