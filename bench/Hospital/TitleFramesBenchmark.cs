using Kidloom.Engine.Hosting;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;

namespace Kidloom.Bench.Hospital;

/// <summary>
/// The title headless after its opening: the heart beating, the Play button breathing, the
/// caption rocking and the pedestrians walking, changing their looks at the ends of the street.
/// The engine side of a frame, which must allocate nothing.
/// </summary>
public sealed class TitleFramesBenchmark : IBenchmark
{
    public string name => "title.frames";

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        HospitalScenes.Register();
        SceneManager.LoadScene(HospitalScenes.BootScene);
        new FrameStats(4000).Attach(host.session, TextWriter.Null);
        // Past the curtain and the opening, and past every walker's first change of look.
        host.Step(60 * 30);
        BenchReport.Samples s = BenchReport.Measure(60, 1800, () => host.Step());
        report.Figure("title.frames.median_ms", s.median, "ms");
        report.Figure("title.frames.alloc_bytes_per_frame", s.allocBytesPerRun, "bytes");
    }
}
