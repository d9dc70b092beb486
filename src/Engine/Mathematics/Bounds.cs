/*
 * Stores a box as centre and half size and derives the min and max corners on each read. SetMinMax
 * turns corners back into that form, and both Encapsulate overloads grow the box through it. The
 * containment, overlap and ray tests compare corners, and touching a face counts as a hit.
 */
namespace Kidloom.Engine.Mathematics;

/// <summary>An axis-aligned box given by its centre and half size.</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 size { readonly get => extents * 2f; set => extents = value * 0.5f; }
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        extents = (max - min) * 0.5f;
        // Needs the new extents, so it comes second: corners 2 and 6 give extent 2, then centre 4.
        center = min + extents;
    }

    /// <summary>
    /// A default Bounds is a point at the origin, so growing one keeps the origin inside; start
    /// from the first point instead.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));
    public void Encapsulate(Bounds b)
    {
        Encapsulate(b.min);
        Encapsulate(b.max);
    }

    public readonly bool Contains(Vector3 p) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    public readonly bool Intersects(Bounds o) =>
        min.X <= o.max.X && max.X >= o.min.X && min.Y <= o.max.Y && max.Y >= o.min.Y && min.Z <= o.max.Z && max.Z >= o.min.Z;

    public readonly Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, min, max);

    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        // Narrows the stretch of the ray that lies between the box's faces on all axes so far;
        // once it is empty the ray misses.
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        Vector3 lo = min, hi = max;
        for (int i = 0; i < 3; i++)
        {
            float o = i == 0 ? ray.origin.X : i == 1 ? ray.origin.Y : ray.origin.Z;
            float d = i == 0 ? ray.direction.X : i == 1 ? ray.direction.Y : ray.direction.Z;
            float a = i == 0 ? lo.X : i == 1 ? lo.Y : lo.Z;
            float b = i == 0 ? hi.X : i == 1 ? hi.Y : hi.Z;
            // Parallel to this pair of faces, the ray never crosses them, so the origin must
            // already lie between them.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < a || o > b) { distance = 0f; return false; }
                continue;
            }
            float t1 = (a - o) / d, t2 = (b - o) / d;
            // A negative direction meets the max face first.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax) { distance = 0f; return false; }
        }
        if (tmax < 0f) { distance = 0f; return false; }
        // An origin inside the box has a negative tmin and reports 0. Distances count in lengths
        // of ray.direction.
        distance = MathF.Max(tmin, 0f);
        return true;
    }
}
