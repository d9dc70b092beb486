/// <summary>
/// Locks a collider by whether a captor holds a character: by default it is off while the captor is
/// free and on while a character sits in it.
/// </summary>
public sealed class AddLogicLockerOnCharacterCaptorEvent : MonoBehaviour, ICharacterCaptorEvents
{
    public LogicLockerCollider? logicLockerCollider;
    public bool addLockOnAwake = true;
    public bool addLockOnCapture;

    // One lock change per occupant: a character seated back from the dock is reported again.
    private CaptorOccupant _occupant;

    protected override void Awake()
    {
        if (logicLockerCollider is null) Debug.LogError($"<color=red>{name}: AddLogicLockerOnCharacterCaptorEvent has no logicLockerCollider</color>");
        if (addLockOnAwake) logicLockerCollider?.AddLock();
    }

    public void OnCharacterCaptured(Interactable interactable, bool playSound)
    {
        if (!_occupant.Enter(interactable)) return;
        if (addLockOnCapture) logicLockerCollider?.AddLock();
        else logicLockerCollider?.RemoveLock();
    }

    public void OnCharacterReleased(Interactable interactable, bool playSound)
    {
        if (!_occupant.Leave(interactable)) return;
        if (addLockOnCapture) logicLockerCollider?.RemoveLock();
        else logicLockerCollider?.AddLock();
    }

    public void OnDragCharacterOver(Interactable interactable) { }
    public void OnDragCharacterExit(Interactable interactable) { }
}
