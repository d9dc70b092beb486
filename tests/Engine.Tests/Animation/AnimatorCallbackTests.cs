/*
 * Checks which state callbacks an animator makes, in what order and on which listener instances,
 * through instant transitions, cross-fades, re-enabling and a listener that throws. Most tests use
 * Recorded, a controller with looping states A and B joined by the trigger Go, whose listeners
 * write to RecordingStateBehaviour.log. That log is static and outlives a test, so tests that
 * compare it clear it before attaching an animator. The update counter belongs to the instance and
 * needs no clearing.
 */
using Kidloom.Engine.Animation;
using Kidloom.Engine.Mathematics;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Animation.AnimationTestKit;

namespace Kidloom.Engine.Tests.Animation;

public class AnimatorCallbackTests
{
    private static AnimatorController Recorded(float fadeSeconds)
    {
        var c = new AnimatorController("Recorded");
        c.AddTrigger("Go");
        // The listener is given as a factory, not as an object, so animators sharing this
        // controller can have separate instances. The state loops and its one transition waits for
        // Go, so A plays on until the trigger is set.
        AnimatorState a = c.baseLayer.AddState("A", Empty("a", 1f, CurveWrapMode.Loop))
            .AddStateMachineBehaviour(() => new RecordingStateBehaviour { label = "A" });
        AnimatorState b = c.baseLayer.AddState("B", Empty("b", 1f, CurveWrapMode.Loop))
            .AddStateMachineBehaviour(() => new RecordingStateBehaviour { label = "B" });
        a.AddTransition(b).WhenTrigger("Go").WithDuration(fadeSeconds);
        return c;
    }

    [Fact]
    public void An_instant_transition_exits_the_old_state_before_entering_the_new()
    {
        using var world = new TestWorld();
        RecordingStateBehaviour.log.Clear();
        Animator animator = Attach(Recorded(0f));
        world.Step(1);
        Assert.Equal(["A.enter"], RecordingStateBehaviour.log);

        animator.SetTrigger("Go");
        // With a fade of zero seconds, one step is enough to finish the whole change, so both
        // callbacks appear and no transition is left running.
        world.Step(1);
        Assert.Equal(["A.enter", "A.exit", "B.enter"], RecordingStateBehaviour.log);
        Assert.False(animator.IsInTransition(0));
    }

    [Fact]
    public void A_cross_fade_enters_the_new_state_at_its_start_and_exits_the_old_at_its_end()
    {
        using var world = new TestWorld();
        RecordingStateBehaviour.log.Clear();
        Animator animator = Attach(Recorded(0.25f));
        world.Step(1);
        animator.SetTrigger("Go");
        // One step is 1/60 s, well inside the 0.25 s fade, so both states are active: B has been
        // entered and A has not yet been exited.
        world.Step(1);
        Assert.Equal(["A.enter", "B.enter"], RecordingStateBehaviour.log);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"), "during the fade the current state is the one being left");
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("B"));

        // Twenty more steps add about 0.33 s, which takes the fade past its end. A's exit is
        // logged then, and B becomes the current state.
        world.Step(20);
        Assert.Equal(["A.enter", "B.enter", "A.exit"], RecordingStateBehaviour.log);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    [Fact]
    public void Each_animator_has_its_own_listener_instances()
    {
        using var world = new TestWorld();
        AnimatorController shared = Recorded(0f);
        Animator first = Attach(shared), second = Attach(shared);
        world.Step(10);
        // Disabling the first animator freezes its count at 10, while the second goes on to 10 + 5
        // = 15. A shared listener would have mixed the two counts.
        first.enabled = false;
        world.Step(5);

        RecordingStateBehaviour a1 = first.GetBehaviour<RecordingStateBehaviour>()!;
        RecordingStateBehaviour a2 = second.GetBehaviour<RecordingStateBehaviour>()!;
        Assert.NotSame(a1, a2);
        Assert.Equal(10, a1.updates);
        Assert.Equal(15, a2.updates);
        // There are two listeners, one for A and one for B, although B was never entered.
        Assert.Equal(2, second.GetBehaviours<RecordingStateBehaviour>().Length);
    }

    [Fact]
    public void A_re_enabled_animator_starts_again_at_its_default_state_with_default_parameters()
    {
        using var world = new TestWorld();
        RecordingStateBehaviour.log.Clear();
        AnimatorController c = Recorded(0f);
        c.AddBool("Happy", true);
        Animator animator = Attach(c);
        world.Step(1);
        animator.SetTrigger("Go");
        // Happy defaults to true, so setting it to false makes the later check able to tell a
        // reset from a value that was kept.
        animator.SetBool("Happy", false);
        world.Step(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));

        animator.gameObject.SetActive(false);
        world.Step(3);
        animator.gameObject.SetActive(true);
        world.Step(1);

        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("A"));
        Assert.InRange(info.normalizedTime, 0f, 0.05f);
        Assert.True(animator.GetBool("Happy"));
        // There is no B.exit: deactivating the object drops the running state without an exit
        // callback, and reactivating enters A afresh.
        Assert.Equal(["A.enter", "A.exit", "B.enter", "A.enter"], RecordingStateBehaviour.log);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_animator_keeps_playing()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        AnimatorState a = c.baseLayer.AddState("A", MoveX("move", 1f, 1f)).AddStateMachineBehaviour<ThrowingBehaviour>();
        Animator animator = Attach(c);
        world.Step(30);
        Assert.NotEmpty(world.log.errors);
        // After 30 steps the linear one-second move from 0 to 1 should be near 0.5. Reaching it
        // shows that the exception from OnStateEnter did not stop the pose from being updated.
        Assert.InRange(animator.transform.localPosition.X, 0.45f, 0.55f);
    }

    private sealed class ThrowingBehaviour : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => throw new InvalidOperationException("boom");
    }
}
