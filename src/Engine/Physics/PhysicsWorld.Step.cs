using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kidloom.Engine.Physics;

/// <summary>The fixed step, phase by phase.</summary>
internal static partial class PhysicsWorld
{
    /// <summary>One fixed step of the physics system (the engine loop calls it; the benchmark times it alone).</summary>
    internal static void Step()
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
            // A body that slept through the last step and that no code touched has nothing to follow.
            // (Nothing is written to it then: this loop runs over every body on every step.)
            if (!written && !rb.touchedByCode && !rb.carried && rb.awakeStep != lastStep)
            {
                if (rb.preStepVelocity != Vector3.Zero) rb.preStepVelocity = Vector3.Zero;
                continue;
            }
            rb.seenChangeCount = cc;
            rb.writeBackMove = false;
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

        // Static colliders and colliders on a body's children; those on a body's own object moved with it above.
        for (int i = 0; i < s_scan.Count; i++)
        {
            Collider c = s_scan[i];
            int cc = c.worldTransform!.changeCount;
            if (cc == c.seenChangeCount) continue;
            c.seenChangeCount = cc;
            FollowColliderTransform(c);
        }
        if (PhysicsMaterial.changes != s_seenMaterialChanges)
        {
            s_seenMaterialChanges = PhysicsMaterial.changes;
            for (int i = 0; i < s_colliders.Count; i++)
            {
                Collider c = s_colliders[i];
                PhysicsMaterial? m = c.material;
                if (c.shape is null || m is null || m.version == c.seenMaterialVersion) continue;
                c.seenMaterialVersion = m.version;
                ApplyMaterial(c);
            }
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
            // A scale tween resizes the shape in place each step; only when that fails is it rebuilt.
            RigidBodyShape core = c.shape is TransformedShape wrapped ? wrapped.OriginalShape : c.shape!;
            if (!c.TryResize(core, dims))
            {
                MarkDirty(c);
                return;
            }
            c.builtDimensions = dims;
            // Sleeping and static shapes are not refreshed in the tree by the solver.
            c.shape!.UpdateWorldBoundingBox(0f);
            s_world.DynamicTree.Update(c.shape);
            if (c.body is { } rb)
            {
                MarkMassDirty(rb);
                rb.jitter!.SetActivationState(true);
            }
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
            ts.UpdateWorldBoundingBox(0f);
            s_world.DynamicTree.Update(ts);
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
}
