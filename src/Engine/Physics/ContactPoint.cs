namespace Kidloom.Engine.Physics;

/// <summary>One point where two colliders touch, seen from <see cref="thisCollider"/>.</summary>
public struct ContactPoint
{
    /// <summary>World position of the contact.</summary>
    public Vector3 point;
    /// <summary>World unit normal, pointing from the other collider towards this one.</summary>
    public Vector3 normal;
    /// <summary>How deep the shapes overlap, in metres (0 when just touching).</summary>
    public float separation;
    public Collider thisCollider;
    public Collider otherCollider;
}
