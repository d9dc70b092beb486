using Kidloom.Engine.Audio;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Storage;

namespace Kidloom.Engine.Hosting;

/// <summary>
/// What both hosts do around the frames: set up logging, the trace, preferences, the random seed
/// and debug flags from the options; decide when the run is over; and tidy up at the end.
/// Tools that hook into a run (scripts, dumps, stats) attach here through <see cref="frameEnded"/>
/// and <see cref="ending"/>.
/// </summary>
public sealed class HostSession : IDisposable
{
    private readonly FileLogSink? _logFile;
    private readonly JsonLinesTraceSink? _trace;
    private WavCaptureSink? _audioCapture;
    private bool _ended;

    public HostSession(HostOptions options)
    {
        this.options = options;
        EngineLoop.Reset();
        Debug.ResetCounts();
        // A log or trace file that cannot be created costs that file, not the run.
        if (options.logPath is not null)
        {
            try
            {
                Debug.AddSink(_logFile = new FileLogSink(options.logPath));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Debug.LogWarning($"Cannot write the log to {options.logPath} ({e.Message}); logging to the console only.");
            }
        }
        if (options.tracePath is not null)
        {
            try
            {
                _trace = new JsonLinesTraceSink(options.tracePath);
                Trace.sink = _trace;
                HierarchyEvents.parentChanged += TraceParent;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Debug.LogWarning($"Cannot write the trace to {options.tracePath} ({e.Message}); running without a trace.");
            }
        }
        if (options.prefsDirectory is not null) Preferences.directory = Path.GetFullPath(options.prefsDirectory);
        else Preferences.Forget();
        if (options.seed is int seed) Random.InitState(seed);
        Application.isDebugBuild = options.debug;
        Screen.SetSize(options.width, options.height);
        Screen.fullScreen = options.fullscreen;
        AudioMixer.deviceMuted = options.mute;
        Application.handsAddressesToDesktop = !options.headless && !options.noLinks;
        if (options.audioCapturePath is not null)
        {
            _audioCapture = WavCaptureSink.Open(options.audioCapturePath);
            if (_audioCapture is not null) AudioMixer.AddSink(_audioCapture);
        }
    }

    public HostOptions options { get; }

    /// <summary>Raised after every frame, before the limits are checked (scripts feed input here).</summary>
    public event Action? frameEnded;

    /// <summary>Raised once when the run ends, before scripts hear that the program quits.</summary>
    public event Action? ending;

    /// <summary>The exit code so far: tools raise it (3 for a script that could not be carried out).</summary>
    public int exitCode { get; set; }

    /// <summary>True when a frame or time limit was reached or the game asked to quit.</summary>
    public bool IsOver()
    {
        if (Application.quitRequested) return true;
        if (options.frames > 0 && Time.frameCount >= options.frames) return true;
        if (options.seconds > 0f && Time.time >= options.seconds - 1e-4f) return true;
        return false;
    }

    public void AfterFrame() => frameEnded?.Invoke();

    /// <summary>Ends the run: tools finish, scripts hear OnApplicationQuit, preferences are saved.</summary>
    public int End()
    {
        if (_ended) return exitCode;
        _ended = true;
        ending?.Invoke();
        EngineLoop.Quit();
        CloseAudioCapture();
        if (Application.quitExitCode != 0 && exitCode == 0) exitCode = Application.quitExitCode;
        return exitCode;
    }

    private static void TraceParent(Transform t) =>
        Trace.Emit("parent", "object", Trace.PathOf(t.gameObject), "parent", t.parent is null ? "" : Trace.PathOf(t.parent.gameObject));

    /// <summary>Finishes the capture file, so it is complete as soon as the run ends.</summary>
    private void CloseAudioCapture()
    {
        if (_audioCapture is null) return;
        AudioMixer.RemoveSink(_audioCapture);
        _audioCapture.Dispose();
        _audioCapture = null;
    }

    public void Dispose()
    {
        End();
        HierarchyEvents.parentChanged -= TraceParent;
        if (_trace is not null)
        {
            if (ReferenceEquals(Trace.sink, _trace)) Trace.sink = null;
            _trace.Dispose();
        }
        if (_logFile is not null)
        {
            Debug.RemoveSink(_logFile);
            _logFile.Dispose();
        }
    }
}
