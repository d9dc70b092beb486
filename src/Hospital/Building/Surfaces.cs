using Kidloom.Engine.Physics;

namespace Kidloom.Hospital.Building;

/// <summary>The invisible boxes toys rest on: every floor and table top gets one, on the surface layer.</summary>
public static class Surfaces
{
    /// <summary>Layer of the colliders loose objects land on.</summary>
    public const int Layer = InteractionLayers.Surfaces;

    /// <summary>A box named "Surface" whose top lies at <paramref name="topCentre"/> (local to <paramref name="parent"/>).</summary>
    public static BoxCollider Add(Transform parent, Vector3 topCentre, Vector2 size, float thickness = 0.2f)
    {
        var go = new GameObject("Surface") { layer = Layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = topCentre - new Vector3(0f, thickness * 0.5f, 0f);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(size.X, thickness, size.Y);
        return box;
    }
}
