using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kidloom.Engine.Physics;

/// <summary>
/// A shape that takes part in contacts and queries. It belongs to the nearest enabled
/// <see cref="Rigidbody"/> on its object or an ancestor; without one it is static. Object scale
/// applies to the shape. Changing a size, the center, <see cref="enabled"/>, <see cref="isTrigger"/>
/// or the material takes effect at the next physics step (or the next query) and rebuilds only this
/// shape. Disabled colliders and colliders on inactive objects take part in nothing.
/// </summary>
public abstract class Collider : Component
{
    private static int s_nextId;

    private bool _enabled = true;
    private bool _isTrigger;
    private Vector3 _center;
    private PhysicsMaterial? _material;

    internal readonly int id = ++s_nextId;

    /// <summary>The Jitter shape as added to its body (possibly wrapped in an offset), or null when not in the world.</summary>
    internal RigidBodyShape? shape;
    /// <summary>The shape last taken off its body, kept so switching the collider back on unchanged reuses it instead of making a new one.</summary>
    internal RigidBodyShape? spareShape;
    internal Rigidbody? spareBody;
    /// <summary>A static collider's own solver body, kept in the world without its shape while the collider is off (its room hidden), so showing it again makes nothing new.</summary>
    internal JRigidBody? spareStaticBody;
    internal int spareStaticWorld;
    internal Vector3 spareLocalPosition, spareDimensions;
    internal Quaternion spareLocalRotation;
    /// <summary>The body this collider's shape sits on: its own static body, or its rigidbody's.</summary>
    internal JRigidBody? jitterBody;
    internal bool ownsStaticBody;
    /// <summary>Sits on its body's own object, so it moves exactly with the body.</summary>
    internal bool onBodyObject;
    internal Rigidbody? body;

    /// <summary>Slot in the world's collider list, -1 when not registered.</summary>
    internal int worldIndex = -1;
    /// <summary>Slot in the world's list of transforms to poll, -1 when not in it.</summary>
    internal int scanIndex = -1;
    internal bool dirty;
    internal int seenChangeCount = int.MinValue;
    /// <summary>The transform, kept while in the world so the per-step scan touches one object less.</summary>
    internal Transform? worldTransform;
    internal int seenMaterialVersion;
    /// <summary>The shape's pose in its body's frame and its scaled dimensions when it was built.</summary>
    internal Vector3 builtLocalPosition;
    internal Quaternion builtLocalRotation = Quaternion.Identity;
    internal Vector3 builtDimensions;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshLifecycle();
        }
    }

    internal override bool wantsEnabled => _enabled;

    /// <summary>A trigger reports enter, stay and exit but pushes nothing.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            MarkDirty();
        }
    }

    /// <summary>Centre of the shape in the object's local space (scaled with the object).</summary>
    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            MarkDirty();
        }
    }

    /// <summary>The surface; null means the default (friction 0.6, no bounce).</summary>
    public PhysicsMaterial? material
    {
        get => _material;
        set
        {
            _material = value;
            seenMaterialVersion = value?.version ?? 0;
            PhysicsWorld.ApplyMaterial(this);
        }
    }

    /// <summary>The same as <see cref="material"/>: materials are shared here.</summary>
    public PhysicsMaterial? sharedMaterial
    {
        get => _material;
        set => material = value;
    }

    /// <summary>The body this collider moves with, or null when static.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            PhysicsWorld.SyncForQuery();
            return body;
        }
    }

    /// <summary>World-space box around the shape; empty at the object's position when not in the world.</summary>
    public Bounds bounds
    {
        get
        {
            PhysicsWorld.SyncForQuery();
            if (shape is null) return new Bounds(transform.position, Vector3.Zero);
            JBoundingBox box = shape.WorldBoundingBox;
            var b = new Bounds();
            b.SetMinMax(box.Min, box.Max);
            return b;
        }
    }

    /// <summary>The nearest point on the shape to <paramref name="position"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        PhysicsWorld.SyncForQuery();
        return PhysicsQueries.ClosestPoint(this, position);
    }

    /// <summary>Casts a ray against this collider only.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        PhysicsWorld.SyncForQuery();
        return PhysicsQueries.RaycastCollider(this, ray, maxDistance, out hitInfo);
    }

    internal float friction => _material?.solverFriction ?? 0.6f;
    internal float bounciness => _material?.bounciness ?? 0f;
    internal PhysicsMaterialCombine frictionCombine => _material?.frictionCombine ?? PhysicsMaterialCombine.Average;
    internal PhysicsMaterialCombine bounceCombine => _material?.bounceCombine ?? PhysicsMaterialCombine.Average;

    /// <summary>The shape in its own frame (centre at the origin, built from already scaled dimensions).</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 dimensions);

    /// <summary>The shape's dimensions with the object's scale applied (metres).</summary>
    internal abstract Vector3 ScaledDimensions(Vector3 lossyScale);

    /// <summary>Gives an existing shape new dimensions without making a new one; false when it cannot.</summary>
    internal bool TryResize(RigidBodyShape core, Vector3 dimensions)
    {
        try
        {
            return Resize(core, dimensions);
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private protected abstract bool Resize(RigidBodyShape core, Vector3 dimensions);

    /// <summary>Half the shape's thinnest extent, metres, from <see cref="ScaledDimensions"/>: a body moving farther than this in a step may tunnel.</summary>
    internal abstract float ThinnestHalf(Vector3 dimensions);

    /// <summary>Rotation of the shape's own axes inside the object (capsules lying along X or Z).</summary>
    internal virtual Quaternion axisRotation => Quaternion.Identity;

    /// <summary>Asks for a rebuild of this shape before the next step or query.</summary>
    protected void MarkDirty()
    {
        if (worldIndex >= 0) PhysicsWorld.MarkDirty(this);
    }

    internal override void HandleEnable() => PhysicsWorld.AddCollider(this);
    internal override void HandleDisable() => PhysicsWorld.RemoveCollider(this);
    internal override void HandleDestroy() => PhysicsWorld.ReleaseSpares(this);
    internal override void HandleParentChanged() => MarkDirty();

    internal static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);
}
