namespace Kidloom.Engine.Particles;

/// <summary>
/// A number of particles emitted at once <see cref="time"/> seconds into each cycle of the system,
/// repeated <see cref="cycleCount"/> times every <see cref="repeatInterval"/> seconds.
/// </summary>
public readonly struct ParticleBurst
{
    public ParticleBurst(float time, int count, int cycleCount = 1, float repeatInterval = 0.1f)
        : this(time, count, count, cycleCount, repeatInterval) { }

    /// <summary>A burst of a random count from <paramref name="minCount"/> to <paramref name="maxCount"/> each time.</summary>
    public static ParticleBurst Range(float time, int minCount, int maxCount, int cycleCount = 1, float repeatInterval = 0.1f) =>
        new(time, minCount, maxCount, cycleCount, repeatInterval);

    private ParticleBurst(float time, int minCount, int maxCount, int cycleCount, float repeatInterval)
    {
        this.time = MathF.Max(0f, time);
        this.minCount = Math.Max(0, minCount);
        this.maxCount = Math.Max(this.minCount, maxCount);
        this.cycleCount = Math.Max(1, cycleCount);
        this.repeatInterval = MathF.Max(0.001f, repeatInterval);
    }

    public float time { get; }
    public int minCount { get; }
    public int maxCount { get; }
    public int cycleCount { get; }
    public float repeatInterval { get; }
}
