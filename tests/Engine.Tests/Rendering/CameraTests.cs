/*
 * Checks how a camera converts between world, screen and viewport points, and how cameras are
 * listed. Most tests open a TestWorld, place a camera with MakeCamera and compare a conversion
 * with a value worked out by hand, with another conversion or with the camera's own matrices.
 * Screen points are pixels of the whole 1280x720 screen from the bottom-left, viewport points are
 * fractions of the camera's rect, and z is depth along the view direction in both. The ordering
 * test uses the static camera list and main camera instead, which follow enabling, depth and tag.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Builds a camera on its own object, with euler angles in degrees. Callers open a TestWorld
    /// first.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f, string name = "Camera")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        Camera cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        return cam;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance, string what)
    {
        // Measures one distance over all three components, so for screen points an error in depth
        // counts like an error in pixels. A NaN fails too, because comparing it gives false.
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what}: expected {expected}, got {actual}");
    }

    // Screen points (pixels from the bottom-left of a 1280x720 screen, z = depth in front of the camera).
    public static TheoryData<float, float, float> ScreenPoints => new()
    {
        { 640f, 360f, 10f },
        { 0f, 0f, 0.5f },
        { 1280f, 720f, 25f },
        { 100f, 650f, 3f },
        { 1200f, 40f, 400f },
        { -200f, 900f, 8f }, // off screen still converts
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void Screen_to_world_and_back_returns_the_point_with_its_depth_through_a_turned_moved_camera(float x, float y, float depth)
    {
        using var world = new TestWorld();
        // The camera is moved and turned about all three axes, so a wrong sign or order of
        // rotation cannot cancel out. A round trip alone would pass if both directions shared an
        // error, hence the separate checks of depth, ray and viewport below.
        Camera cam = MakeCamera(new Vector3(3f, 7f, -12f), new Vector3(25f, -40f, 10f), fov: 50f);

        var screen = new Vector3(x, y, depth);
        Vector3 worldPoint = cam.ScreenToWorldPoint(screen);
        Vector3 back = cam.WorldToScreenPoint(worldPoint);

        // The tolerance grows with depth, as float error does: 0.001 up to depth 1, and 0.4 at
        // depth 400.
        AssertNear(screen, back, 1e-3f * MathF.Max(1f, depth), "round trip");
        // The depth is the distance along the view direction, not from the eye.
        Assert.Equal(depth, Vector3.Dot(worldPoint - cam.transform.position, cam.transform.forward), 3);
        // The world point lies on the screen ray through the same pixel.
        Ray ray = cam.ScreenPointToRay(new Vector2(x, y));
        // The direction is taken from the eye although the ray starts on the near plane. Both lie
        // on one line through the pixel, so the directions agree, here to about a quarter of a
        // degree.
        Vector3 toPoint = Vector3.Normalize(worldPoint - cam.transform.position);
        Assert.True(Vector3.Dot(toPoint, ray.direction) > 0.99999f, $"ray {ray.direction} misses {toPoint}");
        // The same ray seen as a viewport point.
        Vector3 viewport = cam.WorldToViewportPoint(worldPoint);
        AssertNear(new Vector3(x / Screen.width, y / Screen.height, depth), viewport, 1e-4f * MathF.Max(1f, depth), "viewport");
    }

    [Theory]
    // camera euler, world point, expected screen point (1280x720, 90° vertical fov so the half height at depth d is d)
    [InlineData(0f, 0f, 0f, 0f, 0f, 10f, 640f, 360f, 10f)]
    [InlineData(0f, 0f, 0f, 0f, 10f, 10f, 640f, 720f, 10f)]
    [InlineData(0f, 0f, 0f, 5f, 0f, 10f, 640f + 180f, 360f, 10f)]
    [InlineData(0f, 90f, 0f, 10f, 0f, 0f, 640f, 360f, 10f)]   // turned right: +X ahead
    [InlineData(0f, 90f, 0f, 10f, 0f, -5f, 820f, 360f, 10f)]  // ... and -Z to its right
    [InlineData(90f, 0f, 0f, 0f, -10f, 0f, 640f, 360f, 10f)]  // pitched down: -Y ahead
    [InlineData(0f, 0f, 90f, 0f, 5f, 10f, 820f, 360f, 10f)]   // rolled 90°: world up appears on the right
    public void World_points_land_where_a_turned_camera_sees_them(float ex, float ey, float ez, float wx, float wy, float wz, float sx, float sy, float sz)
    {
        using var world = new TestWorld();
        // At depth 10 the 360 pixels of half height cover 10 units, so one unit is 36 pixels on
        // both axes. A point 5 units to the right lands at 640 + 5 * 36 = 820.
        Camera cam = MakeCamera(Vector3.Zero, new Vector3(ex, ey, ez), fov: 90f);
        AssertNear(new Vector3(sx, sy, sz), cam.WorldToScreenPoint(new Vector3(wx, wy, wz)), 1e-2f, "screen point");
    }

    [Fact]
    public void Projection_and_view_matrices_agree_with_the_conversions()
    {
        using var world = new TestWorld();
        Camera cam = MakeCamera(new Vector3(-2f, 4f, 6f), new Vector3(15f, 130f, -5f), fov: 70f);
        cam.nearClipPlane = 0.5f;
        cam.farClipPlane = 200f;
        // Vectors are rows here, multiplied from the left, so the view matrix comes first and the
        // projection second. Swapping them would project before moving into the camera's space.
        Matrix4x4 viewProjection = cam.worldToCameraMatrix * cam.projectionMatrix;

        foreach (Vector3 screen in new[] { new Vector3(640f, 360f, 5f), new Vector3(10f, 700f, 50f), new Vector3(1000f, 100f, 0.5f) })
        {
            Vector3 worldPoint = cam.ScreenToWorldPoint(screen);
            Vector4 clip = Vector4.Transform(new Vector4(worldPoint, 1f), viewProjection);
            // The projection carries the view depth into W, which makes the division below shrink
            // things with distance.
            Assert.Equal(screen.Z, clip.W, 3);
            var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
            // Maps pixels to -1 to 1 with Y pointing up on both sides: x = 1000 gives 1000 / 640 -
            // 1 = 0.5625. Z is set to 0 because only X and Y are compared.
            AssertNear(new Vector3(screen.X / 640f - 1f, screen.Y / 360f - 1f, 0f), new Vector3(ndc, 0f), 1e-4f, "normalised device point");
            AssertNear(worldPoint, Vector3.Transform(Vector3.Transform(worldPoint, cam.worldToCameraMatrix), cam.cameraToWorldMatrix), 1e-4f, "view and its inverse");
        }
        // Near plane at depth 0, far plane at depth 1 (left-handed clip space).
        Vector4 near = Vector4.Transform(new Vector4(0f, 0f, 0.5f, 1f), cam.projectionMatrix);
        Vector4 far = Vector4.Transform(new Vector4(0f, 0f, 200f, 1f), cam.projectionMatrix);
        // The two points are already in view space, at the clip distances set above, so the
        // camera's position and rotation play no part.
        Assert.Equal(0f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }

    [Fact]
    public void A_viewport_rect_maps_screen_points_inside_it_and_sets_the_aspect()
    {
        using var world = new TestWorld();
        Camera cam = MakeCamera(new Vector3(0f, 1f, -5f), new Vector3(10f, 20f, 0f));
        // The rect is in fractions of the screen from the bottom-left, so it covers pixels 640 to
        // 1280 across and 0 to 360 up.
        cam.rect = new Rect(0.5f, 0f, 0.5f, 0.5f);

        Assert.Equal(640f / 360f, cam.aspect, 4);
        // Screen points stay in whole-screen pixels even with a rect, so its centre is 640 + 320 =
        // 960 across and 180 up. The viewport point below is relative to the rect, and its centre
        // is 0.5, 0.5.
        Vector3 worldPoint = cam.ScreenToWorldPoint(new Vector3(960f, 180f, 7f));
        Ray centreRay = cam.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f));
        Assert.True(Vector3.Dot(centreRay.direction, cam.transform.forward) > 0.99999f, "the rect's centre looks straight ahead");
        AssertNear(cam.transform.position + cam.transform.forward * 7f, worldPoint, 1e-3f, "centre of the rect");
        AssertNear(new Vector3(960f, 180f, 7f), cam.WorldToScreenPoint(worldPoint), 1e-2f, "back to the screen");
    }

    [Fact]
    public void An_orthographic_camera_keeps_sizes_at_every_depth_and_casts_parallel_rays()
    {
        using var world = new TestWorld();
        Camera cam = MakeCamera(new Vector3(2f, 0f, -4f), new Vector3(0f, 30f, 0f));
        cam.orthographic = true;
        // The size is half the visible height, so the top and bottom edges are 6 units apart at
        // all three depths.
        cam.orthographicSize = 3f;

        foreach (float depth in new[] { 1f, 10f, 100f })
        {
            Vector3 top = cam.ScreenToWorldPoint(new Vector3(640f, 720f, depth));
            Vector3 bottom = cam.ScreenToWorldPoint(new Vector3(640f, 0f, depth));
            Assert.Equal(6f, Vector3.Distance(top, bottom), 3);
            AssertNear(new Vector3(640f, 720f, depth), cam.WorldToScreenPoint(top), 1e-2f, "back to the screen");
        }
        Ray a = cam.ScreenPointToRay(new Vector2(0f, 0f));
        Ray b = cam.ScreenPointToRay(new Vector2(1280f, 720f));
        // The rays come from opposite corners of the screen. With perspective they would spread
        // apart, but here both must run along the view direction.
        Assert.True(Vector3.Dot(a.direction, b.direction) > 0.99999f && Vector3.Dot(a.direction, cam.transform.forward) > 0.99999f);
    }

    [Fact]
    public void Screen_rays_start_on_the_near_plane()
    {
        using var world = new TestWorld();
        Camera cam = MakeCamera(new Vector3(1f, 2f, 3f), new Vector3(30f, 60f, 0f));
        cam.nearClipPlane = 0.3f;
        Ray ray = cam.ScreenPointToRay(new Vector2(100f, 600f));
        // The near distance is measured along the view direction. This pixel is off centre, so the
        // ray's origin lies further than 0.3 from the eye itself.
        Assert.Equal(0.3f, Vector3.Dot(ray.origin - cam.transform.position, cam.transform.forward), 4);
        Assert.Equal(1f, ray.direction.Length(), 4);
    }

    [Fact]
    public void Cameras_come_in_depth_order_and_the_main_camera_is_the_tagged_one()
    {
        using var world = new TestWorld();
        Camera overlay = MakeCamera(Vector3.Zero, Vector3.Zero, name: "Overlay");
        // The first camera created gets the highest depth, so a list left in order of creation
        // would fail.
        overlay.depth = 5f;
        Camera game = MakeCamera(Vector3.Zero, Vector3.Zero, name: "Game");
        game.tag = Camera.MainCameraTag;
        game.depth = -1f;
        Camera second = MakeCamera(Vector3.Zero, Vector3.Zero, name: "Second");
        second.depth = -1f;

        Assert.Same(game, Camera.main);
        Assert.Equal(new[] { "Game", "Second", "Overlay" }, Names(Camera.allCamerasByDepth));

        // The depth changes after the list has been read, so the order must follow later changes
        // as well.
        overlay.depth = -3f;
        Assert.Equal(new[] { "Overlay", "Game", "Second" }, Names(Camera.allCamerasByDepth));

        // Disabling the tagged camera leaves no main camera, although two others are still
        // enabled: there is no fallback to an untagged one.
        game.enabled = false;
        Assert.Null(Camera.main);
        Assert.Equal(new[] { "Overlay", "Second" }, Names(Camera.allCamerasByDepth));
        game.enabled = true;
        // Equal depths keep the order of enabling, so the re-enabled camera now draws after its twin.
        Assert.Equal(new[] { "Overlay", "Second", "Game" }, Names(Camera.allCamerasByDepth));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-30f)]
    [InlineData(180f)]
    [InlineData(float.NaN)]
    public void A_field_of_view_out_of_range_still_gives_finite_conversions(float fov)
    {
        using var world = new TestWorld();
        // An angle of 0 gives a view of no height, and the tangent of half of 180 degrees has no
        // finite value. NaN compares false with any bound, so a plain range check would let it
        // through. Only finite results are asked for, not particular ones.
        Camera cam = MakeCamera(Vector3.Zero, Vector3.Zero, fov: fov);
        Vector3 worldPoint = cam.ScreenToWorldPoint(new Vector3(300f, 200f, 4f));
        Vector3 screen = cam.WorldToScreenPoint(new Vector3(1f, 1f, 4f));
        Assert.True(float.IsFinite(worldPoint.X) && float.IsFinite(worldPoint.Y) && float.IsFinite(screen.X) && float.IsFinite(screen.Y), $"{worldPoint} {screen}");
    }

    private static string[] Names(ReadOnlySpan<Camera> cameras)
    {
        // Copies the names in list order, so the checks can compare them with a plain array of
        // strings.
        var names = new string[cameras.Length];
        for (int i = 0; i < cameras.Length; i++) names[i] = cameras[i].name;
        return names;
    }
}
