namespace Kidloom.Engine.Physics2D;

/// <summary>A disc in the object's local XY plane. Its radius grows with the larger of the object's X and Y scales, so it stays round.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units.</summary>
    public float radius = 0.5f;

    protected override bool ContainsPointOnPlane(Vector3 worldPoint)
    {
        Vector3 scale = transform.lossyScale;
        float worldRadius = MathF.Abs(radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        Vector3 centre = transform.TransformPoint(new Vector3(offset, 0f));
        return Vector3.DistanceSquared(worldPoint, centre) <= worldRadius * worldRadius;
    }
}
