/*
 * Measures what the engine loop costs when 5,000 components have an Update to run. Run hangs the
 * Spinner objects under one root, steps the host 60 times untimed and 600 times timed, and reports
 * the timed steps. A Spinner's Update does one small transform write.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Hosting;

namespace Kidloom.Bench.Engine;

/// <summary>5,000 objects with one Update each, 600 frames of the engine loop.</summary>
public sealed class EngineUpdateBenchmark : IBenchmark
{
    public string name => "engine.update";

    private sealed class Spinner : MonoBehaviour
    {
        private float _angle;

        protected override void Update()
        {
            // At 90 per second scaled by 0.001, the object slides 0.09 units a second, so its
            // position changes as time passes.
            _angle += 90f * Kidloom.Engine.Timing.Time.deltaTime;
            transform.localPosition = new System.Numerics.Vector3(_angle * 0.001f, 0f, 0f);
        }
    }

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        for (int i = 0; i < 5000; i++)
        {
            var go = new GameObject("Spinner");
            go.transform.SetParent(root.transform, false);
            go.AddComponent<Spinner>();
        }
        BenchReport.Samples s = BenchReport.Measure(60, 600, () => host.Step());
        report.Figure("engine.update.median_ms", s.median, "ms");
        report.Figure("engine.update.p95_ms", s.p95, "ms");
        report.Figure("engine.update.alloc_bytes_per_frame", s.allocBytesPerRun, "bytes");
    }
}
