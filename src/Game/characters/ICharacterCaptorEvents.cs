/// <summary>
/// Told by the character captor on the same object when a character is seated, let go, or carried
/// over it and away again. <paramref name="playSound"/> is false when the scene seats it at start.
/// A captor repeats <see cref="OnCharacterCaptured"/> for a character it already holds when that
/// character is seated back from the dock, with no release between: every implementer must treat
/// a repeat for the same occupant as nothing new (see <see cref="CaptorOccupant"/>).
/// </summary>
public interface ICharacterCaptorEvents
{
    void OnCharacterCaptured(Interactable interactable, bool playSound);
    void OnCharacterReleased(Interactable interactable, bool playSound);
    void OnDragCharacterOver(Interactable interactable);
    void OnDragCharacterExit(Interactable interactable);
}
