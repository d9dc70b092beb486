namespace Kidloom.Engine.Rendering;

/// <summary>
/// Generated meshes, centred on the origin, sized in world units, white, with smooth normals on
/// curved parts and texture coordinates. Low segment counts keep the soft low-poly toy look.
/// </summary>
public static class Primitives
{
    private delegate void SurfacePoint(float u, float v, out Vector3 position, out Vector3 normal);

    /// <summary>A box with sharp edges, one flat normal per face.</summary>
    public static Mesh Cube(Vector3 size) => RoundedBox(size, 0f, 1, "Cube");

    public static Mesh Cube() => Cube(Vector3.One);

    /// <summary>
    /// A box whose edges and corners are rounded with <paramref name="radius"/> (clamped to half the
    /// smallest side); <paramref name="segments"/> subdivides each face, more for rounder corners.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 6, string name = "RoundedBox")
    {
        Vector3 half = Vector3.Abs(size) * 0.5f;
        float r = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        Vector3 inner = half - new Vector3(r);
        int n = Math.Max(1, segments);
        // Odd subdivisions would put no vertex where the flat part starts; an even count keeps faces flat.
        if (r > 0f && n % 2 == 1) n++;
        var b = new MeshBuilder();
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                Vector3 normal = axes[axis] * sign;
                Vector3 uAxis = axes[(axis + 1) % 3], vAxis = axes[(axis + 2) % 3];
                int start = b.vertexCount;
                for (int j = 0; j <= n; j++)
                {
                    for (int i = 0; i <= n; i++)
                    {
                        float fu = RoundedParam(i, n, half, uAxis, r), fv = RoundedParam(j, n, half, vAxis, r);
                        Vector3 p = normal * half + uAxis * fu + vAxis * fv;
                        Vector3 q = Vector3.Clamp(p, -inner, inner);
                        Vector3 d = p - q;
                        Vector3 nn = r > 0f && d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : normal;
                        Vector3 pos = r > 0f ? q + nn * r : p;
                        b.AddVertex(pos, nn, new Vector2((float)i / n, (float)j / n));
                    }
                }
                for (int j = 0; j < n; j++)
                {
                    for (int i = 0; i < n; i++)
                    {
                        int a = start + j * (n + 1) + i;
                        b.AddFacingQuad(a, a + 1, a + n + 2, a + n + 1);
                    }
                }
            }
        }
        return b.ToMesh(name);
    }

    /// <summary>
    /// Places grid lines so the rounded band gets half the subdivisions and the flat middle one
    /// span: the corner radius stays round however long the side is.
    /// </summary>
    private static float RoundedParam(int i, int n, Vector3 half, Vector3 axis, float r)
    {
        float h = Vector3.Dot(half, axis);
        if (r <= 0f || n < 2) return -h + 2f * h * i / n;
        int perSide = Math.Max(1, (n - 1) / 2);
        if (i <= perSide) return -h + r * i / perSide;
        if (i >= n - perSide) return h - r * (n - i) / perSide;
        int midSteps = n - 2 * perSide;
        return -h + r + (2f * (h - r)) * (i - perSide) / midSteps;
    }

    public static Mesh Sphere(float radius = 0.5f, int longitude = 16, int latitude = 10) =>
        Capsule(radius, 2f * radius, longitude, latitude, "Sphere");

    /// <summary>A capsule standing along Y: <paramref name="height"/> is the whole length including the rounded ends.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int longitude = 16, int latitude = 10, string name = "Capsule")
    {
        float half = MathF.Max(0f, height * 0.5f - radius);
        int lon = Math.Max(3, longitude), lat = Math.Max(2, latitude);
        if (lat % 2 == 1) lat++;
        var b = new MeshBuilder();
        int rings = half > 0f ? lat + 1 : lat;
        // With a straight middle, the equator ring appears twice (top and bottom of the cylinder part).
        for (int j = 0; j <= rings; j++)
        {
            int k = half > 0f && j > lat / 2 ? j - 1 : j;
            float phi = MathF.PI * k / lat; // 0 at the top
            float y = MathF.Cos(phi), s = MathF.Sin(phi);
            float offset = half > 0f ? (j <= lat / 2 ? half : -half) : 0f;
            for (int i = 0; i <= lon; i++)
            {
                float theta = 2f * MathF.PI * i / lon;
                var n = new Vector3(s * MathF.Cos(theta), y, s * MathF.Sin(theta));
                b.AddVertex(n * radius + new Vector3(0f, offset, 0f), n, new Vector2((float)i / lon, 1f - (float)j / rings));
            }
        }
        for (int j = 0; j < rings; j++)
        {
            for (int i = 0; i < lon; i++)
            {
                int a = j * (lon + 1) + i;
                int c = a + lon + 1;
                if (j > 0) b.AddFacingTriangle(a, a + 1, c + 1);
                if (j < rings - 1) b.AddFacingTriangle(a, c + 1, c);
            }
        }
        return b.ToMesh(name);
    }

    /// <summary>A cylinder standing along Y with flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 16) =>
        Frustum(radius, radius, height, segments, "Cylinder");

    /// <summary>A cone standing along Y, point up.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 16) =>
        Frustum(radius, 0f, height, segments, "Cone");

    /// <summary>A cut cone along Y from <paramref name="bottomRadius"/> to <paramref name="topRadius"/>, with caps.</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 16, string name = "Frustum")
    {
        int seg = Math.Max(3, segments);
        float h = height * 0.5f;
        var b = new MeshBuilder();
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        for (int i = 0; i <= seg; i++)
        {
            float t = 2f * MathF.PI * i / seg;
            float c = MathF.Cos(t), s = MathF.Sin(t);
            Vector3 n = Vector3.Normalize(new Vector3(c, slope, s));
            b.AddVertex(new Vector3(c * bottomRadius, -h, s * bottomRadius), n, new Vector2((float)i / seg, 0f));
            b.AddVertex(new Vector3(c * topRadius, h, s * topRadius), n, new Vector2((float)i / seg, 1f));
        }
        for (int i = 0; i < seg; i++)
        {
            int a = i * 2;
            if (topRadius > 0f) b.AddFacingQuad(a, a + 1, a + 3, a + 2);
            else b.AddFacingTriangle(a, a + 1, a + 2);
        }
        Cap(b, bottomRadius, -h, -1f, seg);
        if (topRadius > 0f) Cap(b, topRadius, h, 1f, seg);
        return b.ToMesh(name);
    }

    private static void Cap(MeshBuilder b, float radius, float y, float side, int seg)
    {
        var n = new Vector3(0f, side, 0f);
        int centre = b.AddVertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        for (int i = 0; i <= seg; i++)
        {
            float t = 2f * MathF.PI * i / seg;
            b.AddVertex(new Vector3(MathF.Cos(t) * radius, y, MathF.Sin(t) * radius), n, new Vector2(0.5f + 0.5f * MathF.Cos(t), 0.5f + 0.5f * MathF.Sin(t)));
        }
        for (int i = 0; i < seg; i++) b.AddFacingTriangle(centre, centre + 1 + i, centre + 2 + i);
    }

    /// <summary>A ring lying in the XZ plane: <paramref name="radius"/> to the tube's centre, <paramref name="tube"/> the tube's radius.</summary>
    public static Mesh Torus(float radius = 0.5f, float tube = 0.15f, int segments = 20, int sides = 10)
    {
        var b = new MeshBuilder();
        int seg = Math.Max(3, segments), sd = Math.Max(3, sides);
        for (int j = 0; j <= seg; j++)
        {
            float u = 2f * MathF.PI * j / seg;
            var centre = new Vector3(MathF.Cos(u) * radius, 0f, MathF.Sin(u) * radius);
            Vector3 outward = new(MathF.Cos(u), 0f, MathF.Sin(u));
            for (int i = 0; i <= sd; i++)
            {
                float v = 2f * MathF.PI * i / sd;
                Vector3 n = outward * MathF.Cos(v) + Vector3.UnitY * MathF.Sin(v);
                b.AddVertex(centre + n * tube, n, new Vector2((float)j / seg, (float)i / sd));
            }
        }
        for (int j = 0; j < seg; j++)
        {
            for (int i = 0; i < sd; i++)
            {
                int a = j * (sd + 1) + i;
                b.AddFacingQuad(a, a + 1, a + sd + 2, a + sd + 1);
            }
        }
        return b.ToMesh("Torus");
    }

    /// <summary>A flat grid in the XZ plane facing +Y.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int segments = 1)
    {
        var b = new MeshBuilder();
        int n = Math.Max(1, segments);
        for (int j = 0; j <= n; j++)
        {
            for (int i = 0; i <= n; i++)
            {
                float u = (float)i / n, v = (float)j / n;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }
        for (int j = 0; j < n; j++)
        {
            for (int i = 0; i < n; i++)
            {
                int a = j * (n + 1) + i;
                b.AddFacingQuad(a, a + 1, a + n + 2, a + n + 1);
            }
        }
        return b.ToMesh("Plane");
    }

    /// <summary>A 1×1 square in the XY plane facing -Z (towards a camera looking along +Z).</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        Vector3 n = -Vector3.UnitZ;
        int a = b.AddVertex(new Vector3(-0.5f * width, -0.5f * height, 0f), n, new Vector2(0f, 0f));
        b.AddVertex(new Vector3(-0.5f * width, 0.5f * height, 0f), n, new Vector2(0f, 1f));
        b.AddVertex(new Vector3(0.5f * width, 0.5f * height, 0f), n, new Vector2(1f, 1f));
        b.AddVertex(new Vector3(0.5f * width, -0.5f * height, 0f), n, new Vector2(1f, 0f));
        b.AddFacingQuad(a, a + 1, a + 2, a + 3);
        return b.ToMesh("Quad");
    }
}
