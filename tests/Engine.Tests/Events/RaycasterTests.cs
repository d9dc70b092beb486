/*
 * Checks which objects an event system finds under a screen point, and in what order. Scenes mix
 * the fixture's own raycaster, which reports screen rectangles, with a Physics2DRaycaster on a
 * camera that hits flat colliders. Some tests tap with the finger and read the recorded events;
 * others call RaycastAll and inspect the sorted list directly. Tests aimed at colliders alone
 * switch the fixture's raycaster off first. World points become finger positions through the main
 * camera, so that camera has to exist before ScreenOf is called.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Events;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Physics2D;
using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Tests.Events;

public class RaycasterTests
{
    /// <summary>A camera 10 units behind the origin looking along +Z, with a 2D raycaster.</summary>
    private static Physics2DRaycaster MakeCamera2D()
    {
        var go = new GameObject("Camera");
        go.transform.position = new Vector3(0f, 0f, -10f);
        // The tag is what lets Camera.main, and through it ScreenOf, find this camera.
        go.AddComponent<Camera>().tag = Camera.MainCameraTag;
        return go.AddComponent<Physics2DRaycaster>();
    }

    private static GameObject MakeBox(PointerFixture f, string name, Vector3 position, int layer = 0)
    {
        // No area is passed, so the object can be hit only through its collider, which reaches 1
        // unit from its centre along x and y.
        GameObject go = f.Make<EventRecorder>(name);
        go.transform.position = position;
        go.layer = layer;
        go.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f);
        return go;
    }

    /// <summary>
    /// Gives the pixel under which the main camera shows a world point, dropping the depth. It
    /// needs a camera from MakeCamera2D, as Camera.main would otherwise be null.
    /// </summary>
    private static Vector2 ScreenOf(Vector3 world)
    {
        Vector3 s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_switched_off_raycaster_lets_no_event_through_until_switched_on(bool use2D)
    {
        using var f = new PointerFixture();
        BaseRaycaster raycaster;
        Vector2 at;
        if (use2D)
        {
            // Leaves the 2D raycaster as the only possible source of hits in this case.
            f.raycaster.enabled = false;
            raycaster = MakeCamera2D();
            MakeBox(f, "Toy", Vector3.Zero);
            at = ScreenOf(Vector3.Zero);
        }
        else
        {
            raycaster = f.raycaster;
            f.Make<EventRecorder>("Toy", area: new Rect(500f, 250f, 300f, 200f));
            at = new Vector2(640f, 360f);
        }

        raycaster.enabled = false;
        f.finger.Tap(at.X, at.Y).Drag(at.X, at.Y, at.X + 60f, at.Y);
        // The object was tapped and dragged across, yet not even an enter was logged: without a
        // hit there is no target for any kind of event.
        Assert.Empty(f.log);

        raycaster.enabled = true;
        f.finger.MoveTo(at.X + 1f, at.Y).Press().Release();
        Assert.Equal(new[] { "Toy:enter", "Toy:down", "Toy:up", "Toy:click" }, f.log);
    }

    [Fact]
    public void Layers_outside_the_event_mask_or_the_camera_culling_mask_are_not_touched()
    {
        using var f = new PointerFixture();
        f.raycaster.enabled = false;
        Physics2DRaycaster raycaster = MakeCamera2D();
        MakeBox(f, "Front", new Vector3(0f, 0f, 0f), layer: 8);
        MakeBox(f, "Back", new Vector3(0f, 0f, 5f), layer: 13);
        Vector2 at = ScreenOf(Vector3.Zero);

        // Both boxes lie under the point. With no mask the nearer Front gets the click; without
        // layer 8 in the event mask the ray goes on to Back; with only layer 8 in the culling mask
        // it is Front again; with a culling mask of 0 the fourth tap clicks nothing. That leaves
        // three clicks from four taps.
        f.finger.Tap(at.X, at.Y);
        raycaster.eventMask = ~(1 << 8);
        f.finger.Tap(at.X + 1f, at.Y);
        raycaster.eventMask = -1;
        raycaster.eventCamera!.cullingMask = 1 << 8;
        f.finger.Tap(at.X + 2f, at.Y);
        raycaster.eventCamera.cullingMask = 0;
        f.finger.Tap(at.X + 3f, at.Y);

        Assert.Equal(new[] { "Front:click", "Back:click", "Front:click" }, f.log.Where(l => l.EndsWith("click", StringComparison.Ordinal)));
    }

    [Fact]
    public void UI_hits_come_first_and_block_then_the_nearest_scene_hit_of_any_raycaster()
    {
        using var f = new PointerFixture();
        Physics2DRaycaster raycaster2D = MakeCamera2D();
        var ui = new GameObject("UI").AddComponent<ScreenRectRaycaster>();
        // Priority 0 sorts ahead of the scene raycasters, so Panel leads the results even though
        // its distance of 50 is the largest of the four.
        ui.priority = 0;
        Vector2 at = ScreenOf(Vector3.Zero);
        var everywhere = new Rect(0f, 0f, 1280f, 720f);

        GameObject board = MakeBox(f, "Board", new Vector3(0f, 0f, 2f));  // 2D, 11.7 from the near plane
        f.Make<EventRecorder>("Crate", area: everywhere, distance: 20f);    // scene, far
        f.Make<EventRecorder>("Ball", area: everywhere, distance: 5f);      // scene, nearest
        GameObject panel = f.Make<EventRecorder>("Panel");
        ui.Add(panel, everywhere, distance: 50f);                            // UI, far away but first

        var results = new List<RaycastResult>();
        f.system.RaycastAll(at, results);
        Assert.Equal(new[] { "Panel", "Ball", "Board", "Crate" }, results.Select(r => r.gameObject!.name));
        // The camera is at z = -10, so the board at z = 2 is 12 units off; 0.3 of that lies before
        // the near plane, leaving 11.7. That puts it between Ball at 5 and Crate at 20, although
        // it comes from another raycaster.
        RaycastResult boardHit = results[2];
        Assert.Same(raycaster2D, boardHit.module);
        Assert.Equal(11.7f, boardHit.distance, 3);
        Assert.Equal(2f, boardHit.worldPosition.Z, 4);

        f.finger.Tap(at.X, at.Y);
        // With the panel inactive its raycaster skips it, and the tap falls through to the nearest
        // scene hit.
        panel.SetActive(false);
        f.finger.Tap(at.X + 1f, at.Y);
        Assert.Equal(new[] { "Panel:click", "Ball:click" }, f.log.Where(l => l.EndsWith("click", StringComparison.Ordinal)));
    }

    [Fact]
    public void Scene_hits_of_a_deeper_camera_come_before_those_of_the_cameras_it_draws_over()
    {
        using var f = new PointerFixture();
        var overlayCamera = new GameObject("OverlayCamera").AddComponent<Camera>();
        // Both raycasters keep the default priority of 1, so camera depth decides before distance:
        // Lifted at 30 on the depth 1 camera precedes Near at 1 on the camera left at its default
        // depth.
        overlayCamera.depth = 1f;
        var overlay = new GameObject("OverlayRaycaster").AddComponent<ScreenRectRaycaster>();
        overlay.camera = overlayCamera;
        var gameCamera = new GameObject("GameCamera").AddComponent<Camera>();
        f.raycaster.camera = gameCamera;
        var everywhere = new Rect(0f, 0f, 1280f, 720f);
        f.Make<EventRecorder>("Near", area: everywhere, distance: 1f);
        GameObject lifted = f.Make<EventRecorder>("Lifted");
        overlay.Add(lifted, everywhere, distance: 30f);

        var results = new List<RaycastResult>();
        f.system.RaycastAll(new Vector2(10f, 10f), results);
        Assert.Equal(new[] { "Lifted", "Near" }, results.Select(r => r.gameObject!.name));
    }

    /// <summary>
    /// A box of size 2 turned by 45° reaches √2, about 1.41, along x, so 1.3 is inside. The point
    /// (0.8, 0.8) is about 1.13 from the centre, beyond the flat side at 1. The wide circle stays
    /// round with radius 0.5 × 4 = 2, not an ellipse. The names must match the cases of the switch
    /// in the test below.
    /// </summary>
    public static TheoryData<string, float, float, bool> ShapePoints => new()
    {
        // shape, world x, world y (on the shape's plane at z = 0), hit?
        { "box", 0.95f, 0.95f, true },
        { "box", 1.05f, 0f, false },
        { "turned box", 1.3f, 0f, true },    // the corner of a box turned 45°
        { "turned box", 0.8f, 0.8f, false }, // its flat side is nearer
        { "wide circle", 1.9f, 0f, true },   // radius 0.5 scaled by the larger of (4, 1)
        { "wide circle", 0f, 2.1f, false },
        { "offset circle", 3f, 0.4f, true }, // centred at x = 3 by its offset
        { "offset circle", 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(ShapePoints))]
    public void Flat_colliders_are_hit_inside_their_turned_scaled_shapes(string shape, float x, float y, bool hit)
    {
        using var f = new PointerFixture();
        f.raycaster.enabled = false;
        MakeCamera2D();
        GameObject go = f.Make<EventRecorder>(shape);
        switch (shape)
        {
            case "box":
                go.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f);
                break;
            case "turned box":
                go.transform.eulerAngles = new Vector3(0f, 0f, 45f);
                go.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f);
                break;
            case "wide circle":
                go.transform.localScale = new Vector3(4f, 1f, 1f);
                go.AddComponent<CircleCollider2D>();
                break;
            case "offset circle":
                CircleCollider2D circle = go.AddComponent<CircleCollider2D>();
                circle.offset = new Vector2(3f, 0f);
                circle.radius = 0.5f;
                break;
        }

        var results = new List<RaycastResult>();
        f.system.RaycastAll(ScreenOf(new Vector3(x, y, 0f)), results);
        // Only one object exists for the 2D raycaster to find, so the count is 1 for a hit and 0
        // for a miss.
        Assert.Equal(hit, results.Count == 1);
    }

    [Fact]
    public void Flat_colliders_behind_the_camera_seen_edge_on_or_beyond_the_far_plane_are_not_hit()
    {
        using var f = new PointerFixture();
        f.raycaster.enabled = false;
        Physics2DRaycaster raycaster = MakeCamera2D();
        raycaster.eventCamera!.farClipPlane = 50f;
        Vector2 centre = ScreenOf(Vector3.Zero);
        // Four boxes sit on the centre ray, and each is ruled out by one cause of its own: this
        // one is 10 units behind the camera.
        GameObject behind = MakeBox(f, "Behind", new Vector3(0f, 0f, -20f));
        GameObject edgeOn = MakeBox(f, "EdgeOn", new Vector3(0f, 0f, 0f));
        // A quarter turn about Y leaves the box's plane running along the ray, so there is no
        // single point where the two cross.
        edgeOn.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        GameObject far = MakeBox(f, "Far", new Vector3(0f, 0f, 60f));
        // At z = 60 the box is 70 units from the camera, past the far plane at 50. The tenfold
        // scale keeps it large on screen, so its size cannot be the reason for the miss.
        far.transform.localScale = new Vector3(10f, 10f, 1f);
        GameObject disabled = MakeBox(f, "Disabled", new Vector3(0f, 0f, 5f));
        disabled.GetComponent<BoxCollider2D>()!.enabled = false;

        var results = new List<RaycastResult>();
        f.system.RaycastAll(centre, results);
        Assert.Empty(results);
    }
}
