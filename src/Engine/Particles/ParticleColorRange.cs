namespace Kidloom.Engine.Particles;

/// <summary>A start colour: one colour, or a random blend between two for each particle.</summary>
public readonly struct ParticleColorRange
{
    public ParticleColorRange(Color color) : this(color, color) { }

    public ParticleColorRange(Color min, Color max)
    {
        this.min = min;
        this.max = max;
    }

    public Color min { get; }
    public Color max { get; }

    /// <summary>The colour when it is a single one.</summary>
    public Color color => min;

    public static implicit operator ParticleColorRange(Color color) => new(color);

    internal Color Pick(ref ParticleRandom random) => min == max ? min : Color.LerpUnclamped(min, max, random.NextFloat());
}
