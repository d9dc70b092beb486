namespace Kidloom.Engine.Diagnostics;

/// <summary>Receives notable events (scene loads, state changes, pointer dispatches, sounds, re-parenting).</summary>
public interface ITraceSink
{
    /// <summary>One event of <paramref name="kind"/> with up to three string fields (null keys are left out).</summary>
    void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3);

    /// <summary>One event with a string field and a whole-number field; sinks that keep only strings get the number as text.</summary>
    void Write(string kind, string key1, string value1, string key2, long number) =>
        Write(kind, key1, value1, key2, number.ToString(System.Globalization.CultureInfo.InvariantCulture), null, null);
}
