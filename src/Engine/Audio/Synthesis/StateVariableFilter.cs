namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>
/// A resonant two-pole filter (low, high or band pass) that stays stable while its cutoff moves
/// every sample, which is what sweeps and formants need.
/// </summary>
public struct StateVariableFilter
{
    private float _ic1, _ic2;
    private float _a1, _a2, _a3, _k;

    public StateVariableFilter(FilterMode mode, float cutoffHz, float resonance, int sampleRate)
    {
        this.mode = mode;
        _ic1 = _ic2 = 0f;
        _a1 = _a2 = _a3 = _k = 0f;
        Tune(cutoffHz, resonance, sampleRate);
    }

    public FilterMode mode;

    /// <summary>Sets the cutoff (Hz) and resonance (Q: 0.5 soft, 0.707 flat, higher rings).</summary>
    public void Tune(float cutoffHz, float resonance, int sampleRate)
    {
        float fc = Math.Clamp(cutoffHz, 10f, sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / sampleRate);
        _k = 1f / Math.Max(0.1f, resonance);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float x)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.HighPass => x - _k * v1 - v2,
            FilterMode.BandPass => v1,
            _ => x,
        };
    }
}
