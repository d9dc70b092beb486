namespace Kidloom.Engine.Animation;

/// <summary>
/// A layer of states. Layer 0 always plays at full weight; each further layer is blended over the
/// layers below it with its weight, on the properties its current states animate.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyStateTransitions = new();

    internal AnimatorControllerLayer(string name, float defaultWeight, AnimatorController controller)
    {
        this.name = name;
        this.defaultWeight = defaultWeight;
        this.controller = controller;
    }

    internal AnimatorController controller { get; }

    public string name { get; }
    public float defaultWeight { get; set; }
    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => _anyStateTransitions;

    /// <summary>Where the layer starts; the first state added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var state = new AnimatorState(name, clip, this);
        _states.Add(state);
        defaultState ??= state;
        controller.MarkChanged();
        return state;
    }

    public AnimatorState? FindState(string stateName)
    {
        foreach (AnimatorState s in _states)
        {
            if (s.name == stateName) return s;
        }
        return null;
    }

    /// <summary>A transition checked before the current state's own, whatever state plays.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination, this);
        _anyStateTransitions.Add(t);
        controller.MarkChanged();
        return t;
    }
}
