namespace Kidloom.Engine.Diagnostics;

/// <summary>Receives notable events (scene loads, state changes, pointer dispatches, sounds, re-parenting).</summary>
public interface ITraceSink
{
    /// <summary>One event of <paramref name="kind"/> with up to three string fields (null keys are left out).</summary>
    void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3);

    /// <summary>One event with two string fields and a point <c>"at":[x,y]</c> (screen pixels from the top-left). Sinks that keep no points drop it.</summary>
    void Write(string kind, string key1, string value1, string key2, string value2, int x, int y) =>
        Write(kind, key1, value1, key2, value2, null, null);

    /// <summary>
    /// One event whose second field is already JSON (a number, an array): <paramref name="json2"/>
    /// is written as it stands. Sinks that keep plain text get it as a string.
    /// </summary>
    void WriteRaw(string kind, string key1, string value1, string key2, string json2) => Write(kind, key1, value1, key2, json2, null, null);

    /// <summary>One event with a single whole-number field; sinks that keep plain text get it as a string.</summary>
    void WriteNumber(string kind, string key, long value) =>
        Write(kind, key, value.ToString(System.Globalization.CultureInfo.InvariantCulture), null, null, null, null);

    /// <summary>One event with three string fields and a whole-number field; sinks that keep plain text get the number in the third field's text.</summary>
    void Write(string kind, string key1, string value1, string key2, string value2, string key3, string value3, string numberKey, long number) =>
        Write(kind, key1, value1, key2, value2, key3, value3 + " " + numberKey + "=" + number.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>One event with four string fields; sinks that keep three get the fourth in the third field's text.</summary>
    void Write(string kind, string key1, string value1, string key2, string value2, string key3, string value3, string key4, string value4) =>
        Write(kind, key1, value1, key2, value2, key3, value3 + " " + key4 + "=" + value4);

    /// <summary>One event with two string fields and a third already in JSON (true, a number); plain-text sinks get it as a string.</summary>
    void WriteRaw(string kind, string key1, string value1, string key2, string value2, string key3, string json3) =>
        Write(kind, key1, value1, key2, value2, key3, json3);
}
