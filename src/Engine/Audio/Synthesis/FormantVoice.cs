namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>
/// A small wordless voice: a buzzing source at the voice's pitch, with a little breath, shaped by
/// three band-pass resonances that make vowels. Bigger characters get a lower pitch and lower
/// resonances; children and babies higher ones. Good for giggles, hums and "aah", not for words.
/// </summary>
public sealed class FormantVoice
{
    /// <summary>Speaking pitch in Hz (adult man about 110, woman 200, child 280, baby 380).</summary>
    public float pitch = 200f;
    /// <summary>Multiplies every resonance: 1 for a man, about 1.17 for a woman, 1.3 to 1.45 for children.</summary>
    public float formantScale = 1.17f;
    /// <summary>Natural wobble of the pitch, in semitones.</summary>
    public float vibratoDepth = 0.15f;
    public float vibratoHz = 5.5f;
    public uint seed = 0x1234567u;

    /// <summary>Adds <paramref name="s"/> into <paramref name="target"/> at <paramref name="at"/> seconds.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void Say(SynthBuffer target, float at, in Syllable s)
    {
        int rate = target.sampleRate;
        int start = target.FrameAt(at);
        int frames = (int)((s.duration + s.release) * rate);
        Formants a = Formants.Of(s.from), b = Formants.Of(s.to);
        var glottis = new Oscillator(Waveform.Saw);
        var breath = new Oscillator(Waveform.Noise, seed: seed);
        var soften = new StateVariableFilter(FilterMode.LowPass, 3500f * formantScale, 0.6f, rate);
        var r1 = new StateVariableFilter(FilterMode.BandPass, a.f1, 5f, rate);
        var r2 = new StateVariableFilter(FilterMode.BandPass, a.f2, 8f, rate);
        var r3 = new StateVariableFilter(FilterMode.BandPass, a.f3, 10f, rate);
        var envelope = new Envelope(s.attack, 0.05f, 0.85f, s.release);
        Formants f = a;
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / rate;
            float k = Math.Clamp(t / Math.Max(1e-3f, s.duration), 0f, 1f);
            // Ease the glide so the vowel and pitch settle rather than slide evenly.
            float eased = k * k * (3f - 2f * k);
            if ((i & 31) == 0)
            {
                f = Formants.Lerp(a, b, eased);
                r1.Tune(f.f1 * formantScale, 5f, rate);
                r2.Tune(f.f2 * formantScale, 8f, rate);
                r3.Tune(f.f3 * formantScale, 10f, rate);
            }
            double hz = pitch * (s.pitchFrom * MathF.Pow(s.pitchTo / s.pitchFrom, eased));
            hz *= Math.Pow(2, vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t) / 12.0);
            float source = (1f - s.breath) * glottis.Next(hz, rate) + s.breath * breath.Next(0, rate);
            source = soften.Process(source);
            float voiced = f.g1 * r1.Process(source) + f.g2 * r2.Process(source) + f.g3 * r3.Process(source);
            target.AddAt(start + i, voiced * envelope.Level(t, s.duration) * s.loudness);
        }
    }

    /// <summary>Says each syllable after the one before, with <paramref name="gap"/> seconds between them; returns the time after the last.</summary>
    public float SayAll(SynthBuffer target, float at, ReadOnlySpan<Syllable> syllables, float gap = 0.02f)
    {
        foreach (Syllable s in syllables)
        {
            Say(target, at, s);
            at += s.duration + gap;
        }
        return at;
    }
}
