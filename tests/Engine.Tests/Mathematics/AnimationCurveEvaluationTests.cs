/*
 * Checks curve evaluation between keys, outside them and on degenerate curves. Expected values
 * come from shapes with a simple formula, such as lines and a parabola, so that they can be worked
 * out by hand.
 */
using Kidloom.Engine.Mathematics;

namespace Kidloom.Engine.Tests.Mathematics;

public class AnimationCurveEvaluationTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 5f)]
    [InlineData(2f, 0f)]
    [InlineData(9f, 0f)]
    public void A_linear_tent_evaluates_to_straight_lines_and_clamps(float time, float expected)
    {
        // The keys are given out of order and must be sorted by time. Tangents of 10 and -10 equal
        // the slopes between the keys, which makes the segments straight.
        var curve = new AnimationCurve(
            new Keyframe(2f, 0f, -10f, 0f),
            new Keyframe(0f, 0f, 0f, 10f),
            new Keyframe(1f, 10f, 10f, -10f));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Ease_in_out_is_flat_at_the_ends_and_half_way_in_the_middle()
    {
        AnimationCurve ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 4);
        Assert.True(ease.Evaluate(0.05f) < 0.05f);
        Assert.True(ease.Evaluate(0.95f) > 0.95f);
    }

    /// <summary>
    /// Loop keeps the fraction, so -0.25 becomes 0.75. PingPong mirrors odd repeats, so 1.25
    /// becomes 2 - 1.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(CurveWrapMode.Loop, 2.25f, 0.25f)]
    [InlineData(CurveWrapMode.Loop, -0.25f, 0.75f)]
    [InlineData(CurveWrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrapMode.PingPong, 2.25f, 0.25f)]
    [InlineData(CurveWrapMode.Clamp, 5f, 1f)]
    [InlineData(CurveWrapMode.Clamp, -5f, 0f)]
    public void Wrap_modes_repeat_outside_the_keys(CurveWrapMode mode, float time, float expected)
    {
        AnimationCurve line = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        line.preWrapMode = mode;
        line.postWrapMode = mode;
        Assert.Equal(expected, line.Evaluate(time), 4);
    }

    [Fact]
    public void Evaluating_backwards_after_forwards_finds_the_right_segment()
    {
        var steps = new AnimationCurve();
        // Keys on y = x² with slope 2x, which cubic segments follow between keys too.
        for (int i = 0; i <= 4; i++) steps.AddKey(new Keyframe(i, i * i, 2 * i, 2 * i));
        // The times jump from the last segment to the first and then to the third, so a remembered
        // segment must not be reused blindly.
        Assert.Equal(3.5f * 3.5f, steps.Evaluate(3.5f), 1);
        Assert.Equal(0.25f, steps.Evaluate(0.5f), 1);
        Assert.Equal(6.25f, steps.Evaluate(2.5f), 1);
        // No keys gives 0; a single key gives its value at any time, even before it.
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        Assert.Equal(3f, new AnimationCurve(new Keyframe(1f, 3f)).Evaluate(-2f));
    }
}
