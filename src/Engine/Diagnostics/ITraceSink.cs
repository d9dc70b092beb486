namespace Kidloom.Engine.Diagnostics;

/// <summary>Receives notable events (scene loads, state changes, pointer dispatches, sounds, re-parenting).</summary>
public interface ITraceSink
{
    /// <summary>One event of <paramref name="kind"/> with up to three string fields (null keys are left out).</summary>
    void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3);

    /// <summary>One event with a whole-number field; sinks that can write numbers write it as one, others as text.</summary>
    void WriteNumber(string kind, string key, long value) =>
        Write(kind, key, value.ToString(System.Globalization.CultureInfo.InvariantCulture), null, null, null, null);
}
