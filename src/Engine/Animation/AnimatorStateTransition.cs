namespace Kidloom.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="destinationState"/>. It fires when every
/// condition holds and, with <see cref="hasExitTime"/>, once the source state has played to
/// <see cref="exitTime"/> (normalised: 1 is the end of the first pass; below 1 on a looping clip it
/// means that point of every pass). Triggers it tests are consumed when it fires. With a
/// <see cref="duration"/> above zero the two states cross-fade over that many seconds.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = new(2);

    internal AnimatorStateTransition(AnimatorState destination, AnimatorControllerLayer layer)
    {
        destinationState = destination;
        this.layer = layer;
    }

    internal AnimatorControllerLayer layer { get; }
    public AnimatorState destinationState { get; }
    public IReadOnlyList<AnimatorCondition> conditions => _conditions;

    public bool hasExitTime;
    public float exitTime = 1f;

    /// <summary>Cross-fade seconds; 0 switches at once.</summary>
    public float duration;

    /// <summary>Where the destination starts, in normalised time.</summary>
    public float offset;

    /// <summary>For any-state transitions: may fire while the destination already plays (restarting it).</summary>
    public bool canTransitionToSelf;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        layer.controller.MarkChanged();
        return this;
    }

    /// <summary>Fires when the trigger is set (and consumes it).</summary>
    public AnimatorStateTransition WhenTrigger(string trigger) => AddCondition(AnimatorConditionMode.If, 0f, trigger);

    public AnimatorStateTransition WhenBool(string parameter, bool value) =>
        AddCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, parameter);

    public AnimatorStateTransition WithExitTime(float normalizedExitTime)
    {
        hasExitTime = true;
        exitTime = normalizedExitTime;
        return this;
    }

    public AnimatorStateTransition WithDuration(float seconds)
    {
        duration = MathF.Max(0f, seconds);
        return this;
    }
}
