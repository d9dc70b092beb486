/*
 * Builds a small hierarchy, writes it with SceneDump into memory and parses the JSON back, so the
 * checks do not depend on how the text is laid out.
 */
using System.Text.Json;
using Kidloom.Engine.Core;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Tools;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Tools;

public class SceneDumpTests
{
    [Fact]
    public void Lists_every_object_with_path_state_layer_position_and_components()
    {
        using var world = new TestWorld();
        var root = new GameObject("Room");
        var child = new GameObject("Duck") { layer = 31 };
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(1f, 2f, 3f);
        child.AddComponent<MeshFilter>();
        child.AddComponent<MeshRenderer>();
        var hidden = new GameObject("Hidden");
        hidden.transform.SetParent(root.transform, false);
        hidden.SetActive(false);
        world.Step();

        using var stream = new MemoryStream();
        SceneDump.Write(stream);
        JsonElement[] objects = JsonDocument.Parse(stream.ToArray()).RootElement.EnumerateArray().ToArray();

        // A parent comes before its children, and siblings keep the order in which they were
        // attached. Only the last part of each path is compared, so a prefix in front of Room is
        // allowed.
        Assert.Equal(["Room", "Duck", "Hidden"], objects.Select(o => o.GetProperty("path").GetString()!.Split('/')[^1]));
        JsonElement duck = objects[1];
        Assert.EndsWith("Room/Duck", duck.GetProperty("path").GetString());
        Assert.Equal(31, duck.GetProperty("layer").GetInt32());
        Assert.Equal([1f, 2f, 3f], duck.GetProperty("position").EnumerateArray().Select(e => e.GetSingle()));
        // Transform is listed first although the test never adds it, because each object already
        // has one.
        Assert.Equal(["Transform", "MeshFilter", "MeshRenderer"], duck.GetProperty("components").EnumerateArray().Select(e => e.GetString()));
        Assert.False(objects[2].GetProperty("active").GetBoolean());
    }
}
