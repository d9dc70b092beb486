/*
 * Covers what a host does around the frame loop: when a run stops, what exit code it returns, how
 * quitting reaches scripts, how long frames are clamped, and how log and trace files behave. Most
 * of the work goes through HeadlessHost, whose Run returns the exit code once a limit or a quit
 * ends it. Time.frameCount, being static, is then read to see how far the run got.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Diagnostics;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Timing;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Hosting;

public class HostTests
{
    private sealed class Quitter : MonoBehaviour
    {
        public static int quits;
        /// <summary>
        /// Frame counts are not negative, so the default means this script does not ask to quit.
        /// </summary>
        public int quitAtFrame = -1;

        protected override void Update()
        {
            if (Time.frameCount == quitAtFrame) Application.Quit(3);
        }

        protected internal override void OnApplicationQuit() => quits++;
    }

    /// <summary>
    /// Only builds a unique path and creates nothing, so callers that need the folder must create
    /// it.
    /// </summary>
    private static string TempDir() => Path.Combine(Path.GetTempPath(), "kidloom-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A 0 means that limit is not set, and one second is 60 frames. With both set the earlier one
    /// wins: 10 frames come before the 60 that 1 s would allow.
    /// </summary>
    [Theory]
    [InlineData(5, 0f, 5)]
    [InlineData(0, 1f, 60)]
    [InlineData(0, 0.5f, 30)]
    [InlineData(10, 1f, 10)]
    public void A_headless_run_stops_at_its_frame_or_time_limit(int frames, float seconds, int expectedFrames)
    {
        using var host = new HeadlessHost(new HostOptions { headless = true, frames = frames, seconds = seconds, prefsDirectory = TempDir() });
        Assert.Equal(0, host.Run());
        Assert.Equal(expectedFrames, Time.frameCount);
    }

    [Fact]
    public void Quitting_ends_the_run_with_its_code_and_every_script_hears_it_once()
    {
        using var host = new HeadlessHost(new HostOptions { headless = true, frames = 100, prefsDirectory = TempDir() });
        // The counter is static and would otherwise carry over from an earlier run in the same
        // process.
        Quitter.quits = 0;
        int quittingEvents = 0;
        Application.quitting += () => quittingEvents++;
        new GameObject("Active").AddComponent<Quitter>().quitAtFrame = 4;
        new GameObject("Bystander").AddComponent<Quitter>();

        Assert.Equal(3, host.Run());
        Assert.Equal(4, Time.frameCount);
        // Both scripts are told, including the one that did not ask to quit.
        Assert.Equal(2, Quitter.quits);
        Assert.Equal(1, quittingEvents);
        // Ending the session again after the run must not notify the scripts a second time.
        host.session.End();
        Assert.Equal(2, Quitter.quits);
    }

    [Fact]
    public void Long_frames_are_clamped_for_game_time_but_not_for_real_time()
    {
        using var world = new TestWorld(frameStep: 1f);
        world.Step();
        // The frame lasts a full second. Unscaled and real time report all of it, while deltaTime
        // and the game clock advance only by maximumDeltaTime.
        Assert.Equal(1f, Time.unscaledDeltaTime);
        Assert.Equal(Time.maximumDeltaTime, Time.deltaTime);
        Assert.Equal(1f, Time.realtimeSinceStartup);
        Assert.Equal(Time.maximumDeltaTime, Time.time);
    }

    [Fact]
    public void A_log_or_trace_file_that_cannot_be_created_is_reported_and_the_run_goes_on()
    {
        using var world = new TestWorld();
        // TempDir does not create its folder, so the whole chain of parents is absent and neither
        // file can be opened.
        string missing = Path.Combine(TempDir(), "no", "such", "folder");
        using var host = new HeadlessHost(new HostOptions
        {
            headless = true,
            frames = 2,
            logPath = Path.Combine(missing, "run.log"),
            tracePath = Path.Combine(missing, "trace.jsonl"),
            prefsDirectory = TempDir(),
        });
        Assert.Equal(0, host.Run());
        // One warning for the log file and one for the trace file, while the run still returns 0.
        Assert.Equal(2, world.log.warnings.Count());
    }

    [Fact]
    public void The_trace_file_gets_one_json_object_per_event()
    {
        string dir = TempDir();
        Directory.CreateDirectory(dir);
        string trace = Path.Combine(dir, "trace.jsonl");
        try
        {
            // The inner block disposes the host before the file is read back, so the trace is
            // closed and complete by then.
            using (var host = new HeadlessHost(new HostOptions { headless = true, frames = 3, tracePath = trace, prefsDirectory = dir }))
            {
                var parent = new GameObject("Tray");
                var child = new GameObject("Cup");
                host.Step();
                child.transform.SetParent(parent.transform);
                // With no sinks set, the warning is not printed, yet it must still reach the
                // trace, with its colour markup stripped. The console sink is put back right
                // after.
                Debug.SetSinks();
                Debug.LogWarning("<color=red>spilt</color>");
                Debug.SetSinks(new ConsoleLogSink());
                host.Run();
            }
            string[] lines = File.ReadAllLines(trace);
            Assert.Contains(lines, l => l.Contains("\"ev\":\"parent\"", StringComparison.Ordinal) && l.Contains("Untitled/Tray/Cup", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.Contains("\"ev\":\"log\"", StringComparison.Ordinal) && l.Contains("\"msg\":\"spilt\"", StringComparison.Ordinal));
            // Parse throws on malformed JSON, so a single bad line fails the test.
            foreach (string line in lines) System.Text.Json.JsonDocument.Parse(line).Dispose();
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
