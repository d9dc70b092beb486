namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>A value moving from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>, then holding (pitch or filter sweeps).</summary>
public readonly record struct Sweep(float from, float to, float seconds, SweepCurve curve = SweepCurve.Exponential)
{
    public static Sweep Constant(float value) => new(value, value, 0f);

    public float At(float t)
    {
        if (seconds <= 0f || from == to) return to;
        float k = Math.Clamp(t / seconds, 0f, 1f);
        if (curve == SweepCurve.Exponential && from > 0f && to > 0f) return from * MathF.Pow(to / from, k);
        return from + (to - from) * k;
    }
}
