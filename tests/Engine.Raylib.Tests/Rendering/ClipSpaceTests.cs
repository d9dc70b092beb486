/*
 * Checks the matrix from ClipSpace.ViewProjection against the engine's camera: where points land
 * on screen, how depth is spread between the clip planes, which way front faces wind and which
 * boxes a frustum built from it rejects. MakeCamera builds the camera inside a TestWorld that the
 * test has already opened. Clip then carries a world point into clip space, and the tests divide
 * by W themselves before comparing.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Raylib.Rendering;
using Kidloom.Engine.Rendering;
using Kidloom.Tests;

namespace Kidloom.Engine.Raylib.Tests.Rendering;

/// <summary>The renderer's matrices must put things where the engine's camera maths says they are.</summary>
public class ClipSpaceTests
{
    private static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 euler)
    {
        var go = new GameObject("Camera");
        go.transform.localPosition = position;
        go.transform.localRotation = Rotation.Euler(euler);
        Camera c = go.AddComponent<Camera>();
        c.orthographic = orthographic;
        c.fieldOfView = 50f;
        c.nearClipPlane = 0.5f;
        c.farClipPlane = 50f;
        return c;
    }

    /// <summary>
    /// The added W of 1 makes the matrix's translation apply to the point. The result is still
    /// homogeneous, so callers must divide by its W to get normalized coordinates.
    /// </summary>
    private static Vector4 Clip(Camera c, Vector3 world) => Vector4.Transform(new Vector4(world, 1f), ClipSpace.ViewProjection(c));

    /// <summary>
    /// A row holds the orthographic flag, the position and the Euler angles. The second camera
    /// turns about all three axes, so a wrong rotation order would show up there.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3> Cameras => new()
    {
        { false, new Vector3(0f, 0f, -10f), Vector3.Zero },
        { false, new Vector3(1f, 3f, -8f), new Vector3(20f, -15f, 5f) },
        { true, new Vector3(0f, 2f, -5f), new Vector3(0f, 30f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void Points_land_where_the_camera_projects_them(bool orthographic, Vector3 position, Vector3 euler)
    {
        using var world = new TestWorld();
        Camera c = MakeCamera(orthographic, position, euler);
        foreach (Vector3 p in new[] { new Vector3(0f, 0f, 0f), new Vector3(2f, 1f, 3f), new Vector3(-1.5f, -0.5f, 1f) })
        {
            Vector4 clip = Clip(c, p);
            var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
            Vector3 expected = c.WorldToViewportPoint(p);
            // Normalized coordinates run from -1 to 1 and viewport coordinates from 0 to 1, so
            // halving and adding 0.5 converts them: -1 gives 0, 0 gives 0.5 and 1 gives 1.
            Assert.Equal(expected.X, ndc.X * 0.5f + 0.5f, 3);
            Assert.Equal(expected.Y, ndc.Y * 0.5f + 0.5f, 3);
        }
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane(bool orthographic, Vector3 position, Vector3 euler)
    {
        using var world = new TestWorld();
        Camera c = MakeCamera(orthographic, position, euler);
        Vector3 forward = c.transform.forward;
        // Both points lie straight ahead of the camera, at distances 0.5 and 50, so they sit
        // exactly on the two clip planes whatever the camera's rotation.
        Vector4 near = Clip(c, position + forward * c.nearClipPlane);
        Vector4 far = Clip(c, position + forward * c.farClipPlane);
        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    /// <summary>Front faces wind clockwise as the camera sees them; GL calls those back faces, so the renderer culls GL's fronts.</summary>
    [Fact]
    public void A_front_face_winds_clockwise_in_window_space()
    {
        using var world = new TestWorld();
        Camera c = MakeCamera(false, new Vector3(0f, 0f, -5f), Vector3.Zero);
        Mesh quad = Primitives.Quad();
        int[] t = quad.triangles;
        Vector2 Ndc(Vector3 v)
        {
            Vector4 clip = Clip(c, v);
            return new Vector2(clip.X / clip.W, clip.Y / clip.W);
        }
        Vector2 a = Ndc(quad.vertices[t[0]]), b = Ndc(quad.vertices[t[1]]), d = Ndc(quad.vertices[t[2]]);
        // This cross product of two edges is twice the triangle's signed area, and with y pointing
        // up a negative value means clockwise. For a = (0, 0), b = (0, 1), d = (1, 0) it gives 0 *
        // 0 - 1 * 1 = -1.
        float signedArea = (b.X - a.X) * (d.Y - a.Y) - (d.X - a.X) * (b.Y - a.Y);
        Assert.True(signedArea < 0f, "a quad facing the camera should wind clockwise on screen");
    }

    /// <summary>
    /// The camera sits at z = -10 looking along +z with its far plane 50 ahead, at z = 40. The rows
    /// are a box in plain view, one behind the camera, one far to the side, one beyond the far
    /// plane and one straddling the edge. The 4.66 used below is 10 * tan(25°), measured from the
    /// centre line.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0f, 0f, -20f, false)]
    [InlineData(40f, 0f, 0f, false)]
    [InlineData(0f, 0f, 60f, false)]
    [InlineData(4.6f, 0f, 0f, true)]
    public void Boxes_outside_the_view_are_culled(float x, float y, float z, bool visible)
    {
        using var world = new TestWorld();
        Camera c = MakeCamera(false, new Vector3(0f, 0f, -10f), Vector3.Zero);
        var frustum = new Frustum(ClipSpace.ViewProjection(c));
        // The view is about 4.66 wide at the origin: a unit box at 4.6 still pokes in.
        Assert.Equal(visible, frustum.Intersects(new Bounds(new Vector3(x, y, z), Vector3.One)));
    }
}
