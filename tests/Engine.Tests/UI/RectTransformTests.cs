/*
 * Checks where UI rectangles end up on screen for given anchors, pivots, offsets, parent
 * transforms and screen sizes. Each test opens a TestWorld, builds a small tree through UiFixture,
 * calls Rebuild on the canvas and then reads the result, usually as a screen box compared by
 * AssertNear. Rebuild has to follow a change of size or screen before corners are read, because it
 * is the step that applies the layout. The last test turns this round and checks that repeated
 * rebuilds without a change leave the version counters alone.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Platform;
using Kidloom.Engine.UI;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.UI;

public class RectTransformTests
{
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta as (x, y) pairs; expected box as fractions of the
    // screen plus pixels: min = (fx * w + px, fy * h + py), max likewise.
    public static TheoryData<int, int, float[], float[]> Layouts()
    {
        var data = new TheoryData<int, int, float[], float[]>();
        // Landscape, 4:3 and portrait sizes are mixed so that a layout which swaps width and
        // height, or assumes one aspect ratio, fails in at least one row.
        foreach ((int w, int h) in new[] { (1280, 720), (800, 600), (1080, 1920), (640, 1136) })
        {
            // Centred 200x100, moved (10, 20).
            data.Add(w, h, new float[] { .5f, .5f, .5f, .5f, .5f, .5f, 10, 20, 200, 100 }, new float[] { .5f, -90, .5f, -30, .5f, 110, .5f, 70 });
            // Stretched over the screen with margins 10 left, 20 bottom, 30 right, 40 top.
            data.Add(w, h, new float[] { 0, 0, 1, 1, .5f, .5f, -10, -10, -40, -60 }, new float[] { 0, 10, 0, 20, 1, -30, 1, -40 });
            // Top-right corner badge, pivot at its own top-right, 10 px in from both edges.
            data.Add(w, h, new float[] { 1, 1, 1, 1, 1, 1, -10, -10, 100, 50 }, new float[] { 1, -110, 1, -60, 1, -10, 1, -10 });
            // A bottom bar across the width, 20 px in from each side, 80 high.
            data.Add(w, h, new float[] { 0, 0, 1, 0, .5f, 0, 0, 0, -40, 80 }, new float[] { 0, 20, 0, 0, 1, -20, 0, 80 });
        }
        return data;
    }

    /// <summary>
    /// The array s feeds the rectangle in the order of the Rect parameters, and e holds fraction
    /// and pixel pairs for min x, min y, max x and max y. For the centred case at 1280x720 the
    /// pivot lands at 640 + 10 = 650, and half the width of 200 puts the edges at 550 and 750,
    /// which matches .5 * 1280 - 90 and .5 * 1280 + 110.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_and_pivots_place_the_rectangle_on_any_screen(int w, int h, float[] s, float[] e)
    {
        using var world = new TestWorld();
        // The size is set before the canvas is built and rebuilt, since the expected box is
        // computed from the same w and h.
        Screen.SetSize(w, h);
        Canvas canvas = UiFixture.Canvas();
        RectTransform rt = UiFixture.Rect("R", canvas, new(s[0], s[1]), new(s[2], s[3]), new(s[4], s[5]), new(s[6], s[7]), new(s[8], s[9]));
        canvas.Rebuild();

        (Vector2 min, Vector2 max) = UiFixture.ScreenBox(rt);
        AssertNear(new Vector2(e[0] * w + e[1], e[2] * h + e[3]), min);
        AssertNear(new Vector2(e[4] * w + e[5], e[6] * h + e[7]), max);
    }

    [Fact]
    public void Children_follow_the_parents_size_rotation_and_scale_and_a_resized_screen()
    {
        using var world = new TestWorld();
        Screen.SetSize(1000, 500);
        Canvas canvas = UiFixture.Canvas();
        // On a 1000x500 screen the centred 400x200 panel covers x 300 to 700 and y 150 to 350. The
        // child's anchors span x .5 to 1 of it with no extra size, giving 500 to 700.
        RectTransform panel = UiFixture.Rect("Panel", canvas, new(.5f), new(.5f), new(.5f), Vector2.Zero, new(400, 200));
        // Right half of the panel.
        RectTransform half = UiFixture.Rect("Half", panel, new(.5f, 0), new(1, 1), new(.5f), Vector2.Zero, Vector2.Zero);
        canvas.Rebuild();
        (Vector2 min, Vector2 max) = UiFixture.ScreenBox(half);
        AssertNear(new(500, 150), min);
        AssertNear(new(700, 350), max);

        // The child itself is not touched here. Its box can only shrink to 500..600 by 200..300 if
        // the rebuild carries the parent's new size down through the anchors.
        panel.sizeDelta = new(200, 100);
        canvas.Rebuild();
        (min, max) = UiFixture.ScreenBox(half);
        AssertNear(new(500, 200), min);
        AssertNear(new(600, 300), max);

        // Turned a quarter clockwise and doubled: the right half now hangs below the centre.
        panel.transform.localEulerAngles = new(0, 0, -90);
        // No rebuild follows, so the corners must pick up rotation and scale straight from the
        // transforms. Relative to the centre (500, 250) the half spans x 0..100 and y -50..50;
        // doubled and turned clockwise it spans x -100..100 and y -200..0, hence 400..600 by
        // 50..250.
        panel.transform.localScale = new(2, 2, 1);
        (min, max) = UiFixture.ScreenBox(half);
        AssertNear(new(400, 50), min);
        AssertNear(new(600, 250), max);

        // Rotation and scale go back to neutral first, so that the next box depends on the screen
        // size alone. The centre moves to (1000, 500) while the panel keeps its 200x100 pixels.
        panel.transform.localEulerAngles = Vector3.Zero;
        panel.transform.localScale = Vector3.One;
        Screen.SetSize(2000, 1000);
        canvas.Rebuild();
        (min, max) = UiFixture.ScreenBox(half);
        AssertNear(new(1000, 450), min);
        AssertNear(new(1100, 550), max);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_offsets_resize()
    {
        using var world = new TestWorld();
        Canvas canvas = UiFixture.Canvas();
        RectTransform rt = UiFixture.Rect("R", canvas, new(0, 0), new(0, 0), new(0, 0), new(50, 60), new(100, 100));
        canvas.Rebuild();
        Vector3 lp = rt.transform.localPosition;
        // Writing the transform directly must flow back into the anchored position: (50, 60) plus
        // (5, -5) gives (55, 55). The rebuild that follows must then keep the moved position
        // instead of restoring the old one.
        rt.transform.localPosition = lp + new Vector3(5, -5, 0);
        Assert.Equal(new Vector2(55, 55), rt.anchoredPosition);
        canvas.Rebuild();
        Assert.Equal(lp + new Vector3(5, -5, 0), rt.transform.localPosition);

        // Setting the upper corner resizes and leaves the lower corner in place. With both anchors
        // at the origin the size becomes 200 - 55 = 145 by 300 - 55 = 245.
        rt.offsetMax = new(200, 300);
        Assert.Equal(new Vector2(55, 55), rt.offsetMin);
        Assert.Equal(new Vector2(145, 245), rt.sizeDelta);
        canvas.Rebuild();
        (Vector2 min, Vector2 max) = UiFixture.ScreenBox(rt);
        AssertNear(new(55, 55), min);
        AssertNear(new(200, 300), max);
    }

    [Fact]
    public void Layout_settles_and_is_not_recomputed_without_changes()
    {
        using var world = new TestWorld();
        Canvas canvas = UiFixture.Canvas();
        Image image = UiFixture.Image("I", canvas, Vector2.Zero, new(100, 100));
        canvas.Rebuild();
        // Both counters are read after the first rebuild, which is allowed to change them. From
        // then on a rebuild with nothing changed must not write to the rectangle or its transform.
        int rectVersion = image.rectTransform.rectVersion;
        int moves = image.transform.changeCount;
        for (int i = 0; i < 3; i++) canvas.Rebuild();
        Assert.Equal(rectVersion, image.rectTransform.rectVersion);
        Assert.Equal(moves, image.transform.changeCount);
    }

    /// <summary>
    /// Compares by straight-line distance, not per axis, and accepts a distance equal to the
    /// tolerance. The slack absorbs float rounding from rotation and anchor arithmetic.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
    }
}
