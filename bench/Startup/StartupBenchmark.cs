/*
 * Compares how soon the game accepts a press on Play with how soon a bare window shows a frame,
 * timing both as separate processes from before their launch. Run builds the two programs first,
 * so compiling is not timed, then calls TimeBare and TimeGame in turn and reports medians. The
 * bare program announces its frame on standard output, while the game is watched through the trace
 * file it writes. Scripts, traces and preferences live in a temporary directory that is removed at
 * the end.
 */
using System.Diagnostics;

namespace Kidloom.Bench.Startup;

/// <summary>
/// Process start to the title taking a press on Play, against a bare Raylib-cs window's first
/// frame, in alternating runs of the built programs under the current display (headless
/// without one, and it says so). The game runs a script that taps Play every frame or two; the
/// trace's first click on Play marks the frame the press was taken, read as the game writes it.
/// Peak memory is the game process's high-water mark at that moment.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    /// <summary>
    /// An odd number gives the median a true middle sample: index 7 / 2 = 3, the fourth of seven
    /// sorted values.
    /// </summary>
    private const int Rounds = 7;

    // The trace's line for a press on Play that the title took (play itself begins after the introduction).
    private const string PlayTaken = "\"op\":\"click\",\"target\":\"Hospital/GameTitle/PlayButton\"";

    public string name => "startup";

    public void Run(BenchReport report)
    {
        string root = RepoRoot();
        bool headless = !OperatingSystem.IsWindows() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        string game = Build(root, "src/App", "kidloom-hospital");
        string bare = Build(root, "bench/BareWindow", "bare-window");
        string work = Directory.CreateTempSubdirectory("kidloom-startup").FullName;
        string script = Path.Combine(work, "play.txt");
        // Each entry holds a line break and so becomes two script lines, 6000 in all. The tap is
        // repeated because the moment at which the title starts to accept it is the very thing
        // being measured.
        File.WriteAllLines(script, Enumerable.Repeat("tap @Hospital/GameTitle/PlayButton\nwait 0.01", 3000));
        Console.WriteLine(headless ? "startup: no display, measured headless (the headless host, and the bare program without a window)" : "startup: in a window on the current display");

        var bareMs = new List<double>();
        var gameMs = new List<double>();
        var peaks = new List<double>();
        for (int i = 0; i < Rounds; i++)
        {
            bareMs.Add(TimeBare(bare, headless));
            (double ms, double peak) = TimeGame(game, headless, script, work, i);
            gameMs.Add(ms);
            peaks.Add(peak);
        }
        double bareMedian = Median(bareMs), gameMedian = Median(gameMs);
        report.Figure("startup.bare_first_frame_ms", bareMedian, "ms");
        report.Figure("startup.title_interactive_ms", gameMedian, "ms");
        report.Figure("startup.ratio", gameMedian / bareMedian, "x");
        report.Figure("startup.peak_mib", Median(peaks), "MiB");
        try
        {
            // The figures are already reported by now, so a file still held open only leaves the
            // directory behind and does not fail the benchmark.
            Directory.Delete(work, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static double TimeBare(string bare, bool headless)
    {
        long start = Stopwatch.GetTimestamp();
        using Process p = Start(bare, headless ? "--headless" : "");
        string? line;
        while ((line = p.StandardOutput.ReadLine()) is not null && line != "first-frame")
        {
        }
        // Taken before the exit is awaited, so the program's shutdown is not counted. A null line
        // means its output ended without the marker, and then there is no time to report.
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (line is null) throw new InvalidOperationException("the bare window drew no frame");
        p.WaitForExit();
        return ms;
    }

    private static (double ms, double peakMib) TimeGame(string game, bool headless, string script, string work, int round)
    {
        // Each round has its own trace, otherwise the press recorded in an earlier round would be
        // found at once. The preferences path is the same for all rounds.
        string trace = Path.Combine(work, $"trace-{round}.jsonl");
        string prefs = Path.Combine(work, "prefs");
        string args = $"--script \"{script}\" --trace \"{trace}\" --prefs \"{prefs}\" --mute --size 1280x720 --seconds 120" + (headless ? " --headless" : "");
        long start = Stopwatch.GetTimestamp();
        using Process p = Start(game, args);
        // The output is read and dropped: both streams are redirected, and a pipe that nobody
        // empties would fill up and block the game.
        p.OutputDataReceived += static (_, _) => { };
        p.ErrorDataReceived += static (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        string seen = "";
        long read = 0;
        while (!p.HasExited)
        {
            if (File.Exists(trace))
            {
                // The sharing flags let the game go on writing while the file is open here; a
                // stricter mode could fail on either side.
                using var f = new FileStream(trace, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                if (f.Length > read)
                {
                    f.Position = read;
                    using var reader = new StreamReader(f);
                    // Only the part past the last read offset is fetched, but it is appended to
                    // the earlier text, so a marker cut in two by one read is still found after
                    // the next.
                    seen += reader.ReadToEnd();
                    read = f.Length;
                }
            }
            if (seen.Contains(PlayTaken, StringComparison.Ordinal))
            {
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                // Read while the process is alive, since its /proc entry goes away with it, and
                // after the time is taken, so this lookup is not part of it.
                double peak = PeakMib(p.Id);
                p.Kill(entireProcessTree: true);
                p.WaitForExit();
                return (ms, peak);
            }
            if (Stopwatch.GetElapsedTime(start).TotalSeconds > 60) break;
            Thread.Sleep(1);
        }
        // Reached when the game exits by itself or 60 seconds pass without a press; either way the
        // round throws and the whole benchmark stops.
        if (!p.HasExited) p.Kill(entireProcessTree: true);
        throw new InvalidOperationException("the game never took a press on Play");
    }

    private static Process Start(string program, string args)
    {
        var info = new ProcessStartInfo(program, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start");
    }

    // VmHWM: the most resident memory the process has had, in kB (Linux).
    private static double PeakMib(int pid)
    {
        string status = $"/proc/{pid}/status";
        // Where there is no such file the peak is NaN, and as NaN sorts first, a run with only NaN
        // peaks also reports NaN.
        if (!File.Exists(status)) return double.NaN;
        foreach (string line in File.ReadLines(status))
        {
            // The value is in kB and comes out in MiB: "VmHWM: 204800 kB" is cut to "204800" and
            // gives 200.
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        return double.NaN;
    }

    private static string Build(string root, string project, string program)
    {
        using Process? b = Process.Start(new ProcessStartInfo("dotnet", $"build \"{Path.Combine(root, project)}\" -c Release -v quiet -nologo")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        });
        // Read to the end before waiting: a build that fills the pipe would otherwise never exit.
        // The text is also what the exception shows when the build fails.
        string output = b!.StandardOutput.ReadToEnd();
        b.WaitForExit();
        if (b.ExitCode != 0) throw new InvalidOperationException($"building {project} failed:\n{output}");
        string path = Path.Combine(root, project, "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? program + ".exe" : program);
        return File.Exists(path) ? path : throw new FileNotFoundException($"no {path} after the build");
    }

    private static string RepoRoot()
    {
        // Climbs from the benchmark's own output directory, so the result does not depend on the
        // directory it is started from.
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Kidloom.sln"))) return d.FullName;
        }
        throw new DirectoryNotFoundException("the repository (Kidloom.sln) was not found above the benchmark");
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
