/*
 * Adds single drum hits to a caller's buffer at a start time in seconds, scaled by a velocity. The
 * tone recipes are static and shared, and SongRenderer picks among the methods by the letters of a
 * song's drum bar. Nothing is returned, so hits pile up in the one buffer passed in.
 */
using Kidloom.Engine.Audio.Synthesis;

namespace Kidloom.Hospital.Sounds;

/// <summary>Light, toy-like drums for the music: a soft kick, a brushed snare, a tick of a hat and a shaker.</summary>
public static class Percussion
{
    /// <summary>
    /// The pitch falls from 140 Hz to 49 Hz (140 × 0.35) in 0.12 s, which turns a plain sine into a
    /// thud.
    /// </summary>
    private static readonly Tone s_kick = new()
    {
        waveform = Waveform.Sine, frequency = 140f, pitchSweep = new Sweep(1f, 0.35f, 0.12f),
        envelope = new Envelope(0.002f, 0.22f, 0f, 0.03f), gain = 0.8f,
    };

    private static readonly Tone s_snareBody = new()
    {
        waveform = Waveform.Triangle, frequency = 190f, pitchSweep = new Sweep(1f, 0.8f, 0.05f),
        envelope = new Envelope(0.001f, 0.08f, 0f, 0.02f), gain = 0.25f,
    };

    private static readonly Tone s_snareNoise = new()
    {
        waveform = Waveform.Noise, filter = FilterMode.BandPass, cutoff = Sweep.Constant(2200f), resonance = 0.8f,
        envelope = new Envelope(0.001f, 0.14f, 0f, 0.03f), gain = 0.45f, seed = 77u,
    };

    private static readonly Tone s_hat = new()
    {
        waveform = Waveform.Noise, filter = FilterMode.HighPass, cutoff = Sweep.Constant(7500f),
        envelope = new Envelope(0.001f, 0.035f, 0f, 0.01f), gain = 0.3f, seed = 991u,
    };

    private static readonly Tone s_shaker = new()
    {
        waveform = Waveform.Noise, filter = FilterMode.BandPass, cutoff = Sweep.Constant(5500f), resonance = 0.9f,
        envelope = new Envelope(0.012f, 0.05f, 0f, 0.02f), gain = 0.22f, seed = 4242u,
    };

    public static void Kick(SynthBuffer b, float at, float velocity = 1f) => b.Add(s_kick, at, velocity);

    /// <summary>
    /// Both layers start at the same moment and share one velocity, so a softer snare keeps its
    /// balance of body and noise.
    /// </summary>
    public static void Snare(SynthBuffer b, float at, float velocity = 1f)
    {
        b.Add(s_snareBody, at, velocity);
        b.Add(s_snareNoise, at, velocity);
    }

    public static void Hat(SynthBuffer b, float at, float velocity = 1f) => b.Add(s_hat, at, velocity);

    public static void Shaker(SynthBuffer b, float at, float velocity = 1f) => b.Add(s_shaker, at, velocity);
}
