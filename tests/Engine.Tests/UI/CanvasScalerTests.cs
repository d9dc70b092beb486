/*
 * Checks how CanvasScaler turns a screen size into a scale factor, and how a canvas lays out with
 * it. The two theories and the bad-resolution test call ScaleFor directly with made-up sizes, so
 * the real screen plays no part there. The remaining test sets the screen size, rebuilds a canvas
 * and measures a badge in pixels.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Platform;
using Kidloom.Engine.UI;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// Match 0 uses the width ratio and match 1 the height ratio. For 1920x540 these are 1 and 0.5,
    /// and a match of 0.5 gives the square root of 1 * 0.5, about 0.7071, not the plain average of
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(960, 540, 0f, 0.5f)]
    [InlineData(960, 540, 1f, 0.5f)]
    [InlineData(1920, 540, 0f, 1f)]
    [InlineData(1920, 540, 1f, 0.5f)]
    [InlineData(1920, 540, 0.5f, 0.70710678f)] // halfway between the ratios in log space
    [InlineData(1080, 1920, 1f, 1.7777778f)] // portrait phone matching height
    public void Scale_blends_width_and_height_ratios(int w, int h, float match, float expected)
    {
        using var world = new TestWorld();
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>();
        CanvasScaler scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new(1920, 1080);
        scaler.matchWidthOrHeight = match;
        Assert.Equal(expected, scaler.ScaleFor(w, h), 4);
    }

    /// <summary>
    /// With a 1920x1080 reference, 2200x900 blends to about 0.977, which leaves only some 921 units
    /// of height. That is below 1040, so the scale drops to 900 / 1040 and the width grows to about
    /// 2542 units.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)] // the reference shape: the floor is not reached
    [InlineData(3840, 2160, 2f)]
    [InlineData(2200, 900, 0.86538462f)] // very wide: the height floor, 900 / 1040
    [InlineData(720, 1280, 0.45f)] // portrait: the width floor, 720 / 1600
    public void A_minimum_size_keeps_that_many_units_on_any_screen(int w, int h, float expected)
    {
        using var world = new TestWorld();
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>();
        CanvasScaler scaler = go.AddComponent<CanvasScaler>();
        scaler.matchWidthOrHeight = 0.5f;
        scaler.minimumSize = new(1600, 1040);
        float scale = scaler.ScaleFor(w, h);
        Assert.Equal(expected, scale, 4);
        // The 0.01 allows for rounding, since the side that sets the floor lands right on its
        // minimum.
        Assert.True(w / scale >= 1600f - 0.01f && h / scale >= 1040f - 0.01f, $"{w}x{h} keeps {w / scale}x{h / scale} units");
    }

    [Fact]
    public void The_canvas_covers_the_screen_in_reference_units()
    {
        using var world = new TestWorld();
        Screen.SetSize(960, 540);
        var go = new GameObject("Canvas");
        Canvas canvas = go.AddComponent<Canvas>();
        CanvasScaler scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new(1920, 1080);
        // A 200-unit badge in the top-right corner is 100 pixels on a half-size screen.
        RectTransform badge = UiFixture.Rect("Badge", canvas, new(1, 1), new(1, 1), new(1, 1), Vector2.Zero, new(200, 200));
        // Lays the canvas out at once, so the test can measure without stepping a frame.
        canvas.Rebuild();
        Assert.Equal(0.5f, canvas.scaleFactor, 4);
        Assert.Equal(new Vector2(1920, 1080), canvas.rectTransform.rect.size);
        (Vector2 min, Vector2 max) = UiFixture.ScreenBox(badge);
        // 200 units at scale 0.5 are 100 pixels, so the box runs from 960 - 100 and 540 - 100 up
        // to the corner.
        RectTransformTests.AssertNear(new(860, 440), min);
        RectTransformTests.AssertNear(new(960, 540), max);
    }

    [Fact]
    public void Bad_reference_resolution_logs_and_keeps_scale_one()
    {
        using var world = new TestWorld();
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>();
        CanvasScaler scaler = go.AddComponent<CanvasScaler>();
        // A zero reference would mean dividing by zero, so the scaler has to fall back to 1 and
        // log a warning.
        scaler.referenceResolution = Vector2.Zero;
        Assert.Equal(1f, scaler.ScaleFor(800, 600));
        Assert.Contains(world.log.warnings, m => m.Contains("reference resolution"));
    }
}
