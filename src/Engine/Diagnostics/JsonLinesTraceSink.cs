/*
 * Turns each event into a single JSON object on its own line of a stream. Each write method calls
 * Begin, adds its own fields in argument order, then calls End, which pushes the finished line out
 * to the stream. One JSON writer is reused for all events, so these calls must not overlap.
 */
using System.Text.Json;

namespace Kidloom.Engine.Diagnostics;

/// <summary>Writes the trace as one JSON object per line: {"f":FRAME,"t":GAME_SECONDS,"ev":KIND,...}.</summary>
public sealed class JsonLinesTraceSink : ITraceSink, IDisposable
{
    private readonly Stream _stream;
    private readonly Utf8JsonWriter _json;
    private static readonly byte[] s_newline = "\n"u8.ToArray();

    public JsonLinesTraceSink(string path) : this(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read))
    {
    }

    /// <summary>
    /// Takes ownership of the stream: Dispose closes it.
    /// </summary>
    public JsonLinesTraceSink(Stream stream)
    {
        _stream = stream;
        // With SkipValidation the writer does not check structure, so each Begin must be matched
        // by an End here.
        _json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = false, SkipValidation = true });
    }

    public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
    {
        Begin(kind);
        // A null key drops the field, while a null value under a real key is written as JSON null.
        if (key1 is not null) _json.WriteString(key1, value1);
        if (key2 is not null) _json.WriteString(key2, value2);
        if (key3 is not null) _json.WriteString(key3, value3);
        End();
    }

    public void Write(string kind, string key1, string value1, string key2, string value2, int x, int y)
    {
        Begin(kind);
        _json.WriteString(key1, value1);
        _json.WriteString(key2, value2);
        _json.WriteStartArray("at");
        _json.WriteNumberValue(x);
        _json.WriteNumberValue(y);
        _json.WriteEndArray();
        End();
    }

    private void Begin(string kind)
    {
        // Starts a fresh document; this also drops whatever an event that threw midway left in the
        // writer's buffer.
        _json.Reset(_stream);
        _json.WriteStartObject();
        _json.WriteNumber("f", Time.frameCount);
        // Four decimals, so 12.345678 is written as 12.3457.
        _json.WriteNumber("t", Math.Round(Time.time, 4));
        _json.WriteString("ev", kind);
    }

    private void End()
    {
        _json.WriteEndObject();
        // The writer buffers, so it must be flushed before the newline goes straight to the
        // stream, or the newline would land ahead of its object.
        _json.Flush();
        _stream.Write(s_newline);
        _stream.Flush();
    }

    /// <summary>
    /// Keeps the number as its own JSON field, "n":5, where the interface default would append "
    /// n=5" to value3.
    /// </summary>
    public void Write(string kind, string key1, string value1, string key2, string value2, string key3, string value3, string numberKey, long number)
    {
        Begin(kind);
        _json.WriteString(key1, value1);
        _json.WriteString(key2, value2);
        _json.WriteString(key3, value3);
        _json.WriteNumber(numberKey, number);
        End();
    }

    public void WriteNumber(string kind, string key, long value)
    {
        Begin(kind);
        _json.WriteNumber(key, value);
        End();
    }

    public void WriteRaw(string kind, string key1, string value1, string key2, string json2)
    {
        Begin(kind);
        _json.WriteString(key1, value1);
        _json.WritePropertyName(key2);
        // The fragment is still checked here: malformed JSON throws before End, so none of that
        // line reaches the stream.
        _json.WriteRawValue(json2, skipInputValidation: false);
        End();
    }

    public void Write(string kind, string key1, string value1, string key2, string value2, string key3, string value3, string key4, string value4)
    {
        Begin(kind);
        _json.WriteString(key1, value1);
        _json.WriteString(key2, value2);
        _json.WriteString(key3, value3);
        _json.WriteString(key4, value4);
        End();
    }

    public void WriteRaw(string kind, string key1, string value1, string key2, string value2, string key3, string json3)
    {
        Begin(kind);
        _json.WriteString(key1, value1);
        _json.WriteString(key2, value2);
        _json.WritePropertyName(key3);
        _json.WriteRawValue(json3, skipInputValidation: false);
        End();
    }

    public void Dispose()
    {
        // The writer goes first because disposing it flushes to the stream.
        _json.Dispose();
        _stream.Dispose();
    }
}
