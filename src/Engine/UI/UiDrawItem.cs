namespace Kidloom.Engine.UI;

/// <summary>One graphic as a canvas walk found it: what canvas groups and masks above it say.</summary>
public readonly struct UiDrawItem(Graphic graphic, float alpha, bool blocksRaycasts, bool hasClip, Rect clip, int depth)
{
    public readonly Graphic graphic = graphic;
    /// <summary>The product of the canvas groups' alphas above it.</summary>
    public readonly float alpha = alpha;
    public readonly bool blocksRaycasts = blocksRaycasts;
    /// <summary>A mask above it clips it to <see cref="clip"/> (screen pixels, bottom-left origin).</summary>
    public readonly bool hasClip = hasClip;
    public readonly Rect clip = clip;
    /// <summary>Drawing order inside the canvas: higher is in front.</summary>
    public readonly int depth = depth;
}
