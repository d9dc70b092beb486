/*
 * Pins down the order of work inside one frame and the moments at which waiting coroutines resume.
 * The first test registers one logging system per phase, arms a script that logs its callbacks,
 * and compares one whole frame with a fixed list. The second drives a script's coroutines by
 * flipping a flag between frames and by counting fixed steps. Both rely on TestWorld advancing
 * time by a set amount per frame, which makes the number of steps predictable.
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
    /// Shared by the script and the phase systems, so their entries interleave in the order they
    /// ran.
    /// </summary>
    private static readonly List<string> s_log = new();

    private sealed class Script : MonoBehaviour
    {
        /// <summary>
        /// Keeps the script silent during the frames that only prepare the timing.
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
            // A delay of 0 still fires within this frame, after Update. The Destroy that follows
            // is deferred, so LateUpdate and the coroutine still run and OnDestroy comes last.
            Invoke(nameof(Delayed), 0f);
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
            yield return new WaitForFixedUpdate();
            // Not reached in the test: the script is destroyed at the end of the measured frame,
            // before another fixed step.
            s_log.Add("after FixedUpdate");
        }
    }

    /// <summary>
    /// Held in fields so that RemoveSystem is given the same delegates that AddSystem received.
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
            world.Step();
            // The phase systems have been logging since the first Step, as armed silences only the
            // script.
            s_log.Clear();
            script.armed = true;
            // StartCoroutine runs up to the first yield at once, so "coroutine" is logged when the
            // next frame resumes it, after Update and the invoke.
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
            // Runs even when the assert fails; the systems were added through static EngineLoop
            // calls, and their entries must not reach later tests.
            foreach (var (phase, run) in phases) EngineLoop.RemoveSystem(phase, run);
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
            yield return new WaitWhile(() => gate);
            events.Add("while " + Time.frameCount);
        }

        public IEnumerator EveryFixedStep()
        {
            while (true)
            {
                yield return new WaitForFixedUpdate();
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
        // The gate opens after frame 3, so the first wait ends in frame 4. The second wait starts
        // in that same frame with the gate still open, and ends in frame 5 once it is closed.
        world.Step();
        w.gate = false;
        world.Step();
        Assert.Equal(new[] { "until 4", "while 5" }, w.events);

        w.events.Clear();
        // Five frames have passed, 0.083 s or 4 whole steps of 0.02 s. Ten more reach 0.25 s or 12
        // whole steps, hence the 8 expected below.
        int stepsBefore = w.fixedSteps;
        w.StartCoroutine(w.EveryFixedStep());
        world.Step(10);
        // 10 frames of 1/60 s hold 8 steps of 0.02 s; the wait resumes right after each one.
        Assert.Equal(stepsBefore + 8, w.fixedSteps);
        // The first label is already stepsBefore + 1, which shows that the wait resumes after
        // FixedUpdate has counted the step.
        Assert.Equal(Enumerable.Range(stepsBefore + 1, 8).Select(n => "fixed " + n), w.events);
    }
}
