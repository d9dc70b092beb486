/*
 * Checks the pointer lines that gestures leave in the JSON trace, and that quick taps are not
 * merged. The first test sends the trace to a memory stream during a tap and a drag, then reduces
 * each pointer line to its op and its point. The second reads the fixture's event log instead.
 */
using System.Text;
using Kidloom.Engine.Devices;
using Kidloom.Engine.Diagnostics;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Platform;

namespace Kidloom.Engine.Tests.Events;

/// <summary>Pointer lines in the trace say where on screen the gesture happened, in script pixels from the top-left.</summary>
public class PointerTraceTests
{
    [Fact]
    public void Clicks_and_drags_are_traced_at_their_points_from_the_top_left()
    {
        using var f = new PointerFixture();
        f.Make<EventRecorder>("Toy", area: new Rect(400f, 200f, 400f, 300f));
        var stream = new MemoryStream();
        var sink = new JsonLinesTraceSink(stream);
        Trace.sink = sink;
        try
        {
            f.finger.Tap(600f, 350f);
            f.finger.Drag(500f, 300f, 700f, 400f);
        }
        finally
        {
            // The sink is static, so it must not outlive this test.
            Trace.sink = null;
        }
        string[] pointer = Encoding.UTF8.GetString(stream.ToArray()).Split('\n').Where(l => l.Contains("\"pointer\"")).ToArray();
        int h = Screen.height;
        // The finger's y counts from the bottom and the trace's from the top: at a height of 720,
        // y = 350 is written as 370. The drag begins at the press point, not where it passed the
        // threshold. The slice skips the five characters of "at": and drops the closing brace, so
        // the point must come last on the line.
        Assert.Equal(new[]
        {
            $"click [600,{h - 350}]",
            $"begin-drag [500,{h - 300}]",
            $"end-drag [700,{h - 400}]",
        }, pointer.Select(l => Op(l) + " " + l[(l.IndexOf("\"at\":", StringComparison.Ordinal) + 5)..^1]));
    }

    [Fact]
    public void Two_taps_between_two_frames_are_two_clicks()
    {
        using var f = new PointerFixture();
        f.Make<ClickRecorder>("Button", area: new Rect(0f, 0f, 100f, 100f));
        f.finger.MoveTo(50f, 50f);
        // All four button changes wait in the input before a frame runs, so each must be kept in
        // order for both clicks to appear.
        for (int i = 0; i < 2; i++)
        {
            Input.FeedButton(0, true);
            Input.FeedButton(0, false);
        }
        f.world.Step(4);
        Assert.Equal(2, f.log.Count(l => l.EndsWith("click", StringComparison.Ordinal)));
    }

    private static string Op(string line)
    {
        // Six is the length of "op":" with its quotes, so the slice starts at the value and runs
        // to its closing quote.
        int at = line.IndexOf("\"op\":\"", StringComparison.Ordinal) + 6;
        return line[at..line.IndexOf('"', at)];
    }
}
