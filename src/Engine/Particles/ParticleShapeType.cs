namespace Kidloom.Engine.Particles;

/// <summary>Where particles are born and which way they fly. Cones, hemispheres and boxes point along the system's local +Z.</summary>
public enum ParticleShapeType
{
    /// <summary>Inside a sphere, flying outwards.</summary>
    Sphere,
    /// <summary>Inside the +Z half of a sphere, flying outwards.</summary>
    Hemisphere,
    /// <summary>From a disc in the XY plane, flying along +Z spread by the cone's angle.</summary>
    Cone,
    /// <summary>Inside a box, flying along +Z.</summary>
    Box,
    /// <summary>Inside a circle in the XY plane, flying outwards in that plane.</summary>
    Circle,
}
