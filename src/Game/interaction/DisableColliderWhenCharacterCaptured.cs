/// <summary>Keeps a collider off while the captor on this object holds a character.</summary>
public sealed class DisableColliderWhenCharacterCaptured : MonoBehaviour, ICharacterCaptorEvents
{
    public LogicLockerCollider? logicLockerCollider;

    public void OnCharacterCaptured(Interactable interactable, bool playSound) => logicLockerCollider?.AddLock();
    public void OnCharacterReleased(Interactable interactable, bool playSound) => logicLockerCollider?.RemoveLock();
    public void OnDragCharacterOver(Interactable interactable) { }
    public void OnDragCharacterExit(Interactable interactable) { }
}
