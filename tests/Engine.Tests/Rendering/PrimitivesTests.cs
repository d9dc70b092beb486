/*
 * Checks the generated primitive shapes for size, centring, winding and normals. Shapes pairs each
 * mesh with a name for failure messages and its expected size, and feeds the same rows to three
 * theories. The two remaining tests look at a quad's direction and at the flat part of a rounded
 * box.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Tests.Rendering;

public class PrimitivesTests
{
    /// <summary>
    /// The sizes are full extents. The torus measures 2 * (1 + 0.25) = 2.5 across and 0.5 high, and
    /// the capsule's height of 3 includes its round ends.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Shapes => new()
    {
        { "cube", Primitives.Cube(new Vector3(1f, 2f, 3f)), new Vector3(1f, 2f, 3f) },
        { "rounded box", Primitives.RoundedBox(new Vector3(2f, 1f, 1f), 0.3f, 6), new Vector3(2f, 1f, 1f) },
        { "rounded box, odd segments", Primitives.RoundedBox(new Vector3(1f), 0.2f, 3), new Vector3(1f) },
        { "sphere", Primitives.Sphere(0.5f), new Vector3(1f) },
        { "capsule", Primitives.Capsule(0.5f, 3f), new Vector3(1f, 3f, 1f) },
        { "cylinder", Primitives.Cylinder(0.5f, 2f), new Vector3(1f, 2f, 1f) },
        { "cone", Primitives.Cone(0.5f, 1f), new Vector3(1f, 1f, 1f) },
        { "torus", Primitives.Torus(1f, 0.25f), new Vector3(2.5f, 0.5f, 2.5f) },
        { "plane", Primitives.Plane(4f, 2f, 3), new Vector3(4f, 0f, 2f) },
        { "quad", Primitives.Quad(2f, 1f), new Vector3(2f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_is_valid_and_has_the_size_asked_for(string shape, Mesh mesh, Vector3 size)
    {
        Assert.True(mesh.IsValid(out string problem), $"{shape}: {problem}");
        Assert.True(mesh.triangles.Length > 0, shape);
        Vector3 actual = mesh.bounds.size;
        Assert.True(Vector3.Distance(actual, size) < 0.03f, $"{shape}: size {actual}, expected {size}");
        Assert.True(Vector3.Distance(mesh.bounds.center, Vector3.Zero) < 0.02f, $"{shape} is not centred: {mesh.bounds.center}");
    }

    // Low segment counts round curved extents down a little, hence the tolerance above.
    /// <summary>The renderer culls by winding: a triangle wound against its normals would vanish from the front.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Triangles_wind_clockwise_towards_their_normals(string shape, Mesh mesh, Vector3 size)
    {
        // The rows have three values, so the parameter must stay even though this test does not
        // use the size.
        _ = size;
        Vector3[] v = mesh.vertices, n = mesh.normals;
        int[] t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // The cross product's length is twice the triangle's area. At zero its dot product
            // would be zero too and would fail the strict check below.
            if (face.LengthSquared() < 1e-14f) continue; // degenerate slivers at poles draw nothing either way
            // Adds up the three corner normals, because on a curved surface they differ from one
            // another. Only the sign matters, so the sum need not be unit length.
            Vector3 normal = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape}: triangle {i / 3} faces away from its normals");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Normals_are_unit_length(string shape, Mesh mesh, Vector3 size)
    {
        _ = size;
        foreach (Vector3 normal in mesh.normals) Assert.True(MathF.Abs(normal.Length() - 1f) < 1e-3f, $"{shape}: normal {normal}");
    }

    [Fact]
    public void A_quad_faces_a_camera_looking_along_plus_z()
    {
        Mesh quad = Primitives.Quad();
        // A camera looking along +Z sees surfaces that point back at it, which is -Z.
        Assert.All(quad.normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void Rounded_box_faces_stay_flat_in_the_middle()
    {
        // With a radius of 0.25, the flat part of the top reaches 1.75 from the centre in X and
        // 0.25 in Z. The limits of 1.5 and 0.2 below stay inside that, so no vertex of the rounded
        // band is counted.
        Mesh box = Primitives.RoundedBox(new Vector3(4f, 1f, 1f), 0.25f, 6);
        // Vertices on the top face away from the rounded band have straight-up normals.
        int flat = box.vertices.Select((p, i) => (p, n: box.normals[i])).Count(x => MathF.Abs(x.p.Y - 0.5f) < 1e-4f && MathF.Abs(x.p.X) < 1.5f && MathF.Abs(x.p.Z) < 0.2f && x.n == Vector3.UnitY);
        Assert.True(flat > 0, "the top of a rounded box should be flat");
    }
}
