using Kidloom.Engine.Hosting;

namespace Kidloom.Engine.Tools;

/// <summary>The program's tools for seeing the game (script, dump, stats), attached to a run as its options ask.</summary>
public sealed class HostTools
{
    private HostTools(ScriptRunner? script, FrameStats? stats)
    {
        this.script = script;
        this.stats = stats;
    }

    public ScriptRunner? script { get; }
    public FrameStats? stats { get; }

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
        return new HostTools(script, stats);
    }
}
