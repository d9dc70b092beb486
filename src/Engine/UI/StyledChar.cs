namespace Kidloom.Engine.UI;

/// <summary>A character of a text with the colour its rich-text tags gave it.</summary>
public readonly struct StyledChar(int codepoint, Color32 color)
{
    public readonly int codepoint = codepoint;
    public readonly Color32 color = color;
}
