using System.Globalization;
using Kidloom.Engine.Devices;

namespace Kidloom.Engine.Tools;

/// <summary>
/// Reads a script of input, one command per line, '#' starting a comment:
/// <c>wait SECONDS</c>, <c>tap X Y</c>, <c>tap @PATH</c>, <c>drag FROM TO [SECONDS]</c> (each end
/// <c>X Y</c> or <c>@PATH</c>), <c>press AT</c>, <c>move TO [SECONDS]</c> and <c>release</c> (a drag in
/// parts, so a screenshot can catch it mid-way), <c>key NAME</c>, <c>screenshot FILE</c>, <c>log TEXT</c>, <c>quit</c>.
/// Coordinates are pixels from the window's top-left, as in a screenshot.
/// </summary>
public static class ScriptParser
{
    /// <summary>Seconds a drag takes when the line does not say.</summary>
    public const float DefaultDragSeconds = 0.5f;

    /// <summary>Parses every line; lines that cannot be read are reported in <paramref name="errors"/> ("line N: why") and left out.</summary>
    public static List<ScriptCommand> Parse(IReadOnlyList<string> lines, List<string> errors)
    {
        var commands = new List<ScriptCommand>();
        for (int i = 0; i < lines.Count; i++)
        {
            // Blank and comment lines count too, so the number matches the script as seen in a
            // text editor.
            int lineNumber = i + 1;
            string text = lines[i];
            // The first '#' cuts the line wherever it stands, so log text, file names and object
            // paths cannot contain one: "log a #1" logs "a".
            int hash = text.IndexOf('#');
            string body = (hash >= 0 ? text[..hash] : text).Trim();
            if (body.Length == 0) continue;
            ScriptCommand? c = ParseLine(lineNumber, body, out string? error);
            if (c is not null) commands.Add(c);
            else errors.Add($"line {lineNumber}: {error} in '{body}'");
        }
        return commands;
    }

    private static ScriptCommand? ParseLine(int line, string body, out string? error)
    {
        error = null;
        int space = body.IndexOf(' ');
        string verb = (space < 0 ? body : body[..space]).ToLowerInvariant();
        string rest = space < 0 ? "" : body[(space + 1)..].Trim();
        string[] words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (verb)
        {
            case "wait":
                if (words.Length == 1 && TryNumber(words[0], out float s) && s >= 0f)
                {
                    if (s <= MaxSeconds) return new ScriptCommand(line, ScriptOp.Wait, seconds: s);
                    error = $"wait of {words[0]} s is longer than a run can use (at most {MaxSeconds} s, a day)";
                    return null;
                }
                error = "wait needs a number of seconds";
                return null;
            case "tap":
            {
                int at = 0;
                if (TryPoint(words, ref at, out ScriptPoint p) && at == words.Length) return new ScriptCommand(line, ScriptOp.Tap, from: p);
                error = "tap needs X Y or @PATH";
                return null;
            }
            case "drag":
            {
                int at = 0;
                if (TryPoint(words, ref at, out ScriptPoint from) && TryPoint(words, ref at, out ScriptPoint to))
                {
                    float seconds = DefaultDragSeconds;
                    if (at == words.Length || (at == words.Length - 1 && TryNumber(words[at], out seconds) && seconds >= 0f && seconds <= MaxSeconds))
                        return new ScriptCommand(line, ScriptOp.Drag, seconds: seconds, from: from, to: to);
                }
                error = "drag needs FROM TO [SECONDS], each end X Y or @PATH";
                return null;
            }
            case "press":
            {
                int at = 0;
                if (TryPoint(words, ref at, out ScriptPoint p) && at == words.Length) return new ScriptCommand(line, ScriptOp.Press, from: p);
                error = "press needs X Y or @PATH";
                return null;
            }
            case "move":
            {
                int at = 0;
                if (TryPoint(words, ref at, out ScriptPoint to))
                {
                    float seconds = DefaultDragSeconds;
                    if (at == words.Length || (at == words.Length - 1 && TryNumber(words[at], out seconds) && seconds >= 0f && seconds <= MaxSeconds))
                        return new ScriptCommand(line, ScriptOp.Move, seconds: seconds, to: to);
                }
                error = "move needs TO [SECONDS], X Y or @PATH";
                return null;
            }
            case "release":
            {
                if (rest.Length == 0) return new ScriptCommand(line, ScriptOp.Release);
                int at = 0;
                if (TryPoint(words, ref at, out ScriptPoint p) && at == words.Length) return new ScriptCommand(line, ScriptOp.Release, from: p, hasPoint: true);
                error = "release takes nothing after it, or the point to let go at (X Y or @PATH)";
                return null;
            }
            case "key":
                if (words.Length == 1 && TryKey(words[0], out KeyCode key)) return new ScriptCommand(line, ScriptOp.Key, key: key);
                error = "key needs a key name such as escape";
                return null;
            case "screenshot":
                if (rest.Length > 0) return new ScriptCommand(line, ScriptOp.Screenshot, text: rest);
                error = "screenshot needs a file name";
                return null;
            case "log":
                return new ScriptCommand(line, ScriptOp.Log, text: rest);
            case "quit":
                if (rest.Length == 0) return new ScriptCommand(line, ScriptOp.Quit);
                error = "quit takes nothing after it";
                return null;
            default:
                error = $"unknown command '{verb}'";
                return null;
        }
    }

    private static bool TryPoint(string[] words, ref int at, out ScriptPoint point)
    {
        point = default;
        if (at >= words.Length) return false;
        if (words[at].StartsWith('@'))
        {
            // A lone '@' names no object.
            if (words[at].Length < 2) return false;
            point = new ScriptPoint(default, words[at][1..]);
            at++;
            return true;
        }
        if (at + 1 < words.Length && TryNumber(words[at], out float x) && TryNumber(words[at + 1], out float y))
        {
            point = new ScriptPoint(new Vector2(x, y), null);
            at += 2;
            return true;
        }
        return false;
    }

    // The game clock is a float: far beyond a day a frame's step no longer moves it, and such a wait would never end.
    public const float MaxSeconds = 86400f;

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every machine. Infinity must be refused
    /// because a wait for it would never end.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>The name a script gives <paramref name="key"/> (what <c>key NAME</c> takes), or null for none.</summary>
    public static string? KeyName(KeyCode key) =>
        key != KeyCode.None && Enum.IsDefined(key) ? key.ToString().ToLowerInvariant() : null;

    /// <summary>
    /// Short names are tried first, then KeyCode names in either case.
    /// </summary>
    private static bool TryKey(string name, out KeyCode key)
    {
        switch (name.ToLowerInvariant())
        {
            case "esc" or "back": key = KeyCode.Escape; return true;
            case "enter": key = KeyCode.Return; return true;
        }
        // Enum.TryParse also accepts bare numbers, so IsDefined is needed to drop those that match
        // no key.
        return Enum.TryParse(name, ignoreCase: true, out key) && key != KeyCode.None && Enum.IsDefined(key);
    }
}
