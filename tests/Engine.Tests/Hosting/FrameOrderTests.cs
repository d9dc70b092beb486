/*
 * Checks the order of work inside one engine frame: script callbacks, registered systems, invokes,
 * coroutine waits and destruction. A test builds a TestWorld, steps it, and compares a list of
 * strings written by the callbacks with the order it expects. The system delegates and the lists
 * they write to are static, so a list is cleared just before the frame being measured, and added
 * systems are removed in a finally block. The table test instead compares the registered system
 * names with FrameSystems.inOrder.
 */
using System.Collections;
using Kidloom.Engine.Core;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Timing;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Hosting;

public class FrameOrderTests
{
    /// <summary>
    /// One list for both the script's callbacks and the static system delegates, so that it shows
    /// how the two interleave.
    /// </summary>
    private static readonly List<string> s_log = new();

    private sealed class Script : MonoBehaviour
    {
        /// <summary>
        /// False while the world warms up. Otherwise Update would destroy the object before the
        /// measured frame.
        /// </summary>
        public bool armed;

        protected override void FixedUpdate()
        {
            if (armed) s_log.Add("FixedUpdate");
        }

        protected override void Update()
        {
            if (!armed) return;
            s_log.Add("Update");
            // A zero delay still does not call Delayed from here: "Invoke" is expected after
            // "Update", later in the same frame.
            Invoke(nameof(Delayed), 0f);
            // Destruction is deferred, so LateUpdate and the end-of-frame wait still run on this
            // object and "OnDestroy" comes last.
            Destroy(gameObject);
        }

        protected override void LateUpdate()
        {
            if (armed) s_log.Add("LateUpdate");
        }

        protected override void OnDestroy() => s_log.Add("OnDestroy");

        private void Delayed() => s_log.Add("Invoke");

        public IEnumerator Waits()
        {
            yield return null;
            s_log.Add("coroutine");
            yield return new WaitForEndOfFrame();
            s_log.Add("end-of-frame coroutine");
            // The object is destroyed at the end of the frame in which this wait starts, so the
            // entry after it is not in the expected list.
            yield return new WaitForFixedUpdate();
            s_log.Add("after FixedUpdate");
        }
    }

    /// <summary>
    /// Held in fields because RemoveSystem must be given the same delegate that AddSystem got; a
    /// lambda written again at the call would not be equal to it.
    /// </summary>
    private static readonly Action s_fixed = () => s_log.Add("FixedStep systems");
    private static readonly Action s_input = () => s_log.Add("Input systems");
    private static readonly Action s_update = () => s_log.Add("Update systems");
    private static readonly Action s_late = () => s_log.Add("LateUpdate systems");
    private static readonly Action s_render = () => s_log.Add("Render systems");
    private static readonly Action s_end = () => s_log.Add("EndOfFrame systems");

    [Fact]
    public void A_frame_runs_in_the_documented_order()
    {
        using var world = new TestWorld();
        var phases = new (FramePhase phase, Action run)[]
        {
            (FramePhase.FixedStep, s_fixed), (FramePhase.Input, s_input), (FramePhase.Update, s_update),
            (FramePhase.LateUpdate, s_late), (FramePhase.Render, s_render), (FramePhase.EndOfFrame, s_end),
        };
        foreach (var (phase, run) in phases) EngineLoop.AddSystem(phase, 0, run, "test " + phase);
        try
        {
            Script script = new GameObject("Script").AddComponent<Script>();
            world.Step(2);
            // Line the next frame up so it holds exactly one fixed step.
            world.host.frameStep = Time.fixedDeltaTime;
            // Two frames of 1/60 s leave about 0.0133 s over after one 0.02 s step. From here a
            // frame adds exactly 0.02 s, so it runs one step and carries the same remainder on.
            world.Step();
            s_log.Clear();
            script.armed = true;
            // Started between frames, the coroutine reaches its first yield here, so that wait
            // ends within the measured frame.
            script.StartCoroutine(script.Waits());
            world.Step();
            Assert.Equal(
                new[]
                {
                    "FixedUpdate", "FixedStep systems", "Input systems", "Update", "Invoke", "coroutine", "Update systems",
                    "LateUpdate", "LateUpdate systems", "Render systems", "end-of-frame coroutine", "EndOfFrame systems", "OnDestroy",
                },
                s_log);
        }
        finally
        {
            foreach (var (phase, run) in phases) EngineLoop.RemoveSystem(phase, run);
        }
    }

    [Fact]
    public void The_engine_systems_run_in_the_rows_of_the_frame_table()
    {
        using var world = new TestWorld();
        FramePhase[] phases = FrameSystems.inOrder.Select(s => s.phase).ToArray();
        // Sorting by phase must change nothing, which means the table never returns to an earlier
        // phase.
        Assert.Equal(phases.Order(), phases);
        new GameObject("EventSystem").AddComponent<Kidloom.Engine.Events.EventSystem>();
        Type[] owners =
        [
            typeof(Kidloom.Engine.Tweening.TweenRunner), typeof(Kidloom.Engine.Physics.PhysicsWorld),
            typeof(Kidloom.Engine.Animation.AnimatorSystem), typeof(Kidloom.Engine.Audio.AudioMixer),
            typeof(Kidloom.Engine.Particles.ParticleSystemRegistry), typeof(Kidloom.Engine.UI.UiCanvases),
        ];
        // Runs the static constructors now instead of at first use, so that systems registered
        // there are present when the names are compared. A type already initialised is not run
        // again.
        foreach (Type t in owners) System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(t.TypeHandle);
        foreach (FramePhase phase in Enum.GetValues<FramePhase>())
        {
            string[] rows = FrameSystems.inOrder.Where(s => s.phase == phase).Select(s => s.name).ToArray();
            // Names outside the table are filtered out, but a missing or misplaced row still
            // fails, because the filtered list must equal the rows exactly.
            Assert.Equal(rows, EngineLoop.SystemNames(phase).Where(rows.Contains));
        }
    }

    private static readonly List<string> s_ran = new();
    private static readonly Action s_joiner = () => s_ran.Add("late");
    private static readonly Action s_second = () => s_ran.Add("second");
    private static readonly Action s_first = () =>
    {
        // Order 50 lies between this system at 0 and s_second at 100. If changes took effect at
        // once, "late" would appear in this same phase and "second" would not.
        s_ran.Add("first");
        // A system that starts another mid-phase (a static constructor touched by a callback, say).
        EngineLoop.AddSystem(FramePhase.EndOfFrame, 50, s_joiner, "late joiner");
        EngineLoop.RemoveSystem(FramePhase.EndOfFrame, s_second);
    };

    [Fact]
    public void A_system_added_or_removed_while_its_phase_runs_changes_the_next_frame_not_this_one()
    {
        using var world = new TestWorld();
        EngineLoop.AddSystem(FramePhase.EndOfFrame, 0, s_first, "first");
        EngineLoop.AddSystem(FramePhase.EndOfFrame, 100, s_second, "second");
        try
        {
            s_ran.Clear();
            world.Step();
            Assert.Equal(new[] { "first", "second" }, s_ran);
            s_ran.Clear();
            world.Step();
            Assert.Equal(new[] { "first", "late" }, s_ran);
        }
        finally
        {
            foreach (Action a in new[] { s_first, s_second, s_joiner }) EngineLoop.RemoveSystem(FramePhase.EndOfFrame, a);
        }
    }

    private sealed class Waiter : MonoBehaviour
    {
        public bool gate;
        public int fixedSteps;
        public readonly List<string> events = new();

        protected override void FixedUpdate() => fixedSteps++;

        public IEnumerator UntilGate()
        {
            yield return new WaitUntil(() => gate);
            events.Add("until " + Time.frameCount);
            // The gate is still true when the first wait ends in frame 4, so this one holds until
            // the gate is closed before frame 5.
            yield return new WaitWhile(() => gate);
            events.Add("while " + Time.frameCount);
        }

        public IEnumerator EveryFixedStep()
        {
            while (true)
            {
                yield return new WaitForFixedUpdate();
                // The step's FixedUpdate has already raised the counter, so the first entry is one
                // more than the count before the coroutine started.
                events.Add("fixed " + fixedSteps);
            }
        }
    }

    [Fact]
    public void Conditions_are_checked_once_a_frame_and_fixed_waits_follow_each_step()
    {
        using var world = new TestWorld();
        Waiter w = new GameObject("Waiter").AddComponent<Waiter>();
        w.StartCoroutine(w.UntilGate());
        world.Step(3);
        Assert.Empty(w.events);
        w.gate = true;
        world.Step();
        w.gate = false;
        world.Step();
        Assert.Equal(new[] { "until 4", "while 5" }, w.events);

        w.events.Clear();
        // Five frames have run 4 steps (0.083 s). Ten more reach 0.25 s, or 12 whole steps, which
        // gives the 8 expected below.
        int stepsBefore = w.fixedSteps;
        w.StartCoroutine(w.EveryFixedStep());
        world.Step(10);
        // 10 frames of 1/60 s hold 8 steps of 0.02 s; the wait resumes right after each one.
        Assert.Equal(stepsBefore + 8, w.fixedSteps);
        Assert.Equal(Enumerable.Range(stepsBefore + 1, 8).Select(n => "fixed " + n), w.events);
    }
}
