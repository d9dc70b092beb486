/// <summary>Plays a sound as the step starts (a door creak, an elevator bell).</summary>
public sealed class NavigationButtonTransitionPlayAudioClip : NavigationButtonTransition
{
    // HOOK: stands in for the clip until the sound kit lands; the scene wires it to play the
    // clip on the sound-effects channel.
    public Action? playClip;

    public override void PlayTransition(Action completion) => playClip?.Invoke();
}
