/*
 * Keeps up to two colours and a direction, and turns them into a Skia paint only when Paint
 * receives a shape's bounds, so one fill stretches to fit shapes of any size.
 */
using SkiaSharp;

namespace Kidloom.Hospital.Pictures;

/// <summary>How a shape is filled: one colour, or a gradient from top to bottom (or left to right).</summary>
public readonly struct Fill
{
    private readonly Color32 _from, _to;
    private readonly bool _gradient, _horizontal;

    private Fill(Color32 from, Color32 to, bool gradient, bool horizontal)
    {
        _from = from;
        _to = to;
        _gradient = gradient;
        _horizontal = horizontal;
    }

    public static Fill Solid(Color32 color) => new(color, color, false, false);
    public static Fill Vertical(Color32 top, Color32 bottom) => new(top, bottom, true, false);
    public static Fill Horizontal(Color32 left, Color32 right) => new(left, right, true, true);

    /// <summary>
    /// Lets a plain colour be passed wherever a Fill is expected.
    /// </summary>
    public static implicit operator Fill(Color32 color) => Solid(color);

    /// <summary>
    /// Makes a new paint on each call, which the caller owns and should dispose.
    /// </summary>
    internal SKPaint Paint(SKRect bounds)
    {
        var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = PictureCanvas.Sk(_from) };
        if (_gradient)
        {
            // The gradient line runs through the middle of the bounds from edge to edge; Clamp
            // continues the end colours beyond it.
            var end = _horizontal ? new SKPoint(bounds.Right, bounds.MidY) : new SKPoint(bounds.MidX, bounds.Bottom);
            var start = _horizontal ? new SKPoint(bounds.Left, bounds.MidY) : new SKPoint(bounds.MidX, bounds.Top);
            paint.Shader = SKShader.CreateLinearGradient(start, end, new[] { PictureCanvas.Sk(_from), PictureCanvas.Sk(_to) }, SKShaderTileMode.Clamp);
        }
        return paint;
    }
}
