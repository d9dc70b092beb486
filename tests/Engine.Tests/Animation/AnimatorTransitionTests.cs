/*
 * Checks when an animator changes state: on triggers, bools and number comparisons, at exit times,
 * from any state, and by direct Play calls. Tests start from TwoStates, add parameters and
 * transitions to the returned controller, then attach it and step the world at 1/60 s a frame. The
 * clips hold no curves, so the evidence is the state's name, its normalised time and whether a
 * trigger is still set. A trigger stays set until a transition uses it or it is reset, and several
 * tests rest on that.
 */
using Kidloom.Engine.Animation;
using Kidloom.Engine.Mathematics;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Animation.AnimationTestKit;

namespace Kidloom.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// A is added first and is the state an animator starts in. Both clips last 1 s, so normalised
    /// time equals seconds in these tests. No transition is added here: without one from the test,
    /// the animator stays in A.
    /// </summary>
    private static (AnimatorController controller, AnimatorState a, AnimatorState b) TwoStates(CurveWrapMode wrap = CurveWrapMode.Loop)
    {
        var c = new AnimatorController("Test");
        AnimatorState a = c.baseLayer.AddState("A", Empty("a", 1f, wrap));
        AnimatorState b = c.baseLayer.AddState("B", Empty("b", 1f, wrap));
        return (c, a, b);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_consumed()
    {
        using var world = new TestWorld();
        var (c, a, b) = TwoStates();
        c.AddTrigger("Go");
        a.AddTransition(b).WhenTrigger("Go");
        b.AddTransition(a).WhenTrigger("Go"); // would bounce straight back if the trigger stayed set
        Animator animator = Attach(c);
        // Lets the animator start and settle in A before the trigger is set.
        world.Step(2);

        animator.SetTrigger("Go");
        // Ten steps leave ample time for a wrong bounce back to A to show.
        world.Step(10);

        Assert.Equal("B", CurrentName(animator, 0, "A", "B"));
        Assert.False(animator.IsTriggerSet("Go"));
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_that_tests_it_can_fire()
    {
        using var world = new TestWorld();
        var (c, a, b) = TwoStates();
        // D can be reached through B alone, so arriving there proves that both triggers were used,
        // in order.
        AnimatorState d = c.baseLayer.AddState("D", Empty("d", 1f, CurveWrapMode.Loop));
        c.AddTrigger("Next");
        c.AddTrigger("Later");
        a.AddTransition(b).WhenTrigger("Next");
        b.AddTransition(d).WhenTrigger("Later");
        Animator animator = Attach(c);
        world.Step(2);

        animator.SetTrigger("Later"); // nothing in A tests it
        world.Step(30);
        Assert.True(animator.IsTriggerSet("Later"));

        animator.SetTrigger("Next");
        // Next leads from A to B, and the waiting Later then leads from B to D; setting Later
        // again is not needed.
        world.Step(5);
        Assert.Equal("D", CurrentName(animator, 0, "A", "B", "D"));
        Assert.False(animator.IsTriggerSet("Later"));
    }

    [Fact]
    public void A_bool_moves_between_states_both_ways_and_a_reset_trigger_fires_nothing()
    {
        using var world = new TestWorld();
        var (c, a, b) = TwoStates();
        c.AddBool("Sit");
        c.AddTrigger("Unused");
        a.AddTransition(b).WhenBool("Sit", true);
        b.AddTransition(a).WhenBool("Sit", false);
        // A second way from A to B, so a trigger that outlived its reset would show as B while Sit
        // is still false.
        a.AddTransition(b).WhenTrigger("Unused");
        Animator animator = Attach(c);
        world.Step(2);

        // Set and reset without a step between, so no update sees the trigger.
        animator.SetTrigger("Unused");
        animator.ResetTrigger("Unused");
        world.Step(3);
        Assert.Equal("A", CurrentName(animator, 0, "A", "B"));

        animator.SetBool("Sit", true);
        world.Step(3);
        Assert.Equal("B", CurrentName(animator, 0, "A", "B"));
        Assert.True(animator.GetBool("Sit"));

        animator.SetBool("Sit", false);
        world.Step(3);
        Assert.Equal("A", CurrentName(animator, 0, "A", "B"));
    }

    /// <summary>
    /// The start value in each row fails the comparison, so the animator is still in A at the first
    /// check. That is why Less starts at 5, as 0 would already be below 2, and NotEqual at the
    /// threshold itself. The rows expecting false for Greater and Less use a value equal to the
    /// threshold: 2 &gt; 2 does not hold, so A stays.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 2, 0, 3, true)]
    [InlineData(AnimatorConditionMode.Greater, 2, 0, 2, false)]
    [InlineData(AnimatorConditionMode.Less, 2, 5, 1, true)]
    [InlineData(AnimatorConditionMode.Less, 2, 5, 2, false)]
    [InlineData(AnimatorConditionMode.Equals, 2, 0, 2, true)]
    [InlineData(AnimatorConditionMode.Equals, 2, 0, 3, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 2, 2, 3, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 2, 2, 2, false)]
    public void Int_and_float_comparisons_gate_transitions(AnimatorConditionMode mode, int threshold, int start, int value, bool moves)
    {
        using var world = new TestWorld();
        var (c, a, b) = TwoStates();
        c.AddInt("Count", start);
        c.AddFloat("Level", start);
        // Both conditions sit on one transition, an int and a float with the same threshold, so a
        // move needs both kinds of comparison to work.
        a.AddTransition(b).AddCondition(mode, threshold, "Count").AddCondition(mode, threshold, "Level");
        Animator animator = Attach(c);
        world.Step(2);
        Assert.Equal("A", CurrentName(animator, 0, "A", "B"));

        animator.SetInteger("Count", value);
        animator.SetFloat("Level", value);
        world.Step(2);

        Assert.Equal(moves ? "B" : "A", CurrentName(animator, 0, "A", "B"));
        Assert.Equal(value, animator.GetInteger("Count"));
    }

    /// <summary>
    /// Run for a clip that stops at its end and for one that starts over, as an exit time of 1 must
    /// be reached in both.
    /// </summary>
    [Theory]
    [InlineData(CurveWrapMode.Once)]
    [InlineData(CurveWrapMode.Loop)]
    public void An_exit_time_transition_waits_for_the_end_of_the_clip(CurveWrapMode wrap)
    {
        using var world = new TestWorld();
        var (c, a, b) = TwoStates(wrap);
        a.AddTransition(b).WithExitTime(1f);
        Animator animator = Attach(c);

        world.Step(54); // 0.9 s
        Assert.Equal("A", CurrentName(animator, 0, "A", "B"));
        // Fifty-four full frames give 0.9; the lower bound allows for a start up to three frames
        // late.
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.85f, 0.9f);

        // This makes 66 steps or 1.1 s, safely past the end of the clip.
        world.Step(12);
        Assert.Equal("B", CurrentName(animator, 0, "A", "B"));
    }

    [Fact]
    public void An_exit_time_below_one_on_a_loop_waits_for_that_point_of_a_pass()
    {
        using var world = new TestWorld();
        var (c, a, b) = TwoStates();
        c.AddTrigger("Go");
        // Both must hold: the trigger has to be set and the pass has to be beyond its half.
        a.AddTransition(b).WithExitTime(0.5f).WhenTrigger("Go");
        Animator animator = Attach(c);
        world.Step(48); // 0.8 s: past this pass's half
        animator.SetTrigger("Go");
        world.Step(1);
        Assert.Equal("B", CurrentName(animator, 0, "A", "B")); // still past the exit point of this pass

        // The opposite case, on a controller and an animator of its own: the trigger is set at 0.1
        // s, before the exit point, and has to wait for 0.5 s without being lost. The new
        // animator's time starts at zero although the world has already run for 49 steps.
        var (c2, a2, b2) = TwoStates();
        c2.AddTrigger("Go");
        a2.AddTransition(b2).WithExitTime(0.5f).WhenTrigger("Go");
        Animator early = Attach(c2);
        world.Step(6); // 0.1 s
        early.SetTrigger("Go");
        world.Step(18); // 0.4 s
        Assert.Equal("A", CurrentName(early, 0, "A", "B"));
        world.Step(12); // 0.6 s
        Assert.Equal("B", CurrentName(early, 0, "A", "B"));
    }

    [Fact]
    public void Any_state_transitions_reach_their_state_from_every_state_and_do_not_restart_it()
    {
        using var world = new TestWorld();
        var (c, a, b) = TwoStates();
        AnimatorState hurt = c.baseLayer.AddState("Hurt", Empty("hurt", 1f, CurveWrapMode.Loop));
        c.AddTrigger("ToB");
        c.AddTrigger("Hurt");
        a.AddTransition(b).WhenTrigger("ToB");
        c.baseLayer.AddAnyStateTransition(hurt).WhenTrigger("Hurt");
        // Two animators play the same controller, one left in A and the other moved to B, so the
        // any-state transition is tried from both states at once.
        Animator fromA = Attach(c);
        Animator fromB = Attach(c);
        world.Step(2);
        fromB.SetTrigger("ToB");
        world.Step(2);
        Assert.Equal("B", CurrentName(fromB, 0, "A", "B"));

        fromA.SetTrigger("Hurt");
        fromB.SetTrigger("Hurt");
        world.Step(2);
        Assert.Equal("Hurt", CurrentName(fromA, 0, "A", "B", "Hurt"));
        Assert.Equal("Hurt", CurrentName(fromB, 0, "A", "B", "Hurt"));

        // Half a second into Hurt the normalised time is near 0.5. Two more steps should raise it
        // a little, while a restart would drop it to a few hundredths, which the comparison
        // catches.
        world.Step(30);
        float before = fromA.GetCurrentAnimatorStateInfo(0).normalizedTime;
        fromA.SetTrigger("Hurt");
        world.Step(2);
        Assert.True(fromA.GetCurrentAnimatorStateInfo(0).normalizedTime > before, "an any-state transition into the playing state must not restart it");
        // A transition that is passed over must not use up its trigger.
        Assert.True(fromA.IsTriggerSet("Hurt"), "the unused trigger stays set");
    }

    [Fact]
    public void An_any_state_transition_cuts_into_a_cross_fade_but_a_state_s_own_transition_waits_for_its_end()
    {
        using var world = new TestWorld();
        var (c, a, b) = TwoStates();
        AnimatorState hurt = c.baseLayer.AddState("Hurt", Empty("hurt", 1f, CurveWrapMode.Loop));
        c.AddTrigger("ToB");
        c.AddTrigger("Back");
        c.AddTrigger("Hurt");
        // The fade lasts thirty steps and the checks for it come after three and six, well inside
        // it.
        a.AddTransition(b).WhenTrigger("ToB").WithDuration(0.5f);
        b.AddTransition(a).WhenTrigger("Back");
        c.baseLayer.AddAnyStateTransition(hurt).WhenTrigger("Hurt");
        Animator animator = Attach(c);
        world.Step(2);
        animator.SetTrigger("ToB");
        world.Step(3);
        // Makes sure the fade is under way; the following checks would mean nothing after its end.
        Assert.True(animator.IsInTransition(0));

        animator.SetTrigger("Back");
        world.Step(3);
        Assert.True(animator.IsTriggerSet("Back"), "a state's own transition waits until the fade into it is over");
        // Withdrawn so that Back cannot compete with Hurt for the steps that follow.
        animator.ResetTrigger("Back");
        animator.SetTrigger("Hurt");
        world.Step(2);
        Assert.Equal("Hurt", CurrentName(animator, 0, "A", "B", "Hurt"));
        Assert.False(animator.IsTriggerSet("Hurt"));
    }

    [Fact]
    public void Play_by_name_and_unknown_names_are_handled()
    {
        using var world = new TestWorld();
        var (c, _, _) = TwoStates();
        AnimatorControllerLayer eyes = c.AddLayer("Eyes");
        eyes.AddState("Open", Empty("open", 1f));
        eyes.AddState("Closed", Empty("closed", 1f));
        // Tags belong to the controller's state, so this is set before the animator is attached
        // and read back through the state info.
        c.baseLayer.FindState("B")!.tag = "Posture";
        Animator animator = Attach(c);
        world.Step(2);

        // The third argument is the normalised time to start from. One step adds about 0.017,
        // which the range of 0.5 to 0.55 below allows for.
        animator.Play("B", 0, 0.5f);
        // With no layer index, the part before the dot names the layer, so this changes layer 1
        // and leaves B playing on the base layer.
        animator.Play("Eyes.Closed");
        // An unknown state must give a warning, not an exception, and leave the earlier Play calls
        // in force.
        animator.Play("Nowhere");
        animator.SetBool("Missing", true);
        // The same mistake made twice is expected to be logged once, as Assert.Single below
        // requires.
        animator.SetBool("Missing", true);
        world.Step(1);

        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("B"));
        // A state answers to its bare name and to its name with the layer's in front.
        Assert.True(info.IsName("Base Layer.B"));
        Assert.True(info.IsTag("Posture"));
        Assert.InRange(info.normalizedTime, 0.5f, 0.55f);
        Assert.Equal(1f, info.length);
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("Closed"));
        Assert.Single(world.log.warnings, w => w.Contains("Nowhere"));
        Assert.Single(world.log.warnings, w => w.Contains("has no parameter"));
    }
}
