/*
 * Checks that glyphs rasterised by Raylib are laid on one atlas inside its edges, apart from each
 * other and with their pixels unchanged. The main test loads glyphs from a font file, hands them
 * to GlyphAtlases.AtlasImage, and compares each returned rectangle with the glyph's own image.
 * These results live in native memory, so the test frees the rectangles, the atlas and the glyphs
 * itself. A second test calls GlyphPacking.TryPack with bare sizes, without any font.
 */
using Kidloom.Engine.Raylib.UI;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Tests.UI;

/// <summary>Every glyph a text asks for gets its own place on the atlas, its pixels copied whole.</summary>
public unsafe class GlyphAtlasTests
{
    /// <summary>
    /// The margin asked for on each side of a glyph, so two neighbours lie at least twice this, 8
    /// pixels, apart.
    /// </summary>
    private const int Padding = 4;

    public static TheoryData<string, string, string> Requests => new()
    {
        // Raylib's own layout of these twenty dropped the last two (the settings' "Español" lost its "l").
        { "the Spanish settings letters", "Comfortaa-Bold.ttf", "4AjusteSonidMúcaEpñl" },
        { "one letter", "Comfortaa-Bold.ttf", "A" },
        { "a space and the digits", "Comfortaa-Bold.ttf", " 0123456789" },
        { "the Chinese gate and settings", "WenQuanYiMicroHei-Subset.ttf", "点击绿色锁次继续设置音效乐中文帮助资讯评分主页动态视频" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Every_requested_glyph_lies_whole_on_the_atlas_apart_from_the_others(string what, string fontFile, string text)
    {
        byte[] data = File.ReadAllBytes(FontPath(fontFile));
        // Runes are whole code points, so a character stored as two chars would still ask for one
        // glyph.
        int[] codepoints = text.EnumerateRunes().Select(r => r.Value).ToArray();
        RL.GlyphInfo* glyphs;
        // Pinning keeps the collector from moving the two arrays while native code reads them
        // through raw pointers.
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = RL.Raylib.LoadFontData(bytes, data.Length, GlyphAtlases.BaseSize, points, codepoints.Length, RL.FontType.Default);
        }
        Assert.True(glyphs is not null, what);
        // The layout comes back through recs, one rectangle per glyph in the order of the code
        // points.
        RL.Image atlas = GlyphAtlases.AtlasImage(glyphs, codepoints.Length, out RL.Rectangle* recs);
        try
        {
            Assert.True(recs is not null, what + ": laid out");
            byte* pixels = (byte*)atlas.Data;
            for (int i = 0; i < codepoints.Length; i++)
            {
                RL.Rectangle r = recs[i];
                RL.Image glyph = glyphs[i].Image;
                Assert.True(r.X >= Padding && r.Y >= Padding && r.X + r.Width + Padding <= atlas.Width && r.Y + r.Height + Padding <= atlas.Height,
                    $"{what}: glyph {i} at {r.X},{r.Y} {r.Width}x{r.Height} with its padding inside {atlas.Width}x{atlas.Height}");
                Assert.Equal(glyph.Width, (int)r.Width);
                Assert.Equal(glyph.Height, (int)r.Height);
                // Comparing with earlier glyphs alone still covers each pair once.
                for (int j = 0; j < i; j++)
                {
                    RL.Rectangle o = recs[j];
                    // Two padded boxes are apart when one ends before the other begins on either
                    // axis. A glyph at x 4 and 10 wide ends at 18 with its padding, so a neighbour
                    // to its right may start at 22 or later.
                    bool apart = r.X + r.Width + Padding <= o.X - Padding || o.X + o.Width + Padding <= r.X - Padding
                        || r.Y + r.Height + Padding <= o.Y - Padding || o.Y + o.Height + Padding <= r.Y - Padding;
                    Assert.True(apart, $"{what}: glyphs {j} and {i} overlap");
                }
                byte* source = (byte*)glyph.Data;
                for (int y = 0; y < glyph.Height; y++)
                {
                    for (int x = 0; x < glyph.Width; x++)
                    {
                        // The atlas has two bytes per pixel, the first 255 throughout a glyph and
                        // the second its coverage, while the glyph's image has one. On an atlas 64
                        // wide, pixel 1,0 of a glyph at 4,4 is at 2 * (4 * 64 + 5) = 522.
                        int p = 2 * (((int)r.Y + y) * atlas.Width + (int)r.X + x);
                        if (pixels[p] != 255 || pixels[p + 1] != source[y * glyph.Width + x]) Assert.Fail($"{what}: glyph {i}'s pixel {x},{y} differs on the atlas");
                    }
                }
            }
        }
        finally
        {
            // The collector does not know this memory. The null checks matter when the layout
            // failed, as the assertion on recs then leads here with nothing to free.
            if (recs is not null) RL.Raylib.MemFree(recs);
            if (atlas.Data is not null) RL.Raylib.UnloadImage(atlas);
            RL.Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    [Fact]
    public void A_glyph_wider_than_the_largest_atlas_is_refused_rather_than_cut()
    {
        // Room for the place of each of the two glyphs, as the caller provides the array that
        // TryPack fills.
        var at = new (int x, int y)[2];
        // A glyph as wide as MaxSide has no room left for its padding, so packing has to report
        // false.
        Assert.False(GlyphPacking.TryPack([10, GlyphPacking.MaxSide], [10, 10], Padding, at, out _, out _));
        // With 4 on each side the glyphs take 18 and 28 across, 46 together, and 18 down, which
        // fits one row of 64 by 32.
        Assert.True(GlyphPacking.TryPack([10, 20], [10, 10], Padding, at, out int width, out int height));
        Assert.Equal((64, 32), (width, height));
    }

    /// <summary>
    /// Climbs from the test's output folder towards the root until the font is found; Parent is
    /// null at the root, which ends the loop and leads to the exception.
    /// </summary>
    private static string FontPath(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "src", "Hospital", "Fonts", file);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException(file + " is not above the test folder");
    }
}
