/*
 * Turns the argument list into a `HostOptions` in one pass from left to right, and holds the usage
 * text that `Program` prints. `Parse` ends in one of three ways: filled options, null with a
 * message in `error`, or `helpRequested` set with options that may be only partly filled.
 * `Program` therefore tests for help first and for null second. Numbers are read with the
 * invariant culture, so the same command line means the same on every machine.
 */
using System.Globalization;
using Kidloom.Engine.Hosting;

namespace Kidloom.App;

/// <summary>Reads the program's options. Unknown or malformed options are reported with the usage text.</summary>
public static class CommandLine
{
    /// <summary>
    /// Both limits are inclusive; `TryParseSize` enforces them and the `--size` message quotes
    /// them.
    /// </summary>
    public const int MinSide = 64;
    public const int MaxSide = 16384;

    /// <summary>
    /// Plain text, tied to nothing in `Parse`: a new option needs both a line here and a case in
    /// the switch.
    /// </summary>
    public const string Usage = """
        Usage: kidloom-hospital [options]

          --headless            run without a window (fixed 1/60 s frames)
          --frames N            stop after N frames
          --seconds S           stop after S seconds of game time
          --size WxH            window size in pixels (default 1280x720)
          --fullscreen          start in full screen (F11 toggles)
          --screenshot PATH     save the last frame as PNG when the program ends
          --script FILE         play a script of input (taps, drags, keys, screenshots)
          --trace FILE          write notable events as JSON lines
          --dump FILE           write the scene tree as JSON when the program ends
          --stats               print frame-time statistics when the program ends
          --debug               switch the game's debug logging on
          --log FILE            also write the log to FILE
          --prefs DIR           keep preferences in DIR instead of the user's config folder
          --seed N              seed the random numbers, so a run repeats itself
          --mute                silence the sound output (sounds still play, unheard)
          --no-links            log and trace outgoing web addresses instead of opening them
          --audio-capture FILE  write everything the mixer plays to a WAV file
          --record FILE         write what the pointer and keys did as a script that replays it
          --scene NAME          open the named game scene instead of the hospital (PlayCorner, UiShowcase, CharacterShowcase, EffectsShowcase)
          --monkey S            play S seconds of seeded random child input in every room (headless),
                                then report lost and held objects and errors; fails unless all are 0
          --help                show this text
        """;

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says what was wrong.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error, out bool helpRequested)
    {
        // Options that are not given keep the defaults of `HostOptions`; one given twice keeps its
        // last value.
        var o = new HostOptions();
        error = null;
        helpRequested = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // A value never starts with "--": "--trace --headless" is a forgotten file name, not a
            // trace written to a file called "--headless".
            string? Next()
            {
                // Null leaves `i` where it is. Only a double dash is refused, so `--seed -5` still
                // gets its value.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                // Moving `i` on keeps the loop from reading the value as an option: in `--frames
                // 10`, `i` goes from 0 to 1 here and the loop continues at 2.
                return args[++i];
            }
            switch (a)
            {
                case "--help" or "-h":
                    // Returns at once, so `--help --bogus` shows the help, while `--bogus --help`
                    // fails on the first word.
                    helpRequested = true;
                    return o;
                case "--headless": o.headless = true; break;
                case "--fullscreen": o.fullscreen = true; break;
                case "--stats": o.stats = true; break;
                case "--debug": o.debug = true; break;
                case "--mute": o.mute = true; break;
                case "--no-links": o.noLinks = true; break;
                case "--frames":
                    // A missing value arrives as null, which `TryParse` rejects like a sign, a
                    // space or an overflow, so one message covers them all.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out o.frames) || o.frames <= 0) return Fail(out error, $"--frames needs a whole number from 1 to {int.MaxValue}");
                    break;
                case "--seconds":
                    // `!(x > 0f)` also catches NaN, which `x <= 0f` would let through. `IsFinite`
                    // stops input such as `1e99`, which parses as infinity.
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out o.seconds) || !(o.seconds > 0f) || !float.IsFinite(o.seconds)) return Fail(out error, "--seconds needs a number of seconds above 0 (finite)");
                    break;
                case "--seed":
                    // Goes through a local because `o.seed` is nullable: null means no seed was
                    // given, which differs from seed 0.
                    if (!int.TryParse(Next(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)) return Fail(out error, $"--seed needs a whole number from {int.MinValue} to {int.MaxValue}");
                    o.seed = seed;
                    break;
                case "--size":
                    if (!TryParseSize(Next(), out o.width, out o.height)) return Fail(out error, $"--size needs WIDTHxHEIGHT, each from {MinSide} to {MaxSide} pixels, for example 1280x720");
                    break;
                case "--monkey":
                    // `Program` starts the soak only in its headless branch, so without the flag
                    // set below `--monkey` would just open the window.
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out o.monkeySeconds) || !(o.monkeySeconds > 0f) || !float.IsFinite(o.monkeySeconds)) return Fail(out error, "--monkey needs a number of seconds above 0 (finite)");
                    // The soak feeds the pointer itself, in fixed frames.
                    o.headless = true;
                    break;
                // This and the cases below check only that a value is present; `Program` looks up
                // the scene name later.
                case "--screenshot": if ((o.screenshotPath = Next()) is null) return Fail(out error, "--screenshot needs a file name"); break;
                case "--script": if ((o.scriptPath = Next()) is null) return Fail(out error, "--script needs a file name"); break;
                case "--trace": if ((o.tracePath = Next()) is null) return Fail(out error, "--trace needs a file name"); break;
                case "--dump": if ((o.dumpPath = Next()) is null) return Fail(out error, "--dump needs a file name"); break;
                case "--log": if ((o.logPath = Next()) is null) return Fail(out error, "--log needs a file name"); break;
                case "--prefs": if ((o.prefsDirectory = Next()) is null) return Fail(out error, "--prefs needs a folder"); break;
                case "--scene": if ((o.sceneName = Next()) is null) return Fail(out error, "--scene needs a scene name"); break;
                case "--record": if ((o.recordPath = Next()) is null) return Fail(out error, "--record needs a file name"); break;
                case "--audio-capture": if ((o.audioCapturePath = Next()) is null) return Fail(out error, "--audio-capture needs a file name"); break;
                default:
                    // Stray values end here too: `--frames 10 20` reports '20'.
                    return Fail(out error, $"unknown option '{a}'");
            }
        }
        return o;
    }

    /// <summary>
    /// Returns null so that a case can set the message and leave `Parse` in one statement.
    /// </summary>
    private static HostOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        if (text is null) return false;
        int x = text.IndexOfAny(['x', 'X']);
        // Covers both no separator (-1) and an empty width (0), as in `x720`.
        if (x <= 0) return false;
        // For `1280x720`, `x` is 4, giving `1280` and `720`. `1280x` fails on the empty height,
        // and `1280x720x2` on `720x2`.
        return int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width >= MinSide && height >= MinSide && width <= MaxSide && height <= MaxSide;
    }
}
