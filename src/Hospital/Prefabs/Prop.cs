using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

/// <summary>
/// Bakes rounded shapes into one vertex-coloured mesh, so each named object draws in a single
/// call: a whole piece of still furniture, or one part of a machine (its body, its lid). Positions
/// are relative to the object's root, which stands on the floor.
/// </summary>
public sealed class Prop
{
    private readonly MeshBuilder _builder = new();

    /// <summary>A rounded box centred at <paramref name="centre"/>.</summary>
    public Prop Box(Vector3 centre, Vector3 size, Color color, float radius = -1f, Vector3 euler = default)
    {
        float r = radius >= 0f ? radius : MathF.Min(0.08f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.3f);
        _builder.AddMesh(RoomMeshes.Box(size, r), centre, Rotation.Euler(euler), Vector3.One, color);
        return this;
    }

    /// <summary>A ball or, scaled, an egg or a cushion.</summary>
    public Prop Ball(Vector3 centre, float radius, Color color, Vector3? scale = null)
    {
        _builder.AddMesh(Sphere, centre, Quaternion.Identity, (scale ?? Vector3.One) * radius * 2f, color);
        return this;
    }

    /// <summary>An upright cylinder centred at <paramref name="centre"/>, optionally turned.</summary>
    public Prop Cylinder(Vector3 centre, float radius, float height, Color color, Vector3 euler = default)
    {
        _builder.AddMesh(RoomMeshes.Cylinder(radius, height), centre, Rotation.Euler(euler), Vector3.One, color);
        return this;
    }

    public Prop Torus(Vector3 centre, float radius, float tube, Color color, Vector3 euler = default)
    {
        _builder.AddMesh(TorusMesh(radius, tube), centre, Rotation.Euler(euler), Vector3.One, color);
        return this;
    }

    public Prop Cone(Vector3 centre, float radius, float height, Color color, Vector3 euler = default)
    {
        _builder.AddMesh(ConeMesh, centre, Rotation.Euler(euler), new Vector3(radius * 2f, height, radius * 2f), color);
        return this;
    }

    /// <summary>A lampshade or bucket: a cylinder narrowing from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public Prop Frustum(Vector3 centre, float bottom, float top, float height, Color color, Vector3 euler = default)
    {
        _builder.AddMesh(FrustumMesh(bottom, top, height), centre, Rotation.Euler(euler), Vector3.One, color);
        return this;
    }

    /// <summary>A flat panel facing -Z (a screen, a sign, a picture) just in front of <paramref name="centre"/>.</summary>
    public Prop Panel(Vector3 centre, Vector2 size, Color color)
    {
        _builder.AddMesh(QuadMesh, centre, Quaternion.Identity, new Vector3(size.X, size.Y, 1f), color);
        return this;
    }

    /// <summary>Adds the parts of another prop, moved.</summary>
    public Prop Add(Prop other, Vector3 offset, float yaw = 0f)
    {
        Mesh m = other._builder.ToMesh();
        _builder.AddMesh(m, offset, Rotation.Euler(0f, yaw, 0f), Vector3.One, Color.white);
        return this;
    }

    /// <summary>Places the baked prop as a named object drawn in <paramref name="material"/> (unlit screens, glows).</summary>
    public GameObject Place(string name, Transform parent, Vector3 position, Material material) =>
        Parts.Mesh(name, parent, _builder.ToMesh(name), material, position);

    /// <summary>Places the baked prop as a named object.</summary>
    public GameObject Place(string name, Transform parent, Vector3 position, float yaw = 0f) =>
        Parts.Mesh(name, parent, _builder.ToMesh(name), Parts.VertexColoured, position, new Vector3(0f, yaw, 0f));

    private static Mesh? s_sphere, s_cone, s_quad;
    private static readonly Dictionary<(float, float), Mesh> s_tori = new();
    private static readonly Dictionary<(float, float, float), Mesh> s_frusta = new();

    private static Mesh Sphere => s_sphere ??= Primitives.Sphere(0.5f, 14, 10);
    private static Mesh ConeMesh => s_cone ??= Primitives.Cone(0.5f, 1f, 18);
    private static Mesh QuadMesh => s_quad ??= Primitives.Quad(1f, 1f);

    private static Mesh TorusMesh(float radius, float tube)
    {
        if (!s_tori.TryGetValue((radius, tube), out Mesh? m)) s_tori[(radius, tube)] = m = Primitives.Torus(radius, tube, 20, 8);
        return m;
    }

    private static Mesh FrustumMesh(float bottom, float top, float height)
    {
        if (!s_frusta.TryGetValue((bottom, top, height), out Mesh? m)) s_frusta[(bottom, top, height)] = m = Primitives.Frustum(bottom, top, height, 18);
        return m;
    }
}
