using Kidloom.Engine.Audio;
using Kidloom.Engine.Events;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>A squeak or a voice that repeats every <see cref="delayBetweenReps"/> seconds (real time) while the object is held.</summary>
public sealed class PlaySoundWhileTouchEvent : TouchEvent
{
    public AudioClip? clip;
    public float delayBetweenReps = 1f;
    public bool isTouching { get; private set; }
    public Tween repeatingDelayed { get; private set; }

    private readonly Action _play;

    public PlaySoundWhileTouchEvent() => _play = Play;

    public override bool OnTouchStarted(PointerEventData? eventData)
    {
        isTouching = true;
        repeatingDelayed.Kill();
        Play();
        return false;
    }

    public void Play()
    {
        SoundKit.Play(clip);
        // A zero or broken delay would repeat every frame.
        if (isTouching) repeatingDelayed = Tweens.DelayedCall(MathF.Max(0.05f, float.IsFinite(delayBetweenReps) ? delayBetweenReps : 1f), _play, ignoreTimeScale: true);
    }

    public override bool OnTouchEnded(PointerEventData? eventData)
    {
        isTouching = false;
        repeatingDelayed.Kill();
        repeatingDelayed = default;
        return false;
    }
}
