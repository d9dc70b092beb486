using Kidloom.Engine.Physics;

/// <summary>
/// A counted lock on a collider: it is off while any holder keeps a lock and on again once every
/// lock is given back. The count never goes below zero, so an extra removal cannot leave a later
/// lock without effect.
/// </summary>
public sealed class LogicLockerCollider : MonoBehaviour
{
    public int numLocks { get; private set; }

    public Collider? targetCollider;

    public bool isLocked => numLocks > 0;

    public void AddLock()
    {
        numLocks++;
        if (numLocks > 0 && targetCollider is not null) targetCollider.enabled = false;
        TraceCount();
    }

    public void RemoveLock()
    {
        int before = numLocks;
        numLocks--;
        if (numLocks <= 0)
        {
            numLocks = 0;
            if (targetCollider is not null) targetCollider.enabled = true;
        }
        if (numLocks != before) TraceCount();
    }

    private void TraceCount()
    {
        if (!Trace.enabled) return;
        GameObject locked = targetCollider is not null ? targetCollider.gameObject : gameObject;
        Trace.EmitRaw("lock", "collider", Trace.PathOf(locked), "locks", TraceFormat.Integer(numLocks));
    }
}
