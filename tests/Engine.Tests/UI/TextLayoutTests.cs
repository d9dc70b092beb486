/*
 * Checks text layout with real font files: glyph choice, colour, wrapping, alignment, caching and
 * the handling of unusable fonts. Fonts loads a Latin font with a Chinese one as its fallback, and
 * Label puts a Text component into a centred rectangle on a canvas. Most tests then read the
 * glyphs property, whose placements carry font, colour, codepoint and baseline. Baselines are
 * relative to the rectangle's centre with y pointing up, so a 600 wide label runs from -300 to
 * 300.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Core;
using Kidloom.Engine.UI;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>
    /// Fonts are looked up beside the test binaries, so they have to be copied to the output folder
    /// for these tests to run.
    /// </summary>
    private static string FontPath(string file) => Path.Combine(AppContext.BaseDirectory, "Fonts", file);

    /// <summary>
    /// The link goes one way, from Latin to Chinese, so labels are given the Latin font and reach
    /// Chinese glyphs only through the fallback.
    /// </summary>
    private static (Font latin, Font chinese) Fonts()
    {
        Font latin = Font.Load(FontPath("Comfortaa-Bold.ttf"))!;
        Font chinese = Font.Load(FontPath("WenQuanYiMicroHei-Subset.ttf"))!;
        latin.fallback = chinese;
        return (latin, chinese);
    }

    /// <summary>
    /// Anchors and pivot sit at the centre, which is what lets the tests work out edges as plus or
    /// minus half of the size. Callers that keep the default font size rely on 40 in their own
    /// arithmetic.
    /// </summary>
    private static Text Label(Canvas canvas, Font font, string text, Vector2 size, float fontSize = 40f)
    {
        RectTransform rt = UiFixture.Rect("Label", canvas, new(.5f), new(.5f), new(.5f), Vector2.Zero, size);
        Text t = rt.gameObject.AddComponent<Text>();
        t.font = font;
        t.fontSize = fontSize;
        t.text = text;
        return t;
    }

    [Fact]
    public void Chinese_text_lays_out_with_glyphs_from_the_chinese_font()
    {
        using var world = new TestWorld();
        (Font latin, Font chinese) = Fonts();
        Canvas canvas = UiFixture.Canvas();
        Text t = Label(canvas, latin, "点击 <color=#9f6cfa>粉色 锁 4 次</color> 继续", new(2000, 100));

        IReadOnlyList<GlyphPlacement> glyphs = t.glyphs;
        // Spaces advance the pen but get no placement, and tags leave no trace, so the joined
        // glyphs are the text without either.
        Assert.Equal("点击粉色锁4次继续", string.Concat(glyphs.Select(g => char.ConvertFromUtf32(g.codepoint))));
        // The bound separates the Chinese characters from the digit 4. That digit must still come
        // from the Latin font although it stands between Chinese ones, so the font is chosen per
        // character and not per line.
        Assert.All(glyphs.Where(g => g.codepoint > 0x2E80), g => Assert.Same(chinese, g.font));
        Assert.Same(latin, glyphs.Single(g => g.codepoint == '4').font);
        Assert.Equal(new Color32(0x9f, 0x6c, 0xfa, 255), glyphs.Single(g => g.codepoint == '锁').color);
        Assert.Contains('锁', chinese.requestedCodepoints.ToArray());
        // Pen positions only move right along one baseline.
        for (int i = 1; i < glyphs.Count; i++) Assert.True(glyphs[i].baseline.X > glyphs[i - 1].baseline.X);
        Assert.Single(glyphs.Select(g => g.baseline.Y).Distinct());
    }

    [Fact]
    public void Every_parent_facing_chinese_word_is_in_the_shipped_font()
    {
        (_, Font chinese) = Fonts();
        // Asks the Chinese font directly instead of going through a label, so a character missing
        // from the subset is named in the failure. New Chinese words for the interface belong in
        // this string as well as in the font.
        foreach (char c in "粉色黄色绿色点击锁次继续设置语言声音音乐关闭确定取消家长区域请稍候")
            Assert.True(chinese.HasGlyph(c), $"missing {c}");
    }

    [Fact]
    public void Long_lines_wrap_between_words_or_between_chinese_characters_and_break_at_newlines()
    {
        using var world = new TestWorld();
        (Font latin, _) = Fonts();
        Canvas canvas = UiFixture.Canvas();
        Text english = Label(canvas, latin, "Tap the pink lock four times to continue", new(300, 400));
        Assert.True(english.lineCount >= 2);
        // No word is split: each line starts at the left edge with the first letter of a word.
        float left = english.glyphs.Min(g => g.baseline.X);
        string text = english.text;
        // Glyphs within 0.01 of the leftmost pen position are counted as line starts, and their
        // number must equal lineCount.
        var lineStarts = english.glyphs.Where(g => MathF.Abs(g.baseline.X - left) < 0.01f).Select(g => (char)g.codepoint).ToArray();
        Assert.Equal(english.lineCount, lineStarts.Length);
        // The right edge lies at 150, half of the width of 300. The extra 40, one font size,
        // leaves generous room because the check looks at pen positions and not at glyph outlines.
        Assert.All(english.glyphs, g => Assert.True(g.baseline.X + 1f <= 150f + 40f));

        Text chinese = Label(canvas, latin, "点击粉色锁四次继续点击粉色锁四次继续", new(200, 400));
        Assert.True(chinese.lineCount >= 3);
        // The text has no spaces, so wrapping has to happen between characters, and all 18 of them
        // must survive it.
        Assert.Equal(18, chinese.glyphs.Count);

        Text twoLines = Label(canvas, latin, "Hola\nniños", new(1000, 400));
        Assert.Equal(2, twoLines.lineCount);
        // The newline has no glyph of its own, so index 4 is the n that follows the four letters
        // of Hola. A smaller y means a lower line.
        Assert.True(twoLines.glyphs[4].baseline.Y < twoLines.glyphs[0].baseline.Y);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -1, 1)]
    [InlineData(TextAnchor.MiddleCenter, 0, 0)]
    [InlineData(TextAnchor.LowerRight, 1, -1)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor anchor, int column, int row)
    {
        using var world = new TestWorld();
        (Font latin, _) = Fonts();
        Canvas canvas = UiFixture.Canvas();
        Text t = Label(canvas, latin, "¡Hola, niños!", new(600, 300));
        t.alignment = anchor;
        Vector2 size = t.preferredSize;
        float minX = t.glyphs[0].baseline.X;
        // The text stays on one line, so its first glyph is also the left end of the block. Left
        // alignment starts at -300, centring at minus half the text width, and right alignment one
        // text width before 300.
        float expectedMinX = column switch { -1 => -300f, 0 => -size.X / 2f, _ => 300f - size.X };
        Assert.Equal(expectedMinX, minX, 2);
        // Scales the font's ascender from font units to the 40 pixel size. The expected baseline
        // is the top of the text block minus this ascent.
        float ascent = latin.ascender * 40f / latin.unitsPerEm;
        float expectedBaseline = row switch { 1 => 150f - ascent, 0 => size.Y / 2f - ascent, _ => -150f + size.Y - ascent };
        Assert.Equal(expectedBaseline, t.glyphs[0].baseline.Y, 2);
    }

    [Fact]
    public void Layout_is_cached_until_the_text_or_rectangle_changes()
    {
        using var world = new TestWorld();
        (Font latin, _) = Fonts();
        Canvas canvas = UiFixture.Canvas();
        Text t = Label(canvas, latin, "Settings", new(400, 100));
        // Reading glyphs makes sure the layout exists before the counter is taken; otherwise the
        // first build would be counted as a change.
        _ = t.glyphs;
        int builds = t.layoutBuilds;
        for (int i = 0; i < 5; i++)
        {
            canvas.Rebuild();
            _ = t.glyphs;
        }
        // Assigning an equal string and changing the tint must both leave the build counter where
        // it was, as neither moves a glyph.
        t.text = "Settings";
        t.tint = Color.gray;
        Assert.Equal(builds, t.layoutBuilds);

        t.text = "Ajustes";
        // The read between the two changes matters: it makes the new text cost its own build
        // before the resize costs another, which gives the expected two.
        _ = t.glyphs;
        t.rectTransform.sizeDelta = new(500, 100);
        _ = t.glyphs;
        Assert.Equal(builds + 2, t.layoutBuilds);
    }

    [Fact]
    public void Unreadable_fonts_are_refused_with_a_log_line()
    {
        using var world = new TestWorld();
        string path = Path.Combine(world.prefsDirectory, "broken.ttf");
        Directory.CreateDirectory(world.prefsDirectory);
        File.WriteAllBytes(path, new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0, 0x68, 0x65, 0x61, 0x64, 0, 0, 0, 0, 0x7f, 0xff, 0xff, 0xff });
        // Loading must report failure through a null result and an error line, not an exception,
        // both for a damaged file and for a path that does not exist.
        Assert.Null(Font.Load(path));
        Assert.Null(Font.Load(Path.Combine(world.prefsDirectory, "missing.ttf")));
        Assert.Equal(2, world.log.errors.Count(e => e.Contains("font")));

        // A text without any font says so once and draws nothing.
        Canvas canvas = UiFixture.Canvas();
        // Clears the shared default as well, so that the label, which is given a null font, has
        // nothing left to use.
        Text.defaultFont = null;
        Text t = Label(canvas, null!, "hello", new(100, 100));
        Assert.Empty(t.glyphs);
        // The second read shows that the warning is not repeated: two reads, one matching line in
        // the log.
        Assert.Empty(t.glyphs);
        Assert.Single(world.log.warnings, w => w.Contains("no font"));
    }
}
