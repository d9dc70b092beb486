using Kidloom.Engine.Audio.Synthesis;

namespace Kidloom.Hospital.Sounds;

/// <summary>A music instrument: one or more tone layers played together, each at a ratio of the note's pitch.</summary>
public sealed class Instrument
{
    private readonly (Tone tone, float ratio)[] _layers;

    public Instrument(params (Tone tone, float ratio)[] layers) => _layers = layers;

    public void Play(SynthBuffer target, float hz, float at, float gate, float velocity = 1f)
    {
        foreach ((Tone tone, float ratio) in _layers) target.AddNote(tone, hz * ratio, at, gate, velocity);
    }

    /// <summary>Soft wooden mallet: a round sine with a quick bright knock on top.</summary>
    public static Instrument Marimba() => new(
        (new Tone { waveform = Waveform.Sine, envelope = new Envelope(0.003f, 0.45f, 0f, 0.08f), gain = 0.55f }, 1f),
        (new Tone { waveform = Waveform.Sine, envelope = new Envelope(0.002f, 0.07f, 0f, 0.03f), gain = 0.14f }, 4f));

    /// <summary>A gentle whistle-flute for tunes: triangle with a little vibrato, softened.</summary>
    public static Instrument Flute() => new(
        (new Tone
        {
            waveform = Waveform.Triangle, envelope = new Envelope(0.035f, 0.12f, 0.75f, 0.12f), vibratoHz = 5.2f, vibratoDepth = 0.12f,
            filter = FilterMode.LowPass, cutoff = Sweep.Constant(3200f), gain = 0.5f,
        }, 1f),
        (new Tone { waveform = Waveform.Sine, envelope = new Envelope(0.04f, 0.1f, 0.6f, 0.12f), gain = 0.18f }, 2f));

    /// <summary>Little bells for arpeggios: a sine and its inharmonic ring, quickly fading.</summary>
    public static Instrument Bell() => new(
        (new Tone { waveform = Waveform.Sine, envelope = new Envelope(0.002f, 0.6f, 0f, 0.1f), gain = 0.4f }, 1f),
        (new Tone { waveform = Waveform.Sine, envelope = new Envelope(0.002f, 0.18f, 0f, 0.05f), gain = 0.12f }, 2.76f));

    /// <summary>A round plucked bass.</summary>
    public static Instrument Bass() => new(
        (new Tone
        {
            waveform = Waveform.Triangle, subOctave = 0f, envelope = new Envelope(0.006f, 0.25f, 0.45f, 0.08f),
            filter = FilterMode.LowPass, cutoff = new Sweep(1400f, 500f, 0.25f), gain = 0.7f,
        }, 1f));

    /// <summary>Warm, quiet held chords: two slightly detuned saws behind a low filter.</summary>
    public static Instrument Pad() => new(
        (new Tone
        {
            waveform = Waveform.Saw, detuneCents = 9f, envelope = new Envelope(0.25f, 0.4f, 0.7f, 0.5f),
            filter = FilterMode.LowPass, cutoff = Sweep.Constant(1100f), resonance = 0.6f, gain = 0.3f,
        }, 1f));
}
