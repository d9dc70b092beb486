namespace Kidloom.Engine.Scenes;

/// <summary>The engine's record of one scene: its roots and whether its objects are awake.</summary>
internal sealed class SceneData
{
    private readonly List<GameObject> _roots = new(16);

    public SceneData(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name;
    public readonly int buildIndex;

    /// <summary>Objects of this scene are awake (the scene was activated and is not being unloaded).</summary>
    public bool activated;

    public bool isLoaded;
    public bool unloading;

    public int rootCount => _roots.Count;
    public GameObject GetRoot(int index) => _roots[index];

    public void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    public void RemoveRoot(GameObject go) => _roots.Remove(go);
    public int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    public void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    /// <summary>Wakes every active object: all Awake and OnEnable calls happen here, Start comes later.</summary>
    public void Activate()
    {
        activated = true;
        for (int i = 0; i < _roots.Count; i++)
        {
            GameObject root = _roots[i];
            root.RefreshActiveInHierarchy(true);
            // Waking may move a root under another object; carry on without skipping the next one.
            if (i < _roots.Count && ReferenceEquals(_roots[i], root)) continue;
            int now = _roots.IndexOf(root);
            i = now >= 0 ? now : i - 1;
        }
    }

    public void DestroyAll()
    {
        activated = false;
        while (_roots.Count > 0) _roots[^1].DestroyHierarchy();
    }
}
