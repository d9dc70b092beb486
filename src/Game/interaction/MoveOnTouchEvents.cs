using Kidloom.Engine.Audio;
using Kidloom.Engine.Events;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// A part that swings between two local positions while the object is held (a wagging tail, a
/// bobbing head), with a sound at each turn; on letting go it snaps back to its rest at zero.
/// </summary>
public sealed class MoveOnTouchEvents : TouchEvent
{
    public Transform? target;
    public Vector3 startPosition;
    public Vector3 endPosition;
    public float duration = 0.4f;
    public Ease easeFunction = Ease.InOutExpo;
    public LoopType loopType = LoopType.Yoyo;
    public AudioClip? stepAudioClip;
    public Tween movementTween { get; private set; }

    private readonly Action _onStep;

    public MoveOnTouchEvents() => _onStep = PlayStep;

    public override bool OnTouchStarted(PointerEventData? eventData)
    {
        movementTween.Kill();
        if (target is null) return false;
        target.localPosition = startPosition;
        movementTween = target.TweenLocalMove(endPosition, duration).SetEase(easeFunction).SetLoops(-1, loopType).OnStepComplete(_onStep);
        return false;
    }

    private void PlayStep() => SoundKit.Play(stepAudioClip);

    public override bool OnTouchWillEnd(PointerEventData? eventData)
    {
        movementTween.Kill();
        movementTween = default;
        if (target is not null) target.localPosition = Vector3.Zero;
        return false;
    }
}
