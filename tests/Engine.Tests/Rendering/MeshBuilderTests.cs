/*
 * Checks that MeshBuilder keeps winding, normals, colours and indices right when it joins meshes.
 * Each test adds primitives with AddMesh, turns the result into a Mesh with ToMesh and examines
 * its arrays.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Mirroring turns the winding of a triangle round, so that case fails unless the builder makes
    /// up for it.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Placements => new()
    {
        { "moved", Matrix4x4.CreateTranslation(1f, 2f, 3f) },
        { "turned and scaled", Matrix4x4.CreateScale(2f, 0.5f, 1f) * Matrix4x4.CreateRotationY(0.7f) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Added_meshes_keep_their_fronts_facing_out(string placement, Matrix4x4 m)
    {
        var b = new MeshBuilder();
        b.AddMesh(Primitives.Cube(), m, Color.white);
        Mesh mesh = b.ToMesh();
        // The cube is centred on the origin, so the moved origin is its centre. On a convex shape,
        // a face points outwards when its cross product agrees with the direction from there to
        // the triangle's middle.
        Vector3 centre = Vector3.Transform(Vector3.Zero, m);
        int[] t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = mesh.vertices[t[i]], c1 = mesh.vertices[t[i + 1]], c2 = mesh.vertices[t[i + 2]];
            Vector3 face = Vector3.Cross(c1 - a, c2 - a);
            Assert.True(Vector3.Dot(face, (a + c1 + c2) / 3f - centre) > 0f, $"{placement}: triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(face, mesh.normals[t[i]]) > 0f, $"{placement}: normal of triangle {i / 3} disagrees with its winding");
        }
    }

    [Fact]
    public void Parts_keep_their_own_tint_in_the_vertex_colours()
    {
        var b = new MeshBuilder();
        b.AddMesh(Primitives.Quad(), Vector3.Zero, Color.red);
        b.AddMesh(Primitives.Quad(), Vector3.UnitX, new Color(0f, 0f, 1f, 0.5f));
        Mesh mesh = b.ToMesh();
        Assert.Equal(8, mesh.vertexCount);
        Assert.All(mesh.colors32.Take(4), c => Assert.Equal(new Color32(255, 0, 0, 255), c));
        Assert.All(mesh.colors32.Skip(4), c => Assert.Equal(new Color32(0, 0, 255, 128), c));
        // A quad has 4 vertices and 6 indices, so the second quad's indices must be shifted by 4,
        // from 0 to 3 up to 4 to 7.
        Assert.All(mesh.triangles.Skip(6), i => Assert.InRange(i, 4, 7));
    }
}
