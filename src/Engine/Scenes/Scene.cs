/*
 * Wraps one SceneData reference and reads through it, so copied handles see the same live state. A
 * default handle has no data and falls back to an empty name, index -1 and zero roots. An unloaded
 * scene keeps its data, so IsValid stays true while isLoaded turns false.
 */
namespace Kidloom.Engine.Scenes;

/// <summary>A handle to a scene; an invalid handle (a scene that was not found) answers safely.</summary>
public readonly struct Scene : IEquatable<Scene>
{
    internal readonly SceneData? data;

    internal Scene(SceneData? data) => this.data = data;

    public bool IsValid() => data is not null;
    public string name => data?.name ?? "";
    public int buildIndex => data?.buildIndex ?? -1;
    public bool isLoaded => data is { isLoaded: true };
    public int rootCount => data?.rootCount ?? 0;

    public GameObject[] GetRootGameObjects()
    {
        var list = new List<GameObject>();
        GetRootGameObjects(list);
        return list.ToArray();
    }

    public void GetRootGameObjects(List<GameObject> results)
    {
        // Cleared before the data check, so an invalid handle leaves an empty list.
        results.Clear();
        if (data is null) return;
        for (int i = 0; i < data.rootCount; i++) results.Add(data.GetRoot(i));
    }

    /// <summary>
    /// Compares identity, not name: two loads of one name differ, and two invalid handles are
    /// equal.
    /// </summary>
    public bool Equals(Scene other) => ReferenceEquals(data, other.data);
    public override bool Equals(object? obj) => obj is Scene s && Equals(s);
    public override int GetHashCode() => data?.GetHashCode() ?? 0;
    public static bool operator ==(Scene a, Scene b) => a.Equals(b);
    public static bool operator !=(Scene a, Scene b) => !a.Equals(b);
    public override string ToString() => IsValid() ? name : "(invalid scene)";
}
