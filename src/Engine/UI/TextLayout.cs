/*
 * Turns styled characters into glyph positions in three passes. Build first measures each
 * character, then BreakLines cuts the sequence into ranges using those measures, and finally Build
 * aligns each range in the rectangle and emits its glyphs. The advances run parallel to the
 * characters, so one index serves both lists. Each Build clears the lists first, so results hold
 * only until the next one. The y axis points up, so later lines have smaller baselines.
 */
namespace Kidloom.Engine.UI;

/// <summary>
/// Breaks styled characters into lines and places their glyphs in a rectangle. Latin text breaks
/// between words; Chinese text may break between any two characters. Runs only when the text
/// or its rectangle changed; the lists keep their capacity between runs.
/// </summary>
public sealed class TextLayout
{
    private readonly List<float> _advances = new(32);
    /// <summary>
    /// Ranges of character indices with the end exclusive; width leaves out trailing spaces
    /// although the range still contains them.
    /// </summary>
    private readonly List<(int start, int end, float width)> _lines = new(4);

    public readonly List<GlyphPlacement> glyphs = new(32);

    public int lineCount => _lines.Count;
    /// <summary>The widest line and the height of all lines, in local units.</summary>
    public Vector2 size { get; private set; }

    public void Build(List<StyledChar> chars, Font font, float fontSize, Rect rect, TextAnchor alignment, float lineSpacing, HorizontalWrapMode wrap)
    {
        glyphs.Clear();
        _lines.Clear();
        _advances.Clear();
        float em = fontSize;
        for (int i = 0; i < chars.Count; i++)
        {
            int cp = chars[i].codepoint;
            Font f = font.Resolve(cp);
            // Line breaks get an entry too, which keeps the indices aligned with chars. An advance
            // of 500 in a font of 1000 units per em at size 32 gives 16.
            _advances.Add(cp == '\n' ? 0f : f.Advance(cp) * em / f.unitsPerEm);
        }
        BreakLines(chars, wrap == HorizontalWrapMode.Wrap ? rect.width : float.PositiveInfinity);

        float scale = em / font.unitsPerEm;
        // Line metrics come from the requested font even where Resolve picks another for a
        // character, so line spacing stays even. The descender is expected to be negative and is
        // flipped to a positive depth.
        float ascent = font.ascender * scale, descent = -font.descender * scale;
        float lineHeight = (font.ascender - font.descender + font.lineGap) * scale * lineSpacing;
        // With ascent 25.6, descent 6.4 and line height 32, three lines take 32 + 2 * 32 = 96;
        // line spacing affects only the steps between baselines.
        float height = _lines.Count == 0 ? 0f : ascent + descent + (_lines.Count - 1) * lineHeight;
        float widest = 0f;
        for (int l = 0; l < _lines.Count; l++) widest = MathF.Max(widest, _lines[l].width);
        size = new Vector2(widest, height);

        // Relies on TextAnchor listing three columns per row: MiddleRight is 5, giving column 2
        // and row 1. Reordering the enum would break this.
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float top = row switch
        {
            0 => rect.yMax,
            1 => rect.center.Y + height * 0.5f,
            _ => rect.yMin + height,
        };
        for (int l = 0; l < _lines.Count; l++)
        {
            (int start, int end, float width) = _lines[l];
            float x = column switch
            {
                0 => rect.xMin,
                1 => rect.center.X - width * 0.5f,
                _ => rect.xMax - width,
            };
            float baseline = top - ascent - l * lineHeight;
            for (int i = start; i < end; i++)
            {
                int cp = chars[i].codepoint;
                // Blanks, including the wide space 0x3000, produce no glyph but still move x.
                if (cp != ' ' && cp != '\n' && cp != '\t' && cp != 0x3000)
                {
                    Font f = font.Resolve(cp);
                    f.Request(cp);
                    glyphs.Add(new GlyphPlacement(cp, f, new Vector2(x, baseline), em, chars[i].color));
                }
                x += _advances[i];
            }
        }
    }

    /// <summary>
    /// Fills lines greedily. With a width of 50 and advances of 10, "abc def" overflows at 'e',
    /// breaks at index 4 and leaves "abc " with a stored width of 30.
    /// </summary>
    private void BreakLines(List<StyledChar> chars, float maxWidth)
    {
        int lineStart = 0;
        float width = 0f;
        int lastBreak = -1; // index where the next line may start
        for (int i = 0; i < chars.Count; i++)
        {
            int cp = chars[i].codepoint;
            if (cp == '\n')
            {
                AddLine(chars, lineStart, i);
                lineStart = i + 1;
                width = 0f;
                lastBreak = -1;
                continue;
            }
            bool space = cp == ' ';
            // An ideograph may start a line itself, so the break before it has to be noted before
            // the overflow test.
            if (!space && IsIdeograph(cp) && i > lineStart) lastBreak = i;
            float adv = _advances[i];
            // A space never forces a break; it may hang over the edge. Requiring i > lineStart
            // puts at least one character on each wrapped line, even in a rectangle narrower than
            // that character.
            if (!space && width + adv > maxWidth && i > lineStart)
            {
                // A word too long for the line has no break point and is cut before the current
                // character.
                int breakAt = lastBreak > lineStart ? lastBreak : i;
                AddLine(chars, lineStart, breakAt);
                lineStart = breakAt;
                while (lineStart < chars.Count && chars[lineStart].codepoint == ' ') lineStart++;
                width = 0f;
                // Characters between the break and i have moved to the new line, so their width is
                // counted again; i itself is added below.
                for (int k = lineStart; k < i; k++) width += _advances[k];
                lastBreak = -1;
            }
            width += adv;
            if (space) lastBreak = i + 1;
            else if (IsIdeograph(cp)) lastBreak = i + 1;
        }
        // Empty text still yields one line, and a final line break yields an empty last line.
        if (lineStart < chars.Count || _lines.Count == 0 || (chars.Count > 0 && chars[^1].codepoint == '\n')) AddLine(chars, lineStart, chars.Count);
    }

    private void AddLine(List<StyledChar> chars, int start, int end)
    {
        // Trailing spaces take no room when aligning.
        int visibleEnd = end;
        while (visibleEnd > start && chars[visibleEnd - 1].codepoint == ' ') visibleEnd--;
        float w = 0f;
        for (int i = start; i < visibleEnd; i++) w += _advances[i];
        _lines.Add((start, end, w));
    }

    /// <summary>Chinese, Japanese and Korean characters and their punctuation: a line may break beside them.</summary>
    public static bool IsIdeograph(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xAC00 && cp <= 0xD7AF) || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFFEF) || (cp >= 0x20000 && cp <= 0x2FA1F);
}
