/*
 * Checks easing at two levels: the pure functions behind EaseFunctions.Evaluate, and the shaping
 * of a running tween through SetEase. The first two tests call Evaluate directly and need no
 * world. The last two create a TestWorld, start a tween with Tweens.To, advance frames with Step
 * and look at what the setter received.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Tweening;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Tweening;

public class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.86603f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void Every_ease_starts_at_zero_ends_at_one_and_has_its_known_midpoint(Ease ease, float atHalf)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 4);
        // The midpoint tells apart curves that share both ends. InBack gives 2.70158 * 0.125 -
        // 1.70158 * 0.25 = -0.0876975, so a value outside 0..1 is expected here.
        Assert.Equal(atHalf, EaseFunctions.Evaluate(ease, 0.5f), 4);
    }

    [Theory]
    [InlineData(Ease.OutBack, 1.70158f, 1.0998f)]
    [InlineData(Ease.OutBack, 3f, 1.25f)]
    [InlineData(Ease.OutElastic, 1f, 1.3731f)]
    public void Back_and_elastic_overshoot_by_their_tuning(Ease ease, float tuning, float expectedPeak)
    {
        // The peak is found by sampling 10001 evenly spaced times. With overshoot 3 the OutBack
        // peak is 1 + 4 * 27 / (27 * 16) = 1.25.
        float peak = 0f;
        for (int i = 0; i <= 10000; i++)
        {
            float t = i / 10000f;
            // The tuning goes into the overshoot argument for OutBack and into the amplitude
            // argument for OutElastic; the remaining arguments keep neutral values.
            float v = ease == Ease.OutBack
                ? EaseFunctions.Evaluate(ease, t, tuning, 1f, EaseFunctions.DefaultPeriod)
                : EaseFunctions.Evaluate(ease, t, EaseFunctions.DefaultOvershoot, tuning, EaseFunctions.DefaultPeriod);
            peak = MathF.Max(peak, v);
        }
        Assert.Equal(expectedPeak, peak, 3);
    }

    [Fact]
    public void Elastic_amplitude_and_period_reach_a_running_tween()
    {
        using var world = new TestWorld();
        float soft = 0f, strong = 0f, peakSoft = 0f, peakStrong = 0f;
        // The setter records the peak because both springs settle on 1, so their final values
        // cannot show how far they swung.
        Tweens.To(() => soft, v => { soft = v; peakSoft = MathF.Max(peakSoft, v); }, 1f, 1f).SetEase(Ease.OutElastic, 1f, 0.3f);
        Tweens.To(() => strong, v => { strong = v; peakStrong = MathF.Max(peakStrong, v); }, 1f, 1f).SetEase(Ease.OutElastic, 2f, 0.3f);
        // One second is 60 default frames; the extra frame makes sure both tweens have finished.
        world.Step(61);
        Assert.True(peakStrong > peakSoft + 0.1f, $"a stronger spring should swing further ({peakStrong} vs {peakSoft})");
        Assert.Equal(1f, soft, 4);
        Assert.Equal(1f, strong, 4);
    }

    [Fact]
    public void A_custom_curve_shapes_the_tween()
    {
        using var world = new TestWorld(frameStep: 0.25f);
        // The curve already reaches 1 at half time, so the tween must show 10 after 0.5 s, where a
        // linear ease would show 5.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 1f));
        float value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(curve);
        world.Step(2);
        Assert.Equal(10f * curve.Evaluate(0.5f), value, 3);
        Assert.Equal(10f, value, 3);
        // The remaining half second runs between two keys of equal value, so the tween must finish
        // where it already stands.
        world.Step(2);
        Assert.Equal(10f, value, 4);
    }
}
