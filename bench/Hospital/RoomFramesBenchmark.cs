using Kidloom.Engine.Hosting;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;

namespace Kidloom.Bench.Hospital;

/// <summary>
/// The game scene headless in the lobby (after Play on the title), with a script dragging across the room and
/// the stats tool recording: the engine side of a frame, which must allocate nothing. (The drawing
/// side is measured in the window with --stats.)
/// </summary>
public sealed class RoomFramesBenchmark : IBenchmark
{
    public string name => "room.frames";

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        HospitalScenes.Register();
        SceneManager.LoadScene(HospitalScenes.BootScene);
        new FrameStats(2000).Attach(host.session, TextWriter.Null);
        var script = new ScriptRunner(["wait 1", "tap @Hospital/GameTitle/PlayButton", "wait 2.5", "drag 100 600 1100 200 5", "drag 1100 200 100 600 5"], "bench", quitWhenDone: false);
        script.Attach(host.session);
        // Into the lobby first: entering it is a one-time cost, not a frame's.
        host.Step(90 + 150);
        BenchReport.Samples s = BenchReport.Measure(60, 600, () => host.Step());
        report.Figure("room.frames.median_ms", s.median, "ms");
        report.Figure("room.frames.p95_ms", s.p95, "ms");
        report.Figure("room.frames.alloc_bytes_per_frame", s.allocBytesPerRun, "bytes");
    }
}
