using Kidloom.Engine.Hosting;

namespace Kidloom.Engine.Physics2D;

/// <summary>
/// A flat shape for pointer hits: it lies in its object's local XY plane (the plane of a sprite
/// facing along the object's forward axis), shifted by <see cref="offset"/> in local units. There is
/// no 2D simulation: the shapes only answer rays, so the pointer can touch flat things.
/// Disabled colliders and colliders on inactive objects are never hit.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private static readonly List<Collider2D> s_enabled = new(16);

    static Collider2D() => EngineLoop.AddResetHandler(static () => s_enabled.Clear());

    /// <summary>The shape's centre in the object's local XY plane, in local units.</summary>
    public Vector2 offset;

    /// <summary>Enabled colliders on active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<Collider2D> enabledColliders => s_enabled;

    /// <summary>
    /// Where <paramref name="ray"/> meets the shape, no farther than <paramref name="maxDistance"/>
    /// along it. A plane seen edge-on, or lying behind the ray's origin, is not hit.
    /// </summary>
    public bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 point)
    {
        distance = 0f;
        point = default;
        Transform t = transform;
        Vector3 normal = t.forward;
        float facing = Vector3.Dot(ray.direction, normal);
        if (MathF.Abs(facing) < 1e-6f) return false;
        float along = Vector3.Dot(t.position - ray.origin, normal) / facing;
        if (along < 0f || along > maxDistance) return false;
        Vector3 hit = ray.GetPoint(along);
        if (!ContainsPointOnPlane(hit)) return false;
        distance = along;
        point = hit;
        return true;
    }

    /// <summary>True when <paramref name="worldPoint"/>, which lies on the shape's plane, is inside the shape (edges included).</summary>
    protected abstract bool ContainsPointOnPlane(Vector3 worldPoint);

    internal override void HandleEnable() => s_enabled.Add(this);
    internal override void HandleDisable() => s_enabled.Remove(this);
}
