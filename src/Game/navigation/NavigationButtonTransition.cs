using Kidloom.Engine.Tweening;

/// <summary>
/// One step of a <see cref="NavigationButton"/>'s chain. Its effect starts at once and the next step
/// starts <see cref="delayForNextTransition"/> seconds of real time later, whether or not the
/// effect is over.
/// </summary>
public class NavigationButtonTransition : MonoBehaviour
{
    /// <summary>Seconds (real time) from this step's start to the next one's.</summary>
    public float delayForNextTransition;

    private NavigationButton? _navigationButton;

    /// <summary>The button on the same object (looked up on first use, so the order components were added in does not matter).</summary>
    public NavigationButton? navigationButton => _navigationButton ??= GetComponent<NavigationButton>();

    /// <summary>The pending delayed call that continues the chain.</summary>
    protected Tween delayedCallTween;

    public void StartTransition(Action completion)
    {
        delayedCallTween = Tweens.DelayedCall(delayForNextTransition, completion, ignoreTimeScale: true);
        PlayTransition(completion);
    }

    /// <summary>The step's effect; <paramref name="completion"/> is already scheduled.</summary>
    public virtual void PlayTransition(Action completion) { }

    /// <summary>Cancels the pending continuation of the chain, if any.</summary>
    public void CancelNextTransition()
    {
        if (delayedCallTween.isActive) delayedCallTween.Kill();
        delayedCallTween = default;
    }
}
