using Kidloom.Engine.Audio;

namespace KidloomKit;

/// <summary>
/// One sound started on a shared source. The kit hands sources out again as soon as they fall
/// silent, so a kept source may be playing someone else's sound by the time its keeper wants to
/// stop it: a handle acts only while its own play is still the one sounding.
/// </summary>
public readonly struct SoundPlay
{
    private readonly AudioSource? _source;
    private readonly int _play;

    public SoundPlay(AudioSource? source)
    {
        _source = source;
        _play = source?.playCount ?? 0;
    }

    public AudioSource? source => _source;

    /// <summary>True while the source still plays the sound this handle started.</summary>
    public bool isPlaying => _source is not null && _source.playCount == _play && _source.isPlaying;

    /// <summary>Loops or stops looping this sound; nothing once the source has moved on.</summary>
    public void SetLoop(bool loop)
    {
        if (isPlaying) _source!.loop = loop;
    }

    /// <summary>Stops this sound and its looping; a source that now plays another sound is left alone.</summary>
    public void Stop()
    {
        if (!isPlaying) return;
        _source!.loop = false;
        _source.Stop();
    }
}
