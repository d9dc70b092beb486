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
internal static partial class PhysicsWorld
{
    /// <summary>Smallest shape extent, metres; zero-sized shapes would break the solver.</summary>
    internal const float MinimumExtent = 1e-3f;
    internal static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private static readonly List<Rigidbody> s_bodies = new(256);
    private static readonly List<Collider> s_colliders = new(1024);
    private static readonly List<Collider> s_dirty = new(64);
    private static readonly List<Rigidbody> s_massDirty = new(64);
    private static readonly List<Collider> s_triggers = new(32);
    /// <summary>Colliders whose transforms the step polls: static ones and those on a body's children.</summary>
    private static readonly List<Collider> s_scan = new(1024);
    private static int s_seenMaterialChanges;
    private static readonly List<Collider> s_scratch = new(16);
    private static readonly List<Arbiter> s_arbiters = new(16);
    private static readonly Dictionary<ulong, Collider> s_owners = new(1024);
    private static readonly LayerCollisionFilter s_filter = new();
    private static readonly Action s_step = Step;
    private static World s_world;
    /// <summary>Counts worlds made, so a body parked in an earlier one is not taken back.</summary>
    private static int s_worldVersion;
    private static Vector3 s_gravity = DefaultGravity;

    static PhysicsWorld()
    {
        s_world = CreateWorld();
        EngineLoop.AddSystem(FrameSystems.Physics, s_step);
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
        JRigidBody? parked = TakeParked(rb);
        JRigidBody jb = parked ?? s_world.CreateRigidBody();
        Transform t = rb.transform;
        jb.Position = t.position;
        jb.Orientation = t.rotation;
        rb.ApplySettings(jb);
        if (parked is not null) jb.SetActivationState(true);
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
            // The body's shapes are cleared with it below; a body switched on again (its room shown) takes them back.
            if (c.shape is not null && !c.ownsStaticBody) KeepSpare(c, rb);
            ForgetShape(c);
            c.body = null;
            MarkDirty(c);
        }
        rb.colliders.Clear();
        JRigidBody? jb = rb.jitter;
        rb.Forget();
        if (jb is not null)
        {
            // One by one: clearing them all at once makes garbage even when there are none.
            for (int i = jb.Shapes.Count - 1; i >= 0; i--) jb.RemoveShape(jb.Shapes[i], MassInertiaUpdateMode.Preserve);
            Park(rb, jb);
        }
        int last = s_bodies.Count - 1;
        Rigidbody moved = s_bodies[last];
        s_bodies[rb.worldIndex] = moved;
        moved.worldIndex = rb.worldIndex;
        s_bodies.RemoveAt(last);
        rb.worldIndex = -1;
    }

    /// <summary>
    /// Keeps a switched-off body's solver body in the world, without shapes, static and untagged,
    /// so switching it on again reuses it: pooled toys go off and on at every use, and a new
    /// solver body each time would be garbage.
    /// </summary>
    private static void Park(Rigidbody rb, JRigidBody jb)
    {
        DropContacts(jb);
        jb.Tag = null;
        jb.MotionType = MotionType.Static;
        rb.parkedJitter = jb;
        rb.parkedWorld = s_worldVersion;
    }

    private static JRigidBody? TakeParked(Rigidbody rb)
    {
        JRigidBody? jb = rb.parkedJitter;
        rb.parkedJitter = null;
        // A body parked in a world since reset is gone with that world.
        return jb is not null && rb.parkedWorld == s_worldVersion ? jb : null;
    }

    /// <summary>Contacts go with the shapes; any left would tie a parked body to the bodies it touched.</summary>
    private static void DropContacts(JRigidBody jb)
    {
        if (jb.Contacts.Count == 0) return;
        foreach (Arbiter arbiter in jb.Contacts) s_arbiters.Add(arbiter);
        for (int i = 0; i < s_arbiters.Count; i++) s_world.Remove(s_arbiters[i]);
        s_arbiters.Clear();
    }

    /// <summary>A destroyed body's parked solver body leaves the world.</summary>
    internal static void DropParked(Rigidbody rb)
    {
        if (TakeParked(rb) is { } jb) s_world.Remove(jb);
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
            c.scanIndex = -1;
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
        s_scan.Clear();
        s_owners.Clear();
        s_gravity = DefaultGravity;
        Physics.ResetLayerMatrix();
        LayerMask.ResetNames();
        s_world.Dispose();
        s_world = CreateWorld();
        s_worldVersion++;
        stepIndex = 0;
    }
}
