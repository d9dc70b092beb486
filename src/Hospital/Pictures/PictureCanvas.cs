using Kidloom.Engine.Rendering;
using SkiaSharp;

namespace Kidloom.Hospital.Pictures;

/// <summary>
/// Draws a picture at start-up with smooth (antialiased) shapes and turns it into a texture or a
/// sprite. Coordinates are pixels from the top-left, as when sketching on paper; the texture
/// comes out bottom-up as the engine wants. Every shape takes a fill and an optional outline.
/// </summary>
public sealed class PictureCanvas : IDisposable
{
    private readonly SKBitmap _bitmap;
    private readonly SKCanvas _canvas;

    public PictureCanvas(int width, int height)
    {
        // The properties hold the clamped size, so a zero or negative request gives a one-pixel
        // picture and ToTexture loops over the bitmap's real dimensions.
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        // ToTexture relies on this layout: four bytes per pixel in the order red, green, blue,
        // alpha, with colour premultiplied. Changing it here means changing the copy loop too.
        _bitmap = new SKBitmap(new SKImageInfo(this.width, this.height, SKColorType.Rgba8888, SKAlphaType.Premul));
        _canvas = new SKCanvas(_bitmap);
        _canvas.Clear(SKColors.Transparent);
    }

    public int width { get; }
    public int height { get; }

    public static SKColor Sk(Color32 c) => new(c.r, c.g, c.b, c.a);

    /// <summary>
    /// A string that does not parse gives opaque magenta instead of an exception.
    /// </summary>
    public static Color32 Hex(string html) => Color.TryParseHtml(html, out Color c) ? c : new Color32(255, 0, 255, 255);

    // ---- shapes ---------------------------------------------------------------------------

    public PictureCanvas RoundedRect(float x, float y, float w, float h, float radius, Fill fill, Color32? outline = null, float outlineWidth = 0f)
    {
        var rr = new SKRoundRect(new SKRect(x, y, x + w, y + h), radius);
        using SKPaint paint = fill.Paint(new SKRect(x, y, x + w, y + h));
        _canvas.DrawRoundRect(rr, paint);
        if (outline is Color32 o && outlineWidth > 0f)
        {
            // A stroke straddles its path, so the path moves in by half the width to keep the
            // outline inside the rectangle. A 6 wide outline on a box from 4 to 124 runs along 7
            // to 121 and covers 4 to 10 on the left; a corner radius of 26 shrinks to 23.
            float inset = outlineWidth / 2f;
            var inner = new SKRoundRect(new SKRect(x + inset, y + inset, x + w - inset, y + h - inset), Math.Max(0f, radius - inset));
            using SKPaint stroke = Stroke(o, outlineWidth);
            _canvas.DrawRoundRect(inner, stroke);
        }
        return this;
    }

    public PictureCanvas Circle(float cx, float cy, float radius, Fill fill, Color32? outline = null, float outlineWidth = 0f)
    {
        using SKPaint paint = fill.Paint(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius));
        _canvas.DrawCircle(cx, cy, radius, paint);
        if (outline is Color32 o && outlineWidth > 0f)
        {
            using SKPaint stroke = Stroke(o, outlineWidth);
            // Radius 60 with a 6 wide outline strokes at 57, covering 54 to 60, so the circle does
            // not grow.
            _canvas.DrawCircle(cx, cy, radius - outlineWidth / 2f, stroke);
        }
        return this;
    }

    /// <summary>A ring (a circle's outline only), for radial progress tracks.</summary>
    public PictureCanvas Ring(float cx, float cy, float radius, float thickness, Color32 color)
    {
        using SKPaint stroke = Stroke(color, thickness);
        // The radius is the ring's outer edge; thickness grows inwards.
        _canvas.DrawCircle(cx, cy, radius - thickness / 2f, stroke);
        return this;
    }

    /// <summary>A star with rounded tips.</summary>
    public PictureCanvas Star(float cx, float cy, float outer, float inner, int points, Fill fill, Color32? outline = null, float outlineWidth = 0f)
    {
        using var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // The first vertex points straight up, since y grows downwards, and outer and inner
            // vertices alternate. Five points give ten vertices, 36 degrees apart.
            float a = -MathF.PI / 2f + i * MathF.PI / points;
            float px = cx + r * MathF.Cos(a), py = cy + r * MathF.Sin(a);
            if (i == 0) path.MoveTo(px, py); else path.LineTo(px, py);
        }
        path.Close();
        return Shape(path, fill, outline, outlineWidth, roundness: outer * 0.12f);
    }

    /// <summary>A plump heart filling a square of <paramref name="size"/> centred on (cx, cy).</summary>
    public PictureCanvas Heart(float cx, float cy, float size, Fill fill, Color32? outline = null, float outlineWidth = 0f)
    {
        using SKPath path = HeartPath(cx, cy, size);
        return Shape(path, fill, outline, outlineWidth, roundness: 0f);
    }

    private static SKPath HeartPath(float cx, float cy, float size)
    {
        float s = size / 2f;
        var path = new SKPath();
        path.MoveTo(cx, cy + s * 0.85f);
        path.CubicTo(cx - s * 1.25f, cy + s * 0.05f, cx - s * 0.95f, cy - s * 1.05f, cx, cy - s * 0.45f);
        path.CubicTo(cx + s * 0.95f, cy - s * 1.05f, cx + s * 1.25f, cy + s * 0.05f, cx, cy + s * 0.85f);
        path.Close();
        return path;
    }

    /// <summary>Cuts a heart-shaped window (fully transparent) out of what is drawn so far.</summary>
    public PictureCanvas EraseHeart(float cx, float cy, float size)
    {
        using var path = HeartPath(cx, cy, size);
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        _canvas.DrawPath(path, paint);
        return this;
    }

    /// <summary>A filled polygon through the points (x0, y0, x1, y1, …), corners softened.</summary>
    public PictureCanvas Polygon(ReadOnlySpan<float> xy, Fill fill, float roundness = 0f, Color32? outline = null, float outlineWidth = 0f)
    {
        using var path = new SKPath();
        // An odd last value has no partner and is ignored.
        for (int i = 0; i + 1 < xy.Length; i += 2)
        {
            if (i == 0) path.MoveTo(xy[i], xy[i + 1]); else path.LineTo(xy[i], xy[i + 1]);
        }
        path.Close();
        return Shape(path, fill, outline, outlineWidth, roundness);
    }

    public PictureCanvas Line(float x0, float y0, float x1, float y1, float thickness, Color32 color)
    {
        using SKPaint stroke = Stroke(color, thickness);
        // Round caps reach half the thickness past both end points.
        stroke.StrokeCap = SKStrokeCap.Round;
        _canvas.DrawLine(x0, y0, x1, y1, stroke);
        return this;
    }

    public PictureCanvas Arc(float cx, float cy, float radius, float startDegrees, float sweepDegrees, float thickness, Color32 color)
    {
        using SKPaint stroke = Stroke(color, thickness);
        stroke.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPath();
        // Angles start at three o'clock and positive sweeps run clockwise. Unlike Ring, the stroke
        // is centred on the radius, so it reaches half the thickness beyond it.
        path.AddArc(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), startDegrees, sweepDegrees);
        _canvas.DrawPath(path, stroke);
        return this;
    }

    /// <summary>A soft blurred shadow under a rounded rectangle.</summary>
    public PictureCanvas Shadow(float x, float y, float w, float h, float radius, float blur, Color32 color)
    {
        // The blur value is Skia's sigma, and the softness spreads outside the rectangle, so leave
        // a margin or the canvas edge cuts it off. Draw the shadow before the shape that casts it.
        using var paint = new SKPaint { IsAntialias = true, Color = Sk(color), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };
        _canvas.DrawRoundRect(new SKRoundRect(new SKRect(x, y, x + w, y + h), radius), paint);
        return this;
    }

    /// <summary>
    /// Text baked into the picture with a font file, centred on <paramref name="cx"/>, baseline at
    /// <paramref name="baseline"/>; made smaller when it would be wider than <paramref name="maxWidth"/>
    /// (when given), outline included, as a longer word in another language can be.
    /// </summary>
    public PictureCanvas Text(string text, float cx, float baseline, float size, Color32 color, string fontPath, Color32? outline = null, float outlineWidth = 0f, float maxWidth = 0f)
    {
        using SKTypeface? face = File.Exists(fontPath) ? SKTypeface.FromFile(fontPath) : null;
        if (face is null) Debug.LogWarning($"The picture font {fontPath} is missing; using the default face.");
        using var font = new SKFont(face ?? SKTypeface.Default, size);
        float room = maxWidth - 2f * outlineWidth;
        if (maxWidth > 0f && room > 0f)
        {
            float width = font.MeasureText(text, out SKRect inked);
            // The inked box is what shows; the advance can be wider or narrower than it.
            width = Math.Max(width, inked.Width);
            if (width > room) font.Size = size * room / width;
        }
        if (outline is Color32 o && outlineWidth > 0f)
        {
            using SKPaint stroke = Stroke(o, outlineWidth * 2f);
            stroke.StrokeJoin = SKStrokeJoin.Round;
            _canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, stroke);
        }
        using var paint = new SKPaint { IsAntialias = true, Color = Sk(color) };
        _canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, paint);
        return this;
    }

    /// <summary>
    /// Shared last step for path shapes. The outline is centred on the path here, so half of it
    /// extends past the shape's edge, unlike in RoundedRect and Circle.
    /// </summary>
    private PictureCanvas Shape(SKPath path, Fill fill, Color32? outline, float outlineWidth, float roundness)
    {
        using SKPathEffect? corner = roundness > 0f ? SKPathEffect.CreateCorner(roundness) : null;
        using SKPaint paint = fill.Paint(path.Bounds);
        paint.PathEffect = corner;
        _canvas.DrawPath(path, paint);
        if (outline is Color32 o && outlineWidth > 0f)
        {
            using SKPaint stroke = Stroke(o, outlineWidth);
            stroke.StrokeJoin = SKStrokeJoin.Round;
            // The outline needs the same corner rounding as the fill, or the two would part at the
            // tips.
            stroke.PathEffect = corner;
            _canvas.DrawPath(path, stroke);
        }
        return this;
    }

    private static SKPaint Stroke(Color32 color, float width) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = Sk(color) };

    // ---- output ---------------------------------------------------------------------------

    /// <summary>The picture as an engine texture (straight alpha, bottom row first).</summary>
    public Texture2D ToTexture(string name)
    {
        _canvas.Flush();
        var texture = new Texture2D(width, height, name);
        Span<Color32> dst = texture.pixels;
        ReadOnlySpan<byte> src = _bitmap.GetPixelSpan();
        for (int y = 0; y < height; y++)
        {
            // Flips the rows: bitmap row 0 is the top and lands in the texture's last row, 127 for
            // a height of 128. The source offset counts bytes, the target offset counts pixels.
            int srcRow = y * width * 4, dstRow = (height - 1 - y) * width;
            for (int x = 0; x < width; x++)
            {
                int i = srcRow + x * 4;
                byte a = src[i + 3];
                // Skia keeps colour multiplied by alpha; the renderer blends straight colour.
                dst[dstRow + x] = a == 0 ? default : new Color32(Unpremultiply(src[i], a), Unpremultiply(src[i + 1], a), Unpremultiply(src[i + 2], a), a);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>The picture as a sprite; <paramref name="border"/> (left, bottom, right, top) marks its 9-slice edges.</summary>
    public Sprite ToSprite(string name, Vector4 border = default)
    {
        Sprite sprite = Sprite.Create(ToTexture(name), border);
        sprite.name = name;
        return sprite;
    }

    /// <summary>
    /// Alpha must not be zero; the caller handles that case. Adding half of alpha rounds to
    /// nearest: 64 at alpha 128 gives (16320 + 64) / 128 = 128.
    /// </summary>
    private static byte Unpremultiply(byte c, byte a) => (byte)Math.Min(255, (c * 255 + a / 2) / a);

    public void Dispose()
    {
        // The canvas draws into the bitmap, so it goes first.
        _canvas.Dispose();
        _bitmap.Dispose();
    }
}
