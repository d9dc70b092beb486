using Kidloom.Engine.Physics;

/// <summary>
/// Where a held object goes when the finger points at a table top, a shelf board or the front of
/// the floor nearer than the drag's own point: onto that surface, as the child sees it; and how it
/// gets onto a top from below. Without this a near table or board could not be reached at all (the
/// object floated beyond it and fell behind it when let go), and an object carried up from under a
/// board was pressed into its underside and fell when let go.
/// </summary>
internal static class SurfaceInSight
{
    /// <summary>Room kept between the object and a top's front edge while it rises past it, metres.</summary>
    private const float Clearance = 0.05f;

    /// <summary>How far below a top a toy bound for it is pulled, metres.</summary>
    private const float Press = 0.1f;

    /// <summary>A hit whose normal points up at least this much is on the top face.</summary>
    private const float TopNormal = 0.7f;

    // Shared scratch: one query at a time, on the main thread.
    private static readonly RaycastHit[] s_hits = new RaycastHit[8];

    /// <summary>
    /// Where to pull an object whose drag point is <paramref name="point"/>, seen from
    /// <paramref name="eye"/>: on the first surface (layer mask <paramref name="surfaceMask"/>, not
    /// part of <paramref name="held"/>) that the line of sight meets before the point, on its top
    /// under the line of sight; else the point itself. While the object (its origin, at its bottom,
    /// at <paramref name="body"/>; <paramref name="half"/> its half size) is still below the top it
    /// is bound for, it rises in front of that top instead, so it never pushes into the underside;
    /// resting on a top and bound for a place under it, it comes out in front of it before going down.
    /// </summary>
    public static Vector3 Onto(Vector3 eye, Vector3 point, int surfaceMask, Transform held, Vector3 body, Vector3 half)
    {
        Vector3 sight = point - eye;
        float length = sight.Length();
        if (length < 1e-4f) return point;
        Vector3 target = point;
        Collider? support = null;
        if (First(eye, sight / length, length, surfaceMask, held, out RaycastHit hit))
        {
            Bounds b = hit.collider.bounds;
            target = hit.normal.Y >= TopNormal
                ? hit.point
                : new Vector3(Inside(hit.point.X, b.min.X, b.max.X, half.X), b.max.Y, Inside(hit.point.Z, b.min.Z, b.max.Z, half.Z));
            // Pressed lightly onto the top, as the drag presses a toy onto the floor, so it stays in
            // touch with it instead of hovering in and out of contact (the drag stops the press at the top).
            target.Y -= Press;
            support = hit.collider;
        }
        else if (First(point + new Vector3(0f, 0.01f, 0f), new Vector3(0f, -1f, 0f), float.PositiveInfinity, surfaceMask, held, out RaycastHit below))
        {
            support = below.collider;
        }
        // Still below the top it is bound for: up in front of the top's near edge first, then over it.
        if (support is not null && body.Y < support.bounds.max.Y - Clearance && Beside(body.X, support.bounds, half))
            return InFront(eye, support.bounds, target, half, MathF.Max(target.Y, support.bounds.max.Y + Clearance));
        // Resting on a top and bound for a place under it: out in front of it first, then down.
        Vector3 middle = body + new Vector3(0f, half.Y, 0f);
        if (First(middle, new Vector3(0f, -1f, 0f), half.Y + Clearance * 2f, surfaceMask, held, out RaycastHit resting))
        {
            Bounds on = resting.collider.bounds;
            if (target.Y < on.min.Y - Clearance && Beside(target.X, on, half) && MathF.Abs(target.Z - on.center.Z) < on.extents.Z + half.Z)
                return InFront(eye, on, target, half, MathF.Max(body.Y, on.max.Y + Clearance));
        }
        return target;
    }

    /// <summary>Whether something <paramref name="half"/> wide at <paramref name="x"/> is over, under or touching the side of <paramref name="b"/>.</summary>
    private static bool Beside(float x, Bounds b, Vector3 half) => MathF.Abs(x - b.center.X) < b.extents.X + half.X + Clearance;

    /// <summary>Towards <paramref name="target"/> at height <paramref name="y"/>, but kept in front of <paramref name="b"/>'s edge nearest <paramref name="eye"/>.</summary>
    private static Vector3 InFront(Vector3 eye, Bounds b, Vector3 target, Vector3 half, float y)
    {
        bool nearIsLow = eye.Z < b.center.Z;
        float front = nearIsLow ? b.min.Z - half.Z - Clearance : b.max.Z + half.Z + Clearance;
        return new Vector3(target.X, y, nearIsLow ? MathF.Min(target.Z, front) : MathF.Max(target.Z, front));
    }

    /// <summary>The nearest solid hit of a ray on <paramref name="mask"/> that is not part of <paramref name="held"/>.</summary>
    private static bool First(Vector3 origin, Vector3 direction, float length, int mask, Transform held, out RaycastHit hit)
    {
        int n = Physics.RaycastNonAlloc(origin, direction, s_hits, length, mask);
        for (int i = 0; i < n; i++)
        {
            Collider c = s_hits[i].collider;
            if (c.isTrigger || c.transform.IsChildOf(held)) continue;
            hit = s_hits[i];
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary><paramref name="v"/> kept within [min, max] by <paramref name="margin"/>, or the middle when that is too narrow.</summary>
    private static float Inside(float v, float min, float max, float margin) =>
        min + margin < max - margin ? Math.Clamp(v, min + margin, max - margin) : (min + max) * 0.5f;
}
