using System.Diagnostics;

namespace Kidloom.App.Tests;

/// <summary>A replay repeats: the same seed and script end in the same scene, run after run (each run its own process, as a player's would be).</summary>
public class ReplayTests
{
    private static string Find(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, relative);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException(relative + " is not above the test folder");
    }

    private static Process Start(string dump)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "kidloom-hospital.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string a in new[] { program, "--headless", "--mute", "--seed", "7", "--script", Find("scripts/toys.txt"), "--dump", dump, "--prefs", Path.GetDirectoryName(dump)! })
            start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    [Fact]
    public void Three_runs_of_the_toys_script_with_one_seed_end_in_the_same_dump()
    {
        string dir = Path.Combine(Path.GetTempPath(), "kidloom-replay", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // Unrepeatable runs used to end in one of two or three scenes; three runs rarely agree by chance.
            string[] dumps = [Path.Combine(dir, "a.json"), Path.Combine(dir, "b.json"), Path.Combine(dir, "c.json")];
            Process[] runs = dumps.Select(Start).ToArray();
            foreach (Process p in runs)
            {
                // Read the pipes while waiting, so a chatty run never blocks on a full one.
                string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
                Assert.True(p.WaitForExit(60_000), "a run ends");
                Assert.True(p.ExitCode == 0, output);
            }
            Assert.Equal(File.ReadAllText(dumps[0]), File.ReadAllText(dumps[1]));
            Assert.Equal(File.ReadAllText(dumps[0]), File.ReadAllText(dumps[2]));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
