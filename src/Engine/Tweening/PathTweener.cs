/*
 * Carries a transform along a polyline or a smooth curve at a speed set by distance, not by
 * waypoint count. SetWaypoints stores the input, then Capture builds the full point list from the
 * current position and has Measure fill a table of running lengths. Apply asks PointAt for a place
 * on the path; PointAt searches that table and hands a segment parameter to PointAtParameter. The
 * table is valid only for the points it was measured from, so Capture must come before Apply.
 */
namespace Kidloom.Engine.Tweening;

/// <summary>
/// Moves a transform along waypoints (starting from where it is when the tween starts) at an even
/// speed: the path is measured once at the start, and progress is distance along it. Catmull-Rom
/// curves pass through every waypoint. With a look-ahead the chosen forward axis points along the
/// path at a point slightly ahead.
/// </summary>
internal sealed class PathTweener : TweenCore
{
    private const int CurveSamplesPerSegment = 16;

    internal Transform? transform;
    internal bool world;
    internal PathType pathType;
    internal bool closed;
    internal float lookAhead;
    internal Vector3 forwardAxis = Vector3.UnitZ;

    // Buffers stay with the pooled tweener, so a warm path tween allocates nothing.
    private Vector3[] _waypoints = new Vector3[8];
    private int _waypointCount;
    private Vector3[] _points = new Vector3[10];
    private int _pointCount;
    private float[] _lengths = new float[64];
    private int _sampleCount;
    private int _samplesPerSegment;

    /// <summary>
    /// Copies because a span cannot be kept in a field. The buffer may be longer than the input, so
    /// _waypointCount, not the array length, says how much is valid.
    /// </summary>
    internal void SetWaypoints(ReadOnlySpan<Vector3> waypoints)
    {
        if (_waypoints.Length < waypoints.Length) _waypoints = new Vector3[waypoints.Length];
        waypoints.CopyTo(_waypoints);
        _waypointCount = waypoints.Length;
    }

    internal override void Capture()
    {
        Vector3 current = world ? transform!.position : transform!.localPosition;
        // The start adds one point and closing adds another: 3 waypoints on a closed path give 5
        // points and 4 segments.
        int count = _waypointCount + 1 + (closed ? 1 : 0);
        if (_points.Length < count) _points = new Vector3[count * 2];
        _points[0] = current;
        // Relative waypoints are each offset from the start position, not from the waypoint
        // before.
        for (int i = 0; i < _waypointCount; i++) _points[i + 1] = isRelative ? current + _waypoints[i] : _waypoints[i];
        if (closed) _points[count - 1] = current;
        _pointCount = count;
        Measure();
    }

    private void Measure()
    {
        int segments = _pointCount - 1;
        // A straight segment needs only its end measured; a curve is approximated by 16 chords, so
        // 3 curved segments give 49 samples.
        _samplesPerSegment = pathType == PathType.Linear ? 1 : CurveSamplesPerSegment;
        _sampleCount = segments * _samplesPerSegment + 1;
        if (_lengths.Length < _sampleCount) _lengths = new float[_sampleCount * 2];
        _lengths[0] = 0f;
        Vector3 previous = _points[0];
        for (int i = 1; i < _sampleCount; i++)
        {
            Vector3 p = PointAtParameter((float)i / _samplesPerSegment);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    /// <summary>The point at <paramref name="fraction"/> (0 to 1) of the path's length.</summary>
    internal Vector3 PointAt(float fraction)
    {
        if (_pointCount < 2) return _points[0];
        float total = _lengths[_sampleCount - 1];
        if (total <= 0f) return _points[0];
        float d = Math.Clamp(fraction, 0f, 1f) * total;
        // The search keeps _lengths[lo] at or below d and narrows to two neighbouring samples.
        // With lengths 0, 1, 4 and fraction 0.5, d is 2, lo is 1, f is 1/3, and on a linear path
        // the parameter is 1.33.
        int lo = 0, hi = _sampleCount - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= d) lo = mid;
            else hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        // Repeated points give a span of zero, which must not be divided by.
        float f = span > 0f ? (d - _lengths[lo]) / span : 0f;
        return PointAtParameter((lo + f) / _samplesPerSegment);
    }

    /// <summary>The point at segment parameter <paramref name="s"/>: its whole part picks the segment.</summary>
    private Vector3 PointAtParameter(float s)
    {
        int segments = _pointCount - 1;
        // At the very end s equals the segment count; the cap keeps the last segment and lets t
        // reach 1.
        int seg = Math.Min((int)s, segments - 1);
        float t = s - seg;
        Vector3 p1 = _points[seg], p2 = _points[seg + 1];
        if (pathType == PathType.Linear) return p1 + (p2 - p1) * t;
        // The curve needs a neighbour on each side. A closed path wraps round, skipping the
        // repeated start point at the end of the list; an open path uses its end point twice.
        Vector3 p0 = seg > 0 ? _points[seg - 1] : closed ? _points[_pointCount - 2] : p1;
        Vector3 p3 = seg + 2 < _pointCount ? _points[seg + 2] : closed ? _points[1] : p2;
        return CatmullRom(p0, p1, p2, p3, t);
    }

    internal static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        // Gives p1 at t = 0 and p2 at t = 1, with slopes (p2 - p0) / 2 and (p3 - p1) / 2, so
        // adjoining segments meet without a corner.
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    internal override void Apply(int loopIndex, float rawT, float easedT)
    {
        float u = Math.Clamp(easedT, 0f, 1f);
        Vector3 p = PointAt(u);
        Transform t = transform!;
        if (world) t.position = p;
        else t.localPosition = p;
        if (lookAhead <= 0f) return;

        Vector3 direction;
        float ahead = u + lookAhead;
        // Past the end, a closed path looks on from its start, while an open one takes the
        // direction from a point behind. With lookAhead 0.01 at u = 0.995, those points are at
        // 0.005 and 0.985.
        if (ahead <= 1f) direction = PointAt(ahead) - p;
        else if (closed) direction = PointAt(ahead - 1f) - p;
        else direction = p - PointAt(u - lookAhead);
        // Too short a step has no usable direction, so the rotation stays as it was.
        if (direction.LengthSquared() < 1e-10f) return;
        // The inverse applies first and cancels the forward axis's own aim, so that axis, not the
        // default one, ends up along the path.
        Quaternion look = Rotation.LookRotation(direction) * Quaternion.Inverse(Rotation.LookRotation(forwardAxis));
        if (world) t.rotation = look;
        else t.localRotation = look;
    }

    internal override void ReturnToPool()
    {
        transform = null;
        world = closed = false;
        pathType = PathType.Linear;
        lookAhead = 0f;
        forwardAxis = Vector3.UnitZ;
        _waypointCount = _pointCount = _sampleCount = 0;
        TweenPool<PathTweener>.Return(this);
    }
}
