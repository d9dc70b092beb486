/*
 * Pins down the contract of CommandLine.Parse, which answers through its return value and two out
 * parameters. Accepted arguments give options, a help request sets the flag without an error, and
 * refused arguments give null with a reason. The local Parse helper serves the tests that expect
 * success; the others call CommandLine.Parse directly to see the error and the flag.
 */
using Kidloom.Engine.Hosting;

namespace Kidloom.App.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Passes the parser's own error as the assertion message, so a wrongly refused option shows
    /// its reason in the test output.
    /// </summary>
    private static HostOptions Parse(params string[] args)
    {
        HostOptions? o = CommandLine.Parse(args, out string? error, out bool help);
        Assert.False(help);
        Assert.True(o is not null, error);
        return o!;
    }

    /// <summary>
    /// Zero frames and zero seconds mean no limit, and arise only by leaving the option out: the
    /// refusal cases below show that an explicit 0 is turned down.
    /// </summary>
    [Fact]
    public void No_options_mean_a_window_of_the_default_size_with_no_limits()
    {
        HostOptions o = Parse();
        Assert.False(o.headless);
        Assert.Equal((1280, 720), (o.width, o.height));
        Assert.Equal(0, o.frames);
        Assert.Equal(0f, o.seconds);
        Assert.Null(o.seed);
        Assert.Null(o.prefsDirectory);
    }

    [Fact]
    public void Every_valid_option_lands_in_the_host_options()
    {
        // Two values test the edges of the syntax: the size separator may be a capital X, and "-7"
        // counts as a value although it starts with a dash.
        HostOptions o = Parse(
            "--headless", "--frames", "120", "--seconds", "2.5", "--size", "800X600", "--fullscreen",
            "--screenshot", "shot.png", "--script", "play.txt", "--trace", "trace.jsonl", "--dump", "tree.json",
            "--stats", "--debug", "--log", "run.log", "--prefs", "prefs", "--seed", "-7", "--mute",
            "--no-links", "--audio-capture", "out.wav");
        Assert.True(o.headless);
        Assert.Equal(120, o.frames);
        Assert.Equal(2.5f, o.seconds);
        Assert.Equal((800, 600), (o.width, o.height));
        Assert.True(o.fullscreen && o.stats && o.debug && o.mute && o.noLinks);
        // Each path differs from the others, so two options stored in each other's place would
        // fail here.
        Assert.Equal(
            new[] { "shot.png", "play.txt", "trace.jsonl", "tree.json", "run.log", "prefs", "out.wav" },
            new[] { o.screenshotPath, o.scriptPath, o.tracePath, o.dumpPath, o.logPath, o.prefsDirectory, o.audioCapturePath });
        Assert.Equal(-7, o.seed);
    }

    /// <summary>
    /// In the last case help comes before an unknown option and still wins, with no error reported.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--headless", "--help", "--bogus")]
    public void Help_is_asked_for(params string[] args)
    {
        CommandLine.Parse(args, out string? error, out bool help);
        Assert.True(help);
        Assert.Null(error);
    }

    /// <summary>
    /// The first string is a fragment the error must contain; the rest are the arguments. Among the
    /// edges are 99999999999, too big for an int, 1e99, beyond the range of a float, and 10x10,
    /// under the 64 pixel minimum. An option followed by another option, as in "--trace
    /// --headless", counts as missing its value.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unknown option 'headless'", "headless")]
    [InlineData("unknown option '--frames=120'", "--frames=120")]
    [InlineData("unknown option ''", "")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames", "--frames", "0")]
    [InlineData("--frames", "--frames", "-5")]
    [InlineData("--frames", "--frames", "12.5")]
    [InlineData("--frames", "--frames", "ten")]
    [InlineData("--frames", "--frames", "99999999999")]
    [InlineData("--frames", "--frames", "--headless")]
    [InlineData("--seconds", "--seconds")]
    [InlineData("--seconds", "--seconds", "0")]
    [InlineData("--seconds", "--seconds", "-1")]
    [InlineData("--seconds", "--seconds", "NaN")]
    [InlineData("--seconds", "--seconds", "Infinity")]
    [InlineData("--seconds", "--seconds", "1e99")]
    [InlineData("--seconds", "--seconds", "two")]
    [InlineData("--size", "--size")]
    [InlineData("--size", "--size", "1280")]
    [InlineData("--size", "--size", "1280x")]
    [InlineData("--size", "--size", "x720")]
    [InlineData("--size", "--size", "1280x720x3")]
    [InlineData("--size", "--size", "-1280x720")]
    [InlineData("--size", "--size", "10x10")]
    [InlineData("--size", "--size", "100000x720")]
    [InlineData("--size", "--size", "1280 x 720")]
    [InlineData("--seed", "--seed", "lucky")]
    [InlineData("from -2147483648 to 2147483647", "--seed", "99999999999")]
    [InlineData("each from 64 to 16384 pixels", "--size", "100000x720")]
    [InlineData("from 1 to 2147483647", "--frames", "0")]
    [InlineData("--prefs", "--prefs")]
    [InlineData("--trace", "--trace", "--headless")]
    [InlineData("--screenshot", "--headless", "--screenshot")]
    public void Unknown_or_malformed_options_are_refused_with_a_reason(string reason, params string[] args)
    {
        HostOptions? o = CommandLine.Parse(args, out string? error, out bool help);
        Assert.Null(o);
        Assert.False(help);
        Assert.NotNull(error);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_usage_text_names_every_option_the_parser_knows()
    {
        string[] options =
        {
            "--headless", "--frames", "--seconds", "--size", "--fullscreen", "--screenshot", "--script", "--trace",
            "--dump", "--stats", "--debug", "--log", "--prefs", "--seed", "--mute", "--no-links", "--audio-capture", "--help",
        };
        // The added space stops a longer option with the same beginning from standing in for a
        // missing one. It also requires a space after each name in the usage text. The list is
        // kept by hand, so a new option must be added to it to be checked.
        foreach (string option in options) Assert.Contains(option + " ", CommandLine.Usage, StringComparison.Ordinal);
    }
}
