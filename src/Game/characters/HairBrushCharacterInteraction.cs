/// <summary>A hair brush: the next haircut every second on the head. Babies have too little hair to brush.</summary>
public sealed class HairBrushCharacterInteraction : CharacterGroomingTool
{
    public Kidloom.Engine.Tweening.Tween changeHaircutDelayed => stepDelayed;
    public bool isWaitingForHaircut => isWaitingForStep;

    protected override bool Suits(CharacterProperty character) => character.characterAge != CharacterAge.Baby;

    protected override (string what, int value) Change(CharacterAppearance appearance)
    {
        appearance.ToggleHaircut();
        return ("haircut", appearance.hairNum);
    }
}
