/*
 * Resolves a method name to a delegate bound to its owner and keeps it in a pending list with the
 * game time at which it is due. Run calls the due entries, reschedules repeating ones and removes
 * the finished. Cancel only flags entries, so the list keeps its shape while a called method
 * cancels others.
 */
using System.Reflection;

namespace Kidloom.Engine.Timing;

/// <summary>Calls script methods by name after a delay of game time, once or repeatedly.</summary>
internal static class Invokes
{
    private sealed class Invocation
    {
        public required MonoBehaviour owner;
        public required string methodName;
        public required Action call;
        public float at;
        /// <summary>
        /// Zero or less means the call happens once.
        /// </summary>
        public float repeatRate;
        public bool cancelled;
    }

    private static readonly List<Invocation> s_pending = new(32);
    /// <summary>
    /// Failed lookups are stored as null, so a wrong name is searched for only once per type.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> s_methods = new();

    public static void Add(MonoBehaviour owner, string methodName, float delay, float repeatRate)
    {
        MethodInfo? method = FindMethod(owner.GetType(), methodName);
        if (method is null)
        {
            Debug.LogError($"Trying to invoke the method {owner.GetType().Name}.{methodName}, which does not exist or takes arguments.");
            return;
        }
        var call = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        // A negative delay counts as zero: at time 5 a delay of -2 is due at 5.
        s_pending.Add(new Invocation { owner = owner, methodName = methodName, call = call, at = Time.time + Math.Max(0f, delay), repeatRate = repeatRate });
    }

    public static void Cancel(MonoBehaviour owner, string? methodName)
    {
        foreach (Invocation inv in s_pending)
        {
            if (ReferenceEquals(inv.owner, owner) && (methodName is null || inv.methodName == methodName)) inv.cancelled = true;
        }
    }

    public static bool IsInvoking(MonoBehaviour owner, string? methodName)
    {
        foreach (Invocation inv in s_pending)
        {
            if (!inv.cancelled && ReferenceEquals(inv.owner, owner) && (methodName is null || inv.methodName == methodName)) return true;
        }
        return false;
    }

    /// <summary>Runs every invocation that is due, in the order they were made.</summary>
    public static void Run()
    {
        // Entries added by a called method lie beyond this count and wait for the next Run, even
        // with no delay.
        int n = s_pending.Count;
        bool removed = false;
        for (int i = 0; i < n; i++)
        {
            Invocation inv = s_pending[i];
            if (inv.cancelled || inv.owner.isDestroyed)
            {
                inv.cancelled = true;
                removed = true;
                continue;
            }
            if (Time.time < inv.at) continue;
            // The next time builds on the due time, not the current one, so lateness does not add
            // up: due at 2.0 with rate 0.5 but run at 2.1, it is next due at 2.5. This happens
            // before the call, so inside it IsInvoking already reports false for a finished single
            // call.
            if (inv.repeatRate > 0f) inv.at += inv.repeatRate;
            else
            {
                inv.cancelled = true;
                removed = true;
            }
            try
            {
                inv.call();
            }
            catch (Exception e)
            {
                Debug.LogException(e, inv.owner);
            }
        }
        if (removed) s_pending.RemoveAll(static inv => inv.cancelled);
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        if (s_methods.TryGetValue((type, name), out MethodInfo? m)) return m;
        // Searches one class at a time from the most derived up, because GetMethod on a derived
        // type does not return private methods of its base classes.
        for (Type? t = type; t is not null && m is null; t = t.BaseType)
        {
            m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        }
        // Binding to Action needs a void method; any other return type is treated as not found.
        if (m is not null && m.ReturnType != typeof(void)) m = null;
        s_methods[(type, name)] = m;
        return m;
    }

    public static void Reset() => s_pending.Clear();
}
