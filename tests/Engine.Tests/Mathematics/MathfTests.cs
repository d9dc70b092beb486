/*
 * Pins the scalar and rotation helpers with small hand-worked cases, mostly at the edges: negative
 * input, exact multiples of the length, equal ends and opposite directions. The scalar theories
 * compare the returned number directly. The rotation test instead turns a vector by the quaternion
 * and measures how far it lands from the target, because q and -q describe the same rotation.
 */
using Kidloom.Engine.Mathematics;

namespace Kidloom.Engine.Tests.Mathematics;

public class MathfTests
{
    /// <summary>
    /// The upper end is excluded: 720 over 360 gives 0, not 360. Negative input wraps upward, so
    /// -10 gives 350.
    /// </summary>
    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(720f, 360f, 0f)]
    [InlineData(2.5f, 1f, 0.5f)]
    public void Repeat_wraps_into_zero_to_length(float t, float length, float expected) =>
        Assert.Equal(expected, Mathf.Repeat(t, length), 4);

    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1.5f, 2f, 1.5f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(-1f, 2f, 1f)]
    public void PingPong_runs_up_and_back(float t, float length, float expected) =>
        Assert.Equal(expected, Mathf.PingPong(t, length), 4);

    /// <summary>
    /// The result lies above -180 and up to 180 inclusive, so an exact half turn is +180 whichever
    /// way it is asked for.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 90f, 90f)]
    public void DeltaAngle_takes_the_short_way_round(float from, float to, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(from, to), 3);

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(0f, -10f, 3f, -3f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_never_overshoots(float current, float target, float step, float expected) =>
        Assert.Equal(expected, Mathf.MoveTowards(current, target, step), 5);

    [Fact]
    public void Lerps_clamp_and_inverse_lerp_undoes_them()
    {
        Assert.Equal(15f, Mathf.Lerp(10f, 20f, 0.5f));
        Assert.Equal(20f, Mathf.Lerp(10f, 20f, 3f));
        Assert.Equal(40f, Mathf.LerpUnclamped(10f, 20f, 3f));
        Assert.Equal(0.25f, Mathf.InverseLerp(10f, 20f, 12.5f));
        Assert.Equal(1f, Mathf.InverseLerp(10f, 20f, 99f));
        // Equal ends leave no range to divide by, and the result must be 0, not NaN.
        Assert.Equal(0f, Mathf.InverseLerp(5f, 5f, 5f));
        // The short way from 10 to 340 is -30, so halfway is -5. The result is not wrapped, hence
        // the added 360.
        Assert.Equal(355f, Mathf.LerpAngle(10f, 340f, 0.5f) + 360f, 3);
        Assert.True(Mathf.Approximately(0.1f + 0.2f, 0.3f));
        Assert.False(Mathf.Approximately(1f, 1.001f));
    }

    [Fact]
    public void Rotation_helpers_agree_with_each_other()
    {
        Quaternion q = Rotation.FromToRotation(Vector3.UnitZ, Vector3.UnitX);
        Assert.True(Vector3.Distance(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, q)) < 1e-5f);
        // Opposite vectors have a zero cross product, so the turning axis needs a case of its own.
        Quaternion flip = Rotation.FromToRotation(Vector3.UnitY, -Vector3.UnitY);
        Assert.True(Vector3.Distance(-Vector3.UnitY, Vector3.Transform(Vector3.UnitY, flip)) < 1e-5f);
        Assert.Equal(90f, Rotation.Angle(Quaternion.Identity, Rotation.Euler(0, 90, 0)), 2);
        Quaternion halfway = Rotation.RotateTowards(Quaternion.Identity, Rotation.Euler(0, 90, 0), 45f);
        Assert.Equal(45f, Rotation.Angle(Quaternion.Identity, halfway), 2);
        // The direction has length 5, so the result must not depend on its length.
        Quaternion look = Rotation.LookRotation(new Vector3(0, 0, -5));
        Assert.True(Vector3.Distance(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, look)) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, look)) < 1e-5f);
    }
}
