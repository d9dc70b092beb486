/*
 * Runs animators over small object trees and checks what their curves write: positions, angles,
 * scales, the active flag and custom properties, as well as how layers and fades mix them. A test
 * builds clips and a controller first, attaches an Animator, and then moves time on, by world.Step
 * for a whole frame of 1/60 s or by Animator.Update for the animator alone. The direct updates
 * serve the allocation tests, which count bytes on the current thread and so keep other work out
 * of the measured stretch.
 */
using Kidloom.Engine.Animation;
using Kidloom.Engine.Core;
using Kidloom.Engine.Mathematics;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Animation.AnimationTestKit;

namespace Kidloom.Engine.Tests.Animation;

public class AnimatorPoseTests
{
    /// <summary>
    /// With false for the second argument the child keeps its local values, so it starts at the
    /// parent's origin and curve results can be compared as they are.
    /// </summary>
    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.transform;
    }

    [Fact]
    public void Curves_bound_to_paths_move_only_their_own_child()
    {
        using var world = new TestWorld();
        // Body/Arm and the Arm directly under the root share a name, so binding by name alone
        // would turn the wrong one. Ghost/Hand matches no object: the curve has to be skipped
        // while the others still play.
        var clip = new AnimationClip("wave", CurveWrapMode.Once)
            .SetCurve("Body/Arm", AnimatedProperty.LocalEulerZ, AnimationCurve.Linear(0f, 0f, 1f, 90f))
            .SetCurve("Body/Arm", AnimatedProperty.LocalScaleY, AnimationCurve.Constant(0f, 1f, 2f))
            .SetCurve("Head", AnimatedProperty.LocalPositionY, AnimationCurve.Constant(0f, 1f, 1.5f))
            .SetCurve("Ghost/Hand", AnimatedProperty.LocalPositionX, AnimationCurve.Constant(0f, 1f, 9f));
        var c = new AnimatorController();
        c.baseLayer.AddState("Wave", clip);
        var root = new GameObject("Character");
        Transform body = Child(root.transform, "Body");
        Transform arm = Child(body, "Arm");
        Transform otherArm = Child(root.transform, "Arm");
        Transform head = Child(root.transform, "Head");
        // X and z are set beforehand, as the Head curve drives y alone and must leave them as they
        // are.
        head.localPosition = new Vector3(0.3f, 0f, 0.2f);
        root.AddComponent<Animator>().runtimeAnimatorController = c;

        world.Step(30);

        // Thirty steps are 0.5 s, halfway to 90 degrees. One frame is worth 1.5 degrees, so the
        // range from 43 to 46 still accepts a clip that began a frame late.
        Assert.InRange(arm.localEulerAngles.Z, 43f, 46f);
        Assert.Equal(new Vector3(1f, 2f, 1f), arm.localScale);
        Assert.Equal(new Vector3(0.3f, 1.5f, 0.2f), head.localPosition); // other axes kept
        Assert.Equal(Vector3.Zero, body.localEulerAngles);
        Assert.Equal(Vector3.Zero, otherArm.localEulerAngles);
        Assert.Equal(Vector3.Zero, root.transform.localPosition);
        // One warning is expected for the missing path over all thirty steps, not one per frame.
        Assert.Single(world.log.warnings, w => w.Contains("Ghost/Hand"));
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_and_a_light_layer_blends_over_the_base()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        c.AddTrigger("Go");
        AnimatorState low = c.baseLayer.AddState("Low", new AnimationClip("low", CurveWrapMode.Loop) { length = 1f }
            .SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.Constant(0f, 1f, 0f)));
        AnimatorState high = c.baseLayer.AddState("High", new AnimationClip("high", CurveWrapMode.Loop) { length = 1f }
            .SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.Constant(0f, 1f, 10f)));
        // With a duration of 1 s both states count during the fade, and y moves from 0 to 10 over
        // about sixty steps.
        low.AddTransition(high).WhenTrigger("Go").WithDuration(1f);
        AnimatorControllerLayer lean = c.AddLayer("Lean", 0.25f);
        lean.AddState("Lean", new AnimationClip("lean", CurveWrapMode.Loop) { length = 1f }
            .SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Constant(0f, 1f, 8f)));
        Animator animator = Attach(c);
        // The base layer has no curve for x, so this value is what the Lean layer blends over.
        animator.transform.localPosition = new Vector3(4f, 0f, 0f);

        world.Step(1);
        Assert.Equal(5f, animator.transform.localPosition.X, 3); // 4 + (8 - 4) * 0.25, over what was there
        animator.SetTrigger("Go");
        world.Step(31); // half of the 1 s fade
        // A step moves y by about 0.17, so half a unit either way leaves room for some three
        // steps.
        Assert.InRange(animator.transform.localPosition.Y, 4.5f, 5.5f);
        // Seventy-one steps have now passed since the trigger, more than the sixty the fade takes,
        // so High alone sets the pose.
        world.Step(40);
        Assert.Equal(10f, animator.transform.localPosition.Y, 3);

        // Layer 1 is Lean, as the base layer has index 0. At weight 0 it must leave x alone, so
        // the value is compared without tolerance.
        animator.SetLayerWeight(1, 0f);
        float x = animator.transform.localPosition.X;
        world.Step(5);
        Assert.Equal(x, animator.transform.localPosition.X);
    }

    [Fact]
    public void The_active_curve_shows_and_hides_a_child()
    {
        using var world = new TestWorld();
        // The infinite tangents turn the curve into steps: it holds 1 until 0.5 s and then 0 to
        // the end, with no slope between. With finite ones the moment of hiding would depend on
        // how a value between 0 and 1 is read.
        var blink = new AnimationClip("blink", CurveWrapMode.Loop) { length = 1f }
            .SetCurve("Eyes", AnimatedProperty.Active, new AnimationCurve(
                new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(0.5f, 0f, float.PositiveInfinity, 0f), new Keyframe(1f, 0f)));
        var c = new AnimatorController();
        c.baseLayer.AddState("Blink", blink);
        Animator animator = Attach(c);
        // The child is added after the controller is assigned, so paths must not be bound for good
        // before the first step.
        Transform eyes = Child(animator.transform, "Eyes");

        // The three checks fall at 0.25 s, 0.65 s and 1.15 s; the last wraps to 0.15 s of the
        // second pass, where the curve is 1 again. The animator sits on the parent, so hiding the
        // child does not stop it.
        world.Step(15);
        Assert.True(eyes.gameObject.activeSelf);
        world.Step(24);
        Assert.False(eyes.gameObject.activeSelf);
        world.Step(30);
        Assert.True(eyes.gameObject.activeSelf);
    }

    private sealed class FakeMaterial : IAnimatedValue
    {
        /// <summary>
        /// Starts at neither end of the curve, so a value near 1 afterwards proves that the
        /// animator wrote to it.
        /// </summary>
        public float value = 0.5f;
        public float Read() => value;
        public void Write(float v) => value = v;
    }

    /// <summary>
    /// Answers for one object and one property, and returns null for the rest to say it cannot bind
    /// them. The name it compares has the "material." prefix, although the clip is given plain
    /// "_Glow".
    /// </summary>
    private sealed class FakeBinder : IAnimationPropertyBinder
    {
        public readonly FakeMaterial material = new();
        public IAnimatedValue? Bind(GameObject target, string propertyName) =>
            target.name == "Screen" && propertyName == "material._Glow" ? material : null;
    }

    [Fact]
    public void Custom_properties_go_through_a_plugged_binder_and_unknown_ones_are_skipped()
    {
        using var world = new TestWorld();
        var binder = new FakeBinder();
        // The list of binders is shared by all animators in the process, so the finally block
        // takes this one out again, even after a failed check.
        AnimationPropertyBinders.Add(binder);
        try
        {
            var clip = new AnimationClip("glow") { length = 1f }
                .SetMaterialFloatCurve("Screen", "_Glow", AnimationCurve.Linear(0f, 0f, 1f, 1f))
                .SetMaterialColorCurves("Screen", "_Color", AnimationCurve.Constant(0f, 1f, 1f), AnimationCurve.Constant(0f, 1f, 1f),
                    AnimationCurve.Constant(0f, 1f, 1f), AnimationCurve.Constant(0f, 1f, 1f))
                .SetCurve("Screen", AnimatedProperty.LocalPositionZ, AnimationCurve.Constant(0f, 1f, 3f));
            var c = new AnimatorController();
            c.baseLayer.AddState("Glow", clip);
            Animator animator = Attach(c);
            Transform screen = Child(animator.transform, "Screen");

            // Sixty steps are the clip's full second. The lower bound of 0.98 below admits a run
            // one frame short, 59/60 or about 0.983.
            world.Step(60);

            Assert.InRange(binder.material.value, 0.98f, 1f);
            // This curve was added after the unknown colour ones, so it also shows that skipping
            // them does not end the binding.
            Assert.Equal(3f, screen.localPosition.Z);
            // A colour is four curves, one per channel, and each unbound channel gives its own
            // warning, once.
            Assert.Equal(4, world.log.warnings.Count(w => w.Contains("_Color")));
        }
        finally
        {
            AnimationPropertyBinders.Remove(binder);
        }
    }

    [Fact]
    public void The_first_event_of_a_clip_in_play_allocates_nothing_its_receivers_are_found_when_the_animator_starts()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        c.AddTrigger("Go");
        var clip = MoveX("move", 1f, 1f, CurveWrapMode.Once);
        clip.AddEvent(0.5f, "Tick");
        AnimatorState idle = c.baseLayer.AddState("Idle", MoveX("still", 0f, 1f, CurveWrapMode.Loop));
        AnimatorState go = c.baseLayer.AddState("Go", clip);
        idle.AddTransition(go).WhenTrigger("Go");
        go.AddTransition(idle).WithExitTime(1f);
        // Ninety updates are 1.5 s: enough to enter Go, pass the event at 0.5 s and return to Idle
        // by the exit time at 1 s.
        void Run(Animator a)
        {
            a.SetTrigger("Go");
            for (int i = 0; i < 90; i++) a.Update(1f / 60f);
        }
        // The code has run once on another animator.
        Animator first = Attach(c);
        first.gameObject.AddComponent<TickReceiver>();
        first.Update(1f / 60f);
        Run(first);

        Animator second = Attach(c);
        TickReceiver receiver = second.gameObject.AddComponent<TickReceiver>();
        // This update comes after the receiver is added and before counting starts, so start-up
        // work, including the search for receivers, falls outside the measurement. Moving it below
        // the next line would count that work.
        second.Update(1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(second);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves that the event fired within the measured stretch; a run that skipped it would
        // allocate nothing as well.
        Assert.Equal(1, receiver.ticks);
    }

    [Fact]
    public void Steady_updates_allocate_nothing()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        c.AddTrigger("Go");
        var clip = MoveX("move", 1f, 2f, CurveWrapMode.Loop);
        clip.AddEvent(0.5f, "Tick");
        // Both states share one clip, so Tick fires in either of them, while the listener sits on
        // A alone.
        AnimatorState a = c.baseLayer.AddState("A", clip).AddStateMachineBehaviour<CountingBehaviour>();
        AnimatorState b = c.baseLayer.AddState("B", clip);
        a.AddTransition(b).WhenTrigger("Go").WithDuration(0.2f);
        // B goes back by itself at the end of its clip, so each later trigger finds a way from A
        // to B again and the run keeps crossing between them.
        b.AddTransition(a).WithExitTime(1f).WithDuration(0.2f);
        c.AddLayer("Eyes", 0.5f).AddState("Blink", MoveX("blink", 0.3f, 1f, CurveWrapMode.PingPong));
        Animator animator = Attach(c);
        animator.gameObject.AddComponent<TickReceiver>();
        // Warm up over the same cycle as the measured run, so every path (transitions, events at the
        // wrap, blends) has run once before counting: first calls may allocate while code loads.
        for (int i = 0; i < 600; i++)
        {
            // A trigger every 50 updates, about 0.83 s, makes twelve in 600 updates. One set while
            // B plays waits until A can use it.
            if (i % 50 == 0) animator.SetTrigger("Go");
            animator.Update(1f / 60f);
        }

        Assert.Equal(0, Allocations.LeastPerRound(() =>
        {
            for (int i = 0; i < 600; i++)
            {
                if (i % 50 == 0) animator.SetTrigger("Go");
                animator.Update(1f / 60f);
            }
        }));
        Assert.True(animator.gameObject.GetComponent<TickReceiver>()!.ticks > 5, "the steady frames did fire events");
    }

    /// <summary>
    /// Raises a number and does nothing more, so the listener itself adds no allocation; the
    /// RecordingStateBehaviour of the test kit joins strings and would spoil the count.
    /// </summary>
    private sealed class CountingBehaviour : StateMachineBehaviour
    {
        public int calls;
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => calls++;
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => calls++;
        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => calls++;
    }

    /// <summary>
    /// Clip events find their receiver by method name, so Tick must stay spelled as in the AddEvent
    /// calls.
    /// </summary>
    private sealed class TickReceiver : MonoBehaviour
    {
        public int ticks;
        public void Tick() => ticks++;
    }
}
