using Kidloom.Engine.Events;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// A wall clock that ticks its minute hand a sixtieth of a turn every second; a tap squashes it,
/// spins the hands to the next of three poses (the minute hand several turns) and rings, then the
/// ticking goes on.
/// </summary>
public sealed class ClockFeedbackAction : MonoBehaviour, IFeedbackAction
{
    private const float SpinSeconds = 2f;
    private const float TickSeconds = 1f;
    private const float TickDegrees = 6f;

    public Transform? clock;
    public Transform? hourHand;
    public Transform? minuteHand;

    public Vector3 hourHandRotation0 = new(0f, 0f, -290f);
    public Vector3 minuteHandRotation0 = new(0f, 0f, -1510f);
    public Vector3 hourHandRotation1 = new(0f, 0f, -90f);
    public Vector3 minuteHandRotation1 = new(0f, 0f, -1105f);
    public Vector3 hourHandRotation2 = new(0f, 0f, 30f);
    public Vector3 minuteHandRotation2 = new(0f, 0f, -1870f);

    /// <summary>The pose the hands are in or heading for: 0, 1 or 2.</summary>
    public int clockTime { get; private set; }

    private Action? _tick;

    protected override void Start()
    {
        _tick = Tick;
        clockTime = 0;
        if (hourHand is not null) hourHand.localEulerAngles = HourPose(0);
        if (minuteHand is not null) minuteHand.localEulerAngles = MinutePose(0);
        Tick();
    }

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        clockTime = (clockTime + 1) % 3;
        Transform body = clock ?? transform;
        if (FeedbackActionBounce.TapPoint(null, body, out Vector2 screen)) TapParticles.Show(screen);
        Tweens.Kill(body);
        body.localScale = new Vector3(1.2f, 0.8f, 1.2f);
        body.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutElastic);
        MoveHands();
        SoundKit.Play(SceneSound.instance?.clockClip);
    }

    private void MoveHands()
    {
        if (minuteHand is not null) Tweens.Kill(minuteHand);
        hourHand?.TweenLocalRotate(HourPose(clockTime), SpinSeconds, RotateMode.FastBeyond360).SetEase(Ease.InOutQuad);
        minuteHand?.TweenLocalRotate(MinutePose(clockTime), SpinSeconds, RotateMode.FastBeyond360).SetEase(Ease.InOutQuad)
            .OnComplete(_tick ??= Tick);
    }

    private void Tick()
    {
        if (minuteHand is null) return;
        Tweens.Kill(minuteHand);
        Vector3 now = minuteHand.localEulerAngles;
        minuteHand.TweenLocalRotate(new Vector3(now.X, now.Y, now.Z - TickDegrees), TickSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.OutElastic).OnComplete(_tick ??= Tick);
    }

    private Vector3 HourPose(int pose) => pose switch { 1 => hourHandRotation1, 2 => hourHandRotation2, _ => hourHandRotation0 };

    private Vector3 MinutePose(int pose) => pose switch { 1 => minuteHandRotation1, 2 => minuteHandRotation2, _ => minuteHandRotation0 };
}
