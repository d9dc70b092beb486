/// <summary>
/// On a hat: tells the wearer's appearance to cover or uncover the hair. Only a hat on the head
/// counts: the same hat carried in a hand leaves the hair (and any other hat's cover) alone.
/// </summary>
public sealed class HideHairOnWeared : MonoBehaviour, IWearableEvents
{
    public void OnWearing(CharacterProperty character)
    {
        if (OnHead()) character.appearance?.UpdateHairWithHat(false);
    }

    public void OnReleaseFromWearing(CharacterProperty character)
    {
        if (OnHead()) character.appearance?.UpdateHairWithHat(true);
    }

    private bool OnHead() => GetComponent<WearableProperty>() is not { } w || w.bodyPartWeared == CharacterBodyPart.Head;
}
