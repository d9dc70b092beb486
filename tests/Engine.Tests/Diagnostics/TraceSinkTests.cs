/*
 * Checks that values written raw to the JSON lines sink come out as real JSON numbers and arrays.
 * TraceFormat turns the value into text, WriteRaw puts it on a line, and the line is parsed again
 * to look at its type.
 */
using System.Text.Json;
using Kidloom.Engine.Diagnostics;

namespace Kidloom.Engine.Tests.Diagnostics;

public class TraceSinkTests
{
    public static TheoryData<Vector3, string> Points => new()
    {
        { new Vector3(1f, 2.5f, -0.333f), "[1,2.5,-0.33]" },
        // A rounded -0 and a broken value still make valid, steady JSON.
        { new Vector3(-0.001f, float.NaN, 12.001f), "[0,0,12]" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Raw_fields_are_written_as_json_numbers_and_arrays_not_strings(Vector3 at, string json)
    {
        Assert.Equal(json, TraceFormat.Point(at));
        using var stream = new MemoryStream();
        using (var sink = new JsonLinesTraceSink(stream))
        {
            // The first pair is written as a quoted string, and only the second pair's value goes
            // in as it stands.
            sink.WriteRaw("effect", "kind", "Tap", "at", TraceFormat.Point(at));
            sink.WriteRaw("lock", "collider", "Scene/Box", "locks", TraceFormat.Integer(2));
            // Read while the sink is still open, so each line must have reached the stream without
            // waiting for Dispose.
            string[] lines = System.Text.Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            using JsonDocument effect = JsonDocument.Parse(lines[0]);
            Assert.Equal("Tap", effect.RootElement.GetProperty("kind").GetString());
            Assert.Equal(JsonValueKind.Array, effect.RootElement.GetProperty("at").ValueKind);
            // The raw text is compared, since a parsed number would hide a difference such as -0
            // against 0.
            Assert.Equal(json, effect.RootElement.GetProperty("at").GetRawText());
            using JsonDocument locks = JsonDocument.Parse(lines[1]);
            Assert.Equal(2, locks.RootElement.GetProperty("locks").GetInt32());
        }
    }
}
