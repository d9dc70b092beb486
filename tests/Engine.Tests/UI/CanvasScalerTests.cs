/*
 * Checks how a CanvasScaler turns a screen size into a scale factor and how that factor sizes the
 * canvas. Two tests pass a width and height straight to ScaleFor; the other sets the screen size,
 * rebuilds the canvas and compares its rectangle and a child's pixel box.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Platform;
using Kidloom.Engine.UI;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.UI;

public class CanvasScalerTests
{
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
        // For 1920x540 with match 0.5 the ratios are 1 and 0.5, whose base-2 logs are 0 and -1;
        // the midpoint -0.5 gives 2^-0.5 = 0.7071, where a plain average would give 0.75.
        Assert.Equal(expected, scaler.ScaleFor(w, h), 4);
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
        canvas.Rebuild();
        Assert.Equal(0.5f, canvas.scaleFactor, 4);
        // Screen size over scale: 960 / 0.5 = 1920 and 540 / 0.5 = 1080.
        Assert.Equal(new Vector2(1920, 1080), canvas.rectTransform.rect.size);
        (Vector2 min, Vector2 max) = UiFixture.ScreenBox(badge);
        // Anchors and pivot at (1, 1) hang the badge left and down from the corner at (960, 540),
        // with y pointing up.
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
        // A screen size cannot be divided by zero, so a scale of 1 and a warning are expected
        // instead.
        scaler.referenceResolution = Vector2.Zero;
        Assert.Equal(1f, scaler.ScaleFor(800, 600));
        Assert.Contains(world.log.warnings, m => m.Contains("reference resolution"));
    }
}
