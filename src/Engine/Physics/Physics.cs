namespace Kidloom.Engine.Physics;

/// <summary>
/// The physics world as scripts see it: gravity, the layer collision matrix and queries. Every
/// query takes a maximum distance (metres, infinity allowed) and a layer mask (bit n = layer n),
/// hits triggers, and sees shapes as of the last step plus colliders added or changed since.
/// Queries write into arrays the caller keeps, and allocate nothing.
/// </summary>
public static class Physics
{
    /// <summary>Layers that queries use when none are given: all but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = LayerMask.DefaultRaycastLayers;
    public const int AllLayers = LayerMask.Everything;

    // Bit b of row a set: layers a and b pass through each other.
    private static readonly uint[] s_ignore = new uint[32];

    /// <summary>Metres per second squared, world space; (0, -9.81, 0) by default.</summary>
    public static Vector3 gravity
    {
        get => PhysicsWorld.gravity;
        set => PhysicsWorld.gravity = value;
    }

    // ---- layer matrix -----------------------------------------------------------------------

    /// <summary>Makes the two layers pass through each other (or collide again), from the next step on.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 > 31 || (uint)layer2 > 31)
        {
            Debug.LogWarning($"Physics.IgnoreLayerCollision: layers are 0 to 31, not {layer1} and {layer2}.");
            return;
        }
        if (ignore)
        {
            s_ignore[layer1] |= 1u << layer2;
            s_ignore[layer2] |= 1u << layer1;
        }
        else
        {
            s_ignore[layer1] &= ~(1u << layer2);
            s_ignore[layer2] &= ~(1u << layer1);
        }
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (uint)layer1 <= 31 && (uint)layer2 <= 31 && (s_ignore[layer1] & (1u << layer2)) != 0;

    internal static void ResetLayerMatrix() => Array.Clear(s_ignore);

    // ---- rays -------------------------------------------------------------------------------

    /// <summary>Whether a ray hits anything. A ray does not hit a collider it starts inside.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>The closest hit of a ray.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        PhysicsWorld.SyncForQuery();
        return PhysicsQueries.CastClosest(origin, direction, 0f, maxDistance, layerMask, out hitInfo);
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask);

    /// <summary>Every hit of a ray, nearest first, up to the length of <paramref name="results"/> (the nearest are kept). Returns how many.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        RaycastNonAlloc(ray.origin, ray.direction, results, maxDistance, layerMask);

    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        if (results is null) return 0;
        PhysicsWorld.SyncForQuery();
        return PhysicsQueries.Cast(origin, direction, 0f, maxDistance, layerMask, results);
    }

    // ---- sphere casts -----------------------------------------------------------------------

    /// <summary>The first collider a sphere swept from <paramref name="origin"/> meets (one it starts inside counts, at distance 0).</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        PhysicsWorld.SyncForQuery();
        return PhysicsQueries.CastClosest(origin, direction, radius, maxDistance, layerMask, out hitInfo);
    }

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        SphereCast(ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask);

    /// <summary>
    /// Every collider a swept sphere meets, nearest first, up to the length of
    /// <paramref name="results"/>. Colliders the sphere starts inside come first with distance 0,
    /// point zero and the normal against the sweep. Returns how many were written.
    /// </summary>
    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        if (results is null) return 0;
        PhysicsWorld.SyncForQuery();
        return PhysicsQueries.Cast(origin, direction, radius, maxDistance, layerMask, results);
    }

    public static int SphereCastNonAlloc(Ray ray, float radius, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        SphereCastNonAlloc(ray.origin, radius, ray.direction, results, maxDistance, layerMask);

    // ---- overlaps ---------------------------------------------------------------------------

    /// <summary>Colliders touching the sphere, written into <paramref name="results"/> up to its length. Returns how many.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers)
    {
        if (results is null) return 0;
        PhysicsWorld.SyncForQuery();
        return PhysicsQueries.OverlapSphere(position, radius, layerMask, results, false);
    }

    /// <summary>Colliders touching the box (half extents in metres, turned by <paramref name="orientation"/>).</summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers)
    {
        if (results is null) return 0;
        PhysicsWorld.SyncForQuery();
        return PhysicsQueries.OverlapBox(center, halfExtents, orientation, layerMask, results);
    }

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results) =>
        OverlapBoxNonAlloc(center, halfExtents, results, Quaternion.Identity);

    /// <summary>Whether any collider touches the sphere.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers)
    {
        PhysicsWorld.SyncForQuery();
        return PhysicsQueries.OverlapSphere(position, radius, layerMask, Span<Collider>.Empty, true) > 0;
    }

    /// <summary>Moves every body and collider to its transform now, instead of at the next step (kinematic bodies are then not carried).</summary>
    public static void SyncTransforms() => PhysicsWorld.SyncTransformsNow();

    /// <summary>
    /// Runs one physics step of <see cref="Time.fixedDeltaTime"/> now, with its contact and trigger
    /// callbacks, as the frame's fixed step does: for tools and benchmarks that time the step alone.
    /// </summary>
    public static void Simulate() => PhysicsWorld.Step();
}
