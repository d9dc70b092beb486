using Kidloom.Engine.Events;

/// <summary>Takes or gives back one lock on a collider per tap: a lid that, shut, keeps the finger from what lies inside.</summary>
public sealed class FeedbackActionToggleLogicLocker : MonoBehaviour, IFeedbackAction
{
    public LogicLockerCollider? logicLockerCollider;
    public bool lockedOnStart;

    /// <summary>True while this action holds its lock.</summary>
    public bool lockToggleState { get; private set; }

    protected override void Start()
    {
        if (!lockedOnStart) return;
        logicLockerCollider?.AddLock();
        lockToggleState = true;
    }

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        lockToggleState = !lockToggleState;
        if (lockToggleState) logicLockerCollider?.AddLock();
        else logicLockerCollider?.RemoveLock();
    }
}
