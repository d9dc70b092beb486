using Kidloom.Engine.Audio;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>Plays a sound on the effects channel a little after the step starts (real time, so the game's time scale does not stretch it).</summary>
public sealed class NavigationButtonPlayClip : NavigationButtonTransition
{
    public AudioClip? audioClip;

    /// <summary>Seconds of real time from the step's start to the sound.</summary>
    public float delayToPlayClip;

    private Action? _play;

    public override void PlayTransition(Action completion)
    {
        if (audioClip is null) return;
        Tweens.DelayedCall(delayToPlayClip, _play ??= Play, ignoreTimeScale: true);
    }

    private void Play() => SoundKit.Play(audioClip);
}
