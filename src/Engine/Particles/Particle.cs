namespace Kidloom.Engine.Particles;

/// <summary>
/// One live particle. Positions and velocities are in world space, or in the system's local space
/// when it simulates locally (<see cref="ParticleSystem.simulationSpaceIsLocal"/>). Read-only to
/// everything but the system.
/// </summary>
public struct Particle
{
    public Vector3 position;

    /// <summary>Units per second.</summary>
    public Vector3 velocity;

    /// <summary>Seconds since birth and seconds it lives.</summary>
    public float age, lifetime;

    public float startSize;

    /// <summary>Edge length of its quad in world units, after size over lifetime.</summary>
    public float size;

    /// <summary>Degrees about the view axis, and degrees per second.</summary>
    public float rotation, rotationSpeed;

    public Color startColor;

    /// <summary>After colour over lifetime.</summary>
    public Color color;

    public readonly float normalizedAge => lifetime > 0f ? age / lifetime : 1f;
}
