using Kidloom.Engine.Audio;
using Kidloom.Engine.Events;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// A part that rocks between two local rotations while the object is held (a rattle, a waving
/// arm), with a sound at each turn; on letting go it snaps back to no rotation.
/// </summary>
public sealed class RotateOnTouchEvents : TouchEvent
{
    public Transform? target;
    public Vector3 startRotation;
    public Vector3 endRotation;
    public float duration = 0.4f;
    public Ease easeFunction = Ease.InOutExpo;
    public LoopType loopType = LoopType.Yoyo;
    public AudioClip? stepAudioClip;
    public Tween rotateTween { get; private set; }

    private readonly Action _onStep;

    public RotateOnTouchEvents() => _onStep = PlayStep;

    public override bool OnTouchStarted(PointerEventData? eventData)
    {
        rotateTween.Kill();
        if (target is null) return false;
        target.localEulerAngles = startRotation;
        rotateTween = target.TweenLocalRotate(endRotation, duration).SetEase(easeFunction).SetLoops(-1, loopType).OnStepComplete(_onStep);
        return false;
    }

    private void PlayStep() => SoundKit.Play(stepAudioClip);

    public override bool OnTouchWillEnd(PointerEventData? eventData)
    {
        rotateTween.Kill();
        rotateTween = default;
        if (target is not null) target.localRotation = Quaternion.Identity;
        return false;
    }
}
