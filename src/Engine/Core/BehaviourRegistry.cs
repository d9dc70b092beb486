/*
 * Keeps enabled scripts in three arrays, one per update kind, and calls them from there. Enabling
 * a script calls Register, which adds it to the lists whose method its type overrides, and queues
 * its first Start; disabling calls Unregister. RunPendingStarts has to come before the Run
 * methods, because a walk skips scripts whose started flag is unset. Each script stores its own
 * array indexes in its slots, so leaving a list needs no search, and the lists must keep both in
 * step.
 */
using System.Reflection;

namespace Kidloom.Engine.Core;

/// <summary>
/// The lists of scripts that run each frame. Each list is a flat array walked by index; scripts
/// that leave mid-walk leave a hole that is compacted after the walk, and scripts that join
/// mid-walk run from the next walk on. Nothing here allocates in a steady frame.
/// </summary>
internal static class BehaviourRegistry
{
    internal sealed class Slots
    {
        /// <summary>
        /// Index of the script in each list; -1 means it is not in that list.
        /// </summary>
        public int update = -1, fixedUpdate = -1, lateUpdate = -1;
    }

    [Flags]
    private enum Overrides
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    private sealed class UpdateList
    {
        private MonoBehaviour?[] _items = new MonoBehaviour?[256];
        private int _count;
        private int _holes;
        private readonly Func<MonoBehaviour, int> _getSlot;
        private readonly Action<MonoBehaviour, int> _setSlot;

        public UpdateList(Func<MonoBehaviour, int> getSlot, Action<MonoBehaviour, int> setSlot)
        {
            _getSlot = getSlot;
            _setSlot = setSlot;
        }

        public int count => _count - _holes;

        public void Add(MonoBehaviour b)
        {
            // A slot of 0 or more means the script is already listed; a second entry would run it
            // twice per walk.
            if (_getSlot(b) >= 0) return;
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            _setSlot(b, _count);
            _items[_count++] = b;
        }

        public void Remove(MonoBehaviour b)
        {
            int slot = _getSlot(b);
            if (slot < 0) return;
            // Only blanks the entry: shifting the others here would make a walk in progress skip
            // scripts.
            _items[slot] = null;
            _setSlot(b, -1);
            _holes++;
        }

        public void Run(int which)
        {
            // Scripts added by a callback land at index n or later, so they wait for the next
            // walk.
            int n = _count;
            for (int i = 0; i < n; i++)
            {
                MonoBehaviour? b = _items[i];
                // A script woken since the last start pass waits for its Start before any update.
                if (b is null || !b.started) continue;
                try
                {
                    switch (which)
                    {
                        case 0: b.CallUpdate(); break;
                        case 1: b.CallFixedUpdate(); break;
                        default: b.CallLateUpdate(); break;
                    }
                }
                catch (Exception e)
                {
                    Debug.LogException(e, b);
                }
            }
            if (_holes > 0) Compact();
        }

        /// <summary>
        /// Slides live scripts down in order and rewrites their slots. With A, null, C, the script
        /// C moves from 2 to 1, index 2 is cleared to drop the stale reference, and _count becomes
        /// 2.
        /// </summary>
        private void Compact()
        {
            int w = 0;
            for (int r = 0; r < _count; r++)
            {
                MonoBehaviour? b = _items[r];
                if (b is null) continue;
                _items[w] = b;
                _setSlot(b, w);
                w++;
            }
            Array.Clear(_items, w, _count - w);
            _count = w;
            _holes = 0;
        }

        /// <summary>
        /// Resets the slots too, or a script still holding an old index would be refused by a later
        /// Add.
        /// </summary>
        public void Clear()
        {
            for (int i = 0; i < _count; i++)
            {
                if (_items[i] is { } b) _setSlot(b, -1);
            }
            Array.Clear(_items, 0, _count);
            _count = 0;
            _holes = 0;
        }
    }

    private static readonly Dictionary<Type, Overrides> s_overrides = new();
    private static readonly UpdateList s_update = new(static b => b.slots.update, static (b, i) => b.slots.update = i);
    private static readonly UpdateList s_fixed = new(static b => b.slots.fixedUpdate, static (b, i) => b.slots.fixedUpdate = i);
    private static readonly UpdateList s_late = new(static b => b.slots.lateUpdate, static (b, i) => b.slots.lateUpdate = i);
    private static readonly List<MonoBehaviour> s_startQueue = new(256);
    private static readonly List<MonoBehaviour> s_startDraining = new(256);

    public static int updateCount => s_update.count;

    public static void Register(MonoBehaviour b)
    {
        Overrides o = OverridesOf(b.GetType());
        if ((o & Overrides.Update) != 0) s_update.Add(b);
        if ((o & Overrides.FixedUpdate) != 0) s_fixed.Add(b);
        if ((o & Overrides.LateUpdate) != 0) s_late.Add(b);
    }

    public static void Unregister(MonoBehaviour b)
    {
        s_update.Remove(b);
        s_fixed.Remove(b);
        s_late.Remove(b);
    }

    public static void QueueStart(MonoBehaviour b)
    {
        b.startQueued = true;
        s_startQueue.Add(b);
    }

    /// <summary>Runs Start for every script enabled since the last call that is still enabled.</summary>
    public static void RunPendingStarts()
    {
        // A Start may enable other scripts, which join s_startQueue; the loop starts them in this
        // same call while the list being walked stays unchanged.
        while (s_startQueue.Count > 0)
        {
            s_startDraining.Clear();
            s_startDraining.AddRange(s_startQueue);
            s_startQueue.Clear();
            for (int i = 0; i < s_startDraining.Count; i++)
            {
                MonoBehaviour b = s_startDraining[i];
                b.startQueued = false;
                // A script disabled before its turn is dropped with startQueued cleared, so
                // enabling it later queues it again.
                if (b.started || b.isDestroyed || !b.isActiveAndEnabled) continue;
                // Set before the call, so a Start that throws is not retried and the script still
                // gets its updates.
                b.started = true;
                try
                {
                    b.CallStart();
                }
                catch (Exception e)
                {
                    Debug.LogException(e, b);
                }
            }
        }
        s_startDraining.Clear();
    }

    public static void RunUpdate() => s_update.Run(0);
    public static void RunFixedUpdate() => s_fixed.Run(1);
    public static void RunLateUpdate() => s_late.Run(2);

    /// <summary>
    /// The override cache is kept, as its entries depend only on the type.
    /// </summary>
    public static void Reset()
    {
        s_update.Clear();
        s_fixed.Clear();
        s_late.Clear();
        s_startQueue.Clear();
    }

    private static Overrides OverridesOf(Type type)
    {
        if (s_overrides.TryGetValue(type, out Overrides o)) return o;
        o = Overrides.None;
        if (IsOverridden(type, "Update")) o |= Overrides.Update;
        if (IsOverridden(type, "FixedUpdate")) o |= Overrides.FixedUpdate;
        if (IsOverridden(type, "LateUpdate")) o |= Overrides.LateUpdate;
        s_overrides[type] = o;
        return o;
    }

    /// <summary>
    /// Follows the parameterless method back to where it was first declared. One that hides the
    /// base method instead of overriding it is its own base definition, so it does not count.
    /// </summary>
    private static bool IsOverridden(Type type, string method)
    {
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(MonoBehaviour) && m.DeclaringType != typeof(MonoBehaviour);
    }
}
