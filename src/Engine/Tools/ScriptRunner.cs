using Kidloom.Engine.Devices;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Scenes;

namespace Kidloom.Engine.Tools;

/// <summary>
/// Plays a script of input (see <see cref="ScriptParser"/>) by feeding <see cref="Input"/> after
/// each frame, so the next frame sees it as it would see a person: a tap is a press in one frame
/// and a release in the next; a drag presses, moves in even steps one frame each, then releases.
/// Lines that cannot be carried out are logged with their number and make the run end with exit
/// code 3. Waits count unscaled seconds.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>The exit code of a run whose script could not be carried out in full.</summary>
    public const int FailedExitCode = 3;

    /// <summary>Frames per second of script time: a drag of S seconds takes S × this many steps, in the window and headless alike.</summary>
    public const int StepsPerSecond = 60;

    private readonly List<ScriptCommand> _commands;
    private readonly string _name;
    private readonly bool _quitWhenDone;
    private int _next;
    private ScriptCommand? _current;
    private int _phase;
    private int _steps;
    // Summed frame by frame in double: a float clock far into a run would misplace a wait by a frame.
    private double _waited;
    private Vector2 _from, _to;

    /// <summary>Where the script last put the pointer; a move starts from here.</summary>
    private Vector2 _pointer;

    public ScriptRunner(IReadOnlyList<string> lines, string name, bool quitWhenDone)
    {
        _name = name;
        _quitWhenDone = quitWhenDone;
        var errors = new List<string>();
        _commands = ScriptParser.Parse(lines, errors);
        foreach (string e in errors) Fail(e);
    }

    /// <summary>Reads a script file; a missing or unreadable file is an error and an empty script.</summary>
    public static ScriptRunner FromFile(string path, bool quitWhenDone)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var empty = new ScriptRunner(Array.Empty<string>(), path, quitWhenDone);
            empty.Fail($"cannot read the script: {e.Message}");
            return empty;
        }
        return new ScriptRunner(lines, path, quitWhenDone);
    }

    /// <summary>Lines that could not be carried out so far.</summary>
    public int errorCount { get; private set; }

    /// <summary>True once every command has run (or the script quit).</summary>
    public bool finished { get; private set; }

    /// <summary>True while the script is playing: the window host then leaves the pointer to it.</summary>
    public bool drivesPointer => !finished;

    /// <summary>Hooks into a run: steps after every frame, reports failure as the exit code at the end.</summary>
    public void Attach(HostSession session)
    {
        session.frameEnded += Step;
        session.ending += () =>
        {
            if (errorCount > 0 && session.exitCode == 0) session.exitCode = FailedExitCode;
        };
    }

    /// <summary>Carries the script on by one frame: finishes what is running, then starts commands until one needs a frame.</summary>
    public void Step()
    {
        while (!finished)
        {
            if (_current is null)
            {
                if (_next >= _commands.Count)
                {
                    Finish();
                    return;
                }
                _current = _commands[_next++];
                _phase = 0;
                if (!Start(_current))
                {
                    _current = null;
                    continue;
                }
            }
            bool more = Advance(_current);
            bool fedInput = _current.op is ScriptOp.Tap or ScriptOp.Drag or ScriptOp.Press or ScriptOp.Move or ScriptOp.Release or ScriptOp.Key;
            if (!more) _current = null;
            // A release needs a frame of its own, or the next press would hide it.
            if (more || fedInput) return;
        }
    }

    /// <summary>Prepares a command; false when it cannot be carried out or is already done.</summary>
    private bool Start(ScriptCommand c)
    {
        switch (c.op)
        {
            case ScriptOp.Wait:
                _waited = 0d;
                return true;
            case ScriptOp.Tap:
                return Resolve(c, c.from, out _from);
            case ScriptOp.Drag:
                if (!Resolve(c, c.from, out _from) || !Resolve(c, c.to, out _to)) return false;
                _steps = Math.Max(1, (int)MathF.Round(c.seconds * StepsPerSecond));
                return true;
            case ScriptOp.Press:
                return Resolve(c, c.from, out _from);
            case ScriptOp.Move:
                if (!Resolve(c, c.to, out _to)) return false;
                _from = _pointer;
                _steps = Math.Max(1, (int)MathF.Round(c.seconds * StepsPerSecond));
                return true;
            case ScriptOp.Release:
                if (!c.hasPoint) return true;
                if (!Resolve(c, c.from, out Vector2 at)) return false;
                _pointer = at;
                return true;
            case ScriptOp.Key:
                return true;
            case ScriptOp.Screenshot:
                ScreenCapture.CaptureScreenshot(c.text);
                return false;
            case ScriptOp.Log:
                Debug.Log(c.text);
                return false;
            case ScriptOp.Quit:
                Application.Quit();
                finished = true;
                return false;
        }
        return false;
    }

    /// <summary>Feeds this frame's part of a command; true while it needs more frames after this one.</summary>
    private bool Advance(ScriptCommand c)
    {
        int phase = _phase++;
        switch (c.op)
        {
            case ScriptOp.Wait:
                // The first check happens in the frame the wait starts, so "wait 0" costs nothing.
                if (phase > 0) _waited += Time.unscaledDeltaTime;
                return _waited < c.seconds - 1e-5;
            case ScriptOp.Tap:
                Input.FeedPointer(_pointer = _from);
                Input.FeedButton(0, phase == 0);
                return phase == 0;
            case ScriptOp.Press:
                Input.FeedPointer(_pointer = _from);
                Input.FeedButton(0, true);
                return false;
            case ScriptOp.Move:
                Input.FeedPointer(_pointer = Vector2.Lerp(_from, _to, (float)(phase + 1) / _steps));
                return phase + 1 < _steps;
            case ScriptOp.Release:
                Input.FeedPointer(_pointer);
                Input.FeedButton(0, false);
                return false;
            case ScriptOp.Drag:
                if (phase == 0)
                {
                    Input.FeedPointer(_from);
                    Input.FeedButton(0, true);
                    return true;
                }
                if (phase <= _steps)
                {
                    Input.FeedPointer(Vector2.Lerp(_from, _to, (float)phase / _steps));
                    return true;
                }
                Input.FeedPointer(_pointer = _to);
                Input.FeedButton(0, false);
                return false;
            case ScriptOp.Key:
                Input.FeedKey(c.key, phase == 0);
                return phase == 0;
        }
        return false;
    }

    private bool Resolve(ScriptCommand c, ScriptPoint point, out Vector2 screen)
    {
        if (point.path is null)
        {
            screen = ScreenPoints.FromTopLeft(point.pixelsFromTopLeft.X, point.pixelsFromTopLeft.Y);
            return true;
        }
        GameObject? target = SceneManager.FindByPath(point.path, includeInactive: false);
        if (target is null)
        {
            Fail($"line {c.line}: there is no active object at '@{point.path}'");
            screen = default;
            return false;
        }
        if (!ScreenPoints.TryGetScreenPoint(target, out screen))
        {
            Fail($"line {c.line}: '@{point.path}' is not in front of the main camera");
            return false;
        }
        return true;
    }

    private void Fail(string message)
    {
        errorCount++;
        Debug.LogError($"Script {_name}: {message}.");
    }

    private void Finish()
    {
        finished = true;
        if (_quitWhenDone) Application.Quit();
    }
}
