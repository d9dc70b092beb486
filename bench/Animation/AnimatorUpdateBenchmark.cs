/*
 * Measures the frame cost of 100 animated characters stepped by a headless host. BuildController
 * makes one controller with three layers, and Run gives that same instance to the 100 animators,
 * so the clips are built once and played by many. BenchReport.Measure then steps the host 120
 * times untimed and 600 times timed, and the figures come from the timed steps.
 */
using Kidloom.Engine.Animation;
using Kidloom.Engine.Core;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Mathematics;

namespace Kidloom.Bench.Animation;

/// <summary>
/// 100 characters with a three-layer animator (posture states cross-fading on exit time, a blinking
/// eyes layer, a half-weight look-around layer) and clip events with a receiver, 600 frames.
/// </summary>
public sealed class AnimatorUpdateBenchmark : IBenchmark
{
    public string name => "animator.update";

    private sealed class Receiver : MonoBehaviour
    {
        public int steps;
        /// <summary>
        /// Reached through the clip events that BuildController adds under the string "Step", so a
        /// rename has to be made there too.
        /// </summary>
        public void Step() => steps++;
    }

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        AnimatorController controller = BuildController();
        for (int i = 0; i < 100; i++)
        {
            var root = new GameObject("Character" + i);
            // Kept inactive until the children, receiver and controller are in place, so the
            // animator becomes active on a complete character.
            root.SetActive(false);
            // These names are the targets of the SetCurve calls in BuildController, so the two
            // must be changed together.
            foreach (string child in new[] { "Body", "Head", "Eyes", "ArmL", "ArmR" })
                new GameObject(child).transform.SetParent(root.transform, false);
            root.AddComponent<Receiver>();
            root.AddComponent<Animator>().runtimeAnimatorController = controller;
            root.SetActive(true);
        }
        BenchReport.Samples s = BenchReport.Measure(120, 600, () => host.Step());
        report.Figure("animator.update.median_ms", s.median, "ms");
        report.Figure("animator.update.p95_ms", s.p95, "ms");
        report.Figure("animator.update.alloc_bytes_per_frame", s.allocBytesPerRun, "bytes");
    }

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("Character");
        var idle = new AnimationClip("Idle", CurveWrapMode.Loop) { length = 1.2f }
            .SetCurve("Body", AnimatedProperty.LocalPositionY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 0.05f), new Keyframe(1.2f, 0f)))
            .SetCurve("ArmL", AnimatedProperty.LocalEulerZ, AnimationCurve.EaseInOut(0f, 0f, 1.2f, 10f))
            .SetCurve("ArmR", AnimatedProperty.LocalEulerZ, AnimationCurve.EaseInOut(0f, 0f, 1.2f, -10f));
        idle.AddEvent(0.6f, "Step");
        var clap = new AnimationClip("Clap", CurveWrapMode.Once) { length = 0.8f }
            .SetCurve("ArmL", AnimatedProperty.LocalEulerZ, AnimationCurve.Linear(0f, 0f, 0.8f, 60f))
            .SetCurve("ArmR", AnimatedProperty.LocalEulerZ, AnimationCurve.Linear(0f, 0f, 0.8f, -60f))
            .SetCurve("Body", AnimatedProperty.LocalScaleY, AnimationCurve.EaseInOut(0f, 1f, 0.8f, 1.1f));
        clap.AddEvent(0.4f, "Step");
        AnimatorState idleState = c.baseLayer.AddState("Idle", idle);
        AnimatorState clapState = c.baseLayer.AddState("Clap", clap);
        // The two states lead to each other on exit time alone, so the base layer keeps
        // alternating and cross-fading with no input from the benchmark.
        idleState.AddTransition(clapState).WithExitTime(2f).WithDuration(0.2f);
        clapState.AddTransition(idleState).WithExitTime(1f).WithDuration(0.2f);

        // Ping-pong plays the curve there and back: the eyes shrink from 1 to 0.05 in 0.15 s and
        // are open again at 0.3 s.
        var blink = new AnimationClip("Blink", CurveWrapMode.PingPong) { length = 0.15f }
            .SetCurve("Eyes", AnimatedProperty.LocalScaleY, AnimationCurve.Linear(0f, 1f, 0.15f, 0.05f));
        c.AddLayer("Eyes").AddState("Blink", blink);

        var look = new AnimationClip("Look", CurveWrapMode.PingPong) { length = 2f }
            .SetCurve("Head", AnimatedProperty.LocalEulerY, AnimationCurve.EaseInOut(0f, -20f, 2f, 20f));
        c.AddLayer("Look", 0.5f).AddState("Look", look);
        return c;
    }
}
