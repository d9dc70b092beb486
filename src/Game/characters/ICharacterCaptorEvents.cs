/// <summary>
/// Told by the character captor on the same object when a character is seated, let go, or carried
/// over it and away again. <paramref name="playSound"/> is false when the scene seats it at start.
/// </summary>
public interface ICharacterCaptorEvents
{
    void OnCharacterCaptured(Interactable interactable, bool playSound);
    void OnCharacterReleased(Interactable interactable, bool playSound);
    void OnDragCharacterOver(Interactable interactable);
    void OnDragCharacterExit(Interactable interactable);
}
