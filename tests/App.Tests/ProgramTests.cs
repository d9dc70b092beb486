/*
 * Invokes, by reflection and inside the test process, the entry point of the assembly that holds
 * CommandLine, then checks the exit code, the error text and the files a run leaves behind.
 * RunProgram swaps the console writers for the length of one call and puts the captured error text
 * in s_lastErrors, so a test reads that field before it starts another run. Tests that touch the
 * disk work in a GUID-named folder under the temp folder and remove it in a finally block.
 */
using System.Reflection;
using Kidloom.Tests;

namespace Kidloom.App.Tests;

/// <summary>The program's entry point, run in-process: exit codes are what a shell would see.</summary>
public class ProgramTests
{
    /// <summary>
    /// The entry point must return an int for the last cast to work. An exception thrown inside it
    /// arrives wrapped in a TargetInvocationException, and the finally block still gives the
    /// console its writers back.
    /// </summary>
    private static int RunProgram(params string[] args)
    {
        MethodInfo entry = typeof(CommandLine).Assembly.EntryPoint!;
        TextWriter output = Console.Out, errors = Console.Error;
        Console.SetOut(TextWriter.Null);
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            // Cleared first, so a run that throws leaves an empty string here and not the text of
            // the run before.
            s_lastErrors = "";
            // The string array is wrapped in an object array because Invoke expects a list of
            // parameters; passed bare, each option would count as a parameter of its own.
            object? result = entry.Invoke(null, new object[] { args });
            s_lastErrors = captured.ToString();
            return (int)result!;
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(errors);
        }
    }

    private static string s_lastErrors = "";

    [Fact]
    public void An_unknown_option_exits_with_2_and_the_usage()
    {
        Assert.Equal(2, RunProgram("--bogus"));
        Assert.Contains("unknown option '--bogus'", s_lastErrors, StringComparison.Ordinal);
        Assert.Contains("Usage:", s_lastErrors, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_scene_exits_with_2_and_lists_the_scenes()
    {
        Assert.Equal(2, RunProgram("--headless", "--scene", "Moon"));
        Assert.Contains("no scene called 'Moon'", s_lastErrors, StringComparison.Ordinal);
        Assert.Contains("PlayCorner", s_lastErrors, StringComparison.Ordinal);
        Assert.Contains("UiShowcase", s_lastErrors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_short_headless_run_exits_with_0()
    {
        string prefs = Path.Combine(Path.GetTempPath(), "kidloom-tests", Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, RunProgram("--headless", "--frames", "30", "--prefs", prefs));
        }
        finally
        {
            // The run is what creates this folder, so after an early failure it may be absent, and
            // Delete would then throw and hide the real cause.
            if (Directory.Exists(prefs)) Directory.Delete(prefs, recursive: true);
        }
    }

    [Fact]
    public void The_same_seed_and_script_give_the_same_trace_and_dump_twice()
    {
        string toys = RepositoryFiles.Script("toys.txt");
        string folder = Path.Combine(Path.GetTempPath(), "kidloom-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            (string trace, string dump) Run(string name)
            {
                // Both files take the run's name, as does the preferences folder below, so nothing
                // the first run saves can reach the second.
                string trace = Path.Combine(folder, name + ".jsonl"), dump = Path.Combine(folder, name + ".json");
                Assert.Equal(0, RunProgram("--headless", "--seed", "7", "--script", toys, "--trace", trace, "--dump", dump, "--prefs", Path.Combine(folder, name)));
                return (File.ReadAllText(trace), File.ReadAllText(dump));
            }

            (string trace, string dump) first = Run("first"), second = Run("second");
            // Two empty traces would also be equal, so one expected event is looked for first.
            Assert.Contains("\"ev\":\"parent\"", first.trace, StringComparison.Ordinal);
            Assert.Equal(first.trace, second.trace);
            Assert.Equal(first.dump, second.dump);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
