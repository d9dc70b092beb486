namespace Kidloom.Engine.UI;

public enum ScaleMode
{
    /// <summary>One UI unit is <see cref="CanvasScaler.scaleFactor"/> pixels.</summary>
    ConstantPixelSize,
    /// <summary>The reference resolution is stretched to the screen, matching its width, height or between.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// Sets the canvas's scale so a layout made for one resolution fits any screen. Matching blends the
/// width and height ratios logarithmically, so 0.5 treats doubling the width like doubling the height.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = new(1920f, 1080f);
    /// <summary>0 follows the width, 1 the height.</summary>
    public float matchWidthOrHeight;
    public float scaleFactor = 1f;
    /// <summary>
    /// The fewest UI units the canvas keeps across and down (zero: no floor). On a screen of another
    /// shape than the reference the blended scale can leave fewer; then the canvas is scaled down
    /// until a layout this size shows whole, so nothing near the middle is cut off.
    /// </summary>
    public Vector2 minimumSize;

    private Canvas? _canvas;

    /// <summary>The factor for a screen of the given size.</summary>
    public float ScaleFor(int screenWidth, int screenHeight)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor > 0f ? scaleFactor : 1f;
        if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
        {
            Debug.LogWarning($"The canvas scaler on {name} has no usable reference resolution ({referenceResolution}); using 1.");
            return 1f;
        }
        float logW = MathF.Log2(Math.Max(1, screenWidth) / referenceResolution.X);
        float logH = MathF.Log2(Math.Max(1, screenHeight) / referenceResolution.Y);
        float scale = MathF.Pow(2f, Mathf.Lerp(logW, logH, Mathf.Clamp01(matchWidthOrHeight)));
        if (minimumSize.X > 0f) scale = MathF.Min(scale, Math.Max(1, screenWidth) / minimumSize.X);
        if (minimumSize.Y > 0f) scale = MathF.Min(scale, Math.Max(1, screenHeight) / minimumSize.Y);
        return scale;
    }

    internal override void HandleEnable()
    {
        _canvas = GetComponent<Canvas>();
        if (_canvas is null) Debug.LogWarning($"The canvas scaler on {name} has no canvas beside it.");
        else _canvas.scaler = this;
    }

    internal override void HandleDisable()
    {
        if (_canvas is not null && ReferenceEquals(_canvas.scaler, this)) _canvas.scaler = null;
    }
}
