namespace Kidloom.Engine.Particles;

/// <summary>How long a system runs and what each particle starts with.</summary>
public sealed class ParticleMainModule
{
    /// <summary>Seconds of one cycle of emission.</summary>
    public float duration = 1f;

    /// <summary>Start the cycle again when it ends, until stopped.</summary>
    public bool looping = true;

    /// <summary>Seconds a particle lives.</summary>
    public ParticleRange startLifetime = 1f;

    /// <summary>Units per second along the shape's direction.</summary>
    public ParticleRange startSpeed = 1f;

    /// <summary>Edge of the particle's quad in world units.</summary>
    public ParticleRange startSize = 0.2f;

    /// <summary>Degrees about the view axis.</summary>
    public ParticleRange startRotation = 0f;

    /// <summary>Degrees per second about the view axis.</summary>
    public ParticleRange rotationSpeed = 0f;

    /// <summary>The colour of new particles; may be changed while playing (later particles take it).</summary>
    public ParticleColorRange startColor = Color.white;

    /// <summary>Multiplies the world's gravity (9.81 units per second squared, down).</summary>
    public float gravityModifier;

    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;

    /// <summary>Room for live particles; new ones beyond it are dropped. The buffer is made again only when this changes.</summary>
    public int maxParticles = 200;

    /// <summary>Plays when the object becomes active.</summary>
    public bool playOnAwake = true;

    /// <summary>Runs on real time, ignoring the time scale.</summary>
    public bool useUnscaledTime;
}
