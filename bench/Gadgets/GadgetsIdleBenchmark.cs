/*
 * Times the engine side of a frame in a headless scene full of self-moving props while tap props
 * are set off in rotation. Run creates the host, fills the scene through Child, steps twice, then
 * hands BenchReport.Measure a closure that taps one prop and steps the host. The closure carries
 * its tap index from the warm-up into the timed frames, so the timed part starts at prop 40.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Events;
using Kidloom.Engine.Hosting;

namespace Kidloom.Bench.Gadgets;

/// <summary>
/// The props that move by themselves and the taps that set others moving: 200 floating decorations,
/// 200 swinging balloon bunches, 50 ticking wall clocks and 50 door clocks for 600 frames, and in
/// the same frames 100 tap props (spin, squash and slide) tapped in turn, one every frame.
/// </summary>
public sealed class GadgetsIdleBenchmark : IBenchmark
{
    public string name => "gadgets.idle";

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 200; i++)
        {
            FloatMovement f = Child("Cloud" + i, i).AddComponent<FloatMovement>();
            f.amplitudeX = 0.5f;
            f.amplitudeY = 0.2f;
            f.amplitudeRot = 5f;
            f.desviation = i * 0.1f;
            Child("Balloons" + i, i).AddComponent<Balloons>().amplitudeRot = 10f;
        }
        for (int i = 0; i < 50; i++)
        {
            GameObject wall = Child("WallClock" + i, i);
            ClockFeedbackAction clock = wall.AddComponent<ClockFeedbackAction>();
            clock.hourHand = Child("Hour", 0, wall.transform).transform;
            clock.minuteHand = Child("Minute", 0, wall.transform).transform;
            GameObject door = Child("DoorClock" + i, i);
            DoorClock small = door.AddComponent<DoorClock>();
            small.hourHand = Child("Hour", 0, door.transform).transform;
            small.minuteHand = Child("Minute", 0, door.transform).transform;
        }
        var props = new TapReaction[100];
        for (int i = 0; i < props.Length; i++)
        {
            GameObject prop = Child("Prop" + i, i);
            FeedbackActionRotateLoop spin = prop.AddComponent<FeedbackActionRotateLoop>();
            spin.finalRotation = new System.Numerics.Vector3(0f, 360f, 0f);
            spin.loops = 1;
            FeedbackActionBounce squash = prop.AddComponent<FeedbackActionBounce>();
            // Sound and particles stay off because this run sets up no sound kit or effects rig.
            squash.playFeedbackSound = false;
            squash.playFeedbackParticle = false;
            FeedbackActionMoveTransform slide = prop.AddComponent<FeedbackActionMoveTransform>();
            slide.positionOnEnabled = new System.Numerics.Vector3(i, 0f, -0.5f);
            slide.positionOnDisabled = new System.Numerics.Vector3(i, 0f, 0f);
            props[i] = prop.AddComponent<TapReaction>();
        }
        host.Step(2);
        // One event object serves every tap, so the loop itself adds nothing to the allocation
        // figure.
        var tap = new PointerEventData();
        int next = 0;
        // The 240 warm-up frames tap each of the 100 props at least twice before timing; the 600
        // timed frames then tap each exactly six times.
        BenchReport.Samples s = BenchReport.Measure(240, 600, () =>
        {
            // The tap comes before the step, so its cost and the reactions it starts fall within
            // the timed frame.
            props[next].OnPointerClick(tap);
            next = (next + 1) % props.Length;
            host.Step();
        });
        report.Figure("gadgets.idle.median_ms", s.median, "ms");
        report.Figure("gadgets.idle.p95_ms", s.p95, "ms");
        report.Figure("gadgets.idle.alloc_bytes_per_frame", s.allocBytesPerRun, "bytes");
    }

    private static GameObject Child(string name, int i, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        // Lays objects out in rows of 20: index 45 lands at x 5, y 2. Clock hands pass 0 and so
        // sit at their parent's origin.
        go.transform.localPosition = new System.Numerics.Vector3(i % 20, i / 20, 0f);
        return go;
    }
}
