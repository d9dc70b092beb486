/*
 * Computes eased progress through one switch over Ease, with the shorter Evaluate filling in the
 * default tuning. Sine, power, exponential, circular and back curves are written out in place,
 * while elastic and bounce share the helpers InElastic and OutBounce. Their other variants come
 * from mirroring, 1 - f(1 - t), and from joining two half-size curves at t = 0.5. Callers should
 * keep t within [0, 1], as most formulas do not clamp it.
 */
namespace Kidloom.Engine.Tweening;

/// <summary>
/// The easing formulas. Every curve maps 0 to 0 and 1 to 1; back and elastic leave [0, 1] on the
/// way. Pure functions, no allocation.
/// </summary>
public static class EaseFunctions
{
    /// <summary>Back's default overshoot: about 10% past the end value.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Elastic's default amplitude (1 = the spring reaches exactly one change past the start).</summary>
    public const float DefaultAmplitude = 1f;

    /// <summary>Elastic's default period, as a fraction of the duration.</summary>
    public const float DefaultPeriod = 0.3f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>Eased progress for <paramref name="t"/> in [0, 1] with the default tuning.</summary>
    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, DefaultOvershoot, DefaultAmplitude, DefaultPeriod);

    /// <summary>Eased progress for <paramref name="t"/> in [0, 1]; <paramref name="overshoot"/> tunes back, the other two elastic.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot, float amplitude, float period)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            // Both halves meet at 0.5; t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case Ease.InCubic: return t * t * t;
            // u runs from -1 to 0, so the cube rises from -1 to 0 and adding 1 lifts it to 0 to 1;
            // t = 0.5 gives 0.875.
            case Ease.OutCubic: { float u = t - 1f; return u * u * u + 1f; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f + 4f * (t - 1f) * (t - 1f) * (t - 1f);
            case Ease.InQuart: return t * t * t * t;
            // An even power loses the sign of u, so it is subtracted from 1 here, where the odd
            // powers are added.
            case Ease.OutQuart: { float u = t - 1f; return 1f - u * u * u * u; }
            case Ease.InOutQuart: { if (t < 0.5f) return 8f * t * t * t * t; float u = t - 1f; return 1f - 8f * u * u * u * u; }
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: { float u = t - 1f; return 1f + u * u * u * u * u; }
            case Ease.InOutQuint: { if (t < 0.5f) return 16f * t * t * t * t * t; float u = t - 1f; return 1f + 16f * u * u * u * u * u; }
            // The power alone would give 2^-10, about 0.001, at t = 0, so the start is returned
            // exactly.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            // Max keeps a tiny negative from rounding out of the square root, which would return
            // NaN.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: { float u = t - 1f; return MathF.Sqrt(MathF.Max(0f, 1f - u * u)); }
            case Ease.InOutCirc:
                {
                    float u = t * 2f;
                    if (u < 1f) return -0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - u * u)) - 1f);
                    u -= 2f;
                    return 0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - u * u)) + 1f);
                }
            // Negative until t passes overshoot / (overshoot + 1), about 0.63 with the default.
            case Ease.InBack: return t * t * ((overshoot + 1f) * t - overshoot);
            case Ease.OutBack: { float u = t - 1f; return u * u * ((overshoot + 1f) * u + overshoot) + 1f; }
            case Ease.InOutBack:
                {
                    // Each half is drawn at half size, so the overshoot is raised first: the
                    // default becomes about 2.59, which dips about 20% and is halved back to about
                    // 10%.
                    float s = overshoot * 1.525f;
                    float u = t * 2f;
                    if (u < 1f) return 0.5f * (u * u * ((s + 1f) * u - s));
                    u -= 2f;
                    return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
                }
            case Ease.InElastic: return InElastic(t, amplitude, period);
            case Ease.OutElastic: return 1f - InElastic(1f - t, amplitude, period);
            case Ease.InOutElastic:
                return t < 0.5f
                    ? 0.5f * InElastic(t * 2f, amplitude, period)
                    : 0.5f + 0.5f * (1f - InElastic(2f - t * 2f, amplitude, period));
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - t * 2f)) : 0.5f * OutBounce(t * 2f - 1f) + 0.5f;
            // Custom lands here too and stays linear, as no curve is passed in.
            default: return t;
        }
    }

    /// <summary>
    /// A sine wave whose swing grows as 2^(10u) towards the end. The shift s sets the phase so that
    /// the formula reaches exactly 1 at t = 1, where u = 0.
    /// </summary>
    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // The period is a divisor below, so zero or less falls back to the default.
        if (period <= 0f) period = DefaultPeriod;
        float s;
        if (amplitude < 1f)
        {
            // A spring weaker than the change itself cannot be phased to start at zero; use full strength.
            amplitude = 1f;
            // Equals the general formula at amplitude 1, since Asin(1) is a quarter turn.
            s = period / 4f;
        }
        else
        {
            // Asin needs 1 / amplitude to be at most 1, which the branch above ensures. Amplitude
            // 2 gives period / 12.
            s = period / TwoPi * MathF.Asin(1f / amplitude);
        }
        float u = t - 1f;
        return -(amplitude * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / period));
    }

    /// <summary>
    /// Four parabolas of equal steepness, each shifted in time and raised so that neighbours meet
    /// at 1. As n = d * d, the first ends at 1 when t = 1 / d, about 0.364; the second starts there
    /// at 0.25 + 0.75 = 1.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
