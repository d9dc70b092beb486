using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Kidloom.Engine.Physics;

/// <summary>
/// The query machinery behind <see cref="Physics"/>: a walk of the solver's bounding-volume tree
/// along a (fat) segment or inside a box, then an exact test per candidate shape. Candidates go
/// into one shared scratch array, so a query allocates nothing. Main thread only.
/// </summary>
internal static class PhysicsQueries
{
    /// <summary>Queries farther than this (metres) are cut at the edge of the world's bounds anyway; this only bounds the maths.</summary>
    private const float FarLimit = 1e6f;
    private const int MaxTreeDepth = 256;

    internal static IDynamicTreeProxy?[] candidates = new IDynamicTreeProxy?[256];
    private static int s_candidateCount;
    private static RaycastHit[] s_closest = new RaycastHit[16];

    private struct CandidateSink : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => AddCandidate(item);
    }

    private static void AddCandidate(IDynamicTreeProxy proxy)
    {
        if (s_candidateCount == candidates.Length) Array.Resize(ref candidates, candidates.Length * 2);
        candidates[s_candidateCount++] = proxy;
    }

    internal static void ClearCandidates(int count) => Array.Clear(candidates, 0, count);

    /// <summary>Shapes whose bounds touch <paramref name="box"/>; they are in <see cref="candidates"/>[0..n).</summary>
    internal static int CollectInBox(in JBoundingBox box)
    {
        s_candidateCount = 0;
        var sink = new CandidateSink();
        JBoundingBox b = box;
        PhysicsWorld.world.DynamicTree.Query(ref sink, in b);
        return s_candidateCount;
    }

    /// <summary>
    /// Shapes whose bounds, grown by <paramref name="radius"/>, meet the segment from
    /// <paramref name="origin"/> along unit <paramref name="direction"/>; the segment is cut to the
    /// tree's bounds, and <paramref name="length"/> comes back as the cut length.
    /// </summary>
    private static int CollectAlongSegment(Vector3 origin, Vector3 direction, ref float length, float radius)
    {
        s_candidateCount = 0;
        DynamicTree tree = PhysicsWorld.world.DynamicTree;
        int root = tree.Root;
        if (root == DynamicTree.NullNode) return 0;
        ReadOnlySpan<DynamicTree.Node> nodes = tree.Nodes;
        Vector3 inv = new(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        var grow = new Vector3(radius);

        ref readonly DynamicTree.Node rootNode = ref nodes[root];
        if (!SegmentBox(origin, inv, Math.Min(length, FarLimit), rootNode.ExpandedBox.Min - grow, rootNode.ExpandedBox.Max + grow, out _, out float exit)) return 0;
        length = Math.Min(length, exit);

        Span<int> stack = stackalloc int[MaxTreeDepth];
        int sp = 0;
        stack[sp++] = root;
        while (sp > 0)
        {
            ref readonly DynamicTree.Node node = ref nodes[stack[--sp]];
            if (!SegmentBox(origin, inv, length, node.ExpandedBox.Min - grow, node.ExpandedBox.Max + grow, out _, out _)) continue;
            if (node.IsLeaf)
            {
                if (node.Proxy is { } proxy) AddCandidate(proxy);
                continue;
            }
            if (sp + 2 > stack.Length) continue; // a tree this deep is broken; skip rather than overflow
            stack[sp++] = node.Left;
            stack[sp++] = node.Right;
        }
        return s_candidateCount;
    }

    /// <summary>Slab test of the segment [0, length] against a box; enter and exit are distances along it.</summary>
    private static bool SegmentBox(Vector3 o, Vector3 inv, float length, Vector3 min, Vector3 max, out float enter, out float exit)
    {
        Vector3 t1 = (min - o) * inv;
        Vector3 t2 = (max - o) * inv;
        Vector3 tmin = Vector3.Min(t1, t2);
        Vector3 tmax = Vector3.Max(t1, t2);
        // NaN (0 * inf on a slab edge) must not reject: MathF.Max/Min ignore it only one way, so guard.
        enter = MaxIgnoringNaN(MaxIgnoringNaN(tmin.X, tmin.Y), MaxIgnoringNaN(tmin.Z, 0f));
        exit = MinIgnoringNaN(MinIgnoringNaN(tmax.X, tmax.Y), MinIgnoringNaN(tmax.Z, length));
        return enter <= exit;
    }

    private static float MaxIgnoringNaN(float a, float b) => float.IsNaN(a) ? b : float.IsNaN(b) ? a : MathF.Max(a, b);
    private static float MinIgnoringNaN(float a, float b) => float.IsNaN(a) ? b : float.IsNaN(b) ? a : MathF.Min(a, b);

    private static bool Accepts(IDynamicTreeProxy? proxy, int layerMask, out Collider collider, out RigidBodyShape shape)
    {
        collider = null!;
        shape = null!;
        if (proxy is not RigidBodyShape s) return false;
        Collider? c = PhysicsWorld.OwnerOf(s);
        if (c is null || (layerMask & (1 << c.gameObject.layer)) == 0) return false;
        collider = c;
        shape = s;
        return true;
    }

    // ---- casts ------------------------------------------------------------------------------

    /// <summary>
    /// Casts a ray (radius 0) or a sphere and writes hits into <paramref name="results"/>, nearest
    /// first; when there are more hits than room, the nearest are kept. Rays do not hit shapes they
    /// start inside; spheres report those at distance 0.
    /// </summary>
    internal static int Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, Span<RaycastHit> results)
    {
        if (results.Length == 0 || !PhysicsWorld.IsFinite(origin)) return 0;
        Vector3 dir = Vectors.NormalizedOrZero(direction);
        if (dir == Vector3.Zero) return 0;
        if (float.IsNaN(maxDistance) || maxDistance < 0f) return 0;
        float length = float.IsPositiveInfinity(maxDistance) ? FarLimit : maxDistance;
        radius = MathF.Max(0f, radius);
        int n = CollectAlongSegment(origin, dir, ref length, radius);
        Vector3 inv = new(1f / dir.X, 1f / dir.Y, 1f / dir.Z);
        var grow = new Vector3(radius);
        int count = 0;
        JVector jo = origin;
        JVector jd = dir;
        JVector sweep = dir * length;
        JQuaternion identity = JQuaternion.Identity;
        var sphere = new SupportPrimitives.Sphere(MathF.Max(radius, 1e-6f));
        for (int i = 0; i < n; i++)
        {
            if (!Accepts(candidates[i], layerMask, out Collider c, out RigidBodyShape s)) continue;
            // The tree's boxes are padded for motion; the shape's own box is tight and saves most exact tests.
            JBoundingBox tight = s.WorldBoundingBox;
            if (!SegmentBox(origin, inv, length, (Vector3)tight.Min - grow, (Vector3)tight.Max + grow, out _, out _)) continue;
            RaycastHit hit;
            if (radius <= 0f)
            {
                if (!s.RayCast(in jo, in jd, out JVector normal, out float lambda)) continue;
                if (lambda <= 0f || lambda > maxDistance) continue; // started inside, or too far
                hit = new RaycastHit { collider = c, point = origin + dir * lambda, normal = normal, distance = lambda };
            }
            else
            {
                PrimitiveSweep.Result quick = PrimitiveSweep.Sphere(s, origin, dir, radius, out float quickDistance, out Vector3 quickPoint, out Vector3 quickNormal);
                if (quick == PrimitiveSweep.Result.Miss) continue;
                if (quick == PrimitiveSweep.Result.Hit)
                {
                    if (quickDistance > maxDistance) continue;
                    hit = quickDistance <= 0f
                        ? new RaycastHit { collider = c, point = Vector3.Zero, normal = -dir, distance = 0f }
                        : new RaycastHit { collider = c, point = quickPoint, normal = quickNormal, distance = quickDistance };
                    count = InsertByDistance(results, count, hit);
                    continue;
                }
                if (!s.Sweep(in sphere, in identity, in jo, in sweep, out _, out JVector pointB, out JVector normal, out float lambda)) continue;
                float distance = lambda * length;
                if (distance > maxDistance) continue;
                if (lambda <= 0f)
                {
                    hit = new RaycastHit { collider = c, point = Vector3.Zero, normal = -dir, distance = 0f };
                }
                else
                {
                    Vector3 nrm = normal;
                    if (Vector3.Dot(nrm, dir) > 0f) nrm = -nrm;
                    hit = new RaycastHit { collider = c, point = pointB, normal = nrm, distance = distance };
                }
            }
            count = InsertByDistance(results, count, hit);
        }
        ClearCandidates(n);
        return count;
    }

    internal static bool CastClosest(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, out RaycastHit hit)
    {
        int n = Cast(origin, direction, radius, maxDistance, layerMask, s_closest.AsSpan(0, 1));
        hit = n > 0 ? s_closest[0] : default;
        s_closest[0] = default;
        return n > 0;
    }

    private static int InsertByDistance(Span<RaycastHit> results, int count, in RaycastHit hit)
    {
        int at = count;
        while (at > 0 && results[at - 1].distance > hit.distance) at--;
        if (at >= results.Length) return count;
        int last = Math.Min(count, results.Length - 1);
        for (int k = last; k > at; k--) results[k] = results[k - 1];
        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }

    // ---- overlaps ---------------------------------------------------------------------------

    internal static int OverlapSphere(Vector3 center, float radius, int layerMask, Span<Collider> results, bool stopAtFirst)
    {
        if (!PhysicsWorld.IsFinite(center) || !(radius >= 0f)) return 0;
        var support = new SupportPrimitives.Sphere(MathF.Max(radius, 1e-6f));
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        return Overlap(ref support, JQuaternion.Identity, center, box, layerMask, results, stopAtFirst);
    }

    internal static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, Span<Collider> results)
    {
        if (!PhysicsWorld.IsFinite(center) || !PhysicsWorld.IsFinite(halfExtents)) return 0;
        Vector3 h = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-6f));
        orientation = Quaternion.Normalize(orientation);
        var support = new SupportPrimitives.Box(h);
        // World bounds of the turned box: each world axis gets |R| times the half extents.
        Matrix4x4 r = Matrix4x4.CreateFromQuaternion(orientation);
        var extent = new Vector3(
            MathF.Abs(r.M11) * h.X + MathF.Abs(r.M21) * h.Y + MathF.Abs(r.M31) * h.Z,
            MathF.Abs(r.M12) * h.X + MathF.Abs(r.M22) * h.Y + MathF.Abs(r.M32) * h.Z,
            MathF.Abs(r.M13) * h.X + MathF.Abs(r.M23) * h.Y + MathF.Abs(r.M33) * h.Z);
        var box = new JBoundingBox(center - extent, center + extent);
        return Overlap(ref support, orientation, center, box, layerMask, results, false);
    }

    private static int Overlap<T>(ref T support, JQuaternion orientation, JVector position, in JBoundingBox box, int layerMask, Span<Collider> results, bool stopAtFirst)
        where T : struct, ISupportMappable
    {
        int n = CollectInBox(box);
        int count = 0;
        int room = stopAtFirst ? 1 : results.Length;
        for (int i = 0; i < n && count < room; i++)
        {
            if (!Accepts(candidates[i], layerMask, out Collider c, out RigidBodyShape s)) continue;
            // Distance answers "separated?"; false means the shapes overlap.
            if (s.Distance(in support, in orientation, in position, out _, out _, out _, out _)) continue;
            if (!stopAtFirst) results[count] = c;
            count++;
        }
        ClearCandidates(n);
        return count;
    }

    internal static bool ShapesOverlap(RigidBodyShape a, RigidBodyShape b)
    {
        JQuaternion qa = a.RigidBody.Orientation, qb = b.RigidBody.Orientation;
        JVector pa = a.RigidBody.Position, pb = b.RigidBody.Position;
        return NarrowPhase.Overlap(in a, in b, in qa, in qb, in pa, in pb);
    }

    // ---- single collider --------------------------------------------------------------------

    internal static bool RaycastCollider(Collider c, Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (c.shape is null || ray.direction == Vector3.Zero) return false;
        JVector o = ray.origin, d = ray.direction;
        if (!c.shape.RayCast(in o, in d, out JVector normal, out float lambda)) return false;
        if (lambda <= 0f || lambda > maxDistance) return false;
        hit = new RaycastHit { collider = c, point = ray.GetPoint(lambda), normal = normal, distance = lambda };
        return true;
    }

    internal static Vector3 ClosestPoint(Collider c, Vector3 position)
    {
        if (c.shape is null) return position;
        SupportPrimitives.Point point = SupportPrimitives.CreatePoint();
        JQuaternion q = JQuaternion.Identity;
        JVector p = position;
        if (!c.shape.Distance(in point, in q, in p, out _, out JVector onShape, out _, out _)) return position;
        return onShape;
    }
}
