namespace Kidloom.Engine.Particles;

/// <summary>How many particles are born: a steady rate plus bursts at set times of each cycle.</summary>
public sealed class ParticleEmissionModule
{
    private ParticleBurst[] _bursts = [];

    public bool enabled = true;

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;

    public int burstCount => _bursts.Length;
    public ReadOnlySpan<ParticleBurst> bursts => _bursts;

    public void SetBursts(params ParticleBurst[] bursts) => _bursts = (ParticleBurst[])bursts.Clone();

    public ParticleBurst GetBurst(int index) => _bursts[index];
}
