using Jitter2.Collision.Shapes;

namespace Kidloom.Engine.Physics;

/// <summary>A capsule: a cylinder with round ends, standing along one of the object's axes.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    /// <summary>Radius of the round ends, metres before scale.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkDirty();
        }
    }

    /// <summary>Total height including both round ends, metres before scale.</summary>
    public float height
    {
        get => _height;
        set
        {
            _height = value;
            MarkDirty();
        }
    }

    /// <summary>The axis the capsule stands along: 0 = X, 1 = Y, 2 = Z.</summary>
    public int direction
    {
        get => _direction;
        set
        {
            if ((uint)value > 2)
            {
                Debug.LogWarning($"CapsuleCollider on {name}: direction {value} is not 0, 1 or 2; kept {_direction}.");
                return;
            }
            _direction = value;
            MarkDirty();
        }
    }

    internal override Quaternion axisRotation => _direction switch
    {
        // The solver's capsule stands along Y; turn Y onto X or Z.
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override Vector3 ScaledDimensions(Vector3 lossyScale)
    {
        Vector3 s = Vector3.Abs(lossyScale);
        float along = _direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        float across = _direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        float r = MathF.Abs(_radius) * across;
        float h = MathF.Max(MathF.Abs(_height) * along, 2f * r);
        return new Vector3(r, h, 0f);
    }

    private protected override bool Resize(RigidBodyShape core, Vector3 dimensions)
    {
        if (core is not CapsuleShape capsule) return false;
        float r = MathF.Max(dimensions.X, PhysicsWorld.MinimumExtent);
        capsule.Radius = r;
        capsule.Length = MathF.Max(0f, dimensions.Y - 2f * r);
        return true;
    }

    internal override float ThinnestHalf(Vector3 dimensions) => dimensions.X;

    internal override RigidBodyShape CreateShape(Vector3 dimensions)
    {
        float r = MathF.Max(dimensions.X, PhysicsWorld.MinimumExtent);
        return new CapsuleShape(r, MathF.Max(0f, dimensions.Y - 2f * r));
    }
}
