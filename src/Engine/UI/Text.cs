namespace Kidloom.Engine.UI;

/// <summary>
/// A label: a string with colour markup laid out in the rectangle. The layout is cached and
/// redone only when the string, the font settings or the rectangle change.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private Font? _font;
    private float _fontSize = 32f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private float _lineSpacing = 1f;
    private HorizontalWrapMode _wrap = HorizontalWrapMode.Wrap;
    private bool _richText = true;
    private Color _layoutColor;

    private readonly List<StyledChar> _chars = new(32);
    private readonly TextLayout _layout = new();
    private bool _layoutDirty = true;
    private int _layoutRectVersion = -1;
    private bool _warnedNoFont;

    /// <summary>The font texts use when they name none (set once by the game at start-up).</summary>
    public static Font? defaultFont { get; set; }

    public string text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    public Font? font
    {
        get => _font;
        set => Set(ref _font, value);
    }

    public float fontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(1f, value));
    }

    public TextAnchor alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    /// <summary>1 is the font's own line height.</summary>
    public float lineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    public HorizontalWrapMode horizontalOverflow
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    /// <summary>Whether colour tags are read (otherwise they show as written).</summary>
    public bool supportRichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _layoutDirty = true;
    }

    /// <summary>How many times the layout ran (it runs only after a change).</summary>
    public int layoutBuilds { get; private set; }

    /// <summary>The font actually used: this text's, else the default.</summary>
    public Font? activeFont => _font ?? defaultFont;

    /// <summary>The placed glyphs, laid out first if anything changed.</summary>
    public IReadOnlyList<GlyphPlacement> glyphs
    {
        get
        {
            EnsureLayout();
            return _layout.glyphs;
        }
    }

    public int lineCount
    {
        get
        {
            EnsureLayout();
            return _layout.lineCount;
        }
    }

    /// <summary>The size the text needs (widest line, all lines).</summary>
    public Vector2 preferredSize
    {
        get
        {
            EnsureLayout();
            return _layout.size;
        }
    }

    public void EnsureLayout()
    {
        RectTransform rt = rectTransform;
        rt.EnsureLayout();
        // Untagged characters take the text's colour and tags replace it, so a colour change lays out again (tints do not).
        if (!_layoutDirty && _layoutRectVersion == rt.rectVersion && _layoutColor == color) return;
        _layoutDirty = false;
        _layoutRectVersion = rt.rectVersion;
        _layoutColor = color;
        layoutBuilds++;
        _chars.Clear();
        Font? f = activeFont;
        if (f is null)
        {
            _layout.glyphs.Clear();
            if (!_warnedNoFont && _text.Length > 0)
            {
                _warnedNoFont = true;
                Debug.LogWarning($"The text {name} has no font and there is no default font; it draws nothing.");
            }
            return;
        }
        RichText.Parse(_text, _layoutColor, _richText, _chars);
        _layout.Build(_chars, f, _fontSize, rt.rect, _alignment, _lineSpacing, _wrap);
    }

    /// <summary>The glyph colours already hold the text's colour (tags replace it); drawing applies only tint and alpha.</summary>
    public override bool colorInVertices => true;

    protected override void PopulateMesh(UiMesh mesh, Rect rect)
    {
        // Glyphs are drawn from the renderer's atlas, not from triangles of this graphic.
    }
}
