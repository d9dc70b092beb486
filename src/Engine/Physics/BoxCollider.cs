using Jitter2.Collision.Shapes;

namespace Kidloom.Engine.Physics;

/// <summary>A box; non-uniform object scale stretches it along the object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in the object's local space, metres before scale.</summary>
    public Vector3 size
    {
        get => _size;
        set
        {
            _size = value;
            MarkDirty();
        }
    }

    internal override Vector3 ScaledDimensions(Vector3 lossyScale) => Vector3.Abs(_size * lossyScale);

    private protected override bool Resize(RigidBodyShape core, Vector3 dimensions)
    {
        if (core is not BoxShape box) return false;
        box.Size = ToJ(Vector3.Max(dimensions, new Vector3(PhysicsWorld.MinimumExtent)));
        return true;
    }

    internal override float ThinnestHalf(Vector3 dimensions) => 0.5f * MathF.Min(dimensions.X, MathF.Min(dimensions.Y, dimensions.Z));

    internal override RigidBodyShape CreateShape(Vector3 dimensions) =>
        new BoxShape(ToJ(Vector3.Max(dimensions, new Vector3(PhysicsWorld.MinimumExtent))));
}
