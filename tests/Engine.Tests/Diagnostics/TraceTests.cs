/*
 * Checks how whole numbers travel through the trace: unquoted in a JSON lines file, and as plain
 * text to a sink that implements only the string Write.
 */
using System.Text;
using Kidloom.Engine.Diagnostics;

namespace Kidloom.Engine.Tests.Diagnostics;

public class TraceTests
{
    /// <summary>
    /// Keeps just the kind and the first pair, which is all the test below emits.
    /// </summary>
    private sealed class TextOnlySink : ITraceSink
    {
        public readonly List<string> lines = new();
        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3) =>
            lines.Add($"{kind} {key1}={value1}");
    }

    [Fact]
    public void Whole_numbers_are_json_numbers_in_the_file_and_text_for_sinks_that_know_only_text()
    {
        using var stream = new MemoryStream();
        using (var sink = new JsonLinesTraceSink(stream))
        {
            sink.WriteNumber("blur", "count", 2);
            sink.Write("ui", "op", "show", "popup", "Settings", null, null);
            string[] lines = Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Only the end is compared because other content comes before "ev" on the line.
            Assert.EndsWith("\"ev\":\"blur\",\"count\":2}", lines[0]);
            // The null third pair leaves no trace in the line.
            Assert.EndsWith("\"ev\":\"ui\",\"op\":\"show\",\"popup\":\"Settings\"}", lines[1]);
        }

        var text = new TextOnlySink();
        Trace.sink = text;
        try
        {
            Trace.Emit("blur", "count", -1L);
        }
        finally
        {
            // Trace.sink is static, so it is cleared even after a failure, or later tests would
            // write into this list.
            Trace.sink = null;
        }
        Assert.Equal(["blur count=-1"], text.lines);
    }
}
