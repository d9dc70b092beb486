using Kidloom.Engine.Audio;
using KidloomKit;

/// <summary>Plays a sound on the effects channel as the step starts (a door creak, an elevator bell).</summary>
public sealed class NavigationButtonTransitionPlayAudioClip : NavigationButtonTransition
{
    public AudioClip? clip;

    public override void PlayTransition(Action completion) => SoundKit.Play(clip);
}
