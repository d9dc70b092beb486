namespace Kidloom.Engine.Tweening;

/// <summary>
/// Easing curves: how a tween's progress (0 to 1 in time) maps to progress in value. "In" curves
/// start slowly, "Out" curves end slowly, "InOut" do both. Back overshoots and elastic springs past
/// the end value before settling; both take tuning through <see cref="Tween.SetEase(Ease, float)"/>.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>A curve given with <see cref="Tween.SetEase(AnimationCurve)"/>; linear when there is none.</summary>
    Custom,
}
