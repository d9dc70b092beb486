/*
 * Builds canvases, rectangles, images and sprites for the UI tests and measures where a rectangle
 * lies. Image is built on Rect, which creates the object, parents it and then fills in the layout
 * values. None of the builders calls Rebuild, so a test does that itself before it measures with
 * ScreenBox.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.UI;

namespace Kidloom.Engine.Tests.UI;

/// <summary>Small builders for UI trees in tests.</summary>
internal static class UiFixture
{
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        Canvas c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        go.AddComponent<GraphicRaycaster>();
        return c;
    }

    /// <summary>
    /// The parent can be any component, since only its transform is used, which is how rectangles
    /// nest under a canvas or under each other.
    /// </summary>
    public static RectTransform Rect(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = anchoredPosition;
        rt.sizeDelta = sizeDelta;
        return rt;
    }

    /// <summary>A centred image of the given size at the given position from the parent's centre.</summary>
    public static Image Image(string name, Component parent, Vector2 position, Vector2 size)
    {
        RectTransform rt = Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, size);
        return rt.gameObject.AddComponent<Image>();
    }

    /// <summary>
    /// The full type name is needed because inside this class the plain name Sprite in an
    /// expression means this method.
    /// </summary>
    public static Sprite Sprite(int width, int height, Vector4 border = default) => Kidloom.Engine.Rendering.Sprite.Create(new Texture2D(width, height), border);

    public static (Vector2 min, Vector2 max) ScreenBox(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        // Takes the extremes over all four corners, so the result does not depend on corner order.
        // For a rotated rectangle it is the upright box around it, not the rectangle itself.
        var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)), MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
        var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)), MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
        return (min, max);
    }
}
