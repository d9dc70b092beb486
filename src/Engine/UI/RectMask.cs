namespace Kidloom.Engine.UI;

/// <summary>
/// Clips everything below it to its rectangle (the screen-aligned box around it, so a rotated
/// mask clips to its bounds). Touches outside the mask miss what it hides.
/// </summary>
public sealed class RectMask : Behaviour
{
    internal override void HandleAwake() => RectTransform.Ensure(gameObject).mask = this;

    internal override void HandleEnable() => RectTransform.Ensure(gameObject).mask ??= this;

    /// <summary>The clip box in screen pixels from the bottom-left.</summary>
    public Rect ScreenRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        RectTransform.Ensure(gameObject).GetWorldCorners(c);
        float xMin = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float xMax = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float yMin = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float yMax = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }
}
