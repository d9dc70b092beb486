/*
 * Checks when the events of an animation clip fire and which methods on the animator's object
 * receive them. A test puts a clip with timed events into a one-state controller, attaches an
 * animator and adds receivers that record their calls in a list. Time then moves either through
 * world.Step, where 60 steps make one second, or through direct animator.Update calls with a
 * chosen delta. The recorded list is finally compared with the calls expected for that stretch of
 * time.
 */
using Kidloom.Engine.Animation;
using Kidloom.Engine.Core;
using Kidloom.Engine.Mathematics;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Animation.AnimationTestKit;

namespace Kidloom.Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// Offers one method for each parameter shape. The event's function name picks the method, and
    /// the method's signature decides which field of the event is passed to it.
    /// </summary>
    private sealed class Receiver : MonoBehaviour
    {
        public readonly List<string> calls = new();

        public void Plain() => calls.Add("plain");
        /// <summary>
        /// The tests do not set the event's animator themselves, so "True" in the log proves that
        /// it was filled in by the time the event was delivered.
        /// </summary>
        public void WithEvent(AnimationEvent e) => calls.Add("event:" + e.stringParameter + ":" + (e.animator is not null));
        public void WithInt(int i) => calls.Add("int:" + i);
        public void WithFloat(float f) => calls.Add("float:" + f);
        public void WithString(string s) => calls.Add("string:" + s);
    }

    private static (Animator animator, Receiver receiver) Play(AnimationClip clip)
    {
        var c = new AnimatorController();
        c.baseLayer.AddState("S", clip);
        Animator animator = Attach(c);
        Receiver receiver = animator.gameObject.AddComponent<Receiver>();
        return (animator, receiver);
    }

    /// <summary>
    /// Marks the start, middle and end of a one-second clip. Each event carries its own time as
    /// text, so the receiver's log shows both which events fired and in what order. The invariant
    /// culture keeps the decimal point that the expected strings use.
    /// </summary>
    private static AnimationClip Marked(CurveWrapMode wrap)
    {
        var clip = new AnimationClip("marks", wrap) { length = 1f };
        foreach (float t in new[] { 0f, 0.5f, 1f })
            clip.AddEvent(new AnimationEvent(t, "Mark") { stringParameter = t.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) });
        return clip;
    }

    private sealed class MarkReceiver : MonoBehaviour
    {
        public readonly List<string> calls = new();
        public void Mark(string at) => calls.Add(at);
    }

    [Theory]
    // 2.75 s of play: a loop fires its start at 0, 1, 2, its middle at 0.5, 1.5, 2.5 and its end at 1, 2.
    [InlineData(CurveWrapMode.Loop, "0.0 0.5 1.0 0.0 0.5 1.0 0.0 0.5")]
    // Once and clamp: each event exactly once however long the state stays.
    [InlineData(CurveWrapMode.Once, "0.0 0.5 1.0")]
    [InlineData(CurveWrapMode.Clamp, "0.0 0.5 1.0")]
    // Ping-pong turns at 1 and 2: the turning point fires once, then the pass plays backwards.
    [InlineData(CurveWrapMode.PingPong, "0.0 0.5 1.0 0.5 0.0 0.5")]
    public void Events_fire_exactly_once_per_pass_including_the_start_the_end_and_the_wrap(CurveWrapMode wrap, string expected)
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        c.baseLayer.AddState("S", Marked(wrap));
        Animator animator = Attach(c);
        MarkReceiver receiver = animator.gameObject.AddComponent<MarkReceiver>();

        world.Step(165); // 2.75 s

        Assert.Equal(expected, string.Join(" ", receiver.calls));
    }

    [Fact]
    public void A_large_step_still_fires_every_crossed_event_once()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        c.baseLayer.AddState("S", Marked(CurveWrapMode.Loop));
        Animator animator = Attach(c);
        MarkReceiver receiver = animator.gameObject.AddComponent<MarkReceiver>();
        animator.enabled = false;
        animator.enabled = true;

        animator.Update(0f);
        // This single update covers more than one pass: it crosses 0.5, the end at 1 and the start
        // of the next pass, then stops 0.25 s into it, before the second middle event. Together
        // the two updates must therefore log four calls.
        animator.Update(1.25f);

        Assert.Equal("0.0 0.5 1.0 0.0", string.Join(" ", receiver.calls));
    }

    [Fact]
    public void Receivers_get_the_parameter_their_signature_asks_for()
    {
        using var world = new TestWorld();
        var clip = new AnimationClip("args") { length = 1f };
        clip.AddEvent(new AnimationEvent(0.1f, "Plain"));
        clip.AddEvent(new AnimationEvent(0.2f, "WithEvent") { stringParameter = "hi" });
        clip.AddEvent(new AnimationEvent(0.3f, "WithInt") { intParameter = 7 });
        clip.AddEvent(new AnimationEvent(0.4f, "WithFloat") { floatParameter = 2.5f });
        clip.AddEvent(new AnimationEvent(0.5f, "WithString") { stringParameter = "yo" });
        var (_, receiver) = Play(clip);

        // 40 steps are about 0.67 s, past the last event at 0.5 s but short of the clip's end, so
        // no event can come round again.
        world.Step(40);

        Assert.Equal(["plain", "event:hi:True", "int:7", "float:2.5", "string:yo"], receiver.calls);
    }

    [Fact]
    public void Every_enabled_behaviour_with_the_method_receives_it_and_a_missing_receiver_logs_once()
    {
        using var world = new TestWorld();
        var clip = new AnimationClip("claps", CurveWrapMode.Loop) { length = 0.5f };
        clip.AddEvent(0.25f, "Plain");
        clip.AddEvent(0.3f, "PlayClapSound");
        var (animator, first) = Play(clip);
        animator.gameObject.name = "Nurse";
        Receiver second = animator.gameObject.AddComponent<Receiver>();
        Receiver off = animator.gameObject.AddComponent<Receiver>();
        // A disabled behaviour has the method too but must not be called, which its empty list
        // shows below.
        off.enabled = false;

        world.Step(60); // two passes

        Assert.Equal(2, first.calls.Count);
        Assert.Equal(2, second.calls.Count);
        Assert.Empty(off.calls);
        // The event without a receiver is reached twice, at 0.3 s and 0.8 s, so a single warning
        // shows that the report is not repeated on later passes. It must name both the method and
        // the object.
        string warning = Assert.Single(world.log.warnings);
        Assert.Contains("PlayClapSound", warning);
        Assert.Contains("Nurse", warning);
    }

    [Fact]
    public void A_receiver_added_after_the_animator_started_is_found()
    {
        using var world = new TestWorld();
        var clip = new AnimationClip("late", CurveWrapMode.Loop) { length = 0.5f };
        clip.AddEvent(0.25f, "Plain");
        var c = new AnimatorController();
        c.baseLayer.AddState("S", clip);
        Animator animator = Attach(c);
        // The first half second passes the event at 0.25 s while no receiver exists. Finding
        // nobody then must not stop later events from reaching a receiver added afterwards.
        world.Step(30);
        Receiver late = animator.gameObject.AddComponent<Receiver>();
        world.Step(60); // events at 0.75 s and 1.25 s
        Assert.Equal(2, late.calls.Count);
    }
}
