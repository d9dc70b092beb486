namespace Kidloom.Engine.Raylib.UI;

/// <summary>
/// Lays glyph boxes out in rows on the smallest atlas that holds them all (a power-of-two width,
/// half as high or square). Raylib's own atlas guesses its size from the glyphs' total width and
/// drops the glyphs that then do not fit, so a text could lose a letter; this never drops one.
/// </summary>
internal static class GlyphPacking
{
    public const int MaxSide = 8192;

    /// <summary>
    /// Places box i (<paramref name="widths"/>[i] by <paramref name="heights"/>[i], with
    /// <paramref name="padding"/> all round) with its top-left at <paramref name="at"/>[i]; false
    /// when even the largest atlas cannot hold them.
    /// </summary>
    public static bool TryPack(ReadOnlySpan<int> widths, ReadOnlySpan<int> heights, int padding, Span<(int x, int y)> at, out int width, out int height)
    {
        for (width = 64; width <= MaxSide; width *= 2)
        {
            for (height = width / 2; height <= width; height *= 2)
            {
                if (Fits(widths, heights, padding, at, width, height)) return true;
            }
        }
        width = height = 0;
        return false;
    }

    private static bool Fits(ReadOnlySpan<int> widths, ReadOnlySpan<int> heights, int padding, Span<(int x, int y)> at, int width, int height)
    {
        int x = 0, y = 0, rowHeight = 0;
        for (int i = 0; i < widths.Length; i++)
        {
            int w = widths[i] + 2 * padding, h = heights[i] + 2 * padding;
            if (w > width) return false;
            if (x + w > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            if (y + h > height) return false;
            at[i] = (x + padding, y + padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        return true;
    }
}
