using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// Small building blocks the effect recipes share: clicks, thumps, whooshes, bells, beeps and
/// motors. Each adds itself into a buffer at a time; the recipes combine them.
/// </summary>
internal static class SoundParts
{
    /// <summary>Loudest sample of an effect: about -6 dBFS, a little under the music's peak.</summary>
    public const float EffectPeak = 0.5f;

    /// <summary>
    /// Loudest a quarter second of an effect may be (RMS): about the music's own loudness, so a
    /// long buzzy sound peaking at <see cref="EffectPeak"/> still does not jump out over the tune.
    /// </summary>
    public const float LoudestQuarterSecond = 0.2f;

    /// <summary>
    /// Takes the hard edge off the top of the sound (noise and clicks can be shrill), rounds off the
    /// ends, scales it to <paramref name="peak"/> and keeps it no louder than the music.
    /// </summary>
    public static AudioClip Finish(SynthBuffer b, float peak = EffectPeak, float fadeOut = 0.02f) =>
        b.Filter(FilterMode.LowPass, 9000f).Fade(0.003f, fadeOut).Normalize(peak).Balanced().ToClip();

    /// <summary>Turns the sound down if its loudest quarter second is louder than <see cref="LoudestQuarterSecond"/>.</summary>
    public static SynthBuffer Balanced(this SynthBuffer b)
    {
        float loudest = LoudestWindowRms(b.samples, b.FrameAt(0.25f));
        if (loudest > LoudestQuarterSecond) b.Scale(LoudestQuarterSecond / loudest);
        return b;
    }

    /// <summary>The highest RMS of any <paramref name="window"/> samples in a row (the whole sound if shorter).</summary>
    public static float LoudestWindowRms(ReadOnlySpan<float> samples, int window)
    {
        if (samples.Length == 0) return 0f;
        window = Math.Clamp(window, 1, samples.Length);
        double sum = 0, best = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += (double)samples[i] * samples[i];
            if (i >= window) sum -= (double)samples[i - window] * samples[i - window];
            if (i >= window - 1) best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, best) / window);
    }

    /// <summary>A short tick of filtered noise: latches, keys, switches.</summary>
    public static void Click(SynthBuffer b, float at, float hz = 2500f, float gain = 0.5f, uint seed = 1u, float ring = 0.03f) =>
        b.Add(new Tone
        {
            waveform = Waveform.Noise, duration = ring, envelope = new Envelope(0.001f, ring, 0f, 0.01f),
            filter = FilterMode.BandPass, cutoff = Sweep.Constant(hz), resonance = 2.5f, gain = gain, seed = seed,
        }, at);

    /// <summary>A soft low knock with its pitch falling: something heavy meeting something soft.</summary>
    public static void Thump(SynthBuffer b, float at, float hz = 110f, float gain = 0.8f, float ring = 0.12f) =>
        b.Add(new Tone
        {
            waveform = Waveform.Sine, frequency = hz, pitchSweep = new Sweep(1.6f, 0.7f, ring), duration = ring,
            envelope = new Envelope(0.002f, ring, 0f, 0.04f), gain = gain,
        }, at);

    /// <summary>Air moving: band-passed noise whose centre glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static void Whoosh(SynthBuffer b, float at, float seconds, float fromHz, float toHz, float gain = 0.5f, uint seed = 5u, float q = 1.5f) =>
        b.Add(new Tone
        {
            waveform = Waveform.Noise, duration = seconds * 0.6f, envelope = new Envelope(seconds * 0.35f, seconds * 0.2f, 0.7f, seconds * 0.4f),
            filter = FilterMode.BandPass, cutoff = new Sweep(fromHz, toHz, seconds), resonance = q, gain = gain, seed = seed,
        }, at);

    /// <summary>Noise through a moving low-pass with its own envelope: splashes, hisses, puffs.</summary>
    public static void Noise(SynthBuffer b, float at, float seconds, Envelope envelope, FilterMode mode, Sweep cutoff, float gain, uint seed, float q = 0.9f) =>
        b.Add(new Tone
        {
            waveform = Waveform.Noise, duration = seconds, envelope = envelope, filter = mode, cutoff = cutoff,
            resonance = q, gain = gain, seed = seed,
        }, at);

    /// <summary>A bell: a sine with its bright inharmonic partials, ringing for <paramref name="ring"/> seconds.</summary>
    public static void Ding(SynthBuffer b, float at, float hz, float ring = 0.9f, float gain = 0.6f, float brightness = 1f)
    {
        b.AddNote(new Tone { waveform = Waveform.Sine, envelope = new Envelope(0.002f, ring, 0f, 0.1f), gain = gain }, hz, at, ring);
        b.AddNote(new Tone { waveform = Waveform.Sine, envelope = new Envelope(0.002f, ring * 0.45f, 0f, 0.05f), gain = gain * 0.3f * brightness }, hz * 2.76f, at, ring * 0.45f);
        b.AddNote(new Tone { waveform = Waveform.Sine, envelope = new Envelope(0.002f, ring * 0.2f, 0f, 0.03f), gain = gain * 0.15f * brightness }, hz * 5.4f, at, ring * 0.2f);
    }

    /// <summary>A clean electronic beep with soft edges.</summary>
    public static void Beep(SynthBuffer b, float at, float hz, float seconds, float gain = 0.6f, Waveform waveform = Waveform.Sine, float glideTo = 1f) =>
        b.AddNote(new Tone
        {
            waveform = waveform, duration = seconds, envelope = Envelope.Beep, gain = gain,
            pitchSweep = new Sweep(1f, glideTo, seconds), filter = waveform == Waveform.Sine ? FilterMode.None : FilterMode.LowPass,
            cutoff = Sweep.Constant(Math.Min(6000f, hz * 4f)),
        }, hz, at, seconds);

    /// <summary>A plucked marimba-like note for chimes.</summary>
    public static void Pluck(SynthBuffer b, float at, float hz, float gain = 0.5f, float ring = 0.4f)
    {
        b.AddNote(new Tone { waveform = Waveform.Sine, envelope = new Envelope(0.003f, ring, 0f, 0.06f), gain = gain }, hz, at, ring);
        b.AddNote(new Tone { waveform = Waveform.Triangle, envelope = new Envelope(0.002f, ring * 0.25f, 0f, 0.03f), gain = gain * 0.2f }, hz * 2f, at, ring * 0.25f);
    }

    /// <summary>
    /// A motor: a buzzing wave at <paramref name="hz"/> times <paramref name="pitch"/>, softened by a
    /// low-pass, rising in over <paramref name="attack"/> and dying away over <paramref name="release"/>.
    /// </summary>
    public static void Motor(SynthBuffer b, float at, float seconds, float hz, Sweep pitch, float cutoffHz, float gain,
        Waveform waveform = Waveform.Saw, float attack = 0.05f, float release = 0.1f, float wobbleHz = 0f, float wobble = 0f, float detune = 8f) =>
        b.Add(new Tone
        {
            waveform = waveform, pulseWidth = 0.35f, frequency = hz, pitchSweep = pitch, duration = seconds, detuneCents = detune,
            vibratoHz = wobbleHz, vibratoDepth = wobble, envelope = new Envelope(attack, 0.05f, 0.9f, release),
            filter = FilterMode.LowPass, cutoff = Sweep.Constant(cutoffHz), resonance = 1.1f, gain = gain,
        }, at);

    /// <summary>Multiplies the stretch from <paramref name="from"/> to <paramref name="to"/> seconds by a gain gliding (equal ratios) from <paramref name="gainFrom"/> to <paramref name="gainTo"/>.</summary>
    public static void Swell(SynthBuffer b, float from, float to, float gainFrom, float gainTo)
    {
        int start = Math.Clamp(b.FrameAt(from), 0, b.samples.Length);
        int end = Math.Clamp(b.FrameAt(to), start, b.samples.Length);
        float a = Math.Max(1e-4f, gainFrom), z = Math.Max(1e-4f, gainTo);
        for (int i = start; i < end; i++)
        {
            float k = (float)(i - start) / Math.Max(1, end - start);
            b.samples[i] *= a * MathF.Pow(z / a, k);
        }
        for (int i = end; i < b.samples.Length; i++) b.samples[i] *= z;
    }

    /// <summary>A pitch <paramref name="semitones"/> above a voice's own, as the ratio a syllable takes.</summary>
    public static float St(float semitones) => MathF.Pow(2f, semitones / 12f);
}
