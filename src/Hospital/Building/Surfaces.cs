using Kidloom.Engine.Physics;

namespace Kidloom.Hospital.Building;

/// <summary>The invisible boxes toys rest on: every floor and table top gets one, on the surface layer.</summary>
public static class Surfaces
{
    /// <summary>Layer of the colliders loose objects land on.</summary>
    public const int Layer = InteractionLayers.Surfaces;

    /// <summary>
    /// How deep a table top's box reaches under its top: about the board's own thickness, so toys
    /// pass beside and under tables. A held toy pressed down onto a top is stopped by the drag itself.
    /// </summary>
    public const float TopDepth = 0.2f;

    /// <summary>
    /// A box named "Surface" whose origin and top lie at <paramref name="topCentre"/> (local to <paramref name="parent"/>),
    /// reaching <paramref name="thickness"/> down (by default <see cref="TopDepth"/>, but never below the floor under it).
    /// </summary>
    public static BoxCollider Add(Transform parent, Vector3 topCentre, Vector2 size, float thickness = -1f)
    {
        if (thickness <= 0f) thickness = topCentre.Y > 0.05f ? MathF.Min(TopDepth, topCentre.Y - 0.02f) : TopDepth;
        var go = new GameObject("Surface") { layer = Layer };
        go.transform.SetParent(parent, false);
        // The origin sits on top, where resting objects keep theirs: their shadows show only there.
        go.transform.localPosition = topCentre;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(size.X, thickness, size.Y);
        box.center = new Vector3(0f, -thickness * 0.5f, 0f);
        return box;
    }
}
