/// <summary>A receiver over the open dock: a character dropped there goes back into the drawer.</summary>
public sealed class CharacterSelectionDetector : ReceiverReaction
{
    public CharacterSelectionDock? dock;
    /// <summary>
    /// Passed to the dock as the direction: 1 inserts after the visible buttons left of the drop,
    /// -1 before those to its right.
    /// </summary>
    public int positionDelta;

    public override bool CheckReactionConditions(Interactable interactable) =>
        interactableToReact is null && interactable.character is { isCharacterInDock: false } && dock?.slider is { dockOpened: true };

    public override void OnDragExit(Interactable interactable)
    {
        if (ReferenceEquals(interactable, interactableToReact)) interactableToReact = null;
    }

    public override bool OnDropOver(Interactable interactable)
    {
        // Refuses, changing nothing, unless this is the very interactable the receiver is holding.
        if (!ReferenceEquals(interactable, interactableToReact) || interactable.character is not { } c || dock is null) return false;
        dock.AddCharacterToDock(c, positionDelta, false);
        KidloomKit.SoundKit.Play(SceneSound.instance?.CloseWindow);
        // Frees the receiver, since CheckReactionConditions turns down everything while this is
        // set.
        interactableToReact = null;
        return true;
    }
}
