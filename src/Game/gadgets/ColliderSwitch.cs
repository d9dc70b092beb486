using Kidloom.Engine.Physics;

/// <summary>
/// Switches every collider of a subtree on or off, for actions that open and shut the inside of
/// a cupboard. Switching on leaves alone the colliders something else holds off: those of an
/// object lying in a storage (it rests in its slot until taken) and those under a collider lock.
/// </summary>
public static class ColliderSwitch
{
    private static readonly List<Collider> s_colliders = new(64);
    private static readonly List<LogicLockerCollider> s_lockers = new(8);

    public static void SetAll(GameObject? root, bool on)
    {
        if (root is null) return;
        root.GetComponentsInChildren(true, s_colliders);
        if (on) root.GetComponentsInChildren(true, s_lockers);
        foreach (Collider collider in s_colliders)
        {
            if (on && IsHeldOff(collider)) continue;
            collider.enabled = on;
        }
        s_colliders.Clear();
        s_lockers.Clear();
    }

    /// <summary>True when switching <paramref name="collider"/> on would undo another component's wish.</summary>
    private static bool IsHeldOff(Collider collider)
    {
        foreach (LogicLockerCollider locker in s_lockers)
        {
            if (locker.isLocked && locker.targetCollider == collider) return true;
        }
        LogicLockerCollider? own = collider.GetComponent<LogicLockerCollider>();
        if (own is not null && own.isLocked && own.targetCollider == collider) return true;
        Interactable? owner = collider.GetComponentInParent<Interactable>(includeInactive: true);
        return owner is not null && owner.storable is { isStored: true }
            && (collider == owner.surfaceCollider || collider == owner.betweenInteractablesCollider);
    }
}
