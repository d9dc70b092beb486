/*
 * Measures tween cost in two phases over one scene of 2,000 toys, each carrying five tweens. The
 * first phase times frames while endless tweens run; the second kills those, then creates and
 * finishes short tweens twice and counts the bytes of the second round only. Both phases share the
 * host, toys and gauges, so the endless tweens must be gone before the second begins.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Tweening;
using System.Numerics;

namespace Kidloom.Bench.Tweening;

/// <summary>
/// 10,000 live tweens of mixed kinds for 600 frames (frame time and bytes per frame), then the
/// bytes allocated by creating and completing 10,000 tweens from a warm pool.
/// </summary>
public sealed class TweenUpdateBenchmark : IBenchmark
{
    private const int TweenCount = 10_000;

    public string name => "tween.update";

    private sealed class Gauge
    {
        public float level;
    }

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        // The loop below starts five tweens per toy, so 10,000 / 5 = 2,000 toys reach the total; a
        // different number per toy needs a new divisor here and for the gauges.
        var toys = new Transform[TweenCount / 5];
        var gauges = new Gauge[TweenCount / 5];
        Vector3[] path = { new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 1f) };
        for (int i = 0; i < toys.Length; i++)
        {
            var go = new GameObject("Toy");
            go.transform.SetParent(root.transform, false);
            toys[i] = go.transform;
            gauges[i] = new Gauge();
            Transform t = toys[i];
            t.TweenLocalMoveX(1f, 0.7f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            t.TweenLocalRotate(new Vector3(0f, 360f, 0f), 1.3f, RotateMode.FastBeyond360).SetLoops(-1).SetEase(Ease.Linear);
            t.TweenScale(1.2f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
            // The gauge is passed as the target and the lambdas are static, so no closure is
            // allocated per tween.
            Tweens.To(gauges[i], static g => g.level, static (g, v) => g.level = v, 1f, 0.9f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutElastic);
            if (i % 2 == 0) t.TweenLocalPath(path, 2f, PathType.CatmullRom, closed: true).SetLoops(-1);
            else t.TweenPunchScale(new Vector3(0.2f), 0.8f).SetLoops(-1);
        }

        BenchReport.Samples s = BenchReport.Measure(60, 600, () => host.Step());
        report.Figure("tween.update.median_ms", s.median, "ms");
        report.Figure("tween.update.p95_ms", s.p95, "ms");
        report.Figure("tween.update.alloc_bytes_per_frame", s.allocBytesPerRun, "bytes");

        // Endless loops would keep activeCount above zero, and CreateAndComplete would never
        // return.
        Tweens.KillAll();
        host.Step();
        // This unmeasured round fills the pool, so the next one is counted with it warm.
        CreateAndComplete(host, toys, gauges);
        long before = GC.GetAllocatedBytesForCurrentThread();
        CreateAndComplete(host, toys, gauges);
        report.Figure("tween.create.alloc_bytes", GC.GetAllocatedBytesForCurrentThread() - before, "bytes");
    }

    /// <summary>Makes 10,000 short tweens and runs frames until every one has completed.</summary>
    private static void CreateAndComplete(HeadlessHost host, Transform[] toys, Gauge[] gauges)
    {
        for (int i = 0; i < toys.Length; i++)
        {
            Transform t = toys[i];
            // The delay makes this the last to finish, at 0.02 + 0.05 = 0.07 seconds.
            t.TweenLocalMoveX(0f, 0.05f).SetDelay(0.02f).SetEase(Ease.OutQuad);
            t.TweenLocalMoveZ(0f, 0.05f);
            t.TweenLocalRotate(Vector3.Zero, 0.05f);
            t.TweenScale(1f, 0.05f);
            Tweens.To(gauges[i], static g => g.level, static (g, v) => g.level = v, 0f, 0.05f);
        }
        while (Tweens.activeCount > 0) host.Step();
    }
}
