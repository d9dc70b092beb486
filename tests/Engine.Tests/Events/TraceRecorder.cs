/*
 * Collects trace events in memory as one string each, in the order written, so that tests can
 * compare them.
 */
using Kidloom.Engine.Diagnostics;

namespace Kidloom.Engine.Tests.Events;

/// <summary>Keeps trace lines as "kind key=value key=value".</summary>
public sealed class TraceRecorder : ITraceSink
{
    public List<string> lines { get; } = new();

    public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
    {
        string line = kind;
        // A null key drops its pair; a null value still leaves "key=".
        if (key1 is not null) line += " " + key1 + "=" + value1;
        if (key2 is not null) line += " " + key2 + "=" + value2;
        if (key3 is not null) line += " " + key3 + "=" + value3;
        lines.Add(line);
    }
}
