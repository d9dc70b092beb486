using Kidloom.Engine.Events;
using Kidloom.Engine.Tweening;

/// <summary>
/// Rocks or spins a part: a rotation to <see cref="finalRotation"/> and back, <see cref="loops"/>
/// times (-1 for ever). A new tap replaces the running loop and starts from the rest pose, so
/// taps never stack spins nor leave the part tilted.
/// </summary>
public sealed class FeedbackActionRotateLoop : MonoBehaviour, IFeedbackAction
{
    public Transform? target;

    /// <summary>Local Euler angles (degrees) of the far end of the swing.</summary>
    public Vector3 finalRotation;
    public float delay;
    public float duration = 0.5f;
    public int loops = 2;
    public Ease easeFunction = Ease.InOutSine;

    private Quaternion _rest = Quaternion.Identity;
    private Tween _loop;

    private Transform part => target ??= transform;

    protected override void Awake() => _rest = part.localRotation;

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        if (_loop.isActive)
        {
            _loop.Kill();
            part.localRotation = _rest;
        }
        _loop = part.TweenLocalRotate(finalRotation, duration, RotateMode.FastBeyond360)
            .SetDelay(delay).SetLoops(loops, LoopType.Yoyo).SetEase(easeFunction);
    }
}
