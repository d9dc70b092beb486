namespace Kidloom.Engine.Rendering;

public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}

public enum TextureWrapMode
{
    Repeat,
    Clamp,
}

/// <summary>
/// A picture in memory, made from generated pixels. Rows run bottom-up (row 0 is the bottom, as
/// texture coordinates do). The renderer uploads it on first use and again after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D
{
    private Color32[] _pixels;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}.");
        this.width = width;
        this.height = height;
        this.name = name;
        _pixels = new Color32[width * height];
    }

    public string name { get; set; }
    public int width { get; }
    public int height { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Grows with every <see cref="Apply"/>, so the renderer knows to upload again.</summary>
    public int version { get; private set; } = 1;

    public Color32 GetPixel(int x, int y) => _pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];

    public void SetPixel(int x, int y, Color32 c)
    {
        if ((uint)x < (uint)width && (uint)y < (uint)height) _pixels[y * width + x] = c;
    }

    /// <summary>The pixels, bottom row first. Call <see cref="Apply"/> after writing them.</summary>
    public Span<Color32> pixels => _pixels;

    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    public void SetPixels32(ReadOnlySpan<Color32> source)
    {
        if (source.Length != _pixels.Length) throw new ArgumentException($"Expected {_pixels.Length} pixels, got {source.Length}.", nameof(source));
        source.CopyTo(_pixels);
    }

    public void Apply() => version++;

    /// <summary>A 1×1 white texture, handy as a default.</summary>
    public static Texture2D whiteTexture { get; } = MakeSolid(new Color32(255, 255, 255, 255), "White");

    private static Texture2D MakeSolid(Color32 c, string name)
    {
        var t = new Texture2D(1, 1, name);
        t.SetPixel(0, 0, c);
        return t;
    }
}
