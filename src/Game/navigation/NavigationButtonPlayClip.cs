using Kidloom.Engine.Tweening;

/// <summary>Plays a sound a little after the step starts (real time, so the game's time scale does not stretch it).</summary>
public sealed class NavigationButtonPlayClip : NavigationButtonTransition
{
    // HOOK: stands in for the clip until the sound kit lands; the scene wires it to play the
    // clip on the sound-effects channel.
    public Action? playClip;

    /// <summary>Seconds of real time from the step's start to the sound.</summary>
    public float delayToPlayClip;

    private Action? m_play;

    public override void PlayTransition(Action completion)
    {
        if (playClip is null) return;
        Tweens.DelayedCall(delayToPlayClip, m_play ??= Play, ignoreTimeScale: true);
    }

    private void Play() => playClip?.Invoke();
}
