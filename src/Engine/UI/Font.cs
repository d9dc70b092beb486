namespace Kidloom.Engine.UI;

/// <summary>
/// A TrueType font read for layout: the metrics of every glyph come from the file itself, so text
/// lays out the same headless as in the window. The renderer rasterises the glyphs that texts
/// asked for (<see cref="requestedCodepoints"/>), so a large font costs only what is shown.
/// A font may fall back to another for characters it lacks (Latin face, then the Chinese face).
/// </summary>
public sealed class Font
{
    private readonly Dictionary<int, int> _glyphOfCodepoint;
    private readonly ushort[] _advances;
    private readonly HashSet<int> _requested = new();
    private int[] _requestedArray = Array.Empty<int>();

    private Font(string name, byte[] data, TrueTypeReader.Metrics metrics)
    {
        this.name = name;
        this.data = data;
        unitsPerEm = metrics.unitsPerEm;
        ascender = metrics.ascender;
        descender = metrics.descender;
        lineGap = metrics.lineGap;
        _glyphOfCodepoint = metrics.glyphOfCodepoint;
        _advances = metrics.advances;
    }

    public string name { get; }

    /// <summary>The font file, for the renderer.</summary>
    public byte[] data { get; }

    public int unitsPerEm { get; }
    public int ascender { get; }
    /// <summary>Negative: below the baseline.</summary>
    public int descender { get; }
    public int lineGap { get; }

    /// <summary>Asked for characters this font lacks.</summary>
    public Font? fallback { get; set; }

    /// <summary>Grows whenever a text asks for a glyph not asked for before.</summary>
    public int requestVersion { get; private set; }

    /// <summary>Every codepoint a text has laid out with this font so far.</summary>
    public ReadOnlySpan<int> requestedCodepoints
    {
        get
        {
            if (_requestedArray.Length != _requested.Count)
            {
                _requestedArray = new int[_requested.Count];
                _requested.CopyTo(_requestedArray);
            }
            return _requestedArray;
        }
    }

    public int glyphCount => _advances.Length;

    /// <summary>Reads a font file; a missing or corrupt file gives null and a log line.</summary>
    public static Font? Load(string path)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            return FromBytes(bytes, Path.GetFileNameWithoutExtension(path));
        }
        catch (IOException e)
        {
            Debug.LogError($"Cannot read the font {path}: {e.Message}");
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            Debug.LogError($"Cannot read the font {path}: {e.Message}");
            return null;
        }
    }

    public static Font? FromBytes(byte[] bytes, string name)
    {
        if (!TrueTypeReader.TryRead(bytes, out TrueTypeReader.Metrics metrics, out string error))
        {
            Debug.LogError($"The font {name} is not a usable TrueType file: {error}");
            return null;
        }
        return new Font(name, bytes, metrics);
    }

    public bool HasGlyph(int codepoint) => _glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>The font that draws <paramref name="codepoint"/>: this one, a fallback, or this one's missing glyph.</summary>
    public Font Resolve(int codepoint)
    {
        for (Font? f = this; f is not null; f = f.fallback)
        {
            if (f.HasGlyph(codepoint)) return f;
        }
        return this;
    }

    /// <summary>The advance in font units (the missing glyph's advance for unknown characters).</summary>
    public int Advance(int codepoint)
    {
        int glyph = _glyphOfCodepoint.TryGetValue(codepoint, out int g) ? g : 0;
        if (_advances.Length == 0) return unitsPerEm / 2;
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>Marks a glyph as shown, so the renderer rasterises it.</summary>
    internal void Request(int codepoint)
    {
        if (_requested.Add(codepoint)) requestVersion++;
    }
}
