using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kidloom.Engine.Physics;

/// <summary>Reading touching pairs from the solver's contacts and from trigger overlap tests.</summary>
internal static partial class ContactTracker
{
    /// <summary>Marks every pair of colliders that touch or overlap after the step <paramref name="step"/>.</summary>
    internal static void Gather(int step)
    {
        GatherContacts(step);
        GatherTriggers(step);
    }

    private static void GatherContacts(int step)
    {
        s_fullGather = structureChanged;
        structureChanged = false;
        if (s_fullGather)
        {
            List<Rigidbody> bodies = PhysicsWorld.bodies;
            for (int i = 0; i < bodies.Count; i++) GatherBody(bodies[i].jitter!, step);
            return;
        }
        ReadOnlySpan<RigidBody> active = PhysicsWorld.world.RigidBodies.Active;
        for (int i = 0; i < active.Length; i++) GatherBody(active[i], step);
    }

    private static void GatherBody(RigidBody body, int step)
    {
        // A sleeping body's contacts persist, so a full gather still finds a resting toy on its table.
        foreach (Arbiter arbiter in body.Contacts)
        {
            ref ContactData cd = ref arbiter.Handle.Data;
            uint mask = TouchingSlots(ref cd, arbiter);
            Collider? c1 = PhysicsWorld.OwnerOf(cd.Key.Key1);
            Collider? c2 = PhysicsWorld.OwnerOf(cd.Key.Key2);
            if (c1 is null || c2 is null) continue;
            int index = FindOrAdd(c1, c2, false);
            ref Pair p = ref s_pairs[index];
            Vector3 va = p.a.body?.preStepVelocity ?? Vector3.Zero;
            Vector3 vb = p.b.body?.preStepVelocity ?? Vector3.Zero;
            Vector3 relative = vb - va;
            if (mask == 0)
            {
                // Only a swept contact, which stopped the pair just short of touching. It is not a touch yet
                // (it comes and goes while the body settles), but the impact speed happens now.
                if (p.entered)
                {
                    p.lastSeen = step;
                    p.contactCount = 0;
                }
                else
                {
                    p.lastPredicted = step;
                    if (relative.LengthSquared() > p.impact.LengthSquared()) p.impact = relative;
                }
                continue;
            }
            if (p.lastSeen == step) continue;
            p.lastSeen = step;
            bool swapped = !ReferenceEquals(p.a, c1);
            p.relativeVelocity = !p.entered && p.impact.LengthSquared() > relative.LengthSquared() ? p.impact : relative;
            p.contactCount = CopyContacts(ref cd, arbiter, mask, swapped, p.a, p.b, index * Collision.MaxContacts);
            // Every step, so a material swapped mid-contact (a toy picked up off a table) applies at once.
            cd.Friction = PhysicsMaterial.Combine(c1.friction, c1.frictionCombine, c2.friction, c2.frictionCombine);
            cd.Restitution = PhysicsMaterial.Combine(c1.bounciness, c1.bounceCombine, c2.bounciness, c2.bounceCombine);
        }
    }

    /// <summary>Contacts closer than this (metres) count as touching even when the solver let them go this step.</summary>
    private const float TouchGap = 0.002f;

    /// <summary>
    /// The contact slots where the pair touches: those still valid after the step, and those the
    /// solver used this step that broke only by sliding (a box sliding across a table breaks and
    /// remakes its contacts every step). A swept contact that held the bodies apart is not a touch.
    /// </summary>
    private static uint TouchingSlots(ref ContactData cd, Arbiter arbiter)
    {
        uint valid = cd.UsageMask & ContactData.MaskContactAll;
        uint usedOnly = (cd.UsageMask >> 4) & ContactData.MaskContactAll & ~valid;
        if (usedOnly == 0) return valid;
        JVector body1 = arbiter.Body1.Position;
        JVector body2 = arbiter.Body2.Position;
        for (int k = 0; k < Collision.MaxContacts; k++)
        {
            if ((usedOnly & (1u << k)) == 0) continue;
            ref ContactData.Contact ct = ref ContactAt(ref cd, k);
            Vector3 p1 = body1 + ct.RelativePosition1;
            Vector3 p2 = body2 + ct.RelativePosition2;
            if (Vector3.Dot(p2 - p1, ct.Normal) <= TouchGap) valid |= 1u << k;
        }
        return valid;
    }

    private static int CopyContacts(ref ContactData cd, Arbiter arbiter, uint mask, bool swapped, Collider a, Collider b, int start)
    {
        JVector body1 = arbiter.Body1.Position;
        JVector body2 = arbiter.Body2.Position;
        int n = 0;
        for (int k = 0; k < Collision.MaxContacts; k++)
        {
            if ((mask & (1u << k)) == 0) continue;
            ref ContactData.Contact ct = ref ContactAt(ref cd, k);
            Vector3 p1 = body1 + ct.RelativePosition1;
            Vector3 p2 = body2 + ct.RelativePosition2;
            Vector3 normal = ct.Normal; // from shape 1 towards shape 2
            s_pairContacts[start + n] = new ContactPoint
            {
                point = (p1 + p2) * 0.5f,
                normal = swapped ? normal : -normal,
                separation = Vector3.Dot(p2 - p1, normal),
                thisCollider = a,
                otherCollider = b,
            };
            n++;
        }
        return n;
    }

    private static ref ContactData.Contact ContactAt(ref ContactData cd, int k)
    {
        switch (k)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    private static void GatherTriggers(int step)
    {
        List<Collider> triggers = PhysicsWorld.triggers;
        for (int i = 0; i < triggers.Count; i++)
        {
            Collider t = triggers[i];
            RigidBodyShape? ts = t.shape;
            if (ts is null) continue;
            JBoundingBox box = ts.WorldBoundingBox;
            int n = PhysicsQueries.CollectInBox(box);
            for (int k = 0; k < n; k++)
            {
                if (PhysicsQueries.candidates[k] is not RigidBodyShape s || ReferenceEquals(s, ts)) continue;
                Collider? o = PhysicsWorld.OwnerOf(s);
                if (o is null || ReferenceEquals(o, t)) continue;
                // Something must move for a trigger to notice it, and a body does not trigger itself.
                if (o.body is null && t.body is null) continue;
                if (o.body is not null && ReferenceEquals(o.body, t.body)) continue;
                if (Physics.GetIgnoreLayerCollision(t.gameObject.layer, o.gameObject.layer)) continue;
                if (!PhysicsQueries.ShapesOverlap(ts, s)) continue;
                ref Pair p = ref s_pairs[FindOrAdd(t, o, true)];
                p.lastSeen = step;
            }
            PhysicsQueries.ClearCandidates(n);
        }
    }
}
