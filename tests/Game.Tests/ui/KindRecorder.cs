namespace Kidloom.Game.Tests.ui;

/// <summary>Keeps the trace lines of the given kinds as "kind value1 value2" (only the values present), for order checks.</summary>
internal sealed class KindRecorder(params string[] kinds) : ITraceSink
{
    public readonly List<string> lines = new();

    public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
    {
        if (Array.IndexOf(kinds, kind) < 0) return;
        lines.Add(value2 is null ? kind + " " + value1 : kind + " " + value1 + " " + value2);
    }

    /// <summary>Records while <paramref name="run"/> runs, then detaches.</summary>
    public static List<string> During(Action run, params string[] kinds)
    {
        var recorder = new KindRecorder(kinds);
        Trace.sink = recorder;
        try
        {
            run();
        }
        finally
        {
            Trace.sink = null;
        }
        return recorder.lines;
    }
}
