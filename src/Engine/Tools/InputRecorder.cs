using System.Globalization;
using Kidloom.Engine.Devices;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Platform;

namespace Kidloom.Engine.Tools;

/// <summary>
/// Writes what the pointer and keys did, frame by frame as the engine saw it, as a script that
/// replays it (<c>press</c>, <c>move</c>, <c>release</c>, <c>key</c>, <c>wait</c>; pixels from the
/// window's top-left). Every change is placed so that the script feeds it at the end of the frame
/// before the one that saw it, which is where a replay's input lands: waits are whole frames of
/// the run, written as 60ths of a second. The header says how to replay it (seed, size). A file
/// that cannot be written is said once; play goes on unrecorded.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private const float FrameSeconds = 1f / ScriptRunner.StepsPerSecond;

    private TextWriter? _out;
    private readonly string _path;
    private readonly int _firstFrame;
    private HostSession? _session;
    private int _free = 1;
    private Vector2 _pointer;
    private bool _described;

    /// <summary>More to say in the header once the game knows it (the game sets this: its language); null until then.</summary>
    public static Func<string?>? describeRun { get; set; }

    private InputRecorder(TextWriter writer, string path, int firstFrame)
    {
        _out = writer;
        _path = path;
        _firstFrame = firstFrame;
    }

    public string path => _path;

    /// <summary>
    /// Starts recording into <paramref name="path"/>; null (with a warning) when it cannot be
    /// written. <paramref name="seed"/> is the run's seed when it has one.
    /// </summary>
    public static InputRecorder? Start(string path, int? seed)
    {
        TextWriter writer;
        try
        {
            writer = new StreamWriter(path, append: false) { AutoFlush = true, NewLine = "\n" };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogWarning($"Cannot record to {path} ({e.Message}); play goes on unrecorded.");
            return null;
        }
        var recorder = new InputRecorder(writer, path, Time.frameCount);
        recorder.Line($"# {Application.productName} {Application.version}: input recorded in frames of 1/{ScriptRunner.StepsPerSecond} s");
        string seedPart = seed is int s ? $" --seed {s.ToString(CultureInfo.InvariantCulture)}" : "";
        recorder.Line($"# replay: --script {Path.GetFileName(path)}{seedPart} --size {Screen.width}x{Screen.height}");
        if (seed is null) recorder.Line("# this run had no --seed: random things may differ on replay");
        if (recorder._firstFrame > 0) recorder.Line($"# started at frame {recorder._firstFrame} of its run: a replay from the start only approximates it");
        return recorder;
    }

    /// <summary>Records after every frame until the run ends or <see cref="Dispose"/>.</summary>
    public void Attach(HostSession session)
    {
        _session = session;
        session.frameEnded += Record;
        session.ending += Dispose;
    }

    private void Record()
    {
        if (_out is null) return;
        if (!_described && describeRun?.Invoke() is { } more)
        {
            _described = true;
            Line("# " + more);
        }
        // The replay starts at its own first frame: shift a recording begun later.
        int at = Time.frameCount - 1 - _firstFrame;
        Vector2 p = Input.mousePosition;
        string point = Point(p);
        if (Input.GetMouseButtonDown(0)) Emit(at, "press " + point, 1);
        else if (Input.GetMouseButtonUp(0)) Emit(at, "release " + point, 1);
        else if (Input.GetMouseButton(0) && p != _pointer) Emit(at, "move " + point + " " + Seconds(1), 1);
        _pointer = p;
        for (KeyCode k = KeyCode.None + 1; Enum.IsDefined(k); k++)
        {
            // F9 starts and stops recordings; it is not part of one.
            if (k != KeyCode.F9 && Input.GetKeyDown(k) && ScriptParser.KeyName(k) is { } name) Emit(at, "key " + name, 2);
        }
    }

    /// <summary>Writes a command fed at replay step <paramref name="step"/> that takes <paramref name="frames"/> frames; a step already taken goes to the next free one.</summary>
    private void Emit(int step, string command, int frames)
    {
        step = Math.Max(step, 1);
        if (step > _free) Line("wait " + Seconds(step - _free));
        else step = _free;
        Line(command);
        _free = step + frames;
    }

    private static string Seconds(int frames) => (frames * (double)FrameSeconds).ToString("0.######", CultureInfo.InvariantCulture);

    // Exact, so a replay puts the pointer on the very same point: the top-left y is chosen so that
    // the replay's own flip (height - y) gives back the bottom-left y bit for bit.
    private static string Point(Vector2 screen)
    {
        float h = Screen.height, y = screen.Y, top = h - y;
        if (h - top != y)
        {
            float up = MathF.BitIncrement(top), down = MathF.BitDecrement(top);
            top = h - up == y ? up : h - down == y ? down : top;
        }
        return Number(screen.X) + " " + Number(top);
    }

    private static string Number(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    private void Line(string text)
    {
        if (_out is null) return;
        try
        {
            _out.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            Debug.LogWarning($"Cannot write the recording {_path} any more ({e.Message}); play goes on unrecorded.");
            Close();
        }
    }

    /// <summary>Ends the recording with a wait to the frame the run ended in, so a replay ends there too.</summary>
    public void Dispose()
    {
        if (_out is null) return;
        int end = Time.frameCount - _firstFrame;
        if (end > _free) Line("wait " + Seconds(end - _free));
        Close();
    }

    private void Close()
    {
        if (_session is not null)
        {
            _session.frameEnded -= Record;
            _session.ending -= Dispose;
            _session = null;
        }
        try
        {
            _out?.Dispose();
        }
        catch (IOException)
        {
        }
        _out = null;
    }
}
