using Kidloom.Hospital.Sounds;

namespace Kidloom.Bench.Audio;

/// <summary>Making every generated sound and music track, as a scene does while it loads (all cores).</summary>
public sealed class SoundGenerationBenchmark : IBenchmark
{
    public string name => "sounds.generate";

    public void Run(BenchReport report)
    {
        SoundLibrary.Forget();
        var sw = System.Diagnostics.Stopwatch.StartNew();
        SoundLibrary.Prepare(SoundLibrary.names);
        double cold = sw.Elapsed.TotalMilliseconds;
        var warm = new double[3];
        for (int i = 0; i < warm.Length; i++)
        {
            SoundLibrary.Forget();
            sw.Restart();
            SoundLibrary.Prepare(SoundLibrary.names);
            warm[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(warm);
        report.Figure("sounds.generate.first_ms", cold, "ms");
        report.Figure("sounds.generate.median_ms", warm[1], "ms");

        // The scene's effects and hints alone: what a change of catalogue costs, without the music.
        var effects = new double[3];
        for (int i = 0; i < effects.Length; i++)
        {
            SoundLibrary.Forget();
            sw.Restart();
            SoundLibrary.Prepare(SceneSoundCatalogue.Clips.Select(c => c.name));
            effects[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(effects);
        report.Figure("sounds.generate.catalogue_effects_median_ms", effects[1], "ms");
    }
}
