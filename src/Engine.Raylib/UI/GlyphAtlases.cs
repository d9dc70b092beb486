using Kidloom.Engine.UI;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.UI;

/// <summary>
/// Raylib glyph atlases for the engine's fonts, holding just the characters texts have shown.
/// When a text asks for a new character the font's atlas is built again (rare: texts change seldom).
/// </summary>
internal sealed class GlyphAtlases
{
    /// <summary>Glyphs are rasterised at this pixel height and scaled when drawn.</summary>
    public const int BaseSize = 64;

    internal sealed class Atlas
    {
        public RL.Font font;
        public int version = -1;
        public bool loaded;
    }

    private readonly Dictionary<Font, Atlas> _atlases = new(ReferenceEqualityComparer.Instance);

    public Atlas Get(Font font)
    {
        if (!_atlases.TryGetValue(font, out Atlas? atlas))
        {
            atlas = new Atlas();
            _atlases[font] = atlas;
        }
        if (atlas.version != font.requestVersion) Load(font, atlas);
        return atlas;
    }

    private static void Load(Font font, Atlas atlas)
    {
        atlas.version = font.requestVersion;
        if (atlas.loaded) RL.Raylib.UnloadFont(atlas.font);
        atlas.loaded = false;
        int[] codepoints = font.requestedCodepoints.ToArray();
        if (codepoints.Length == 0) return;
        atlas.font = Build(font.data, codepoints);
        if (atlas.font.GlyphCount == 0 || atlas.font.Texture.Id == 0)
        {
            Debug.LogWarning($"Could not build the glyph atlas of the font {font.name}; its texts are not drawn.");
            return;
        }
        RL.Raylib.SetTextureFilter(atlas.font.Texture, RL.TextureFilter.Bilinear);
        atlas.loaded = true;
    }

    /// <summary>
    /// Raylib's font loading with our own atlas layout: the glyphs are rasterised by raylib and laid
    /// out by <see cref="GlyphPacking"/>, so every requested glyph gets its place.
    /// </summary>
    private static unsafe RL.Font Build(byte[] data, int[] codepoints)
    {
        RL.GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = RL.Raylib.LoadFontData(bytes, data.Length, BaseSize, points, codepoints.Length, RL.FontType.Default);
        }
        if (glyphs is null) return default;
        RL.Image image = AtlasImage(glyphs, codepoints.Length, out RL.Rectangle* recs);
        if (recs is null)
        {
            RL.Raylib.UnloadFontData(glyphs, codepoints.Length);
            return default;
        }
        RL.Texture2D texture = RL.Raylib.LoadTextureFromImage(image);
        RL.Raylib.UnloadImage(image);
        return new RL.Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }

    /// <summary>Raylib's glyph padding: the drawing reads this many pixels round each glyph.</summary>
    private const int Padding = 4;

    /// <summary>
    /// The atlas as raylib draws text from it (white, the glyph in the alpha) and each glyph's
    /// rectangle on it, both allocated by raylib so that unloading the font frees them; null
    /// rectangles when the glyphs do not fit the largest atlas.
    /// </summary>
    internal static unsafe RL.Image AtlasImage(RL.GlyphInfo* glyphs, int count, out RL.Rectangle* recs)
    {
        recs = null;
        var widths = new int[count];
        var heights = new int[count];
        var at = new (int x, int y)[count];
        for (int i = 0; i < count; i++)
        {
            widths[i] = glyphs[i].Image.Width;
            heights[i] = glyphs[i].Image.Height;
        }
        if (!GlyphPacking.TryPack(widths, heights, Padding, at, out int width, out int height)) return default;

        byte* pixels = (byte*)RL.Raylib.MemAlloc((uint)(width * height * 2));
        for (int p = 0; p < width * height; p++) pixels[2 * p] = 255;
        recs = (RL.Rectangle*)RL.Raylib.MemAlloc((uint)(count * sizeof(RL.Rectangle)));
        for (int i = 0; i < count; i++)
        {
            byte* glyph = (byte*)glyphs[i].Image.Data;
            // Raylib rasterises one byte a pixel; a glyph in any other form is left blank rather than misread.
            if (glyphs[i].Image.Format != RL.PixelFormat.UncompressedGrayscale) glyph = null;
            for (int y = 0; y < heights[i] && glyph is not null; y++)
            {
                for (int x = 0; x < widths[i]; x++) pixels[2 * ((at[i].y + y) * width + at[i].x + x) + 1] = glyph[y * widths[i] + x];
            }
            recs[i] = new RL.Rectangle(at[i].x, at[i].y, widths[i], heights[i]);
        }
        return new RL.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = RL.PixelFormat.UncompressedGrayAlpha };
    }

    public void Clear()
    {
        foreach (Atlas a in _atlases.Values)
        {
            if (a.loaded) RL.Raylib.UnloadFont(a.font);
        }
        _atlases.Clear();
    }
}
