/*
 * Checks how colour markup in log messages is stripped or turned into terminal codes, and how
 * Debug passes messages on to its sinks. The sinks are static state in Debug, so the test that
 * swaps them puts a console sink back afterwards.
 */
using Kidloom.Engine.Diagnostics;

namespace Kidloom.Engine.Tests.Diagnostics;

public class LogTests
{
    private sealed class RawSink : ILogSink
    {
        public readonly List<(LogLevel level, string message)> lines = new();
        public void Write(LogLevel level, string message) => lines.Add((level, message));
    }

    private sealed class BrokenSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new IOException("disk full");
    }

    /// <summary>
    /// Tag names and colours match in any case, and quotes are optional. The hex ff8000 becomes
    /// 255;128;0. An unknown colour writes no start code, yet its closing tag still writes the
    /// reset. A tag without its closing bracket stays as text.
    /// </summary>
    [Theory]
    [InlineData("<color=green>ok</color>", "ok", "\u001b[32mok\u001b[0m")]
    [InlineData("all <color=RED>bad</COLOR> here", "all bad here", "all \u001b[31mbad\u001b[0m here")]
    [InlineData("<color=\"yellow\">warm</color>", "warm", "\u001b[33mwarm\u001b[0m")]
    [InlineData("<color=#ff8000>hex</color>", "hex", "\u001b[38;2;255;128;0mhex\u001b[0m")]
    [InlineData("<color=nonsense>odd</color>", "odd", "odd\u001b[0m")]
    [InlineData("<color=red>never closed", "never closed", "\u001b[31mnever closed")]
    [InlineData("a < b and c > d", "a < b and c > d", "a < b and c > d")]
    [InlineData("<b>bold</b> <color=blue>b</color>", "<b>bold</b> b", "<b>bold</b> \u001b[34mb\u001b[0m")]
    [InlineData("<color=green", "<color=green", "<color=green")]
    public void Colour_markup_becomes_terminal_colour_or_plain_text(string message, string plain, string ansi)
    {
        Assert.Equal(plain, ColorMarkup.Strip(message));
        Assert.Equal(ansi, ColorMarkup.ToAnsi(message));
    }

    [Fact]
    public void Sinks_get_the_message_with_its_markup_and_a_failing_sink_does_not_stop_the_others()
    {
        var raw = new RawSink();
        // The throwing sink comes first, so the recording one gets lines only if the failure is
        // contained.
        Debug.SetSinks(new BrokenSink(), raw);
        try
        {
            Debug.Log("<color=green>Cured</color>");
            Debug.LogWarning(null);
            Debug.LogError(42);
            Debug.LogException(new InvalidOperationException("boom"));
        }
        finally
        {
            Debug.SetSinks(new ConsoleLogSink());
        }
        Assert.Equal(
            new[] { (LogLevel.Info, "<color=green>Cured</color>"), (LogLevel.Warning, "Null"), (LogLevel.Error, "42") },
            raw.lines.Take(3));
        Assert.Equal(LogLevel.Error, raw.lines[3].level);
        // Only the start is compared, leaving the rest of the exception text free to vary.
        Assert.StartsWith("InvalidOperationException: boom", raw.lines[3].message, StringComparison.Ordinal);
    }
}
