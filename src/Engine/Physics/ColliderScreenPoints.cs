using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Physics;

/// <summary>Lets scripts and tools aim at an object by its own 3D collider: the centre of the collider's bounds on screen.</summary>
internal static class ColliderScreenPoints
{
    public static bool Resolve(GameObject target, out Vector2 screenPoint)
    {
        screenPoint = default;
        Collider? collider = target.GetComponent<Collider>();
        Camera? camera = Camera.main;
        if (collider is null || !collider.enabled || camera is null) return false;
        Vector3 s = camera.WorldToScreenPoint(collider.bounds.center);
        screenPoint = new Vector2(s.X, s.Y);
        return s.Z > 0f;
    }
}
