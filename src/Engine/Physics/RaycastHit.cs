namespace Kidloom.Engine.Physics;

/// <summary>What a ray, sweep or overlap query found.</summary>
public struct RaycastHit
{
    public Collider collider;
    /// <summary>World position of the hit. Zero for a sweep that starts inside the collider.</summary>
    public Vector3 point;
    /// <summary>World surface normal at the hit; for a sweep that starts inside, the opposite of the sweep direction.</summary>
    public Vector3 normal;
    /// <summary>Distance along the query from its origin, metres (0 for a sweep that starts inside).</summary>
    public float distance;

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
    /// <summary>The hit body's transform, or the collider's when it has no body.</summary>
    public readonly Transform? transform => collider is null ? null : rigidbody is { } rb ? rb.transform : collider.transform;
}
