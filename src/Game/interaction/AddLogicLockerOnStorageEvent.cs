/// <summary>
/// Locks a collider by what a storage holds: by default it is off while the storage is empty and
/// on while it holds something. It adds or removes one lock per event rather than counting the
/// objects, so it only suits one-slot storages (with two objects in, taking one out locks again).
/// </summary>
public sealed class AddLogicLockerOnStorageEvent : MonoBehaviour, IStorageEvent
{
    public LogicLockerCollider? logicLockerCollider;
    public bool addLockOnAwake = true;
    public bool addLockOnStored;

    protected override void Awake()
    {
        if (logicLockerCollider is null) Debug.LogError($"<color=red>{name}: AddLogicLockerOnStorageEvent has no logicLockerCollider</color>");
        if (addLockOnAwake) logicLockerCollider?.AddLock();
    }

    public void OnStoredInteractable(Interactable interactable, bool isStart)
    {
        if (addLockOnStored) logicLockerCollider?.AddLock();
        else logicLockerCollider?.RemoveLock();
    }

    public void OnReleasedInteractable(Interactable interactable)
    {
        if (addLockOnStored) logicLockerCollider?.RemoveLock();
        else logicLockerCollider?.AddLock();
    }
}
