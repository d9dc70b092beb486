using System.Reflection;

namespace Kidloom.Engine.Physics;

/// <summary>
/// Turns the solver's contacts and our trigger overlaps into enter, stay and exit callbacks. Each
/// touching pair of colliders has one record, keyed by the two colliders (so rebuilding a shape
/// does not read as leaving and coming back). After a step every pair seen is marked; new ones
/// enter, old ones stay, unseen ones exit. Events are gathered first and delivered after, so
/// scripts may move, switch off or destroy things inside a callback.
/// </summary>
internal static partial class ContactTracker
{
    private enum Kind : byte { Enter, Stay, Exit }

    private struct Pair
    {
        public Collider a, b;
        /// <summary>The colliders' bodies when the pair was found (null: static).</summary>
        public Rigidbody? bodyA, bodyB;
        public int lastSeen, lastPredicted;
        public bool entered, trigger;
        /// <summary>Velocity of b relative to a before the step.</summary>
        public Vector3 relativeVelocity;
        /// <summary>The fastest approach seen while only a predicted contact held the pair apart.</summary>
        public Vector3 impact;
        public int contactCount;
    }

    /// <summary>Steps a predicted (swept) contact may wait for the real touch before it is forgotten.</summary>
    private const int PredictedGraceSteps = 5;

    private struct PendingEvent
    {
        public Collider a, b;
        public Kind kind;
        public bool trigger;
        public Vector3 relativeVelocity;
        public int contactStart, contactCount;
    }

    private const int CollisionEnter = 1, CollisionStay = 2, CollisionExit = 4, TriggerEnter = 8, TriggerStay = 16, TriggerExit = 32;

    private static Pair[] s_pairs = new Pair[256];
    /// <summary>Up to four contacts per pair, seen from the pair's collider a (normals point from b to a).</summary>
    private static ContactPoint[] s_pairContacts = new ContactPoint[256 * Collision.MaxContacts];
    private static int s_pairCount;
    private static readonly Dictionary<long, int> s_index = new(256);
    private static PendingEvent[] s_events = new PendingEvent[256];
    private static ContactPoint[] s_eventContacts = new ContactPoint[256 * Collision.MaxContacts];
    private static int s_eventCount;
    private static readonly ContactPoint[] s_view = new ContactPoint[Collision.MaxContacts];
    private static readonly Collision s_collision = new();
    private static readonly Dictionary<Type, int> s_callbackMasks = new();

    internal static int pairCount => s_pairCount;

    /// <summary>
    /// Set when a shape or body left the solver. Contacts are normally read only from awake bodies
    /// (sleeping pairs cannot change), but a removal can end a sleeping pair, so the next gather
    /// reads every body.
    /// </summary>
    internal static bool structureChanged;
    private static bool s_fullGather;

    internal static void Reset()
    {
        Array.Clear(s_pairs, 0, s_pairCount);
        Array.Clear(s_pairContacts);
        Array.Clear(s_events, 0, s_eventCount);
        Array.Clear(s_eventContacts);
        s_pairCount = 0;
        s_eventCount = 0;
        s_index.Clear();
        structureChanged = false;
        s_fullGather = false;
    }

    /// <summary>One record per pair and kind: a surface turned into a trigger leaves as a contact and enters as a trigger.</summary>
    private static long KeyOf(Collider x, Collider y, bool trigger)
    {
        int lo = Math.Min(x.id, y.id), hi = Math.Max(x.id, y.id);
        long key = ((long)lo << 32) | (uint)hi;
        return trigger ? key | long.MinValue : key;
    }

    /// <summary>Finds or adds the record of the pair (a new record has not been seen yet).</summary>
    private static int FindOrAdd(Collider x, Collider y, bool trigger)
    {
        long key = KeyOf(x, y, trigger);
        if (s_index.TryGetValue(key, out int index)) return index;
        if (s_pairCount == s_pairs.Length)
        {
            Array.Resize(ref s_pairs, s_pairs.Length * 2);
            Array.Resize(ref s_pairContacts, s_pairs.Length * Collision.MaxContacts);
        }
        index = s_pairCount++;
        s_pairs[index] = new Pair { a = x, b = y, bodyA = x.body, bodyB = y.body, lastSeen = int.MinValue, lastPredicted = int.MinValue / 2, trigger = trigger };
        s_index.Add(key, index);
        return index;
    }

    private static void RemovePairAt(int index)
    {
        ref Pair p = ref s_pairs[index];
        s_index.Remove(KeyOf(p.a, p.b, p.trigger));
        int last = --s_pairCount;
        if (index != last)
        {
            s_pairs[index] = s_pairs[last];
            Array.Copy(s_pairContacts, last * Collision.MaxContacts, s_pairContacts, index * Collision.MaxContacts, Collision.MaxContacts);
            s_index[KeyOf(s_pairs[index].a, s_pairs[index].b, s_pairs[index].trigger)] = index;
        }
        s_pairs[last] = default;
        Array.Clear(s_pairContacts, last * Collision.MaxContacts, Collision.MaxContacts);
    }

    // ---- delivery ---------------------------------------------------------------------------

    internal static void Dispatch(int step)
    {
        s_eventCount = 0;
        int i = 0;
        while (i < s_pairCount)
        {
            ref Pair p = ref s_pairs[i];
            if (p.lastSeen == step)
            {
                QueueEvent(ref p, p.entered ? Kind.Stay : Kind.Enter, i);
                p.entered = true;
                p.impact = Vector3.Zero;
                i++;
            }
            else if (!s_fullGather && p.entered && !p.trigger && Asleep(p.bodyA, step) && Asleep(p.bodyB, step))
            {
                // Both sides sleep (or are static): the solver kept their contact unchanged. As
                // usual for sleeping bodies, no stay is reported until one of them wakes.
                i++;
            }
            else if (!p.entered)
            {
                // Only predicted so far: wait a little for the real touch, then forget it quietly.
                if (step - p.lastPredicted > PredictedGraceSteps) RemovePairAt(i);
                else i++;
            }
            else
            {
                QueueEvent(ref p, Kind.Exit, -1);
                RemovePairAt(i);
            }
        }

        for (int e = 0; e < s_eventCount; e++)
        {
            ref PendingEvent ev = ref s_events[e];
            Deliver(ev.a, ev.b, ev.kind, ev.trigger, ev.relativeVelocity, ev.contactStart, ev.contactCount, false);
            Deliver(ev.b, ev.a, ev.kind, ev.trigger, -ev.relativeVelocity, ev.contactStart, ev.contactCount, true);
        }
        Array.Clear(s_events, 0, s_eventCount);
        s_eventCount = 0;
    }

    private static bool Asleep(Rigidbody? body, int step) => body is null || body.awakeStep != step;

    private static void QueueEvent(ref Pair p, Kind kind, int pairIndex)
    {
        if (s_eventCount == s_events.Length)
        {
            Array.Resize(ref s_events, s_events.Length * 2);
            Array.Resize(ref s_eventContacts, s_events.Length * Collision.MaxContacts);
        }
        int start = s_eventCount * Collision.MaxContacts;
        int count = 0;
        if (!p.trigger && kind != Kind.Exit && pairIndex >= 0)
        {
            count = p.contactCount;
            Array.Copy(s_pairContacts, pairIndex * Collision.MaxContacts, s_eventContacts, start, count);
        }
        s_events[s_eventCount++] = new PendingEvent
        {
            a = p.a,
            b = p.b,
            kind = kind,
            trigger = p.trigger,
            relativeVelocity = p.relativeVelocity,
            contactStart = start,
            contactCount = count,
        };
    }

    private static void Deliver(Collider self, Collider other, Kind kind, bool trigger, Vector3 relative, int start, int count, bool flip)
    {
        // A collider that was switched off or destroyed hears nothing more.
        if (self.worldIndex < 0 || self.isDestroyed) return;
        int bit = trigger
            ? kind switch { Kind.Enter => TriggerEnter, Kind.Stay => TriggerStay, _ => TriggerExit }
            : kind switch { Kind.Enter => CollisionEnter, Kind.Stay => CollisionStay, _ => CollisionExit };
        if (!trigger)
        {
            for (int k = 0; k < count; k++)
            {
                ContactPoint cp = s_eventContacts[start + k];
                if (flip)
                {
                    cp.normal = -cp.normal;
                    (cp.thisCollider, cp.otherCollider) = (cp.otherCollider, cp.thisCollider);
                }
                s_view[k] = cp;
            }
            s_collision.Fill(other, relative, s_view.AsSpan(0, count));
        }
        GameObject go = self.gameObject;
        DeliverTo(go, bit, other);
        Rigidbody? rb = self.body;
        if (rb is not null && !rb.isDestroyed && !ReferenceEquals(rb.gameObject, go)) DeliverTo(rb.gameObject, bit, other);
    }

    private static void DeliverTo(GameObject go, int bit, Collider other)
    {
        if (!go.activeInHierarchy) return;
        for (int i = 0; i < go.componentCount; i++)
        {
            if (go.GetComponentAtIndex(i) is not MonoBehaviour mb || mb.isDestroyed) continue;
            if ((MaskOf(mb.GetType()) & bit) == 0) continue;
            try
            {
                switch (bit)
                {
                    case CollisionEnter: mb.OnCollisionEnter(s_collision); break;
                    case CollisionStay: mb.OnCollisionStay(s_collision); break;
                    case CollisionExit: mb.OnCollisionExit(s_collision); break;
                    case TriggerEnter: mb.OnTriggerEnter(other); break;
                    case TriggerStay: mb.OnTriggerStay(other); break;
                    default: mb.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                Debug.LogException(e, mb);
            }
        }
    }

    private static int MaskOf(Type type)
    {
        if (s_callbackMasks.TryGetValue(type, out int mask)) return mask;
        mask = 0;
        if (IsOverridden(type, nameof(MonoBehaviour.OnCollisionEnter), typeof(Collision))) mask |= CollisionEnter;
        if (IsOverridden(type, nameof(MonoBehaviour.OnCollisionStay), typeof(Collision))) mask |= CollisionStay;
        if (IsOverridden(type, nameof(MonoBehaviour.OnCollisionExit), typeof(Collision))) mask |= CollisionExit;
        if (IsOverridden(type, nameof(MonoBehaviour.OnTriggerEnter), typeof(Collider))) mask |= TriggerEnter;
        if (IsOverridden(type, nameof(MonoBehaviour.OnTriggerStay), typeof(Collider))) mask |= TriggerStay;
        if (IsOverridden(type, nameof(MonoBehaviour.OnTriggerExit), typeof(Collider))) mask |= TriggerExit;
        s_callbackMasks[type] = mask;
        return mask;
    }

    private static bool IsOverridden(Type type, string method, Type parameter)
    {
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [parameter]);
        return m is not null && m.DeclaringType != typeof(MonoBehaviour);
    }
}
