using Kidloom.Engine.Hosting;

namespace Kidloom.Engine.Tools;

/// <summary>The program's tools for seeing the game (script, dump, stats), attached to a run as its options ask.</summary>
public sealed class HostTools
{
    private readonly HostSession _session;

    private HostTools(HostSession session, ScriptRunner? script, FrameStats? stats, InputRecorder? recorder)
    {
        _session = session;
        this.script = script;
        this.stats = stats;
        this.recorder = recorder;
    }

    public ScriptRunner? script { get; }
    public FrameStats? stats { get; }

    /// <summary>The recording running now (--record, or one started with F9), if any.</summary>
    public InputRecorder? recorder { get; private set; }

    /// <summary>Starts a recording into <c>recording-DATE-TIME.txt</c> in the working folder, or stops the one running; says which in one line.</summary>
    public void ToggleRecording()
    {
        if (recorder is { } running)
        {
            running.Dispose();
            recorder = null;
            Debug.Log($"Recording saved to {running.path}.");
            return;
        }
        string name = $"recording-{DateTime.Now:yyyyMMdd-HHmmss}.txt";
        recorder = InputRecorder.Start(name, _session.options.seed);
        if (recorder is null) return;
        recorder.Attach(_session);
        Debug.Log($"Recording the pointer and keys to {name}; F9 stops.");
    }

    /// <summary>
    /// Attaches the tools. Stats attach first so their figures close each frame before a script
    /// works. A headless run with a script and no frame or time limit ends when the script does.
    /// </summary>
    public static HostTools Attach(HostSession session, TextWriter? statsOutput = null)
    {
        HostOptions o = session.options;
        FrameStats? stats = null;
        if (o.stats)
        {
            stats = new FrameStats(o.frames > 0 ? o.frames : 4096);
            stats.Attach(session, statsOutput ?? Console.Out);
        }
        InputRecorder? recorder = null;
        // A replay needs the seed: a recorded run, or a window run (F9 may record it), without one
        // gets one now, before anything draws a number. Headless runs keep their fixed default.
        if (o.seed is null && (o.recordPath is not null || !o.headless))
        {
            o.seed = Environment.TickCount & int.MaxValue;
            Kidloom.Engine.Platform.Random.InitState(o.seed.Value);
        }
        if (o.recordPath is not null)
        {
            recorder = InputRecorder.Start(o.recordPath, o.seed);
            recorder?.Attach(session);
        }
        ScriptRunner? script = null;
        if (o.scriptPath is not null)
        {
            bool quitWhenDone = o.headless && o.frames == 0 && o.seconds <= 0f;
            script = ScriptRunner.FromFile(o.scriptPath, quitWhenDone);
            script.Attach(session);
        }
        if (o.screenshotPath is not null && o.headless)
        {
            // Said at the end, where the window host would save it.
            string shotPath = o.screenshotPath;
            session.ending += () => ScreenCapture.CaptureScreenshot(shotPath);
        }
        if (o.dumpPath is not null)
        {
            string dumpPath = o.dumpPath;
            session.ending += () => SceneDump.Write(dumpPath);
        }
        return new HostTools(session, script, stats, recorder);
    }
}
