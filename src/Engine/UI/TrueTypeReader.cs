/*
 * Extracts font metrics and a character-to-glyph map from the raw bytes of a font. TryRead wraps
 * Read, which first collects the table offsets, then reads the metrics and advances, and last lets
 * ReadCmap choose a character map and pass it to the reader for its format. The values are
 * big-endian and go through U16, S16 and U32, whose slices throw when the bytes are not there.
 * TryRead turns that exception into an error message.
 */
using System.Buffers.Binary;

namespace Kidloom.Engine.UI;

/// <summary>
/// Reads what text layout needs from a TrueType/OpenType file: units per em, the line metrics
/// (hhea), each glyph's advance (hmtx) and the character map (cmap formats 4 and 12).
/// Every offset is checked, so a damaged file is refused instead of read out of bounds.
/// </summary>
internal static class TrueTypeReader
{
    internal sealed class Metrics
    {
        public int unitsPerEm;
        public int ascender, descender, lineGap;
        /// <summary>
        /// Indexed by glyph number, in font units like the line metrics.
        /// </summary>
        public ushort[] advances = Array.Empty<ushort>();
        /// <summary>
        /// Characters without a usable glyph are absent rather than mapped to 0.
        /// </summary>
        public Dictionary<int, int> glyphOfCodepoint = new();
    }

    /// <summary>
    /// When this returns false, metrics may be partly filled and should not be used.
    /// </summary>
    public static bool TryRead(byte[] data, out Metrics metrics, out string error)
    {
        metrics = new Metrics();
        try
        {
            return Read(data, metrics, out error);
        }
        catch (ArgumentOutOfRangeException)
        {
            error = "a table points outside the file";
            return false;
        }
    }

    private static bool Read(byte[] data, Metrics m, out string error)
    {
        var span = new ReadOnlySpan<byte>(data);
        if (span.Length < 12) { error = "too short"; return false; }
        uint version = U32(span, 0);
        if (version != 0x00010000 && version != 0x4F54544F && version != 0x74727565) { error = $"unknown version 0x{version:x8}"; return false; }
        int numTables = U16(span, 4);
        // -1 marks a table not yet seen. Offsets are collected before anything is read because
        // tables may come in any order; if a tag repeats, the last one counts.
        int head = -1, hhea = -1, hmtx = -1, cmap = -1, maxp = -1;
        for (int i = 0; i < numTables; i++)
        {
            // Records of 16 bytes follow a 12-byte header, so the third starts at 44; the tag
            // comes first and the offset 8 bytes in.
            int rec = 12 + i * 16;
            uint tag = U32(span, rec);
            int offset = checked((int)U32(span, rec + 8));
            switch (tag)
            {
                case 0x68656164: head = offset; break; // head
                case 0x68686561: hhea = offset; break; // hhea
                case 0x686D7478: hmtx = offset; break; // hmtx
                case 0x636D6170: cmap = offset; break; // cmap
                case 0x6D617870: maxp = offset; break; // maxp
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0 || maxp < 0) { error = "a required table is missing"; return false; }

        m.unitsPerEm = U16(span, head + 18);
        // Sizes are scaled by dividing by this value, so zero cannot be accepted.
        if (m.unitsPerEm == 0) { error = "units per em is zero"; return false; }
        m.ascender = S16(span, hhea + 4);
        m.descender = S16(span, hhea + 6);
        m.lineGap = S16(span, hhea + 8);
        int numberOfHMetrics = U16(span, hhea + 34);
        int numGlyphs = U16(span, maxp + 4);
        if (numberOfHMetrics == 0 || numGlyphs == 0) { error = "no glyphs"; return false; }

        m.advances = new ushort[numGlyphs];
        for (int g = 0; g < numGlyphs; g++)
        {
            // Glyphs beyond the last metric share its advance: with 3 metrics and 5 glyphs, glyphs
            // 3 and 4 use metric 2. The zero check above keeps this index from becoming -1.
            int metric = Math.Min(g, numberOfHMetrics - 1);
            m.advances[g] = (ushort)U16(span, hmtx + metric * 4);
        }

        if (!ReadCmap(span, cmap, numGlyphs, m.glyphOfCodepoint)) { error = "no Unicode character map"; return false; }
        error = "";
        return true;
    }

    private static bool ReadCmap(ReadOnlySpan<byte> s, int cmap, int numGlyphs, Dictionary<int, int> map)
    {
        int count = U16(s, cmap + 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(s, rec), encoding = U16(s, rec + 2);
            // Subtable offsets count from the start of the cmap table, not from the start of the
            // data.
            int sub = cmap + checked((int)U32(s, rec + 4));
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = U16(s, sub);
            // Format 12 covers everything beyond the basic plane; prefer it when present.
            if (format == 12 || (format == 4 && bestFormat != 12))
            {
                best = sub;
                bestFormat = format;
            }
        }
        if (best < 0) return false;
        if (bestFormat == 4) ReadFormat4(s, best, numGlyphs, map);
        else ReadFormat12(s, best, numGlyphs, map);
        return true;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> s, int sub, int numGlyphs, Dictionary<int, int> map)
    {
        // This is twice the segment count, which is also the byte length of each parallel array.
        // With 8, the ends start at sub + 14, the starts at 24 (after 2 unused bytes), the deltas
        // at 32 and the range offsets at 40.
        int segX2 = U16(s, sub + 6);
        int ends = sub + 14, starts = ends + segX2 + 2, deltas = starts + segX2, rangeOffsets = deltas + segX2;
        for (int seg = 0; seg < segX2 / 2; seg++)
        {
            int end = U16(s, ends + seg * 2), start = U16(s, starts + seg * 2);
            int delta = S16(s, deltas + seg * 2);
            int rangeAt = rangeOffsets + seg * 2;
            int rangeOffset = U16(s, rangeAt);
            // 0xFFFF is left out because it only closes the segment list.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts in bytes from its own position in the table, hence
                    // rangeAt as the base. A 0 found there means no glyph, so the delta must not
                    // be added to it.
                    glyph = U16(s, rangeAt + rangeOffset + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0 && glyph < numGlyphs) map[c] = glyph;
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> s, int sub, int numGlyphs, Dictionary<int, int> map)
    {
        uint groups = U32(s, sub + 12);
        for (uint i = 0; i < groups; i++)
        {
            int g = sub + 16 + checked((int)i * 12);
            uint start = U32(s, g), end = U32(s, g + 4), glyph = U32(s, g + 8);
            // The reversed case is tested first because the unsigned subtraction would wrap. Such
            // groups are skipped and the rest are still read.
            if (end < start || end - start > 0x10FFFF) continue;
            // Glyph numbers rise along with the characters: a group from 0x4E00 to 0x4E02 starting
            // at glyph 100 maps to 100, 101 and 102.
            for (uint c = start; c <= end; c++, glyph++)
            {
                if (glyph != 0 && glyph < numGlyphs) map[(int)c] = (int)glyph;
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s.Slice(at, 2));
    private static int S16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadInt16BigEndian(s.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s.Slice(at, 4));
}
