using Kidloom.Engine.Audio;
using KidloomKit;

/// <summary>A storage's own sounds for an object going in and coming out; the scene stocking it at start is silent.</summary>
public sealed class PlaySoundOnStorageEvent : MonoBehaviour, IStorageEvent
{
    public AudioClip? onStoredClip;
    public AudioClip? onReleasedClip;

    public void OnStoredInteractable(Interactable interactable, bool isStart)
    {
        if (!isStart) SoundKit.Play(onStoredClip);
    }

    public void OnReleasedInteractable(Interactable interactable) => SoundKit.Play(onReleasedClip);
}
