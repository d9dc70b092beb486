namespace Kidloom.Engine.UI;

/// <summary>A corner of a UI triangle: position in the graphic's local space, texture coordinate (v up), colour.</summary>
public struct UiVertex(Vector2 position, Vector2 uv, Color32 color)
{
    public Vector2 position = position;
    public Vector2 uv = uv;
    public Color32 color = color;
}
