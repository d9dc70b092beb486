namespace Kidloom.Engine.Physics;

/// <summary>
/// Whether a body sweeps between steps. Every mode but <see cref="Discrete"/> sweeps, so a small toy
/// flicked at a thin table top stops on it instead of passing through.
/// </summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousDynamic,
    ContinuousSpeculative,
}
