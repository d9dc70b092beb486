/*
 * Generates meshes on first request and hands the same instance to every later caller with the
 * same key. Each public method builds a key from the arguments that shape its mesh and passes a
 * maker to Cached, which runs it only on a miss. Because instances are shared, altering a returned
 * mesh alters it for all its users. Nothing is evicted, so each new size or colour adds a mesh
 * that stays, and the dictionary has no lock, so calls belong on one thread.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Meshes;

/// <summary>
/// The room's generated meshes, made once and shared. Toys combine their parts into one mesh
/// with vertex colours, so each toy draws in a single call.
/// </summary>
public static class RoomMeshes
{
    private static readonly Dictionary<string, Mesh> s_cache = new();

    /// <summary>
    /// The key must name everything that changes the result; an argument left out would return the
    /// mesh of whichever call came first. If the maker throws, nothing is stored and the next call
    /// tries again.
    /// </summary>
    private static Mesh Cached(string key, Func<Mesh> make)
    {
        if (!s_cache.TryGetValue(key, out Mesh? m)) s_cache[key] = m = make();
        return m;
    }

    /// <summary>A rounded box; long thin ones (skirting, bars) get fewer segments, their roundness barely shows.</summary>
    public static Mesh Box(Vector3 size, float radius) =>
        Cached($"box {size} {radius}", () => Primitives.RoundedBox(size, radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) < 0.25f ? 4 : 6));

    public static Mesh Ball(float radius) => Cached($"ball {radius}", () => Primitives.Sphere(radius, 8, 6));

    public static Mesh Cylinder(float radius, float height) => Cached($"cyl {radius} {height}", () => Primitives.Cylinder(radius, height, 18));

    /// <summary>A rubber duck facing -Z: round body, head, orange beak and two dark eyes.</summary>
    public static Mesh Duck() => Cached("duck", () =>
    {
        var b = new MeshBuilder();
        // A radius of 0.5 makes the sphere one unit across, so each scale below is simply the
        // part's finished size. The body, 0.5 high and centred at 0.28, spans 0.03 to 0.53.
        Mesh sphere = Primitives.Sphere(0.5f, 12, 8);
        b.AddMesh(sphere, new Vector3(0f, 0.28f, 0f), Quaternion.Identity, new Vector3(0.62f, 0.5f, 0.75f), Palette.Sunny);
        b.AddMesh(sphere, new Vector3(0f, 0.2f, 0.32f), Rotation.Euler(-30f, 0f, 0f), new Vector3(0.25f, 0.2f, 0.3f), Palette.Sunny);
        b.AddMesh(sphere, new Vector3(0f, 0.62f, -0.12f), Quaternion.Identity, new Vector3(0.38f), Palette.Sunny);
        // The head's front is at -0.12 - 0.19 = -0.31 and the beak's tip at -0.33 - 0.08 = -0.41,
        // so 0.1 of it sticks out.
        b.AddMesh(sphere, new Vector3(0f, 0.58f, -0.33f), Quaternion.Identity, new Vector3(0.2f, 0.08f, 0.16f), Palette.Hex(0xFF9A3C));
        b.AddMesh(sphere, new Vector3(0.1f, 0.7f, -0.27f), Quaternion.Identity, new Vector3(0.06f), Palette.Ink);
        b.AddMesh(sphere, new Vector3(-0.1f, 0.7f, -0.27f), Quaternion.Identity, new Vector3(0.06f), Palette.Ink);
        return b.ToMesh("Duck");
    });

    /// <summary>A stacking-ring toy: a wooden base and peg with rings getting smaller towards the top.</summary>
    public static Mesh RingStack() => Cached("rings", () =>
    {
        var b = new MeshBuilder();
        b.AddMesh(Primitives.Cylinder(0.3f, 0.08f, 20), new Vector3(0f, 0.04f, 0f), Palette.Wood);
        b.AddMesh(Primitives.Cylinder(0.05f, 0.62f, 10), new Vector3(0f, 0.35f, 0f), Palette.Wood);
        b.AddMesh(Primitives.Sphere(0.08f, 10, 8), new Vector3(0f, 0.68f, 0f), Palette.Coral);
        for (int i = 0; i < 4; i++)
        {
            // Ring radii run 0.22, 0.185, 0.15 and 0.115 while the heights climb from 0.15 in
            // steps of 0.125. Colours start at the palette's second entry, and the remainder wraps
            // round if it has fewer than five.
            float r = 0.22f - i * 0.035f;
            b.AddMesh(Primitives.Torus(r, 0.07f, 20, 10), new Vector3(0f, 0.15f + i * 0.125f, 0f), Palette.Toys[(i + 1) % Palette.Toys.Length]);
        }
        return b.ToMesh("RingStack");
    });

    /// <summary>A teddy bear sitting up: body, head, ears, muzzle, arms and legs.</summary>
    public static Mesh Bear(Color fur) => Cached($"bear {fur}", () =>
    {
        // The fur colour is baked into the vertices, which is why it is part of the key and each
        // colour has its own mesh.
        var b = new MeshBuilder();
        Mesh s = Primitives.Sphere(0.5f, 12, 8);
        Color light = Color.Lerp(fur, Palette.White, 0.5f);
        b.AddMesh(s, new Vector3(0f, 0.3f, 0f), Quaternion.Identity, new Vector3(0.5f, 0.56f, 0.44f), fur);
        // The belly patch reaches -0.16 - 0.08 = -0.24, just past the body's front at -0.22; moved
        // back by more than 0.02 it would vanish inside the body.
        b.AddMesh(s, new Vector3(0f, 0.3f, -0.16f), Quaternion.Identity, new Vector3(0.3f, 0.34f, 0.16f), light);
        b.AddMesh(s, new Vector3(0f, 0.74f, 0f), Quaternion.Identity, new Vector3(0.42f), fur);
        b.AddMesh(s, new Vector3(0.16f, 0.92f, 0.02f), Quaternion.Identity, new Vector3(0.15f, 0.15f, 0.08f), fur);
        b.AddMesh(s, new Vector3(-0.16f, 0.92f, 0.02f), Quaternion.Identity, new Vector3(0.15f, 0.15f, 0.08f), fur);
        b.AddMesh(s, new Vector3(0f, 0.69f, -0.19f), Quaternion.Identity, new Vector3(0.17f, 0.13f, 0.12f), light);
        // Centred on the muzzle's foremost point, -0.19 - 0.06 = -0.25, so the front half of the
        // nose shows.
        b.AddMesh(s, new Vector3(0f, 0.73f, -0.25f), Quaternion.Identity, new Vector3(0.06f, 0.045f, 0.04f), Palette.Ink);
        b.AddMesh(s, new Vector3(0.08f, 0.8f, -0.19f), Quaternion.Identity, new Vector3(0.045f), Palette.Ink);
        b.AddMesh(s, new Vector3(-0.08f, 0.8f, -0.19f), Quaternion.Identity, new Vector3(0.045f), Palette.Ink);
        // Limbs come in mirrored pairs: x changes sign, and for the arms the tilt about z does
        // too, so edit both lines together.
        b.AddMesh(s, new Vector3(0.25f, 0.38f, -0.05f), Rotation.Euler(0f, 0f, 35f), new Vector3(0.15f, 0.3f, 0.15f), fur);
        b.AddMesh(s, new Vector3(-0.25f, 0.38f, -0.05f), Rotation.Euler(0f, 0f, -35f), new Vector3(0.15f, 0.3f, 0.15f), fur);
        // Tilting by 80 degrees about x lays the leg's long side almost along z, which makes the
        // bear sit.
        b.AddMesh(s, new Vector3(0.15f, 0.08f, -0.14f), Rotation.Euler(80f, 0f, 0f), new Vector3(0.17f, 0.3f, 0.17f), fur);
        b.AddMesh(s, new Vector3(-0.15f, 0.08f, -0.14f), Rotation.Euler(80f, 0f, 0f), new Vector3(0.17f, 0.3f, 0.17f), fur);
        return b.ToMesh("Bear");
    });
}
