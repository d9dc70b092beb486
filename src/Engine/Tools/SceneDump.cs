/*
 * Walks the root objects of the loaded scenes depth first and streams each object into a JSON
 * writer. The path overload opens the file, passes it to the stream overload and logs file errors
 * instead of throwing. The array is flat: the hierarchy shows only in each path.
 */
using System.Text.Json;
using Kidloom.Engine.Scenes;

namespace Kidloom.Engine.Tools;

/// <summary>
/// Writes the scene tree as JSON: an array of every object, parents before children, each with its
/// path, active flag, layer, world position and component type names.
/// </summary>
public static class SceneDump
{
    public static void Write(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
            Write(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"Could not write the scene dump to '{path}': {e.Message}");
        }
    }

    public static void Write(Stream stream)
    {
        // Disposing the writer flushes it but leaves the stream open, so the caller still owns and
        // closes the stream.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartArray();
        foreach (SceneData scene in SceneManager.loadedScenes)
        {
            for (int i = 0; i < scene.rootCount; i++) WriteObject(json, scene.GetRoot(i).transform);
        }
        json.WriteEndArray();
    }

    private static void WriteObject(Utf8JsonWriter json, Transform t)
    {
        GameObject go = t.gameObject;
        json.WriteStartObject();
        json.WriteString("path", Trace.PathOf(go));
        json.WriteBoolean("active", go.activeInHierarchy);
        json.WriteNumber("layer", go.layer);
        Vector3 p = t.position;
        json.WriteStartArray("position");
        // Four decimals keep the dump readable: 1.23456 becomes 1.2346.
        json.WriteNumberValue(MathF.Round(p.X, 4));
        json.WriteNumberValue(MathF.Round(p.Y, 4));
        json.WriteNumberValue(MathF.Round(p.Z, 4));
        json.WriteEndArray();
        json.WriteStartArray("components");
        for (int i = 0; i < go.componentCount; i++) json.WriteStringValue(go.GetComponentAtIndex(i).GetType().Name);
        json.WriteEndArray();
        json.WriteEndObject();
        // Children follow after the parent's object is closed, which keeps the array flat.
        // Inactive objects are not filtered out, nor are their children.
        for (int i = 0; i < t.childCount; i++) WriteObject(json, t.GetChild(i));
    }
}
