using Kidloom.Engine.Platform;
using Kidloom.Engine.Tweening;

/// <summary>
/// A little clock over a door showing the device's time: the hand called the hour hand points at
/// the minutes and the one called the minute hand at the seconds, each springing to its place once
/// a second.
/// </summary>
public sealed class DoorClock : MonoBehaviour
{
    private const float DegreesPerStep = 6f;

    public Transform? hourHand;
    public Transform? minuteHand;

    public Vector3 newMinuteRotation { get; private set; }
    public Vector3 newHourRotation { get; private set; }

    private Action? _step;

    protected override void Start()
    {
        _step = Step;
        Step();
    }

    private void Step()
    {
        DateTime now = DeviceClock.localNow;
        newHourRotation = new Vector3(0f, 0f, -DegreesPerStep * now.Minute);
        newMinuteRotation = new Vector3(0f, 0f, -DegreesPerStep * now.Second);
        if (hourHand is not null)
        {
            Tweens.Kill(hourHand);
            hourHand.TweenLocalRotate(newHourRotation, 1f).SetEase(Ease.OutElastic);
        }
        if (minuteHand is null) return;
        Tweens.Kill(minuteHand);
        minuteHand.TweenLocalRotate(newMinuteRotation, 1f).SetEase(Ease.OutElastic).OnComplete(_step ??= Step);
    }
}
