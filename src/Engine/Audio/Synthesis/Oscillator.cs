namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>
/// A single oscillator. Square and saw are band-limited (polyBLEP), so high notes do not alias
/// into a harsh buzz. The noise is a fixed-seed generator, so every generated sound is the same
/// on every run.
/// </summary>
public struct Oscillator
{
    private double _phase;
    private uint _noise;

    public Oscillator(Waveform waveform, float pulseWidth = 0.5f, uint seed = 0x9E3779B9u)
    {
        this.waveform = waveform;
        this.pulseWidth = Math.Clamp(pulseWidth, 0.05f, 0.95f);
        _phase = 0;
        _noise = seed == 0 ? 1u : seed;
    }

    public Waveform waveform;
    /// <summary>Share of the period the square wave is high (0.5: a square).</summary>
    public float pulseWidth;

    /// <summary>The next sample (-1..1) at <paramref name="hz"/>, then advances by one sample of <paramref name="sampleRate"/>.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public float Next(double hz, int sampleRate) => Step(Math.Clamp(hz / sampleRate, 0, 0.5));

    /// <summary>The next sample, advancing the phase by <paramref name="dt"/> cycles (frequency ÷ sample rate, at most 0.5).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public float Step(double dt)
    {
        double t = _phase;
        double v;
        switch (waveform)
        {
            case Waveform.Sine:
                v = Sine(t);
                break;
            case Waveform.Square:
                double pw = pulseWidth <= 0 ? 0.5 : pulseWidth;
                v = (t < pw ? 1 : -1) + Blep(t, dt) - Blep((t + 1 - pw) % 1, dt);
                break;
            case Waveform.Saw:
                v = 2 * t - 1 - Blep(t, dt);
                break;
            case Waveform.Triangle:
                v = 4 * Math.Abs(t - 0.5) - 1;
                break;
            default:
                if (_noise == 0) _noise = 1;
                _noise ^= _noise << 13;
                _noise ^= _noise >> 17;
                _noise ^= _noise << 5;
                v = _noise / (double)uint.MaxValue * 2 - 1;
                break;
        }
        _phase = t + dt;
        if (_phase >= 1) _phase -= 1;
        return (float)v;
    }

    private const int SineTableSize = 4096;
    private static readonly float[] s_sine = MakeSineTable();

    private static float[] MakeSineTable()
    {
        var table = new float[SineTableSize + 1];
        for (int i = 0; i <= SineTableSize; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / SineTableSize);
        return table;
    }

    /// <summary>sin(2π·phase) for a phase in 0..1, from a table: far quicker than Math.Sin and as clean as 16-bit sound needs.</summary>
    private static float Sine(double phase)
    {
        double x = phase * SineTableSize;
        int i = (int)x;
        if ((uint)i >= SineTableSize) i = 0;
        float frac = (float)(x - i);
        return s_sine[i] + (s_sine[i + 1] - s_sine[i]) * frac;
    }

    // The correction that rounds off a jump of the waveform within one sample of it.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
