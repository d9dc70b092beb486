/// <summary>
/// A capability of a dragged object that acts on a character's body region (dress, feed, groom,
/// cure). The region's receiver asks the object's capabilities in the order they are attached
/// and forwards the drag to the first that accepts.
/// </summary>
public abstract class CharacterInteraction : InteractableProperty
{
    /// <summary>Would this object act on this region of the character now?</summary>
    public virtual bool CheckReactionConditions(CharacterProperty character, CharacterBodyPart receiverBodyPart) => false;

    /// <summary>Every physics step over the accepted region; <paramref name="isCapturedByOtherInteractable"/> when a closer receiver took the step.</summary>
    public virtual void OnDragOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart, bool isCapturedByOtherInteractable) { }

    /// <summary>The object left the region, or was dropped elsewhere.</summary>
    public virtual void OnDragExitCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart) { }

    /// <summary>True when the character took the object.</summary>
    public virtual bool OnDropOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart) => false;
}
