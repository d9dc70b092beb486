using System.Reflection;

namespace Kidloom.App.Tests;

/// <summary>The program's entry point, run in-process: exit codes are what a shell would see.</summary>
public class ProgramTests
{
    private static int RunProgram(params string[] args)
    {
        MethodInfo entry = typeof(CommandLine).Assembly.EntryPoint!;
        TextWriter output = Console.Out, errors = Console.Error;
        Console.SetOut(TextWriter.Null);
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            s_lastErrors = "";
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
            if (Directory.Exists(prefs)) Directory.Delete(prefs, recursive: true);
        }
    }
}
