using Kidloom.Engine.Audio;
using Kidloom.Engine.Events;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>Plays its clips one per tap, in turn, after <see cref="delay"/> seconds of real time: a bell's ding, a squeak, a beep.</summary>
public sealed class FeedbackActionPlayClip : MonoBehaviour, IFeedbackAction
{
    public AudioClip?[] clips = Array.Empty<AudioClip?>();
    public float delay;

    /// <summary>The clip the next tap plays.</summary>
    public int clipNum { get; private set; }

    private Action? _play;
    private bool _warned;

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        if (clips.Length == 0)
        {
            if (!_warned) Debug.LogWarning("FeedbackActionPlayClip on " + gameObject.name + " has no clips; its taps stay silent.");
            _warned = true;
            return;
        }
        if (delay <= 0f) PlayNext();
        else Tweens.DelayedCall(delay, _play ??= PlayNext, ignoreTimeScale: true);
    }

    private void PlayNext()
    {
        if (clips.Length == 0) return;
        if (clipNum >= clips.Length) clipNum = 0;
        SoundKit.Play(clips[clipNum]);
        clipNum = (clipNum + 1) % clips.Length;
    }
}
