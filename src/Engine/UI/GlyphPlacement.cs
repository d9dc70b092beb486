namespace Kidloom.Engine.UI;

/// <summary>One glyph of a laid-out text: its pen position on the baseline, in the text's local space.</summary>
public readonly struct GlyphPlacement(int codepoint, Font font, Vector2 baseline, float size, Color32 color)
{
    public readonly int codepoint = codepoint;
    /// <summary>The font that has the glyph (a fallback when the text's own font lacks it).</summary>
    public readonly Font font = font;
    public readonly Vector2 baseline = baseline;
    /// <summary>The em size in local units.</summary>
    public readonly float size = size;
    public readonly Color32 color = color;
}
