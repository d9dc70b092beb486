using Kidloom.Engine.UI;

namespace Kidloom.Engine.Tweening;

/// <summary>Tweens of UI elements; the element is the target.</summary>
public static class UiTweenExtensions
{
    /// <summary>Fades a graphic's alpha.</summary>
    public static Tween TweenFade(this Graphic graphic, float endAlpha, float duration) =>
        Tweens.To(graphic, static g => g.color.a, static (g, a) => g.color = g.color.WithAlpha(a), endAlpha, duration);

    /// <summary>Tweens a graphic's colour.</summary>
    public static Tween TweenColor(this Graphic graphic, Color endValue, float duration) =>
        Tweens.To(graphic, static g => g.color, static (g, c) => g.color = c, endValue, duration);

    /// <summary>Fades a canvas group's alpha.</summary>
    public static Tween TweenFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tweens.To(group, static g => g.alpha, static (g, a) => g.alpha = a, endAlpha, duration);

    /// <summary>Tweens an image's fill amount.</summary>
    public static Tween TweenFillAmount(this Image image, float endValue, float duration) =>
        Tweens.To(image, static i => i.fillAmount, static (i, v) => i.fillAmount = v, endValue, duration);

    /// <summary>Moves a rectangle's anchored position.</summary>
    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(rect, static r => r.anchoredPosition, static (r, v) => r.anchoredPosition = v, endValue, duration);

    /// <summary>Moves a rectangle's anchored x.</summary>
    public static Tween TweenAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(rect, static r => r.anchoredPosition.X, static (r, x) => r.anchoredPosition = new Vector2(x, r.anchoredPosition.Y), endValue, duration);

    /// <summary>Moves a rectangle's anchored y.</summary>
    public static Tween TweenAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(rect, static r => r.anchoredPosition.Y, static (r, y) => r.anchoredPosition = new Vector2(r.anchoredPosition.X, y), endValue, duration);

    /// <summary>Resizes a rectangle.</summary>
    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(rect, static r => r.sizeDelta, static (r, v) => r.sizeDelta = v, endValue, duration);
}
