namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>
/// A recipe for one synthesized note or effect: an oscillator (optionally a second, detuned one
/// for warmth), a pitch sweep and vibrato, an optional filter with its own sweep, and an envelope.
/// Instruments are tones whose <see cref="frequency"/> each note replaces.
/// </summary>
public sealed class Tone
{
    public Waveform waveform = Waveform.Sine;
    public float pulseWidth = 0.5f;
    /// <summary>Base pitch in Hz.</summary>
    public float frequency = 440f;
    /// <summary>Multiplies <see cref="frequency"/> over time (1 → 0.5 drops an octave).</summary>
    public Sweep pitchSweep = Sweep.Constant(1f);
    public float vibratoHz;
    /// <summary>Vibrato depth in semitones.</summary>
    public float vibratoDepth;
    /// <summary>A second oscillator this many cents above the first, mixed in equally (0: none).</summary>
    public float detuneCents;
    /// <summary>Adds a sine an octave below, this loud relative to the tone (0: none).</summary>
    public float subOctave;
    public FilterMode filter = FilterMode.None;
    /// <summary>Filter cutoff in Hz over time.</summary>
    public Sweep cutoff = Sweep.Constant(4000f);
    public float resonance = 0.707f;
    public Envelope envelope = Envelope.Pluck;
    /// <summary>Seconds the note is held before its release.</summary>
    public float duration = 0.2f;
    /// <summary>Peak level, 0..1.</summary>
    public float gain = 0.5f;
    /// <summary>Seeds the noise, so different noises of one sound differ but repeat run to run.</summary>
    public uint seed = 0x2545F491u;

    public Tone Clone() => (Tone)MemberwiseClone();

    /// <summary>Samples between updates of pitch, filter and envelope: fine enough to be smooth, coarse enough to be quick.</summary>
    private const int ControlStep = 16;

    /// <summary>Adds the tone into <paramref name="target"/> starting at frame <paramref name="startFrame"/>.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void Render(SynthBuffer target, int startFrame, float hz, float gate, float velocity)
    {
        int rate = target.sampleRate;
        int frames = (int)(envelope.Length(gate) * rate) + 1;
        var a = new Oscillator(waveform, pulseWidth, seed);
        var b = new Oscillator(waveform, pulseWidth, seed * 747796405u + 1u);
        var sub = new Oscillator(Waveform.Sine);
        var f = new StateVariableFilter(filter, cutoff.At(0f), resonance, rate);
        double detune = Math.Pow(2, detuneCents / 1200.0);
        float level = gain * velocity;
        float twoPiVib = 2f * MathF.PI * vibratoHz;
        bool sweptCutoff = filter != FilterMode.None && cutoff.seconds > 0f;
        float env = envelope.Level(0f, gate) * level;
        for (int block = 0; block < frames; block += ControlStep)
        {
            float t = (float)block / rate;
            float t1 = (float)(block + ControlStep) / rate;
            float envNext = envelope.Level(t1, gate) * level;
            if (env <= 0f && envNext <= 0f && t > gate) break;
            double freq = hz * pitchSweep.At(t);
            if (vibratoDepth != 0f) freq *= Math.Pow(2, vibratoDepth * MathF.Sin(twoPiVib * t) / 12.0);
            if (sweptCutoff) f.Tune(cutoff.At(t), resonance, rate);
            int end = Math.Min(frames, block + ControlStep);
            float envStep = (envNext - env) / ControlStep;
            double dt = Math.Clamp(freq / rate, 0, 0.5), dtDetuned = Math.Clamp(dt * detune, 0, 0.5);
            for (int i = block; i < end; i++)
            {
                float s = a.Step(dt);
                if (detuneCents != 0f) s = 0.5f * (s + b.Step(dtDetuned));
                if (subOctave != 0f) s += subOctave * sub.Step(dt * 0.5);
                if (filter != FilterMode.None) s = f.Process(s);
                target.AddAt(startFrame + i, s * env);
                env += envStep;
            }
            env = envNext;
        }
    }
}
