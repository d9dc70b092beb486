namespace Kidloom.Engine.Particles;

/// <summary>A value picked uniformly between <see cref="min"/> and <see cref="max"/> for each particle (equal ends: a constant).</summary>
public readonly struct ParticleRange
{
    public ParticleRange(float constant) : this(constant, constant) { }

    public ParticleRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public float min { get; }
    public float max { get; }

    public static implicit operator ParticleRange(float constant) => new(constant);

    internal float Pick(ref ParticleRandom random) => min == max ? min : min + (max - min) * random.NextFloat();
}
