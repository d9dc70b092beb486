namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>
/// A mono sound being made: tones, chords, voices and other buffers are added at times in seconds,
/// then effects run over the whole buffer and it becomes a clip. A looping buffer wraps what runs
/// past its end round to the start, so a music loop has no gap or click where it repeats.
/// Generation allocates freely; it happens when a scene's sounds are made, not per frame.
/// </summary>
public sealed class SynthBuffer
{
    public SynthBuffer(float seconds, int sampleRate = AudioMixer.SampleRate, bool looping = false)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), "A sound needs a length above zero.");
        this.sampleRate = sampleRate;
        this.looping = looping;
        samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    public int sampleRate { get; }
    public bool looping { get; }
    public float[] samples { get; }
    public float seconds => (float)samples.Length / sampleRate;

    public int FrameAt(float seconds) => (int)MathF.Round(seconds * sampleRate);

    /// <summary>Adds one sample; past the end it wraps (looping) or is dropped.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public void AddAt(int frame, float value)
    {
        int n = samples.Length;
        if ((uint)frame < (uint)n) samples[frame] += value;
        else if (looping) samples[((frame % n) + n) % n] += value;
    }

    /// <summary>Plays <paramref name="tone"/> at its own pitch and length.</summary>
    public SynthBuffer Add(Tone tone, float at, float velocity = 1f)
    {
        tone.Render(this, FrameAt(at), tone.frequency, tone.duration, velocity);
        return this;
    }

    /// <summary>Plays <paramref name="instrument"/> at <paramref name="hz"/>, held <paramref name="gate"/> seconds.</summary>
    public SynthBuffer AddNote(Tone instrument, float hz, float at, float gate, float velocity = 1f)
    {
        instrument.Render(this, FrameAt(at), hz, gate, velocity);
        return this;
    }

    /// <summary>Plays every note (MIDI numbers) together; quieter per note so a chord is no louder than a note.</summary>
    public SynthBuffer AddChord(Tone instrument, ReadOnlySpan<int> notes, float at, float gate, float velocity = 1f)
    {
        float each = velocity / MathF.Sqrt(Math.Max(1, notes.Length));
        foreach (int n in notes) AddNote(instrument, Note.Hz(n), at, gate, each);
        return this;
    }

    /// <summary>Mixes <paramref name="other"/> in at <paramref name="at"/> seconds (resampled if its rate differs).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Mix(SynthBuffer other, float at, float gain = 1f)
    {
        int start = FrameAt(at);
        if (other.sampleRate == sampleRate)
        {
            float[] same = other.samples;
            for (int i = 0; i < same.Length; i++) AddAt(start + i, same[i] * gain);
            return this;
        }
        double ratio = (double)other.sampleRate / sampleRate;
        int frames = (int)(other.samples.Length / ratio);
        float[] src = other.samples;
        for (int i = 0; i < frames; i++)
        {
            double p = i * ratio;
            int i0 = (int)p;
            int i1 = Math.Min(i0 + 1, src.Length - 1);
            float v = src[i0] + (src[i1] - src[i0]) * (float)(p - i0);
            AddAt(start + i, v * gain);
        }
        return this;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Filter(FilterMode mode, float cutoffHz, float resonance = 0.707f)
    {
        var f = new StateVariableFilter(mode, cutoffHz, resonance, sampleRate);
        for (int i = 0; i < samples.Length; i++) samples[i] = f.Process(samples[i]);
        return this;
    }

    /// <summary>Repeats the sound after <paramref name="delaySeconds"/>, each repeat <paramref name="feedback"/> as loud, mixed in at <paramref name="wet"/>.</summary>
    public SynthBuffer Echo(float delaySeconds, float feedback, float wet)
    {
        Synthesis.Echo.Apply(samples, sampleRate, delaySeconds, feedback, wet, looping);
        return this;
    }

    public float Peak()
    {
        float peak = 0f;
        foreach (float v in samples) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    /// <summary>Scales the sound so its loudest sample is <paramref name="peak"/> (silence stays silence).</summary>
    public SynthBuffer Normalize(float peak = 0.8f)
    {
        float p = Peak();
        if (p > 1e-6f) Scale(peak / p);
        return this;
    }

    public SynthBuffer Scale(float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return this;
    }

    /// <summary>Short fades at both ends, so a sound never starts or stops with a click.</summary>
    public SynthBuffer Fade(float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        int fin = Math.Min(samples.Length, FrameAt(inSeconds));
        int fout = Math.Min(samples.Length, FrameAt(outSeconds));
        for (int i = 0; i < fin; i++) samples[i] *= (float)i / fin;
        for (int i = 0; i < fout; i++) samples[samples.Length - 1 - i] *= (float)i / fout;
        return this;
    }

    /// <summary>A mono clip of the buffer; a catalogue that names its sounds may leave the name empty and set it.</summary>
    public AudioClip ToClip(string name = "") => AudioClip.FromSamples(name, samples, 1, sampleRate);

    /// <summary>A stereo clip of two buffers of the same rate and length.</summary>
    public static AudioClip ToStereoClip(string name, SynthBuffer left, SynthBuffer right)
    {
        if (left.sampleRate != right.sampleRate || left.samples.Length != right.samples.Length)
            throw new ArgumentException($"Clip {name}: the two sides differ in rate or length.");
        var both = new float[left.samples.Length * 2];
        for (int i = 0; i < left.samples.Length; i++)
        {
            both[2 * i] = left.samples[i];
            both[2 * i + 1] = right.samples[i];
        }
        var data = new short[both.Length];
        AudioClip.Quantise(both, data);
        return AudioClip.Wrap(name, data, 2, left.sampleRate);
    }
}
