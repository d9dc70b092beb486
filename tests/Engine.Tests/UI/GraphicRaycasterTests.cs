/*
 * Checks which UI objects a screen point hits and which hit wins across several raycasters. Hits
 * asks one GraphicRaycaster and returns the names; Topmost gathers results from the enabled
 * raycasters and sorts them to pick a single winner. The tests place images around (640, 360), the
 * centre of the screen, and query again after changing targets, groups, transforms or enabled
 * flags.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Events;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.UI;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.UI;

public class GraphicRaycasterTests
{
    /// <summary>Stands for the 3D raycaster: it always hits its object, behind any UI.</summary>
    private sealed class AlwaysHitRaycaster : BaseRaycaster
    {
        public override Camera? eventCamera => null;
        /// <summary>
        /// Topmost puts lower values first, so with 1 this hit comes after the UI ones, whatever
        /// its distance.
        /// </summary>
        public override int sortOrderPriority => 1;

        public override void Raycast(Vector2 screenPosition, List<RaycastResult> results) =>
            results.Add(new RaycastResult { gameObject = gameObject, module = this, distance = 5f, screenPosition = screenPosition });
    }

    /// <summary>What the event system does with the raycasters: UI first, then by sort order and depth, front first.</summary>
    private static GameObject? Topmost(Vector2 point)
    {
        var all = new List<RaycastResult>();
        foreach (BaseRaycaster r in BaseRaycaster.enabledRaycasters) r.Raycast(point, all);
        // The first key that differs decides. Priority sorts upward; sorting order and depth have
        // their operands swapped to sort downward, because larger means nearer the front; distance
        // sorts upward so that the closest hit leads.
        all.Sort((a, b) =>
        {
            int p = a.module!.sortOrderPriority.CompareTo(b.module!.sortOrderPriority);
            if (p != 0) return p;
            if (a.sortingOrder != b.sortingOrder) return b.sortingOrder.CompareTo(a.sortingOrder);
            if (a.depth != b.depth) return b.depth.CompareTo(a.depth);
            return a.distance.CompareTo(b.distance);
        });
        return all.Count > 0 ? all[0].gameObject : null;
    }

    private static List<string> Hits(GraphicRaycaster raycaster, Vector2 point)
    {
        var results = new List<RaycastResult>();
        raycaster.Raycast(point, results);
        // Keeps the order the raycaster gave, so a test can check that it is front first.
        return results.Select(r => r.gameObject!.name).ToList();
    }

    [Fact]
    public void Hits_come_front_first_and_skip_non_targets_and_non_blocking_groups()
    {
        using var world = new TestWorld();
        Canvas canvas = UiFixture.Canvas();
        var raycaster = canvas.GetComponent<GraphicRaycaster>()!;
        Image back = UiFixture.Image("Back", canvas, Vector2.Zero, new(400, 400));
        Image middle = UiFixture.Image("Middle", back, Vector2.Zero, new(200, 200));
        Image front = UiFixture.Image("Front", canvas, Vector2.Zero, new(100, 100));
        var centre = new Vector2(640, 360);

        // Front is a later sibling of Back, so it lies over both Back and Back's child Middle.
        Assert.Equal(new[] { "Front", "Middle", "Back" }, Hits(raycaster, centre));

        front.raycastTarget = false;
        Assert.Equal(new[] { "Middle", "Back" }, Hits(raycaster, centre));

        CanvasGroup group = back.gameObject.AddComponent<CanvasGroup>();
        // The group on Back also covers its child Middle, and Front is already out, so no hit is
        // left.
        group.blocksRaycasts = false;
        Assert.Empty(Hits(raycaster, centre));

        // blocksRaycasts stays false, but a disabled group has no say, so Back can be hit again.
        group.enabled = false;
        middle.gameObject.SetActive(false);
        Assert.Equal(new[] { "Back" }, Hits(raycaster, centre));
        // Back spans 440 to 840 across and 160 to 560 up, which leaves this point outside.
        Assert.Empty(Hits(raycaster, new Vector2(1000, 700)));
    }

    [Fact]
    public void Hit_testing_follows_rotation_and_scale()
    {
        using var world = new TestWorld();
        Canvas canvas = UiFixture.Canvas();
        var raycaster = canvas.GetComponent<GraphicRaycaster>()!;
        // A bar 200 wide and 20 high through the centre (640, 360).
        Image bar = UiFixture.Image("Bar", canvas, Vector2.Zero, new(200, 20));
        Assert.Single(Hits(raycaster, new Vector2(720, 360)));
        Assert.Empty(Hits(raycaster, new Vector2(640, 440)));

        // A quarter turn about z makes the bar 20 wide and 200 high. It now spans y 260 to 460,
        // which takes in 440, and x 630 to 650, which leaves out 720.
        bar.transform.localEulerAngles = new(0, 0, 90);
        Assert.Empty(Hits(raycaster, new Vector2(720, 360)));
        Assert.Single(Hits(raycaster, new Vector2(640, 440)));

        // Local x is the bar's long axis, upright after the turn, so this halves its height to
        // 100: y 310 to 410 takes in 400 but not 440.
        bar.transform.localScale = new(0.5f, 1, 1);
        Assert.Empty(Hits(raycaster, new Vector2(640, 440)));
        Assert.Single(Hits(raycaster, new Vector2(640, 400)));
    }

    [Fact]
    public void Masks_hide_touches_outside_them()
    {
        using var world = new TestWorld();
        Canvas canvas = UiFixture.Canvas();
        var raycaster = canvas.GetComponent<GraphicRaycaster>()!;
        RectTransform window = UiFixture.Rect("Window", canvas, new(.5f), new(.5f), new(.5f), Vector2.Zero, new(100, 100));
        window.gameObject.AddComponent<RectMask>();
        UiFixture.Image("Content", window, Vector2.Zero, new(300, 100));
        // The window spans x 590 to 690 and its content 490 to 790, so 680 lies in both and 740 in
        // the content alone.
        Assert.Equal(new[] { "Content" }, Hits(raycaster, new Vector2(680, 360)));
        Assert.Empty(Hits(raycaster, new Vector2(740, 360)));
    }

    [Fact]
    public void Ui_in_front_blocks_the_3d_world_and_higher_canvases_win()
    {
        using var world = new TestWorld();
        var floor = new GameObject("Floor");
        floor.AddComponent<AlwaysHitRaycaster>();
        Canvas overlay = UiFixture.Canvas("Overlay", sortingOrder: 0);
        Canvas popup = UiFixture.Canvas("Popup", sortingOrder: 10);
        UiFixture.Image("Hud", overlay, Vector2.Zero, new(200, 200));
        // Centred at x 790, the dialog spans 690 to 890 and overlaps the Hud, which spans 540 to
        // 740. The point at 700 lies in that overlap, where sorting order 10 beats 0; the point at
        // 600 lies on the Hud alone.
        Image dialog = UiFixture.Image("Dialog", popup, new(150, 0), new(200, 200));
        CanvasGroup group = dialog.gameObject.AddComponent<CanvasGroup>();

        Assert.Equal("Floor", Topmost(new Vector2(100, 100))!.name);
        Assert.Equal("Hud", Topmost(new Vector2(600, 360))!.name);
        Assert.Equal("Dialog", Topmost(new Vector2(700, 360))!.name);

        // A dialog that lets touches through (fading out) no longer covers the overlay.
        group.blocksRaycasts = false;
        Assert.Equal("Hud", Topmost(new Vector2(700, 360))!.name);

        // Switching the overlay's raycaster off stops all touch through it.
        overlay.GetComponent<GraphicRaycaster>()!.enabled = false;
        Assert.Equal("Floor", Topmost(new Vector2(600, 360))!.name);
    }
}
