using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Kidloom.Engine.Hosting;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kidloom.Engine.Physics;

/// <summary>
/// Owns the Jitter2 world and the mapping between components and solver bodies and shapes. One
/// fixed step reads as: build changed shapes, follow transforms written by code, step the solver,
/// write dynamic poses back, gather contacts and triggers, then call scripts. Nothing here
/// allocates in a steady step; lists grow only when more objects take part than ever before.
/// </summary>
internal static class PhysicsWorld
{
    /// <summary>Smallest shape extent, metres; zero-sized shapes would break the solver.</summary>
    internal const float MinimumExtent = 1e-3f;
    internal static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private static readonly List<Rigidbody> s_bodies = new(256);
    private static readonly List<Collider> s_colliders = new(1024);
    private static readonly List<Collider> s_dirty = new(64);
    private static readonly List<Rigidbody> s_massDirty = new(64);
    private static readonly List<Collider> s_triggers = new(32);
    private static readonly List<Collider> s_scratch = new(16);
    private static readonly Dictionary<ulong, Collider> s_owners = new(1024);
    private static readonly LayerCollisionFilter s_filter = new();
    private static readonly Action s_step = Step;
    private static World s_world;
    private static Vector3 s_gravity = DefaultGravity;

    static PhysicsWorld()
    {
        s_world = CreateWorld();
        EngineLoop.AddSystem(FramePhase.FixedStep, 100, s_step, "physics");
        EngineLoop.AddResetHandler(Reset);
    }

    internal static World world => s_world;
    internal static List<Rigidbody> bodies => s_bodies;
    internal static List<Collider> triggers => s_triggers;

    /// <summary>Counts steps; contact records remember the step that last saw them.</summary>
    internal static int stepIndex { get; private set; }

    internal static Vector3 gravity
    {
        get => s_gravity;
        set
        {
            if (!IsFinite(value)) return;
            s_gravity = value;
            s_world.Gravity = value;
        }
    }

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal static Collider? OwnerOf(RigidBodyShape shape) => s_owners.TryGetValue(shape.ShapeId, out Collider? c) ? c : null;
    internal static Collider? OwnerOf(ulong shapeId) => s_owners.TryGetValue(shapeId, out Collider? c) ? c : null;

    private static World CreateWorld()
    {
        var w = new World
        {
            Gravity = s_gravity,
            BroadPhaseFilter = s_filter,
        };
        return w;
    }

    internal static void ApplySleepSettings(JRigidBody body)
    {
        // Toys settle sooner than the solver's default, so a stack stops costing time half a second after it comes to rest.
        body.DeactivationTime = TimeSpan.FromSeconds(0.5);
        body.DeactivationThreshold = (0.2f, 0.08f);
    }

    // ---- registration -----------------------------------------------------------------------

    internal static void AddBody(Rigidbody rb)
    {
        if (rb.worldIndex >= 0) return;
        JRigidBody jb = s_world.CreateRigidBody();
        Transform t = rb.transform;
        jb.Position = t.position;
        jb.Orientation = t.rotation;
        rb.ApplySettings(jb);
        rb.seenChangeCount = t.changeCount;
        rb.worldTransform = t;
        rb.worldIndex = s_bodies.Count;
        s_bodies.Add(rb);
        // Colliders below now belong to this body (unless a nearer body claims them).
        rb.gameObject.GetComponentsInChildren(false, s_scratch);
        for (int i = 0; i < s_scratch.Count; i++) MarkDirty(s_scratch[i]);
        s_scratch.Clear();
    }

    internal static void RemoveBody(Rigidbody rb)
    {
        if (rb.worldIndex < 0) return;
        ContactTracker.structureChanged = true;
        for (int i = 0; i < rb.colliders.Count; i++)
        {
            Collider c = rb.colliders[i];
            ForgetShape(c);
            c.body = null;
            MarkDirty(c);
        }
        rb.colliders.Clear();
        JRigidBody? jb = rb.jitter;
        rb.Forget();
        if (jb is not null)
        {
            jb.ClearShapes(MassInertiaUpdateMode.Preserve);
            s_world.Remove(jb);
        }
        int last = s_bodies.Count - 1;
        Rigidbody moved = s_bodies[last];
        s_bodies[rb.worldIndex] = moved;
        moved.worldIndex = rb.worldIndex;
        s_bodies.RemoveAt(last);
        rb.worldIndex = -1;
    }

    internal static void AddCollider(Collider c)
    {
        if (c.worldIndex >= 0) return;
        c.worldIndex = s_colliders.Count;
        c.worldTransform = c.transform;
        s_colliders.Add(c);
        MarkDirty(c);
    }

    internal static void RemoveCollider(Collider c)
    {
        if (c.worldIndex < 0) return;
        DetachShape(c);
        if (c.dirty)
        {
            c.dirty = false;
            s_dirty.Remove(c);
        }
        c.body?.colliders.Remove(c);
        c.body = null;
        int last = s_colliders.Count - 1;
        Collider moved = s_colliders[last];
        s_colliders[c.worldIndex] = moved;
        moved.worldIndex = c.worldIndex;
        s_colliders.RemoveAt(last);
        c.worldIndex = -1;
    }

    internal static void MarkDirty(Collider c)
    {
        if (c.worldIndex < 0 || c.dirty) return;
        c.dirty = true;
        s_dirty.Add(c);
    }

    /// <summary>Builds every shape that changed since the last step; queries call this so they see new colliders.</summary>
    internal static void SyncForQuery()
    {
        if (s_dirty.Count > 0 || s_massDirty.Count > 0) FlushDirty();
    }

    /// <summary>Recomputes the body's mass and inertia before the next step or query.</summary>
    internal static void MarkMassDirty(Rigidbody rb)
    {
        if (rb.massDirty) return;
        rb.massDirty = true;
        s_massDirty.Add(rb);
    }

    private static void FlushDirty()
    {
        // Building can mark more colliders (never in practice, but stay safe): walk by index.
        for (int i = 0; i < s_dirty.Count; i++)
        {
            Collider c = s_dirty[i];
            c.dirty = false;
            Build(c);
        }
        s_dirty.Clear();
        for (int i = 0; i < s_massDirty.Count; i++) UpdateMass(s_massDirty[i]);
        s_massDirty.Clear();
    }

    private static void UpdateMass(Rigidbody rb)
    {
        rb.massDirty = false;
        if (rb.jitter is null) return;
        float thinnest = float.PositiveInfinity;
        for (int i = 0; i < rb.colliders.Count; i++)
        {
            Collider c = rb.colliders[i];
            if (c.shape is not null && !c.isTrigger) thinnest = MathF.Min(thinnest, c.ThinnestHalf(c.builtDimensions));
        }
        rb.thinnestHalf = thinnest;
        try
        {
            rb.jitter.SetMassInertia(rb.mass);
        }
        catch (ArgumentException e)
        {
            Debug.LogWarning($"Rigidbody on {rb.name}: its shapes give no usable inertia ({e.Message}); using a unit box.");
            JSymmetricMatrix inertia = JSymmetricMatrix.Identity;
            rb.jitter.SetMassInertia(inertia, rb.mass, false);
        }
    }

    // ---- shapes -----------------------------------------------------------------------------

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
            JRigidBody jb = s_world.CreateRigidBody();
            jb.Position = worldPos;
            jb.Orientation = worldRot;
            jb.AddShape(core, MassInertiaUpdateMode.Preserve);
            jb.MotionType = MotionType.Static;
            jb.Tag = c;
            c.jitterBody = jb;
            c.ownsStaticBody = true;
            c.onBodyObject = false;
            c.shape = core;
            c.builtLocalPosition = Vector3.Zero;
            c.builtLocalRotation = Quaternion.Identity;
        }
        else
        {
            LocalPose(rb, worldPos, worldRot, out Vector3 localPos, out Quaternion localRot);
            RigidBodyShape shape = IsIdentity(localPos, localRot)
                ? core
                : new TransformedShape(core, localPos, JMatrix.CreateFromQuaternion(localRot));
            rb.jitter!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            MarkMassDirty(rb);
            c.jitterBody = rb.jitter;
            c.ownsStaticBody = false;
            c.onBodyObject = ReferenceEquals(rb.gameObject, c.gameObject);
            c.shape = shape;
            c.builtLocalPosition = localPos;
            c.builtLocalRotation = localRot;
        }

        c.builtDimensions = dimensions;
        c.seenChangeCount = t.changeCount;
        c.seenMaterialVersion = c.material?.version ?? 0;
        s_owners[c.shape.ShapeId] = c;
        if (c.isTrigger) s_triggers.Add(c);
        ApplyMaterial(c);
    }

    /// <summary>Removes the collider's shape from the solver (and its own static body).</summary>
    private static void DetachShape(Collider c)
    {
        if (c.shape is null) return;
        ContactTracker.structureChanged = true;
        if (c.ownsStaticBody)
        {
            if (c.jitterBody is { } jb) s_world.Remove(jb);
        }
        else if (c.body is { jitter: { } body } rb && ReferenceEquals(body, c.jitterBody))
        {
            body.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
            MarkMassDirty(rb);
            body.SetActivationState(true);
        }
        ForgetShape(c);
    }

    /// <summary>Drops the collider's references to solver objects (used when its body is removed with them).</summary>
    private static void ForgetShape(Collider c)
    {
        if (c.shape is not null)
        {
            s_owners.Remove(c.shape.ShapeId);
            s_triggers.Remove(c);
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
        localPos = Vector3.Transform(worldPos - bt.position, inv);
        localRot = Quaternion.Normalize(inv * worldRot);
    }

    private static bool IsIdentity(Vector3 p, Quaternion q) => p.LengthSquared() < 1e-12f && MathF.Abs(q.W) > 1f - 1e-7f;

    private static bool SamePose(Vector3 p0, Quaternion q0, Vector3 p1, Quaternion q1) =>
        Vector3.DistanceSquared(p0, p1) < 1e-10f && MathF.Abs(Quaternion.Dot(q0, q1)) > 1f - 1e-7f;

    // ---- the step ---------------------------------------------------------------------------

    private static void Step()
    {
        if (s_colliders.Count == 0 && s_bodies.Count == 0) return;
        float dt = Time.fixedDeltaTime;
        if (!(dt > 0f)) return;
        stepIndex++;
        SyncForQuery();
        FollowTransforms(dt);
        s_world.Step(dt, false);
        WriteBack();
        ContactTracker.Gather(stepIndex);
        ContactTracker.Dispatch(stepIndex);
    }

    /// <summary>Moves bodies and static shapes to where code put their transforms since the last step.</summary>
    private static void FollowTransforms(float dt)
    {
        int lastStep = stepIndex - 1;
        for (int i = 0; i < s_bodies.Count; i++)
        {
            Rigidbody rb = s_bodies[i];
            Transform t = rb.worldTransform!;
            int cc = t.changeCount;
            bool written = cc != rb.seenChangeCount;
            rb.seenChangeCount = cc;
            rb.writeBackMove = false;
            // A body that slept through the last step and that no code touched has nothing to follow.
            if (!written && !rb.touchedByCode && !rb.carried && rb.awakeStep != lastStep)
            {
                rb.preStepVelocity = Vector3.Zero;
                continue;
            }
            rb.touchedByCode = false;
            JRigidBody jb = rb.jitter!;
            if (written) FollowOwnColliders(rb, cc);
            if (written || rb.hasMovePosition || rb.hasMoveRotation)
            {
                Vector3 targetPos = rb.hasMovePosition ? rb.movePosition : t.position;
                Quaternion targetRot = rb.hasMoveRotation ? rb.moveRotation : t.rotation;
                rb.writeBackMove = rb.hasMovePosition || rb.hasMoveRotation;
                rb.hasMovePosition = rb.hasMoveRotation = false;
                if (rb.isKinematic)
                {
                    // Carry it there, so what it meets is pushed and triggers see it pass.
                    jb.Velocity = (targetPos - (Vector3)jb.Position) / dt;
                    jb.AngularVelocity = AngularVelocityBetween(jb.Orientation, targetRot, dt);
                    jb.SetActivationState(true);
                    rb.carried = true;
                }
                else
                {
                    jb.Position = targetPos;
                    jb.Orientation = targetRot;
                }
            }
            else if (rb.carried)
            {
                jb.Velocity = JVector.Zero;
                jb.AngularVelocity = JVector.Zero;
                rb.carried = false;
            }
            rb.preStepVelocity = jb.Velocity;
            UpdateSweeping(rb, jb, dt);
        }

        for (int i = 0; i < s_colliders.Count; i++)
        {
            Collider c = s_colliders[i];
            if (c.shape is null) continue;
            PhysicsMaterial? m = c.material;
            if (m is not null && m.version != c.seenMaterialVersion)
            {
                c.seenMaterialVersion = m.version;
                ApplyMaterial(c);
            }
            if (c.onBodyObject) continue; // followed with its body above
            int cc = c.worldTransform!.changeCount;
            if (cc == c.seenChangeCount) continue;
            c.seenChangeCount = cc;
            FollowColliderTransform(c);
        }
        SyncForQuery();
    }

    /// <summary>Colliders on the body's own object move with it; only a new scale can change them.</summary>
    private static void FollowOwnColliders(Rigidbody rb, int changeCount)
    {
        List<Collider> cs = rb.colliders;
        for (int k = 0; k < cs.Count; k++)
        {
            Collider c = cs[k];
            if (!c.onBodyObject || c.seenChangeCount == changeCount) continue;
            c.seenChangeCount = changeCount;
            FollowColliderTransform(c);
        }
    }

    private static void FollowColliderTransform(Collider c)
    {
        Transform t = c.transform;
        Vector3 dims = c.ScaledDimensions(t.lossyScale);
        if (Vector3.DistanceSquared(dims, c.builtDimensions) > 1e-12f)
        {
            MarkDirty(c);
            return;
        }
        WorldPose(c, out Vector3 worldPos, out Quaternion worldRot);
        if (c.ownsStaticBody)
        {
            JRigidBody jb = c.jitterBody!;
            if (!SamePose(jb.Position, jb.Orientation, worldPos, worldRot))
            {
                jb.Position = worldPos;
                jb.Orientation = worldRot;
            }
            return;
        }
        LocalPose(c.body!, worldPos, worldRot, out Vector3 localPos, out Quaternion localRot);
        if (SamePose(localPos, localRot, c.builtLocalPosition, c.builtLocalRotation)) return;
        if (c.shape is TransformedShape ts)
        {
            ts.Translation = localPos;
            ts.Transformation = JMatrix.CreateFromQuaternion(localRot);
            c.builtLocalPosition = localPos;
            c.builtLocalRotation = localRot;
            c.body!.jitter!.SetActivationState(true);
        }
        else
        {
            MarkDirty(c);
        }
    }

    /// <summary>
    /// Awake dynamic bodies write their pose to their transforms (sleeping ones have not moved);
    /// then the transforms written count as seen, so the next step does not take them for code.
    /// </summary>
    private static void WriteBack()
    {
        int step = stepIndex;
        ReadOnlySpan<JRigidBody> active = s_world.RigidBodies.Active;
        for (int i = 0; i < active.Length; i++)
        {
            if (active[i].Tag is not Rigidbody rb || rb.jitter is null) continue;
            rb.awakeStep = step;
            JRigidBody jb = rb.jitter;
            if (rb.isKinematic ? rb.writeBackMove : true)
                rb.worldTransform!.SetPositionAndRotation(jb.Position, jb.Orientation);
        }
        // After all writes, so a body under another awake body is not mistaken for one moved by code.
        for (int i = 0; i < active.Length; i++)
        {
            if (active[i].Tag is not Rigidbody rb || rb.jitter is null) continue;
            rb.seenChangeCount = rb.worldTransform!.changeCount;
            List<Collider> cs = rb.colliders;
            for (int k = 0; k < cs.Count; k++) cs[k].seenChangeCount = cs[k].worldTransform!.changeCount;
        }
    }

    /// <summary>
    /// Sweeps (continuous detection) only a body that would move more than half its thinnest
    /// extent in this step: a flicked toy then stops on a thin table top, while slower bodies keep
    /// the plain contacts that bounce and rest better (swept contacts absorb bounciness).
    /// </summary>
    internal static void UpdateSweeping(Rigidbody rb, JRigidBody jb, float dt)
    {
        if (!rb.sweepAllowed || rb.isKinematic) return;
        float reach = 0.5f * rb.thinnestHalf;
        bool fast = ((Vector3)jb.Velocity).LengthSquared() * dt * dt > reach * reach;
        if (jb.EnableCcd != fast) jb.EnableCcd = fast;
    }

    /// <summary>The world angular velocity (rad/s) that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/> seconds.</summary>
    internal static JVector AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        Quaternion delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float s = axis.Length();
        if (s < 1e-7f) return JVector.Zero;
        float angle = 2f * MathF.Atan2(s, delta.W);
        return axis * (angle / (s * dt));
    }

    /// <summary>Moves every body and static shape to its transform now, without carrying (for <see cref="Physics.SyncTransforms"/>).</summary>
    internal static void SyncTransformsNow()
    {
        SyncForQuery();
        for (int i = 0; i < s_bodies.Count; i++)
        {
            Rigidbody rb = s_bodies[i];
            Transform t = rb.transform;
            if (t.changeCount == rb.seenChangeCount) continue;
            rb.seenChangeCount = t.changeCount;
            rb.jitter!.Position = t.position;
            rb.jitter.Orientation = t.rotation;
        }
        for (int i = 0; i < s_colliders.Count; i++)
        {
            Collider c = s_colliders[i];
            if (c.shape is null || c.transform.changeCount == c.seenChangeCount) continue;
            c.seenChangeCount = c.transform.changeCount;
            FollowColliderTransform(c);
        }
        SyncForQuery();
    }

    private static void Reset()
    {
        ContactTracker.Reset();
        for (int i = 0; i < s_bodies.Count; i++)
        {
            s_bodies[i].worldIndex = -1;
            s_bodies[i].jitter = null;
            s_bodies[i].colliders.Clear();
        }
        for (int i = 0; i < s_colliders.Count; i++)
        {
            Collider c = s_colliders[i];
            c.worldIndex = -1;
            c.dirty = false;
            c.shape = null;
            c.jitterBody = null;
            c.body = null;
        }
        s_bodies.Clear();
        s_colliders.Clear();
        s_dirty.Clear();
        s_massDirty.Clear();
        s_triggers.Clear();
        s_owners.Clear();
        s_gravity = DefaultGravity;
        Physics.ResetLayerMatrix();
        LayerMask.ResetNames();
        s_world.Dispose();
        s_world = CreateWorld();
        stepIndex = 0;
    }
}
