/*
 * Checks how an Animator advances through a looping clip and how it finds the objects its curves
 * write to. Each test builds a controller, attaches an animator to it, steps a TestWorld by whole
 * frames and then reads back either the state's normalised time or a child's transform. The
 * controller is filled before it is attached, and nothing moves until the world is stepped.
 */
using Kidloom.Engine.Animation;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Timing;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Animation.AnimationTestKit;

namespace Kidloom.Engine.Tests.Animation;

public class AnimatorTimeTests
{
    [Theory]
    // update mode, time scale, animator speed, state speed, normalised time after 30 frames (0.5 s real)
    [InlineData(AnimatorUpdateMode.Normal, 1f, 1f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 1f, 1f, 0f)]
    [InlineData(AnimatorUpdateMode.Normal, 0.5f, 1f, 1f, 0.25f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 1f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 2f, 1f, 1f)]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 0.5f, 0.5f, 0.125f)]
    public void Time_follows_the_update_mode_the_time_scale_and_both_speeds(AnimatorUpdateMode mode, float timeScale, float speed, float stateSpeed, float expected)
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        c.baseLayer.AddState("Walk", Empty("walk", 1f, CurveWrapMode.Loop)).speed = stateSpeed;
        Animator animator = Attach(c);
        animator.updateMode = mode;
        animator.speed = speed;
        Time.timeScale = timeScale;

        world.Step(30);

        // With a 1 s clip the result is 0.5 s × time scale × both speeds, so the last row gives
        // 0.5 × 0.5 × 0.5 = 0.125. UnscaledTime leaves the time scale out. The row expecting 1
        // shows that a loop does not wrap this value to 0.
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void A_re_enabled_animator_binds_again_when_its_children_changed()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        c.baseLayer.AddState("Nod", new AnimationClip("nod", CurveWrapMode.Loop) { length = 1f }
            .SetCurve("Head", AnimatedProperty.LocalPositionY, AnimationCurve.Constant(0f, 1f, 2f)));
        Animator animator = Attach(c);
        var oldHead = new Kidloom.Engine.Core.GameObject("Head");
        oldHead.transform.SetParent(animator.transform, false);
        world.Step(2);
        Assert.Equal(2f, oldHead.transform.localPosition.Y);

        animator.gameObject.SetActive(false);
        oldHead.transform.SetParent(null, false);
        // Zeroed after leaving the hierarchy, so a binding still held to the old object would show
        // up as 2 in the last assertion.
        oldHead.transform.localPosition = Vector3.Zero;
        var newHead = new Kidloom.Engine.Core.GameObject("Head");
        newHead.transform.SetParent(animator.transform, false);
        animator.gameObject.SetActive(true);
        world.Step(2);

        Assert.Equal(2f, newHead.transform.localPosition.Y);
        Assert.Equal(0f, oldHead.transform.localPosition.Y);
    }
}
