namespace Kidloom.Engine.Physics2D;

/// <summary>A rectangle in the object's local XY plane; it turns and scales with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in local units.</summary>
    public Vector2 size = Vector2.One;

    protected override bool ContainsPointOnPlane(Vector3 worldPoint)
    {
        Vector3 scale = transform.lossyScale;
        // A flattened object has no area to touch (and no inverse to map the point back).
        if (scale.X == 0f || scale.Y == 0f) return false;
        Vector3 local = transform.InverseTransformPoint(worldPoint);
        return MathF.Abs(local.X - offset.X) <= MathF.Abs(size.X) * 0.5f
            && MathF.Abs(local.Y - offset.Y) <= MathF.Abs(size.Y) * 0.5f;
    }
}
