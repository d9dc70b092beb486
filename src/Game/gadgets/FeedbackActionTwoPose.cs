using Kidloom.Engine.Events;
using Kidloom.Engine.Tweening;

/// <summary>
/// A part that toggles between two poses (open and shut, on and off). Each tap kills the running
/// pose tween and heads for the other pose from wherever the part is, so a second tap mid-way
/// turns it back. When it starts it glides to its starting pose through the same tween, with that
/// pose's own timing.
/// </summary>
public abstract class FeedbackActionTwoPose : MonoBehaviour, IFeedbackAction
{
    /// <summary>True while the part is in, or on its way to, its enabled pose.</summary>
    public bool isEnabled { get; private set; }

    /// <summary>The part that moves; this object when left empty.</summary>
    public Transform? target;

    public Ease tweenerEaseOnEnabled = Ease.OutQuad;
    public float tweenerTimeOnEnabled = 0.5f;
    public float tweenerDelayOnEnabled;

    public Ease tweenerEaseOnDisabled = Ease.OutQuad;
    public float tweenerTimeOnDisabled = 0.5f;
    public float tweenerDelayOnDisabled;

    /// <summary>The pose taken when the component starts.</summary>
    public bool isEnabledOnStart;

    /// <summary>The running pose tween; dead when none.</summary>
    public Tween targetTweener { get; private set; }

    protected Transform movingPart => target ??= transform;

    protected override void Start()
    {
        isEnabled = !isEnabledOnStart;
        Toggle();
    }

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        Toggle();
        OnTapped();
    }

    private void Toggle()
    {
        if (targetTweener.isActive) targetTweener.Kill();
        targetTweener = default;
        isEnabled = !isEnabled;
        Tween pose = isEnabled
            ? TweenToPose(true, tweenerTimeOnEnabled).SetDelay(tweenerDelayOnEnabled).SetEase(tweenerEaseOnEnabled)
            : TweenToPose(false, tweenerTimeOnDisabled).SetDelay(tweenerDelayOnDisabled).SetEase(tweenerEaseOnDisabled);
        targetTweener = pose;
    }

    /// <summary>A tween of <see cref="movingPart"/> to the enabled or disabled pose.</summary>
    protected abstract Tween TweenToPose(bool enabled, float duration);

    /// <summary>What a tap adds besides the move (a sound); not called when the component starts.</summary>
    protected virtual void OnTapped() { }
}
