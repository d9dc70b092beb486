using Kidloom.Engine.Tools;

namespace Kidloom.Engine.UI;

/// <summary>Lets scripts and tools aim at UI elements: the centre of an element's rectangle on screen.</summary>
internal static class UiScreenPoints
{
    public static bool Resolve(GameObject target, out Vector2 screenPoint)
    {
        screenPoint = default;
        RectTransform? rt = target.GetComponent<RectTransform>();
        if (rt is null || target.GetComponentInParent<Canvas>() is null) return false;
        rt.EnsureLayout();
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        Vector3 c = (corners[0] + corners[2]) * 0.5f;
        screenPoint = new Vector2(c.X, c.Y);
        return true;
    }
}
