namespace Kidloom.Engine.Diagnostics;

/// <summary>
/// The engine's event trace. Engine and game report notable events here; with no sink attached
/// (the usual case) an emit costs one null check.
/// </summary>
public static class Trace
{
    public static ITraceSink? sink { get; set; }

    public static bool enabled => sink is not null;

    public static void Emit(string kind, string key1, string value1) => sink?.Write(kind, key1, value1, null, null, null, null);

    public static void Emit(string kind, string key1, string value1, string key2, string value2) =>
        sink?.Write(kind, key1, value1, key2, value2, null, null);

    public static void Emit(string kind, string key1, string value1, string key2, string value2, string key3, string value3) =>
        sink?.Write(kind, key1, value1, key2, value2, key3, value3);

    /// <summary>An event at a screen point given in pixels from the bottom-left; the trace writes it from the top-left, as scripts take it.</summary>
    public static void EmitAt(string kind, string key1, string value1, string key2, string value2, Vector2 screenPoint) =>
        sink?.Write(kind, key1, value1, key2, value2, (int)MathF.Round(screenPoint.X), (int)MathF.Round(Platform.Screen.height - screenPoint.Y));

    /// <summary>An event with a string field and a JSON field (see <see cref="TraceFormat"/> for numbers and points).</summary>
    public static void EmitRaw(string kind, string key1, string value1, string key2, string json2) => sink?.WriteRaw(kind, key1, value1, key2, json2);

    /// <summary>An event with three string fields and a whole-number field (written as a JSON number).</summary>
    public static void Emit(string kind, string key1, string value1, string key2, string value2, string key3, string value3, string numberKey, long number) =>
        sink?.Write(kind, key1, value1, key2, value2, key3, value3, numberKey, number);

    /// <summary>An event with four string fields.</summary>
    public static void Emit(string kind, string key1, string value1, string key2, string value2, string key3, string value3, string key4, string value4) =>
        sink?.Write(kind, key1, value1, key2, value2, key3, value3, key4, value4);

    /// <summary>An event with two string fields and a JSON third (true, false, a number).</summary>
    public static void EmitRaw(string kind, string key1, string value1, string key2, string value2, string key3, string json3) =>
        sink?.WriteRaw(kind, key1, value1, key2, value2, key3, json3);

    /// <summary>An event with one whole-number field, written as a JSON number.</summary>
    public static void Emit(string kind, string key, long value) => sink?.WriteNumber(kind, key, value);

    /// <summary>The path of an object in the scene tree, "Scene/Root/Child", as the trace and scripts name it.</summary>
    public static string PathOf(GameObject? go)
    {
        if (go is null) return "";
        var parts = new Stack<string>();
        for (Transform? t = go.transform; t is not null; t = t.parent) parts.Push(t.gameObject.name);
        return go.scene.name + "/" + string.Join('/', parts);
    }
}
