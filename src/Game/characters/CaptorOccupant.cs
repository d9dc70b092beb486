/// <summary>
/// Remembers which character a captor listener has already reacted to. A captor may report the same
/// character captured again with no release between (a docked character's room shows again and it
/// is seated back silently), so a listener that takes locks or switches things must act once per
/// occupant: <see cref="Enter"/> is true only for a new occupant, <see cref="Leave"/> only for the
/// one that entered.
/// </summary>
public struct CaptorOccupant
{
    public Interactable? current { get; private set; }

    public bool Enter(Interactable interactable)
    {
        if (ReferenceEquals(current, interactable)) return false;
        current = interactable;
        return true;
    }

    public bool Leave(Interactable interactable)
    {
        if (current is null || !ReferenceEquals(current, interactable)) return false;
        current = null;
        return true;
    }
}
