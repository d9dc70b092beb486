/// <summary>A character laid here closes its eyes (the smiling eyes are drawn closed) until it is taken out.</summary>
public sealed class CloseEyesOnCharacterCaptured : MonoBehaviour, ICharacterCaptorEvents
{
    public void OnCharacterCaptured(Interactable interactable, bool playSound)
    {
        if (interactable.character?.stateController is not { } state) return;
        // Kept by the posture's own eye change, which comes a few frames later.
        state.eyesClosed = true;
        state.ShowEyesSmile();
    }

    public void OnCharacterReleased(Interactable interactable, bool playSound)
    {
        if (interactable.character?.stateController is not { } state) return;
        state.eyesClosed = false;
        state.ShowEyesNormal();
    }

    public void OnDragCharacterOver(Interactable interactable) { }
    public void OnDragCharacterExit(Interactable interactable) { }
}
