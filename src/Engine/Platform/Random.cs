namespace Kidloom.Engine.Platform;

/// <summary>The game's random numbers: seedable, so a run with --seed repeats itself.</summary>
public static class Random
{
    private static System.Random s_rng = new(Environment.TickCount);

    public static void InitState(int seed) => s_rng = new System.Random(seed);

    /// <summary>An integer in [min, max): the maximum is exclusive.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : s_rng.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max]: both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * value;

    /// <summary>A float in [0, 1].</summary>
    public static float value => (float)(s_rng.Next(0, 16777217) / 16777216.0);

    public static Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    public static Vector2 insideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    public static Vector3 onUnitSphere => Vectors.NormalizedOrZero(insideUnitSphere) is var v && v != Vector3.Zero ? v : Vector3.UnitY;

    public static Quaternion rotation => Rotation.Euler(Range(0f, 360f), Range(0f, 360f), Range(0f, 360f));
}
