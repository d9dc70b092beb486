namespace Kidloom.Engine.Animation;

/// <summary>A state of a layer: a clip played at a speed, a tag, outgoing transitions and listeners.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new(2);
    private readonly List<Func<StateMachineBehaviour>> _behaviourFactories = new(1);
    private string _tag = "";

    internal AnimatorState(string name, AnimationClip? clip, AnimatorControllerLayer layer)
    {
        this.name = name;
        this.clip = clip;
        this.layer = layer;
        nameHash = Animator.StringToHash(name);
        fullPathHash = Animator.StringToHash(layer.name + "." + name);
        tagHash = Animator.StringToHash("");
    }

    internal AnimatorControllerLayer layer { get; }

    /// <summary>Position in its layer, set when the controller is prepared.</summary>
    internal int index;

    public string name { get; }
    public int nameHash { get; }

    /// <summary>Hash of "Layer.State".</summary>
    public int fullPathHash { get; }

    public AnimationClip? clip { get; set; }

    /// <summary>Multiplies the animator's speed for this state.</summary>
    public float speed = 1f;

    public string tag
    {
        get => _tag;
        set
        {
            _tag = value;
            tagHash = Animator.StringToHash(value);
        }
    }

    public int tagHash { get; private set; }

    public IReadOnlyList<AnimatorStateTransition> transitions => _transitions;
    internal IReadOnlyList<Func<StateMachineBehaviour>> behaviourFactories => _behaviourFactories;

    /// <summary>Seconds of one pass; a state without a clip (or with an empty one) lasts one second.</summary>
    internal float passLength => clip is { length: > 0f } c ? c.length : 1f;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination, layer);
        _transitions.Add(t);
        layer.controller.MarkChanged();
        return t;
    }

    /// <summary>Adds a listener; <paramref name="factory"/> runs once per animator that binds the controller.</summary>
    public AnimatorState AddStateMachineBehaviour(Func<StateMachineBehaviour> factory)
    {
        _behaviourFactories.Add(factory);
        layer.controller.MarkChanged();
        return this;
    }

    public AnimatorState AddStateMachineBehaviour<T>() where T : StateMachineBehaviour, new() =>
        AddStateMachineBehaviour(static () => new T());
}
