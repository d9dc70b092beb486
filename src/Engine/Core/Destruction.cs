/*
 * Destroy requests wait here until Flush. Schedule puts immediate ones in s_pending and delayed
 * ones in s_delayed; Flush moves those that are due across, then empties s_pending through
 * DestroyNow. The teardown depends on the object's type.
 */
using Kidloom.Engine.Timing;

namespace Kidloom.Engine.Core;

/// <summary>Holds objects asked to go until the end of the frame, then destroys whole subtrees.</summary>
internal static class Destruction
{
    private struct Delayed
    {
        public Object target;
        public float time;
    }

    private static readonly List<Object> s_pending = new(64);
    private static readonly List<Delayed> s_delayed = new(16);
    private static readonly List<Object> s_draining = new(64);

    public static void Schedule(Object obj, float delay)
    {
        if (delay > 0f)
        {
            // A delay of 2 at time 10 is due at the first flush where Time.time is at least 12;
            // this request leaves isPendingDestroy unset until then.
            s_delayed.Add(new Delayed { target = obj, time = Time.time + delay });
            return;
        }
        if (obj.isPendingDestroy) return;
        obj.isPendingDestroy = true;
        s_pending.Add(obj);
    }

    /// <summary>Runs at the end of every frame, after drawing and end-of-frame coroutines.</summary>
    public static void Flush()
    {
        // Walks backwards so that RemoveAt does not shift entries still to be checked.
        for (int i = s_delayed.Count - 1; i >= 0; i--)
        {
            if (s_delayed[i].time <= Time.time)
            {
                Object target = s_delayed[i].target;
                s_delayed.RemoveAt(i);
                Schedule(target, 0f);
            }
        }
        // OnDestroy may destroy further objects; they go in the same flush.
        while (s_pending.Count > 0)
        {
            // Works on a copy, since a callback may add to s_pending and changing a list under
            // foreach throws.
            s_draining.Clear();
            s_draining.AddRange(s_pending);
            s_pending.Clear();
            foreach (Object obj in s_draining) DestroyNow(obj);
        }
        s_draining.Clear();
    }

    public static void DestroyNow(Object obj)
    {
        // A child may already have gone with its parent earlier in the flush.
        if (obj.isDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                go.DestroyHierarchy();
                break;
            case Transform t:
                Debug.LogError($"Destroying the transform component is not allowed ({t.name}); destroy the object instead.");
                // The transform lives on, so it must not keep reading as pending.
                obj.isPendingDestroy = false;
                break;
            case Component c:
                c.gameObject.DestroyComponent(c);
                break;
            default:
                obj.isDestroyed = true;
                break;
        }
    }

    public static void Reset()
    {
        s_pending.Clear();
        s_delayed.Clear();
        s_draining.Clear();
    }
}
