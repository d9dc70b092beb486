using Kidloom.Engine.Audio;
using Kidloom.Engine.Events;
using KidloomKit;

/// <summary>Plays a sound from the moment a finger picks the object up, looped if asked, and stops it when the finger lets go.</summary>
public sealed class PlaySoundOnTouchEvent : TouchEvent
{
    public AudioClip? clip;
    public bool playInLoop;

    /// <summary>The sound started at pick-up. A handle rather than the source: a short clip frees its source early, and another sound there must not be cut at release.</summary>
    public SoundPlay source { get; private set; }

    public override bool OnTouchStarted(PointerEventData? eventData)
    {
        source.Stop();
        source = new SoundPlay(SoundKit.Play(clip));
        if (playInLoop) source.SetLoop(true);
        return false;
    }

    public override bool OnTouchEnded(PointerEventData? eventData)
    {
        source.Stop();
        source = default;
        return false;
    }
}
