using System.Reflection;

namespace Kidloom.Engine.Animation;

/// <summary>
/// The methods that clip events call on the behaviours of one animator's object. Delegates are
/// made once per event name (again only after components are added or removed), so firing an
/// event costs a dictionary look-up and the calls. A name with no receiver is reported once.
/// </summary>
internal sealed class AnimationEventReceivers
{
    private readonly struct Receiver(MonoBehaviour owner, Action<AnimationEvent> call)
    {
        public readonly MonoBehaviour owner = owner;
        public readonly Action<AnimationEvent> call = call;
    }

    /// <summary>
    /// A null value records that the type has no usable method, so a failed search is not repeated
    /// either.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> s_methods = new();

    private readonly Dictionary<string, Receiver[]> _byName = new(StringComparer.Ordinal);
    /// <summary>
    /// Not emptied together with _byName, so a reported name stays quiet on this instance even
    /// after its components change.
    /// </summary>
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<MonoBehaviour> _scratch = new();
    private int _componentCount = -1;

    /// <summary>
    /// Finds the receivers of every event in the controller's clips now (when the animator first
    /// plays), so that the first firing of each event in play allocates nothing.
    /// </summary>
    public void Prepare(Animator animator, AnimatorController controller)
    {
        GameObject go = animator.gameObject;
        if (go.componentCount != _componentCount)
        {
            _byName.Clear();
            _componentCount = go.componentCount;
        }
        foreach (AnimatorControllerLayer layer in controller.layers)
        {
            foreach (AnimatorState state in layer.states)
            {
                if (state.clip is not { } clip) continue;
                foreach (AnimationEvent e in clip.events)
                {
                    if (!_byName.ContainsKey(e.functionName)) _byName[e.functionName] = Build(go, e.functionName);
                }
            }
        }
    }

    public void Dispatch(Animator animator, AnimationEvent e, string clipName)
    {
        GameObject go = animator.gameObject;
        if (go.componentCount != _componentCount)
        {
            // The cached delegates are bound to particular behaviours, so a changed count drops
            // them all and each name is rebuilt at its next event. The starting count of -1 makes
            // the first call record the real one.
            _byName.Clear();
            _componentCount = go.componentCount;
        }
        if (!_byName.TryGetValue(e.functionName, out Receiver[]? receivers))
        {
            receivers = Build(go, e.functionName);
            _byName[e.functionName] = receivers;
        }
        if (receivers.Length == 0)
        {
            if (_reported.Add(e.functionName))
                Debug.LogWarning($"Animation event '{e.functionName}' at {e.time:0.###} s of clip {clipName} has no receiver on {go.name}.");
            return;
        }
        for (int i = 0; i < receivers.Length; i++)
        {
            Receiver r = receivers[i];
            // Tested at call time because the cache also holds disabled behaviours; one switched
            // off by an earlier receiver of the same event is skipped too.
            if (!r.owner.isActiveAndEnabled) continue;
            // Caught per receiver, so one that throws does not keep the event from those after it.
            try
            {
                r.call(e);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex, r.owner);
            }
        }
    }

    private Receiver[] Build(GameObject go, string functionName)
    {
        go.GetComponents(_scratch);
        var found = new List<Receiver>(1);
        foreach (MonoBehaviour b in _scratch)
        {
            MethodInfo? m = FindMethod(b.GetType(), functionName);
            if (m is not null) found.Add(new Receiver(b, MakeCall(b, m)));
        }
        // The list is reused between builds; emptying it keeps it from holding on to behaviours.
        _scratch.Clear();
        return found.ToArray();
    }

    private static Action<AnimationEvent> MakeCall(MonoBehaviour owner, MethodInfo m)
    {
        ParameterInfo[] ps = m.GetParameters();
        if (ps.Length == 0)
        {
            var call = m.CreateDelegate<Action>(owner);
            return _ => call();
        }
        Type p = ps[0].ParameterType;
        if (p == typeof(AnimationEvent)) return m.CreateDelegate<Action<AnimationEvent>>(owner);
        if (p == typeof(int))
        {
            var call = m.CreateDelegate<Action<int>>(owner);
            return e => call(e.intParameter);
        }
        if (p == typeof(float))
        {
            var call = m.CreateDelegate<Action<float>>(owner);
            return e => call(e.floatParameter);
        }
        // Only a string parameter is left here, since Rank turns down other types and FindMethod
        // never returns a method it turned down.
        var withString = m.CreateDelegate<Action<string>>(owner);
        return e => withString(e.stringParameter);
    }

    /// <summary>A void method of that name taking nothing, an event, an int, a float or a string (in that preference), on the type or a base.</summary>
    private static MethodInfo? FindMethod(Type type, string name)
    {
        if (s_methods.TryGetValue((type, name), out MethodInfo? cached)) return cached;
        MethodInfo? best = null;
        int bestRank = int.MaxValue;
        // Goes from the most derived type upwards and stops at the first level with a usable
        // method, so a derived Hit(string) wins over a base Hit(). DeclaredOnly keeps the levels
        // apart and lets private methods of base classes be found.
        for (Type? t = type; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
                int rank = Rank(m.GetParameters());
                // Unsupported signatures rank int.MaxValue, which is never below bestRank, so they
                // are not picked. With Hit(int) at 2 and Hit(string) at 4, Hit(int) is taken.
                if (rank < bestRank)
                {
                    best = m;
                    bestRank = rank;
                }
            }
            if (best is not null) break;
        }
        s_methods[(type, name)] = best;
        return best;
    }

    private static int Rank(ParameterInfo[] ps)
    {
        if (ps.Length == 0) return 0;
        if (ps.Length > 1) return int.MaxValue;
        Type p = ps[0].ParameterType;
        if (p == typeof(AnimationEvent)) return 1;
        if (p == typeof(int)) return 2;
        if (p == typeof(float)) return 3;
        if (p == typeof(string)) return 4;
        return int.MaxValue;
    }
}
