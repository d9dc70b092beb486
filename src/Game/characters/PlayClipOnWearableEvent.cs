using KidloomKit;
using Kidloom.Engine.Audio;

/// <summary>A sound when the object is put on, another when it is taken off.</summary>
public sealed class PlayClipOnWearableEvent : MonoBehaviour, IWearableEvents
{
    public AudioClip? onWearedClip;
    public AudioClip? onReleasedClip;

    public void OnWearing(CharacterProperty character) => SoundKit.Play(onWearedClip);

    public void OnReleaseFromWearing(CharacterProperty character) => SoundKit.Play(onReleasedClip);
}
