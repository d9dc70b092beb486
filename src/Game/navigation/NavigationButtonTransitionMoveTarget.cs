using Kidloom.Engine.Tweening;

/// <summary>Moves a prop (a door leaf, an elevator cabin) from a start pose to another during the move.</summary>
public sealed class NavigationButtonTransitionMoveTarget : NavigationButtonTransition
{
    public Transform? target;
    public Vector3 targetPositionOnStartTransition;
    public Vector3 targetPositionOnTransition;

    /// <summary>Seconds (game time) before the prop starts moving.</summary>
    public float delay;

    /// <summary>Seconds the prop's move takes.</summary>
    public float duration;

    public Ease easingMethod = Ease.OutQuad;

    public override void PlayTransition(Action completion)
    {
        if (target is null) return;
        target.localPosition = targetPositionOnStartTransition;
        target.TweenLocalMove(targetPositionOnTransition, duration).SetDelay(delay).SetEase(easingMethod);
    }
}
