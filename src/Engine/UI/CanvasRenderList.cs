namespace Kidloom.Engine.UI;

/// <summary>
/// Walks a canvas depth first (children in order: later siblings draw in front), lays out each
/// rectangle, and lists its graphics with the alpha, raycast blocking and clipping that the canvas
/// groups and masks above them give.
/// </summary>
internal static class CanvasRenderList
{
    public static void Build(Canvas canvas)
    {
        canvas.items.Clear();
        RectTransform root = canvas.rectTransform;
        root.EnsureLayout();
        Visit(canvas, canvas.transform, 1f, true, false, default);
    }

    private static void Visit(Canvas canvas, Transform t, float alpha, bool blocks, bool hasClip, Rect clip)
    {
        GameObject go = t.gameObject;
        if (!go.activeInHierarchy) return;
        RectTransform? rt = RectTransform.RectTransformOf(go);
        if (rt is not null)
        {
            rt.EnsureLayout();
            CanvasGroup? group = rt.canvasGroup;
            if (group is not null && group.isActiveAndEnabled)
            {
                alpha *= Mathf.Clamp01(group.alpha);
                blocks &= group.blocksRaycasts;
            }
            Graphic? graphic = rt.graphic;
            if (graphic is not null && graphic.isActiveAndEnabled)
            {
                canvas.items.Add(new UiDrawItem(graphic, alpha, blocks, hasClip, clip, canvas.items.Count));
            }
            RectMask? mask = rt.mask;
            if (mask is not null && mask.isActiveAndEnabled)
            {
                Rect own = mask.ScreenRect();
                clip = hasClip ? Intersect(clip, own) : own;
                hasClip = true;
            }
        }
        for (int i = 0; i < t.childCount; i++) Visit(canvas, t.GetChild(i), alpha, blocks, hasClip, clip);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.xMin, b.xMin), yMin = MathF.Max(a.yMin, b.yMin);
        float xMax = MathF.Min(a.xMax, b.xMax), yMax = MathF.Min(a.yMax, b.yMax);
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, xMax), MathF.Max(yMin, yMax));
    }
}
