namespace Kidloom.Engine.Particles;

/// <summary>Colours at fractions of a particle's life, blended linearly between keys.</summary>
public sealed class ParticleGradient
{
    private readonly (float time, Color color)[] _keys;

    public ParticleGradient(params (float time, Color color)[] keys)
    {
        _keys = keys.Length > 0 ? ((float, Color)[])keys.Clone() : [(0f, Color.white)];
        Array.Sort(_keys, static (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>From one colour to another over the whole life.</summary>
    public static ParticleGradient Between(Color start, Color end) => new((0f, start), (1f, end));

    /// <summary>White, fading in over the first <paramref name="fadeIn"/> and out over the last <paramref name="fadeOut"/> of the life.</summary>
    public static ParticleGradient FadeInOut(float fadeIn = 0.1f, float fadeOut = 0.4f) =>
        new((0f, new Color(1f, 1f, 1f, 0f)), (fadeIn, Color.white), (1f - fadeOut, Color.white), (1f, new Color(1f, 1f, 1f, 0f)));

    public Color Evaluate(float t)
    {
        if (t <= _keys[0].time) return _keys[0].color;
        for (int i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].time)
            {
                (float t0, Color c0) = _keys[i - 1];
                (float t1, Color c1) = _keys[i];
                float span = t1 - t0;
                return span <= 0f ? c1 : Color.LerpUnclamped(c0, c1, (t - t0) / span);
            }
        }
        return _keys[^1].color;
    }
}
