/// <summary>Keeps a collider off while the captor on this object holds a character.</summary>
public sealed class DisableColliderWhenCharacterCaptured : MonoBehaviour, ICharacterCaptorEvents
{
    public LogicLockerCollider? logicLockerCollider;

    // At most one lock per occupant: a character seated back from the dock is reported again.
    private CaptorOccupant _occupant;

    public void OnCharacterCaptured(Interactable interactable, bool playSound)
    {
        if (_occupant.Enter(interactable)) logicLockerCollider?.AddLock();
    }

    public void OnCharacterReleased(Interactable interactable, bool playSound)
    {
        if (_occupant.Leave(interactable)) logicLockerCollider?.RemoveLock();
    }
    public void OnDragCharacterOver(Interactable interactable) { }
    public void OnDragCharacterExit(Interactable interactable) { }
}
