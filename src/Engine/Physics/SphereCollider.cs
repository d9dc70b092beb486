using Jitter2.Collision.Shapes;

namespace Kidloom.Engine.Physics;

/// <summary>A sphere; it grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's local space, metres before scale.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkDirty();
        }
    }

    internal override Vector3 ScaledDimensions(Vector3 lossyScale)
    {
        Vector3 s = Vector3.Abs(lossyScale);
        return new Vector3(MathF.Abs(_radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), 0f, 0f);
    }

    private protected override bool Resize(RigidBodyShape core, Vector3 dimensions)
    {
        if (core is not SphereShape sphere) return false;
        sphere.Radius = MathF.Max(dimensions.X, PhysicsWorld.MinimumExtent);
        return true;
    }

    internal override float ThinnestHalf(Vector3 dimensions) => dimensions.X;

    internal override RigidBodyShape CreateShape(Vector3 dimensions) => new SphereShape(MathF.Max(dimensions.X, PhysicsWorld.MinimumExtent));
}
