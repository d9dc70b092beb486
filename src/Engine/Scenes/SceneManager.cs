/*
 * Keeps three static collections: the registered builders, the loaded scenes in load order, and a
 * queue of asynchronous operations. LoadScene builds and activates within the call, while the
 * async methods only queue work that Tick carries out a step at a time. During a build s_building
 * points at the new scene, and SceneForNewObjects hands it to objects being created. A scene
 * enters s_scenes only in Activate, so the lookups and UnloadAll do not see one that is still
 * being built or is waiting for activation.
 */
namespace Kidloom.Engine.Scenes;

/// <summary>
/// Scenes are built in code: content registers a builder per scene name, and loading runs the
/// builder, then wakes what it made. While a builder runs, every new object belongs to that scene
/// and stays asleep; when the scene activates, every active object's Awake and OnEnable run before
/// any Start.
/// </summary>
public static class SceneManager
{
    /// <summary>
    /// One queued request. An unload has its scene from the start; a load has none until Tick
    /// builds it, and built then marks that only activation is left.
    /// </summary>
    private sealed class PendingOp
    {
        public required AsyncOperation op;
        public required string name;
        public SceneData? scene;
        public bool unload;
        public bool built;
        public LoadSceneMode mode;
    }

    /// <summary>
    /// The position in this list is the build index. Entries are added or replaced but not removed,
    /// so an index or a registered name stays valid.
    /// </summary>
    private static readonly List<(string name, Action build)> s_builders = new();
    private static readonly List<SceneData> s_scenes = new();
    private static readonly Queue<PendingOp> s_ops = new();
    private static SceneData? s_active;
    /// <summary>
    /// Set only while a builder runs; Build puts the previous value back, which lets builders nest.
    /// </summary>
    private static SceneData? s_building;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;
    /// <summary>
    /// Raised when SetActiveScene switches scenes or the active one is unloaded, but not when a
    /// scene fills an empty active place in Activate.
    /// </summary>
    public static event Action<Scene, Scene>? activeSceneChanged;

    /// <summary>True while a scene builder runs.</summary>
    public static bool isBuilding => s_building is not null;

    /// <summary>Number of loaded scenes.</summary>
    public static int sceneCount => s_scenes.Count;

    public static int sceneCountInBuildSettings => s_builders.Count;

    /// <summary>Registers (or replaces) the builder of a scene; the build index is the order of first registration.</summary>
    public static void RegisterScene(string name, Action build)
    {
        for (int i = 0; i < s_builders.Count; i++)
        {
            if (s_builders[i].name == name)
            {
                // Replacing in place keeps the build index; a scene already built from the old
                // builder is not touched.
                s_builders[i] = (name, build);
                return;
            }
        }
        s_builders.Add((name, build));
    }

    public static bool HasScene(string name) => BuilderIndex(name) >= 0;

    /// <summary>The registered scenes' names, in build order.</summary>
    public static IEnumerable<string> SceneNames() => s_builders.Select(b => b.name);

    public static Scene GetActiveScene() => new(s_active);

    public static bool SetActiveScene(Scene scene)
    {
        // isLoaded is set before a scene's objects wake, so code in Awake can already make its own
        // scene active.
        if (scene.data is null || !scene.data.isLoaded) return false;
        Scene previous = new(s_active);
        s_active = scene.data;
        // The field is changed first, so handlers that call GetActiveScene get the new scene.
        // Choosing the scene that is already active returns true without an event.
        if (previous.data != s_active) activeSceneChanged?.Invoke(previous, scene);
        return true;
    }

    public static Scene GetSceneAt(int index)
    {
        // The cast turns a negative index into a huge number, so one comparison covers both ends.
        if ((uint)index >= (uint)s_scenes.Count)
        {
            Debug.LogError($"There is no loaded scene at index {index}; {s_scenes.Count} scenes are loaded.");
            return default;
        }
        return new Scene(s_scenes[index]);
    }

    /// <summary>
    /// When several loaded scenes share a name, the one loaded earliest is returned.
    /// </summary>
    public static Scene GetSceneByName(string name)
    {
        foreach (SceneData s in s_scenes)
        {
            if (s.name == name) return new Scene(s);
        }
        return default;
    }

    /// <summary>Loads a scene now. In single mode every other scene is unloaded first.</summary>
    public static Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        int index = BuilderIndex(name);
        if (index < 0)
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return default;
        }
        // The old scenes are gone before the builder runs, unlike in Tick, which builds first. An
        // unknown name has returned by now and leaves them loaded.
        if (mode == LoadSceneMode.Single) UnloadAll();
        SceneData scene = Build(name, index);
        Activate(scene, mode);
        return new Scene(scene);
    }

    /// <summary>Loads a scene over the next frames; returns null when the scene is unknown.</summary>
    public static AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (BuilderIndex(name) < 0)
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return null;
        }
        var op = new AsyncOperation();
        s_ops.Enqueue(new PendingOp { op = op, name = name, mode = mode });
        return op;
    }

    public static AsyncOperation? UnloadSceneAsync(string name)
    {
        Scene scene = GetSceneByName(name);
        if (!scene.IsValid())
        {
            Debug.LogWarning($"Scene '{name}' cannot be unloaded because it is not loaded.");
            return null;
        }
        return UnloadSceneAsync(scene);
    }

    public static AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        if (scene.data is null || !scene.data.isLoaded || scene.data.unloading) return null;
        // Set when the request is queued, so a second request for the same scene returns null. The
        // objects live on until Tick reaches the operation.
        scene.data.unloading = true;
        var op = new AsyncOperation();
        s_ops.Enqueue(new PendingOp { op = op, name = scene.name, scene = scene.data, unload = true });
        return op;
    }

    /// <summary>Advances pending loads and unloads; the loop calls this once at the start of each frame.</summary>
    internal static void Tick()
    {
        if (s_ops.Count == 0) return;
        // Only the head of the queue advances, and a load stays there between calls. With a load
        // and then an unload queued, the first Tick builds, the second activates and the third
        // unloads. A load held by allowSceneActivation also holds everything queued behind it.
        PendingOp p = s_ops.Peek();
        if (p.unload)
        {
            s_ops.Dequeue();
            Unload(p.scene!);
            p.op.Complete();
            return;
        }
        if (!p.built)
        {
            // The index needs no check: LoadSceneAsync found the name before queuing, and builders
            // are not removed.
            p.scene = Build(p.name, BuilderIndex(p.name));
            p.built = true;
            p.op.progress = 0.9f;
            return;
        }
        if (!p.op.allowSceneActivation) return;
        // Taken off before any scene code runs, so an exception during activation does not make
        // the next Tick activate the same scene again.
        s_ops.Dequeue();
        // The scenes being replaced stay on show while activation is held back (a loading screen).
        if (p.mode == LoadSceneMode.Single) UnloadAll();
        // The new scene is not in s_scenes until this call, which is why UnloadAll just before it
        // leaves it alone. Complete follows, so completed handlers find the scene loaded and
        // awake.
        Activate(p.scene!, p.mode);
        p.op.Complete();
    }

    private static int BuilderIndex(string name)
    {
        for (int i = 0; i < s_builders.Count; i++)
        {
            if (s_builders[i].name == name) return i;
        }
        return -1;
    }

    /// <summary>
    /// Runs the builder with s_building set and returns the scene still asleep. If the builder
    /// throws, the error is logged and the scene comes back with whatever was made up to then;
    /// callers go on to activate it.
    /// </summary>
    private static SceneData Build(string name, int index)
    {
        var scene = new SceneData(name, index);
        SceneData? outer = s_building;
        s_building = scene;
        try
        {
            s_builders[index].build();
        }
        catch (Exception e)
        {
            Debug.LogError($"Building scene '{name}' failed: {e}");
        }
        finally
        {
            // Restored even after an exception. Otherwise later objects would keep joining this
            // scene, and an outer builder would lose its own.
            s_building = outer;
        }
        return scene;
    }

    /// <summary>
    /// The scene is listed and marked loaded before its objects wake, so their Awake code can find
    /// it and its objects. sceneLoaded comes last, when waking has finished.
    /// </summary>
    private static void Activate(SceneData scene, LoadSceneMode mode)
    {
        s_scenes.Add(scene);
        scene.isLoaded = true;
        // Fills the active place only when it is empty, as after UnloadAll; an additive load
        // leaves the current active scene in place.
        s_active ??= scene;
        scene.Activate();
        Time.levelLoadTime = Time.time;
        Trace.Emit("scene", "op", "loaded", "scene", scene.name);
        sceneLoaded?.Invoke(new Scene(scene), mode);
    }

    private static void Unload(SceneData scene)
    {
        // Destruction comes first, while the scene is still listed and may still be the active
        // one.
        scene.DestroyAll();
        scene.isLoaded = false;
        s_scenes.Remove(scene);
        if (s_active == scene)
        {
            // The earliest loaded of the remaining scenes takes over: with A, B and C loaded and A
            // active, unloading A makes B active. With none left the event carries a scene that
            // wraps null.
            s_active = s_scenes.Count > 0 ? s_scenes[0] : null;
            activeSceneChanged?.Invoke(new Scene(scene), new Scene(s_active));
        }
        Trace.Emit("scene", "op", "unloaded", "scene", scene.name);
        sceneUnloaded?.Invoke(new Scene(scene));
    }

    /// <summary>
    /// Goes from the newest scene to the oldest and reads the count again each time, because unload
    /// handlers may change the list. If the oldest scene is the active one, the active scene
    /// changes only once, at the end.
    /// </summary>
    private static void UnloadAll()
    {
        while (s_scenes.Count > 0) Unload(s_scenes[^1]);
    }

    /// <summary>The scene a new object joins: the one being built, else the active one, else a fresh untitled scene.</summary>
    internal static SceneData SceneForNewObjects()
    {
        if (s_building is not null) return s_building;
        if (s_active is not null) return s_active;
        // Reached when nothing is being built and no scene is active. It has no builder, hence
        // index -1, and is marked activated directly, without raising sceneLoaded. A later
        // single-mode load unloads it like any other.
        var scene = new SceneData("Untitled", -1);
        s_scenes.Add(scene);
        scene.isLoaded = true;
        scene.activated = true;
        s_active = scene;
        return scene;
    }

    /// <summary>
    /// Searches scenes in load order and roots in their order within the scene, stopping at the
    /// first hit; null when there is none.
    /// </summary>
    internal static T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (SceneData s in s_scenes)
        {
            if (!s.isLoaded) continue;
            for (int i = 0; i < s.rootCount; i++)
            {
                T? found = s.GetRoot(i).GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Adds to results without clearing it, so what the caller already had in the list is kept.
    /// </summary>
    internal static void FindAll<T>(List<T> results, bool includeInactive) where T : class
    {
        var scratch = new List<T>();
        foreach (SceneData s in s_scenes)
        {
            if (!s.isLoaded) continue;
            for (int i = 0; i < s.rootCount; i++)
            {
                s.GetRoot(i).GetComponentsInChildren(includeInactive, scratch);
                results.AddRange(scratch);
            }
        }
    }

    /// <summary>Finds an active object by name anywhere, or by a path "Root/Child/…" (optionally "Scene/Root/…").</summary>
    internal static GameObject? FindGameObject(string nameOrPath)
    {
        // A slash anywhere makes it a path, so an object whose own name contains a slash cannot be
        // found by plain name here.
        if (nameOrPath.Contains('/')) return FindByPath(nameOrPath, includeInactive: false);
        foreach (SceneData s in s_scenes)
        {
            for (int i = 0; i < s.rootCount; i++)
            {
                GameObject? found = FindByName(s.GetRoot(i).transform, nameOrPath);
                if (found is not null) return found;
            }
        }
        return null;
    }

    /// <summary>Resolves "Root/Child" from any loaded scene's roots, or "Scene/Root/Child" from that scene.</summary>
    public static GameObject? FindByPath(string path, bool includeInactive)
    {
        // "Menu/Panel/Button" is first read as scene Menu with root Panel and child Button. If
        // that finds nothing, it is read as root Menu with child path Panel/Button in each loaded
        // scene. Without a slash only root names are compared.
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        string rest = slash < 0 ? "" : path[(slash + 1)..];
        foreach (SceneData s in s_scenes)
        {
            if (s.name == first && rest.Length > 0)
            {
                GameObject? inScene = FindInScene(s, rest, includeInactive);
                if (inScene is not null) return inScene;
            }
        }
        foreach (SceneData s in s_scenes)
        {
            GameObject? found = FindInScene(s, path, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindInScene(SceneData s, string path, bool includeInactive)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        for (int i = 0; i < s.rootCount; i++)
        {
            GameObject root = s.GetRoot(i);
            if (root.name != rootName) continue;
            Transform? t = slash < 0 ? root.transform : root.transform.Find(path[(slash + 1)..]);
            // A root whose path does not resolve, or resolves to an inactive object when those are
            // excluded, does not end the search; the next root of the same name is tried.
            if (t is not null && (includeInactive || t.gameObject.activeInHierarchy)) return t.gameObject;
        }
        return null;
    }

    private static GameObject? FindByName(Transform t, string name)
    {
        // Nothing below an inactive object is active in the hierarchy, so the whole branch is
        // skipped. Otherwise the object itself is tested before its children, depth first.
        if (!t.gameObject.activeInHierarchy) return null;
        if (t.gameObject.name == name) return t.gameObject;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject? found = FindByName(t.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Forgets every scene and builder state except the registered builders.</summary>
    internal static void Reset()
    {
        // Objects can hang from three places: loaded scenes, the scene being built, and scenes
        // built but waiting in the queue. Each is walked before the collections are cleared, since
        // the roots can't be reached from here afterwards.
        foreach (SceneData scene in s_scenes)
        {
            for (int i = 0; i < scene.rootCount; i++) scene.GetRoot(i).ForgetHierarchy();
        }
        if (s_building is not null)
        {
            for (int i = 0; i < s_building.rootCount; i++) s_building.GetRoot(i).ForgetHierarchy();
        }
        foreach (PendingOp op in s_ops)
        {
            // A load that Tick has not built yet has no scene.
            if (op.scene is null) continue;
            for (int i = 0; i < op.scene.rootCount; i++) op.scene.GetRoot(i).ForgetHierarchy();
        }
        s_scenes.Clear();
        // Pending operations are dropped without Complete, so their completed handlers are not
        // called. Scene event subscribers stay, and no unload events are raised.
        s_ops.Clear();
        s_active = null;
        s_building = null;
    }

    /// <summary>Every loaded scene, for tools (dump, scripts).</summary>
    internal static IReadOnlyList<SceneData> loadedScenes => s_scenes;
}
