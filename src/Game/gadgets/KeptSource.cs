using Kidloom.Engine.Audio;

/// <summary>
/// A sound-kit source a component keeps after playing on it. The kit lends its sources to every
/// sound, so a kept source may since be playing somebody else's clip: it is only ours while it
/// still holds the clip we gave it.
/// </summary>
public static class KeptSource
{
    /// <summary>True when <paramref name="source"/> still holds <paramref name="clip"/>, so stopping it stops our sound only.</summary>
    public static bool StillPlays(AudioSource? source, AudioClip? clip) => source is not null && clip is not null && source.clip == clip;
}
