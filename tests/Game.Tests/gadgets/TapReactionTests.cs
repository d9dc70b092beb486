/*
 * Checks how TapReaction passes a tap on to the actions beside it and when it refuses one.
 * RecordingAction components stand on the prop and keep the events they receive, while TapRecorder
 * collects the trace lines. GadgetScene.Tap goes through OnPointerClick and so meets the cooldown;
 * TriggerTapReaction is the way in for code and bypasses it. The cooldown test sets the static
 * Trace.sink and Time.timeScale, and resets both in a finally block.
 */
using Kidloom.Engine.Diagnostics;
using Kidloom.Engine.Events;
using Kidloom.Game.Tests.interaction;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.gadgets;

/// <summary>How a prop answers taps: every action in component order, then a cooldown of real time.</summary>
public class TapReactionTests
{
    /// <summary>
    /// Keeps only raw entries of kind "tap", joined as value1, key2 and json2, for example
    /// "InteractionTest/Bell actions=1". Other entries are dropped, so the list can be compared
    /// whole.
    /// </summary>
    private sealed class TapRecorder : ITraceSink
    {
        public readonly List<string> taps = new();

        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3) { }

        public void WriteRaw(string kind, string key1, string value1, string key2, string json2)
        {
            if (kind == "tap") taps.Add(value1 + " " + key2 + "=" + json2);
        }
    }

    /// <summary>
    /// Counts include the first tap at 0. In the last row 1.1 and 2.2 each come 1.1 s after the
    /// previous answer, but 2.5 only 0.3 s after, giving 3. At speed 4, 0.9 real seconds are 3.6
    /// game seconds and the tap is still refused.
    /// </summary>
    public static TheoryData<float, float[], int> Taps => new()
    {
        // time scale, real seconds of each tap after the first, taps answered
        { 1f, new[] { 0.5f }, 1 },
        { 1f, new[] { 0.5f, 1.1f }, 2 },
        { 0.25f, new[] { 0.5f, 1.1f }, 2 }, // a slowed game does not stretch the cooldown
        { 4f, new[] { 0.5f, 0.9f }, 1 },    // nor does a fast one shorten it
        { 1f, new[] { 1.1f, 2.2f, 2.5f }, 3 },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_inside_the_cooldown_of_real_time_is_ignored_and_not_traced(float timeScale, float[] later, int answered)
    {
        using var world = new TestWorld();
        var trace = new TapRecorder();
        TapReaction? reaction = null;
        RecordingAction? action = null;
        InteractionScene s = GadgetScene.Load(world, _ =>
        {
            GameObject prop = GadgetScene.Prop("Bell");
            action = prop.AddComponent<RecordingAction>();
            reaction = prop.AddComponent<TapReaction>();
        });
        Trace.sink = trace;
        try
        {
            Time.timeScale = timeScale;
            float start = Time.unscaledTime;
            GadgetScene.Tap(reaction!);
            foreach (float at in later)
            {
                // StepUntil gives up after 600 steps; asserting its result stops a tap from being
                // sent too early unnoticed.
                Assert.True(world.host.StepUntil(() => Time.unscaledTime - start >= at, 600));
                GadgetScene.Tap(reaction!);
            }
        }
        finally
        {
            Trace.sink = null;
            Time.timeScale = 1f;
        }
        Assert.Equal(answered, action!.events.Count);
        // One line per answered tap, so a refused tap that still left a trace would make the lists
        // differ.
        Assert.Equal(Enumerable.Repeat("InteractionTest/Bell actions=1", answered), trace.taps);
    }

    [Fact]
    public void Actions_play_in_component_order_including_those_added_after_the_reaction()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        TapReaction? reaction = null;
        GadgetScene.Load(world, _ =>
        {
            GameObject prop = GadgetScene.Prop("Lamp");
            // One action goes before the reaction and two after it, so a reaction that gathered
            // its actions when it was added would miss the later ones.
            prop.AddComponent<RecordingAction>().log = log;
            reaction = prop.AddComponent<TapReaction>();
            prop.AddComponent<RecordingAction>().log = log;
            prop.AddComponent<RecordingAction>().log = log;
        });
        var at = new Vector2(300f, 200f);
        GadgetScene.Tap(reaction!, at);
        Assert.Equal(new[] { "Lamp:RecordingAction#0", "Lamp:RecordingAction#1", "Lamp:RecordingAction#2" }, log);
        // Single also proves that each action ran exactly once, with the position of the tap
        // handed through.
        Assert.All(reaction!.GetComponents<RecordingAction>(), a => Assert.Equal(at, Assert.Single(a.events)!.position));
    }

    [Fact]
    public void Code_can_trigger_the_reaction_during_a_cooldown_without_an_event_and_without_starting_one()
    {
        using var world = new TestWorld();
        TapReaction? reaction = null;
        RecordingAction? action = null;
        GadgetScene.Load(world, _ =>
        {
            GameObject prop = GadgetScene.Prop("Door");
            action = prop.AddComponent<RecordingAction>();
            reaction = prop.AddComponent<TapReaction>();
        });
        reaction!.TriggerTapReaction(null);
        Assert.False(reaction.isPlayingFeedback, "code does not start a cooldown");
        GadgetScene.Tap(reaction);
        Assert.True(reaction.isPlayingFeedback);
        reaction.TriggerTapReaction(null);
        // The three are the first trigger, the tap, and the trigger during the tap's cooldown.
        // Only the tap carries an event.
        Assert.Equal(3, action!.events.Count);
        Assert.Null(action.events[0]);
        Assert.NotNull(action.events[1]);
    }
}
