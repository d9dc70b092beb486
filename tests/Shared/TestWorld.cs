using Kidloom.Engine.Diagnostics;
using Kidloom.Engine.Hosting;

namespace Kidloom.Tests;

/// <summary>
/// A fresh engine for one test: a headless host stepping fixed 1/60 s frames, preferences in a
/// temporary folder, and the log captured so a test can check what was said. Asked to, it also
/// captures the mix to a WAV in that folder, as the program's --audio-capture does.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly string _prefsDir;

    public TestWorld(float frameStep = 1f / 60f, bool captureAudio = false)
    {
        _prefsDir = Path.Combine(Path.GetTempPath(), "kidloom-tests", Guid.NewGuid().ToString("N"));
        if (captureAudio) audioCapturePath = Path.Combine(_prefsDir, "capture.wav");
        log = new CapturingLogSink();
        Debug.SetSinks(log);
        host = new HeadlessHost(new HostOptions { headless = true, prefsDirectory = _prefsDir, frameStep = frameStep, audioCapturePath = audioCapturePath });
    }

    public HeadlessHost host { get; }
    public CapturingLogSink log { get; }
    public string prefsDirectory => _prefsDir;

    /// <summary>The capture file (complete once the session has ended); null unless asked for.</summary>
    public string? audioCapturePath { get; }

    public void Step(int frames = 1) => host.Step(frames);
    public void RunSeconds(float seconds) => host.RunSeconds(seconds);

    public void Dispose()
    {
        host.Dispose();
        Debug.SetSinks(new ConsoleLogSink());
        try
        {
            if (Directory.Exists(_prefsDir)) Directory.Delete(_prefsDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>Keeps every log line (markup stripped) for assertions.</summary>
public sealed class CapturingLogSink : ILogSink
{
    public List<(LogLevel level, string message)> lines { get; } = new();

    public void Write(LogLevel level, string message) => lines.Add((level, ColorMarkup.Strip(message)));

    public IEnumerable<string> errors => lines.Where(l => l.level == LogLevel.Error).Select(l => l.message);
    public IEnumerable<string> warnings => lines.Where(l => l.level == LogLevel.Warning).Select(l => l.message);
}
