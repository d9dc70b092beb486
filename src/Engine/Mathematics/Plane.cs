/*
 * Describes a plane by a unit normal and an offset, which together give signed distances for the
 * side, projection and ray queries. Both constructors normalize; code that sets normal directly
 * must keep it at unit length.
 */
namespace Kidloom.Engine.Mathematics;

/// <summary>A plane of points p with dot(normal, p) + distance = 0.</summary>
public struct Plane
{
    public Vector3 normal;
    public float distance;

    public Plane(Vector3 normal, Vector3 point)
    {
        this.normal = Vector3.Normalize(normal);
        // Solves the plane equation for a known point: normal (0, 2, 0) through (0, 3, 0) gives
        // -3.
        distance = -Vector3.Dot(this.normal, point);
    }

    public Plane(Vector3 normal, float distance)
    {
        this.normal = Vector3.Normalize(normal);
        this.distance = distance;
    }

    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + distance;
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;
    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - normal * GetDistanceToPoint(point);

    /// <summary>Intersects a ray; <paramref name="enter"/> is the distance along it (negative when behind).</summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        float denom = Vector3.Dot(ray.direction, normal);
        float num = -Vector3.Dot(ray.origin, normal) - distance;
        // A parallel ray reports no hit, even when it lies in the plane.
        if (MathF.Abs(denom) < 1e-8f)
        {
            enter = 0f;
            return false;
        }
        enter = num / denom;
        return enter > 0f;
    }
}
