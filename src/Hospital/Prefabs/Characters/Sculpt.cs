using Kidloom.Engine.Rendering;

namespace Kidloom.Hospital.Prefabs.Characters;

/// <summary>
/// Bakes one body part from soft shapes (balls, capsules, rounded boxes) into a single
/// vertex-coloured mesh, so each part of a character draws in one call. Baked parts are kept by
/// name: characters that share a haircut or a hand share its mesh.
/// </summary>
public sealed class Sculpt
{
    private static readonly Dictionary<string, Mesh> s_cache = new();
    private static Mesh? s_ball, s_capsule;

    private readonly MeshBuilder _builder = new();

    private static Mesh BallMesh => s_ball ??= Primitives.Sphere(0.5f, 16, 12);
    private static Mesh CapsuleMesh => s_capsule ??= Primitives.Capsule(0.5f, 2f, 14, 10);

    /// <summary>An egg of diameters <paramref name="size"/> centred at <paramref name="centre"/>.</summary>
    public Sculpt Ball(Vector3 centre, Vector3 size, Color color, Vector3 euler = default)
    {
        _builder.AddMesh(BallMesh, centre, Rotation.Euler(euler), size, color);
        return this;
    }

    public Sculpt Ball(Vector3 centre, float diameter, Color color) => Ball(centre, new Vector3(diameter), color);

    /// <summary>A rounded limb from <paramref name="from"/> to <paramref name="to"/> (the ends' centres).</summary>
    public Sculpt Limb(Vector3 from, Vector3 to, float radius, Color color)
    {
        Vector3 d = to - from;
        float length = d.Length();
        Quaternion turn = length > 1e-5f ? Rotation.FromToRotation(Vector3.UnitY, d / length) : Quaternion.Identity;
        // The unit capsule is 2 long with radius 0.5: scale its straight middle to the limb's length.
        float half = length * 0.5f;
        var b = new MeshBuilder();
        Mesh unit = CapsuleMesh;
        Vector3[] v = unit.vertices;
        for (int i = 0; i < v.Length; i++)
        {
            Vector3 p = v[i];
            float y = p.Y > 0f ? (p.Y - 0.5f) * 2f * radius + half : (p.Y + 0.5f) * 2f * radius - half;
            b.AddVertex(new Vector3(p.X * 2f * radius, y, p.Z * 2f * radius), unit.normals[i], Vector2.Zero);
        }
        int[] t = unit.triangles;
        for (int i = 0; i + 2 < t.Length; i += 3) b.AddTriangle(t[i], t[i + 1], t[i + 2]);
        _builder.AddMesh(b.ToMesh(), (from + to) * 0.5f, turn, Vector3.One, color);
        return this;
    }

    public Sculpt Box(Vector3 centre, Vector3 size, float radius, Color color, Vector3 euler = default)
    {
        _builder.AddMesh(Meshes.RoomMeshes.Box(size, radius), centre, Rotation.Euler(euler), Vector3.One, color);
        return this;
    }

    public Sculpt Mesh(Mesh mesh, Vector3 centre, Vector3 euler, Vector3 scale, Color color)
    {
        _builder.AddMesh(mesh, centre, Rotation.Euler(euler), scale, color);
        return this;
    }

    /// <summary>The mesh baked under <paramref name="key"/>, made by <paramref name="make"/> the first time.</summary>
    public static Mesh Cached(string key, Func<Sculpt> make)
    {
        if (!s_cache.TryGetValue(key, out Mesh? m)) s_cache[key] = m = make()._builder.ToMesh(key);
        return m;
    }

    /// <summary>Shows a cached part as a named child.</summary>
    public static GameObject Part(string name, Transform parent, string key, Func<Sculpt> make, Vector3 localPosition = default) =>
        Parts.Mesh(name, parent, Cached(key, make), Parts.VertexColoured, localPosition);
}
