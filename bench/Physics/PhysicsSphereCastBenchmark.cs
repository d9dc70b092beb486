/*
 * Measures sphere casts against a fixed field of colliders. Run fills the scene, steps the host
 * twice, then times two batches without stepping again, so the engine loop is not part of the
 * figures. The counters drop and across run on through warm-up and timing to walk the grid, and
 * found gathers the hits of both batches as a check that the casts reached something.
 */
using System.Numerics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Physics;

namespace Kidloom.Bench.Physics;

/// <summary>
/// Sphere casts among 500 receivers (layer 13) and 500 other colliders, into a preallocated
/// 10-hit array, as the drag-and-drop looks for receivers: a short cast down from under the finger,
/// and a long cast across a whole row of receivers.
/// </summary>
public sealed class PhysicsSphereCastBenchmark : IBenchmark
{
    public string name => "physics.spherecast";

    private const int ReceiverLayer = 13;
    private const int Columns = 25;
    private const int Rows = 20;
    private const float Spacing = 0.5f;
    /// <summary>
    /// A timed sample holds 100 casts, which spreads the timer's own cost; the figures divide by
    /// this number again.
    /// </summary>
    private const int CastsPerSample = 100;

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost(new HostOptions { headless = true, frameStep = 0.02f });
        for (int i = 0; i < Columns * Rows; i++)
        {
            var receiver = new GameObject("Receiver") { layer = ReceiverLayer };
            receiver.transform.position = new Vector3(i % Columns * Spacing, 0.75f, i / Columns * Spacing);
            receiver.AddComponent<BoxCollider>().size = new Vector3(0.3f);
            var clutter = new GameObject("Clutter");
            clutter.transform.position = new Vector3(i % Columns * Spacing + 0.25f, 0.4f, i / Columns * Spacing + 0.25f);
            clutter.AddComponent<SphereCollider>().radius = 0.1f;
        }
        host.Step(2);

        // Its length caps the hits of a cast: a row holds 25 receivers, but at most 10 are stored.
        var hits = new RaycastHit[10];
        // Clutter is not put on this layer, so the mask leaves it out of the results.
        int mask = 1 << ReceiverLayer;
        int drop = 0, across = 0;
        long found = 0;

        BenchReport.Samples down = BenchReport.Measure(300, 300, () =>
        {
            for (int k = 0; k < CastsPerSample; k++, drop++)
            {
                // For drop = 530 the column is 5 and the row 21 % 20 = 1, giving x = 2.55 and z =
                // 0.5.
                var origin = new Vector3(drop % Columns * Spacing + 0.05f, 2f, drop / Columns % Rows * Spacing);
                found += Kidloom.Engine.Physics.Physics.SphereCastNonAlloc(origin, 0.1f, -Vector3.UnitY, hits, 3f, mask);
            }
        });
        BenchReport.Samples row = BenchReport.Measure(300, 300, () =>
        {
            for (int k = 0; k < CastsPerSample; k++, across++)
            {
                var origin = new Vector3(-1f, 0.75f, across % Rows * Spacing);
                found += Kidloom.Engine.Physics.Physics.SphereCastNonAlloc(origin, 0.1f, Vector3.UnitX, hits, 20f, mask);
            }
        });
        if (found == 0) Console.Error.WriteLine("physics.spherecast: no cast found a receiver; the scene is wrong.");

        // Milliseconds per sample become microseconds per cast: 0.5 ms gives 5 us.
        report.Figure("physics.spherecast.median_us", row.median * 1000.0 / CastsPerSample, "us");
        report.Figure("physics.spherecast.p95_us", row.p95 * 1000.0 / CastsPerSample, "us");
        report.Figure("physics.spherecast.drop_median_us", down.median * 1000.0 / CastsPerSample, "us");
        // The two values together cover 200 casts, hence the factor 2.
        report.Figure("physics.spherecast.alloc_bytes_per_cast", (down.allocBytesPerRun + row.allocBytesPerRun) / (2.0 * CastsPerSample), "bytes");
    }
}
