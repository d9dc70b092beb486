namespace Kidloom.Engine.Particles;

/// <summary>Where particles are born and which way they start, in the system's local space.</summary>
public sealed class ParticleShapeModule
{
    /// <summary>Off: every particle starts at the system's origin flying along +Z.</summary>
    public bool enabled = true;

    public ParticleShapeType shapeType = ParticleShapeType.Cone;

    /// <summary>Units; for spheres, hemispheres, circles and the cone's base.</summary>
    public float radius = 0.5f;

    /// <summary>Degrees the cone opens from its axis (0 to 90).</summary>
    public float angle = 25f;

    /// <summary>Size of the box.</summary>
    public Vector3 scale = Vector3.One;

    /// <summary>Offset of the shape from the system's origin.</summary>
    public Vector3 position;

    /// <summary>Born only on the surface (spheres, circles) instead of anywhere inside.</summary>
    public bool emitFromEdge;
}
