using Jitter2.Collision.Shapes;

namespace Kidloom.Engine.Physics;

/// <summary>
/// Exact sphere sweeps against plain spheres and against the faces of plain boxes, the shapes
/// receivers are made of; the solver's general sweep is several times slower. Edges, corners
/// and other shapes answer <see cref="Result.Unknown"/> and take the general path.
/// </summary>
internal static class PrimitiveSweep
{
    internal enum Result { Miss, Hit, Unknown }

    /// <summary>Sweeps a sphere of <paramref name="radius"/> from <paramref name="origin"/> along unit <paramref name="dir"/> against <paramref name="s"/>; distance 0 means it starts touching.</summary>
    internal static Result Sphere(RigidBodyShape s, Vector3 origin, Vector3 dir, float radius, out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0f;
        point = normal = default;
        if (s is SphereShape sphere)
        {
            Vector3 center = s.RigidBody.Position;
            float r = sphere.Radius + radius;
            Vector3 m = origin - center;
            float c = m.LengthSquared() - r * r;
            if (c <= 0f) return Result.Hit; // starts inside
            float b = Vector3.Dot(m, dir);
            if (b > 0f) return Result.Miss;
            float disc = b * b - c;
            if (disc < 0f) return Result.Miss;
            distance = -b - MathF.Sqrt(disc);
            normal = Vectors.NormalizedOrZero(origin + dir * distance - center);
            point = center + normal * sphere.Radius;
            return Result.Hit;
        }
        if (s is not BoxShape box) return Result.Unknown;

        Quaternion rot = s.RigidBody.Orientation;
        Quaternion inv = Quaternion.Conjugate(rot);
        Vector3 h = (Vector3)box.Size * 0.5f;
        Vector3 o = Vector3.Transform(origin - (Vector3)s.RigidBody.Position, inv);
        Vector3 d = Vector3.Transform(dir, inv);
        Vector3 outside = o - Vector3.Clamp(o, -h, h);
        if (outside.LengthSquared() <= radius * radius) return Result.Hit; // starts touching

        // Ray against the box grown by the radius; a hit inside a face's own square is exact.
        Vector3 g = h + new Vector3(radius);
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int axis = -1;
        for (int k = 0; k < 3; k++)
        {
            float ok = Component(o, k), dk = Component(d, k), gk = Component(g, k);
            if (MathF.Abs(dk) < 1e-12f)
            {
                if (ok < -gk || ok > gk) return Result.Miss;
                continue;
            }
            float t1 = (-gk - ok) / dk, t2 = (gk - ok) / dk;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                axis = k;
            }
            exit = MathF.Min(exit, t2);
        }
        if (axis < 0 || enter > exit || exit < 0f) return Result.Miss;
        Vector3 p = o + d * enter;
        for (int k = 0; k < 3; k++)
        {
            if (k != axis && MathF.Abs(Component(p, k)) > Component(h, k)) return Result.Unknown; // edge or corner
        }
        var localNormal = Vector3.Zero;
        SetComponent(ref localNormal, axis, Component(d, axis) > 0f ? -1f : 1f);
        normal = Vector3.Transform(localNormal, rot);
        distance = enter;
        point = origin + dir * enter - normal * radius;
        return Result.Hit;
    }

    private static float Component(Vector3 v, int k) => k == 0 ? v.X : k == 1 ? v.Y : v.Z;

    private static void SetComponent(ref Vector3 v, int k, float value)
    {
        if (k == 0) v.X = value;
        else if (k == 1) v.Y = value;
        else v.Z = value;
    }

}
