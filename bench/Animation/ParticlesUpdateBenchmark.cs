/*
 * Measures the frame cost of 20 particle systems stepped by a headless host. Run configures the
 * systems, lets 120 untimed steps pass, times 600 more, and then counts the live particles so the
 * timings can be read against the load that produced them.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Particles;

namespace Kidloom.Bench.Animation;

/// <summary>20 looping systems holding about 200 live particles each (gravity, colour and size over life), 600 frames.</summary>
public sealed class ParticlesUpdateBenchmark : IBenchmark
{
    public string name => "particles.update";

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        ParticleSystem[] systems = new ParticleSystem[20];
        for (int i = 0; i < systems.Length; i++)
        {
            var go = new GameObject("Sparkles" + i);
            // Inactive during setup, so the system first becomes active with its settings
            // complete.
            go.SetActive(false);
            go.transform.position = new System.Numerics.Vector3(i, 0f, 0f);
            ParticleSystem ps = go.AddComponent<ParticleSystem>();
            ps.main.startLifetime = 1f;
            ps.main.maxParticles = 200;
            ps.main.gravityModifier = 0.2f;
            // Even systems simulate in world space and odd ones in local space, ten of each, so
            // the figures cover both.
            ps.main.simulationSpace = i % 2 == 0 ? ParticleSimulationSpace.World : ParticleSimulationSpace.Local;
            ps.shape.shapeType = ParticleShapeType.Sphere;
            ps.emission.rateOverTime = 260f; // a little over what the buffer holds, so it stays full
            ps.emission.SetBursts(new ParticleBurst(0f, 50));
            ps.colorOverLifetime.enabled = true;
            ps.sizeOverLifetime.enabled = true;
            go.SetActive(true);
            systems[i] = ps;
        }
        BenchReport.Samples s = BenchReport.Measure(120, 600, () => host.Step());
        // Counted after the timed steps; the cap of 200 in 20 systems puts the ceiling at 4,000.
        int live = 0;
        foreach (ParticleSystem ps in systems) live += ps.particleCount;
        report.Figure("particles.update.median_ms", s.median, "ms");
        report.Figure("particles.update.p95_ms", s.p95, "ms");
        report.Figure("particles.update.alloc_bytes_per_frame", s.allocBytesPerRun, "bytes");
        report.Figure("particles.update.live_particles", live, "particles");
    }
}
