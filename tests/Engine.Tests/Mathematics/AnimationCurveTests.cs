using Kidloom.Engine.Mathematics;

namespace Kidloom.Engine.Tests.Mathematics;

public class AnimationCurveTests
{
    [Fact]
    public void Keys_sharing_a_time_keep_the_order_they_were_given_so_a_jump_goes_the_right_way()
    {
        // A staircase given last step first: at each whole second two keys jump from i to i + 1.
        var keys = new List<Keyframe>();
        for (int i = 39; i >= 0; i--)
        {
            keys.Add(new Keyframe(i, i));
            keys.Add(new Keyframe(i, i + 1));
        }
        var stairs = new AnimationCurve(keys.ToArray());

        for (int i = 0; i < 39; i++) Assert.Equal(i + 1, stairs.Evaluate(i + 0.5f), 3);
        stairs.AddKey(0f, 100f); // added last, so it is the value right after time 0
        Assert.Equal(100f, stairs.Evaluate(0.01f), 0);
    }
}
