/*
 * Holds the shared plan that animators bind to: a list of parameters, a list of layers, and a
 * version number that ties them to their users. Additions here and in the layers call MarkChanged;
 * an animator that sees a version other than the one it bound calls Prepare, then builds its own
 * values and layer players. Prepare writes the resolved indices into the shared states and
 * conditions, so all animators of one controller read the same ones.
 */
namespace Kidloom.Engine.Animation;

/// <summary>
/// Parameters and layers of states, built in code and shared by every animator that uses it.
/// Animators keep their own parameter values, times and listeners; the controller is only the plan.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly List<AnimatorControllerLayer> _layers = new();
    /// <summary>
    /// Maps a name's hash to its position in _parameters, which is also the position of the value
    /// in each animator's own array. Parameters are only appended, so a position stays valid.
    /// </summary>
    private readonly Dictionary<int, int> _parameterByHash = new();
    private int _preparedVersion = -1;

    public AnimatorController(string name = "Controller")
    {
        this.name = name;
        // Guarantees that baseLayer has a layer to return.
        AddLayer("Base Layer");
    }

    public string name { get; }
    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;
    public IReadOnlyList<AnimatorControllerLayer> layers => _layers;
    public AnimatorControllerLayer baseLayer => _layers[0];

    /// <summary>Grows with every change, so animators know to bind again.</summary>
    internal int version { get; private set; }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        int hash = Animator.StringToHash(name);
        // A repeated name returns the first parameter unchanged and ignores the new type and
        // default: AddFloat("Run", 2f) after AddBool("Run") yields the Bool with default 0.
        if (_parameterByHash.TryGetValue(hash, out int existing)) return _parameters[existing];
        var p = new AnimatorControllerParameter(name, type, defaultValue);
        _parameterByHash[hash] = _parameters.Count;
        _parameters.Add(p);
        MarkChanged();
        return p;
    }

    public AnimatorControllerParameter AddTrigger(string name) => AddParameter(name, AnimatorControllerParameterType.Trigger);
    public AnimatorControllerParameter AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorControllerParameterType.Bool, defaultValue ? 1f : 0f);
    public AnimatorControllerParameter AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorControllerParameterType.Int, defaultValue);
    public AnimatorControllerParameter AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorControllerParameterType.Float, defaultValue);

    public AnimatorControllerLayer AddLayer(string name, float defaultWeight = 1f)
    {
        var layer = new AnimatorControllerLayer(name, defaultWeight, this);
        _layers.Add(layer);
        MarkChanged();
        return layer;
    }

    internal int ParameterIndex(int hash) => _parameterByHash.TryGetValue(hash, out int i) ? i : -1;

    /// <summary>
    /// Costly during play: each bound animator then rebinds at its next update or parameter access,
    /// which puts its parameters back to their defaults and restarts its layers.
    /// </summary>
    internal void MarkChanged() => version++;

    /// <summary>Resolves names to indices once per change, so updates compare numbers only.</summary>
    internal void Prepare()
    {
        // With many animators on one controller, only the first to bind after a change does the
        // work, and unknown parameters are reported once per version.
        if (_preparedVersion == version) return;
        _preparedVersion = version;
        foreach (AnimatorControllerLayer layer in _layers)
        {
            for (int i = 0; i < layer.states.Count; i++)
            {
                AnimatorState state = layer.states[i];
                state.index = i;
                foreach (AnimatorStateTransition t in state.transitions) ResolveConditions(t, state.name);
            }
            foreach (AnimatorStateTransition t in layer.anyStateTransitions) ResolveConditions(t, "Any State");
        }
    }

    private void ResolveConditions(AnimatorStateTransition transition, string from)
    {
        foreach (AnimatorCondition c in transition.conditions)
        {
            // An unknown name gives -1, which Animator.ConditionMet treats as not met. Adding the
            // parameter later raises the version, so the next Prepare resolves it.
            c.parameterIndex = ParameterIndex(Animator.StringToHash(c.parameter));
            if (c.parameterIndex < 0)
                Debug.LogWarning($"Controller {name}: the transition {from} -> {transition.destinationState.name} tests the unknown parameter '{c.parameter}'; it never fires.");
        }
    }
}
