using Kidloom.Engine.Audio;

namespace Kidloom.Engine.Tweening;

/// <summary>Tweens of an audio source; the source is the target.</summary>
public static class AudioTweenExtensions
{
    /// <summary>Fades the volume (0 to 1).</summary>
    public static Tween TweenVolume(this AudioSource source, float endValue, float duration) =>
        Tweens.To(source, static s => s.volume, static (s, v) => s.volume = v, endValue, duration);
}
