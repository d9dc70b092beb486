using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kidloom.Engine.Physics;

/// <summary>Building collider shapes on solver bodies, and taking them off again.</summary>
internal static partial class PhysicsWorld
{
    /// <summary>
    /// Walks from the collider's own object towards the root, so the nearest body wins. One with a
    /// negative worldIndex is not registered and is passed over, leaving its colliders to a body
    /// higher up or to none.
    /// </summary>
    private static Rigidbody? FindBody(Collider c)
    {
        for (Transform? t = c.transform; t is not null; t = t.parent)
        {
            Rigidbody? rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.worldIndex >= 0) return rb;
        }
        return null;
    }

    private static void Build(Collider c)
    {
        DetachShape(c);
        if (c.worldIndex < 0 || c.isDestroyed) return;

        Rigidbody? rb = FindBody(c);
        if (!ReferenceEquals(c.body, rb))
        {
            c.body?.colliders.Remove(c);
            c.body = rb;
            rb?.colliders.Add(c);
        }

        Transform t = c.transform;
        Vector3 dimensions = c.ScaledDimensions(t.lossyScale);
        WorldPose(c, out Vector3 worldPos, out Quaternion worldRot);
        if (rb is not null && TryReuseSpare(c, rb, dimensions, worldPos, worldRot)) return;
        if (rb is null && TryReuseStaticSpare(c, dimensions, worldPos, worldRot)) return;
        if (rb is not null) ReleaseStaticBody(c);
        RigidBodyShape core;
        try
        {
            core = c.CreateShape(dimensions);
        }
        catch (ArgumentException e)
        {
            Debug.LogWarning($"{c.GetType().Name} on {c.name}: cannot make its shape ({e.Message}); it takes part in nothing until changed.");
            return;
        }

        if (rb is null)
        {
            JRigidBody jb = TakeStaticBody(c);
            jb.Position = worldPos;
            jb.Orientation = worldRot;
            AttachStatic(c, jb, core);
        }
        else
        {
            LocalPose(rb, worldPos, worldRot, out Vector3 localPos, out Quaternion localRot);
            RigidBodyShape shape = IsIdentity(localPos, localRot)
                ? core
                : new TransformedShape(core, localPos, JMatrix.CreateFromQuaternion(localRot));
            AttachToBody(c, rb, shape, localPos, localRot);
        }
        Registered(c, dimensions);
    }

    private static void AttachToBody(Collider c, Rigidbody rb, RigidBodyShape shape, Vector3 localPos, Quaternion localRot)
    {
        rb.jitter!.AddShape(shape, MassInertiaUpdateMode.Preserve);
        MarkMassDirty(rb);
        c.jitterBody = rb.jitter;
        c.ownsStaticBody = false;
        c.onBodyObject = ReferenceEquals(rb.gameObject, c.gameObject);
        c.shape = shape;
        c.builtLocalPosition = localPos;
        c.builtLocalRotation = localRot;
        c.spareShape = null;
        c.spareBody = null;
    }

    /// <summary>
    /// A collider switched off and on again on the same body, unchanged, gets its old shape back:
    /// toys switch colliders at every pick-up and drop, and a new shape each time would be garbage.
    /// </summary>
    private static bool TryReuseSpare(Collider c, Rigidbody rb, Vector3 dimensions, Vector3 worldPos, Quaternion worldRot)
    {
        if (c.spareShape is not { } spare || !ReferenceEquals(c.spareBody, rb) || !SpareFits(c, spare, dimensions)) return false;
        LocalPose(rb, worldPos, worldRot, out Vector3 localPos, out Quaternion localRot);
        // The pose is worked out from the body's moving pose, so it drifts by rounding: near enough is the same.
        if (Vector3.DistanceSquared(localPos, c.spareLocalPosition) <= 1e-10f && MathF.Abs(Quaternion.Dot(localRot, c.spareLocalRotation)) >= 1f - 1e-6f)
        {
            localPos = c.spareLocalPosition;
            localRot = c.spareLocalRotation;
        }
        else if (spare is TransformedShape moved)
        {
            // An animated part (a character's hand) has moved on while it was off: its offset follows.
            moved.Translation = localPos;
            moved.Transformation = JMatrix.CreateFromQuaternion(localRot);
        }
        else
        {
            return false;
        }
        AttachToBody(c, rb, spare, localPos, localRot);
        Registered(c, dimensions);
        return true;
    }

    private static void AttachStatic(Collider c, JRigidBody jb, RigidBodyShape core)
    {
        jb.AddShape(core, MassInertiaUpdateMode.Preserve);
        c.jitterBody = jb;
        c.ownsStaticBody = true;
        c.onBodyObject = false;
        c.shape = core;
        c.builtLocalPosition = Vector3.Zero;
        c.builtLocalRotation = Quaternion.Identity;
        c.spareShape = null;
    }

    /// <summary>The collider's kept static body when it is still in this world, else a new one.</summary>
    private static JRigidBody TakeStaticBody(Collider c)
    {
        JRigidBody? spare = c.spareStaticBody;
        c.spareStaticBody = null;
        // A body kept in a world since reset is gone with that world.
        if (spare is not null && c.spareStaticWorld == s_worldVersion) return spare;
        JRigidBody jb = s_world.CreateRigidBody();
        jb.MotionType = MotionType.Static;
        jb.Tag = c;
        return jb;
    }

    /// <summary>
    /// A static collider switched on again (its room shown) unchanged in size gets its old body and
    /// shape back, moved to where it now stands: rooms are hidden and shown at every walk through a door.
    /// </summary>
    /// <summary>
    /// Whether the spare shape has the collider's size, or could be given it in place: a collider
    /// resized while it was off (a character's touch box fitted to another pose, a toy shrunk into
    /// the dock) would otherwise get a new shape when it comes back on.
    /// </summary>
    private static bool SpareFits(Collider c, RigidBodyShape spare, Vector3 dimensions)
    {
        if (c.spareDimensions == dimensions) return true;
        RigidBodyShape core = spare is TransformedShape wrapped ? wrapped.OriginalShape : spare;
        if (!c.TryResize(core, dimensions)) return false;
        c.spareDimensions = dimensions;
        return true;
    }

    private static bool TryReuseStaticSpare(Collider c, Vector3 dimensions, Vector3 worldPos, Quaternion worldRot)
    {
        if (c.spareShape is not { } spare || c.spareBody is not null || c.spareStaticBody is null || !SpareFits(c, spare, dimensions)) return false;
        JRigidBody jb = TakeStaticBody(c);
        if (!SamePose(jb.Position, jb.Orientation, worldPos, worldRot))
        {
            jb.Position = worldPos;
            jb.Orientation = worldRot;
        }
        AttachStatic(c, jb, spare);
        Registered(c, dimensions);
        return true;
    }

    /// <summary>Takes a kept static body out of the world (the collider now sits on a rigidbody, or is destroyed).</summary>
    private static void ReleaseStaticBody(Collider c)
    {
        JRigidBody? jb = c.spareStaticBody;
        if (jb is null) return;
        c.spareStaticBody = null;
        if (c.spareBody is null) c.spareShape = null;
        if (c.spareStaticWorld == s_worldVersion) s_world.Remove(jb);
    }

    /// <summary>A destroyed collider gives up what it kept for coming back.</summary>
    internal static void ReleaseSpares(Collider c)
    {
        ReleaseStaticBody(c);
        c.spareShape = null;
        c.spareBody = null;
    }

    private static void Registered(Collider c, Vector3 dimensions)
    {
        c.builtDimensions = dimensions;
        c.seenChangeCount = c.transform.changeCount;
        c.seenMaterialVersion = c.material?.version ?? 0;
        s_owners[c.shape!.ShapeId] = c;
        if (c.isTrigger) s_triggers.Add(c);
        if (c.ownsStaticBody || !c.onBodyObject)
        {
            c.scanIndex = s_scan.Count;
            s_scan.Add(c);
        }
        ApplyMaterial(c);
    }

    /// <summary>Removes the collider's shape from the solver (and its own static body).</summary>
    private static void DetachShape(Collider c)
    {
        if (c.shape is null) return;
        ContactTracker.structureChanged = true;
        if (c.ownsStaticBody)
        {
            if (c.jitterBody is { } jb)
            {
                WakeTouching(jb);
                // The body stays in the world without its shape, so it touches and is hit by nothing until the collider comes back.
                jb.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
                DropContacts(jb);
                c.spareStaticBody = jb;
                c.spareStaticWorld = s_worldVersion;
                c.spareShape = c.shape;
                c.spareBody = null;
                c.spareDimensions = c.builtDimensions;
            }
        }
        else if (c.body is { jitter: { } body } rb && ReferenceEquals(body, c.jitterBody))
        {
            body.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
            MarkMassDirty(rb);
            body.SetActivationState(true);
            KeepSpare(c, rb);
        }
        ForgetShape(c);
    }

    /// <summary>Whatever rested on <paramref name="jb"/> must wake and notice it is gone.</summary>
    internal static void WakeTouching(JRigidBody jb)
    {
        foreach (Arbiter arbiter in jb.Contacts)
        {
            JRigidBody other = ReferenceEquals(arbiter.Body1, jb) ? arbiter.Body2 : arbiter.Body1;
            if (other.MotionType != MotionType.Static) other.SetActivationState(true);
        }
    }

    /// <summary>Keeps the collider's shape for when it comes back onto <paramref name="rb"/> unchanged.</summary>
    private static void KeepSpare(Collider c, Rigidbody rb)
    {
        c.spareShape = c.shape;
        c.spareBody = rb;
        c.spareLocalPosition = c.builtLocalPosition;
        c.spareLocalRotation = c.builtLocalRotation;
        c.spareDimensions = c.builtDimensions;
    }

    /// <summary>Drops the collider's references to solver objects (used when its body is removed with them).</summary>
    private static void ForgetShape(Collider c)
    {
        if (c.shape is not null)
        {
            s_owners.Remove(c.shape.ShapeId);
            s_triggers.Remove(c);
        }
        if (c.scanIndex >= 0)
        {
            // Swap removal: taking A from [A, B, C] puts C at 0 and drops the last slot. If c is
            // itself last, it is swapped with itself, so its index is reset only afterwards.
            int last = s_scan.Count - 1;
            Collider moved = s_scan[last];
            s_scan[c.scanIndex] = moved;
            moved.scanIndex = c.scanIndex;
            s_scan.RemoveAt(last);
            c.scanIndex = -1;
        }
        c.shape = null;
        c.jitterBody = null;
        c.ownsStaticBody = false;
        c.onBodyObject = false;
    }

    /// <summary>Friction and bounce live on solver bodies; a body takes them from its first collider. Pairs get the combined values in <see cref="ContactTracker"/>.</summary>
    internal static void ApplyMaterial(Collider c)
    {
        if (c.jitterBody is not { } jb) return;
        if (!c.ownsStaticBody && (c.body is null || c.body.colliders.Count == 0 || !ReferenceEquals(c.body.colliders[0], c))) return;
        jb.Friction = c.friction;
        jb.Restitution = c.bounciness;
    }

    private static void WorldPose(Collider c, out Vector3 position, out Quaternion rotation)
    {
        Transform t = c.transform;
        position = c.center == Vector3.Zero ? t.position : t.TransformPoint(c.center);
        rotation = Quaternion.Normalize(t.rotation * c.axisRotation);
    }

    private static void LocalPose(Rigidbody rb, Vector3 worldPos, Quaternion worldRot, out Vector3 localPos, out Quaternion localRot)
    {
        Transform bt = rb.transform;
        Quaternion inv = Quaternion.Conjugate(bt.rotation);
        // Undoes the body's rotation but not scale, which is already in the shape's dimensions.
        // With the body at (1,0,0) turned 90 degrees about Y, a collider at (3,0,0) gets (0,0,2).
        localPos = Vector3.Transform(worldPos - bt.position, inv);
        localRot = Quaternion.Normalize(inv * worldRot);
    }

    /// <summary>
    /// Abs is needed because q and -q are the same rotation. The position limit is squared, so it
    /// means 1e-6 metres.
    /// </summary>
    private static bool IsIdentity(Vector3 p, Quaternion q) => p.LengthSquared() < 1e-12f && MathF.Abs(q.W) > 1f - 1e-7f;

    private static bool SamePose(Vector3 p0, Quaternion q0, Vector3 p1, Quaternion q1) =>
        Vector3.DistanceSquared(p0, p1) < 1e-10f && MathF.Abs(Quaternion.Dot(q0, q1)) > 1f - 1e-7f;
}
