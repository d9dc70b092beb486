using Kidloom.Engine.Core;
using Kidloom.Engine.Scenes;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : MonoBehaviour
    {
        public static readonly List<string> calls = new();
        public string label = "";

        protected override void Awake() => calls.Add(label + ".Awake");
        protected override void OnEnable() => calls.Add(label + ".OnEnable");
        protected override void Start() => calls.Add(label + ".Start");
        protected override void Update() => calls.Add(label + ".Update");
        protected override void OnDisable() => calls.Add(label + ".OnDisable");
        protected override void OnDestroy() => calls.Add(label + ".OnDestroy");
    }

    private static Recorder Make(string label, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(label);
        if (!active) go.SetActive(false);
        if (parent is not null) go.transform.SetParent(parent, false);
        Recorder r = go.AddComponent<Recorder>();
        r.label = label;
        return r;
    }

    [Fact]
    public void Scene_load_runs_every_awake_and_enable_before_any_start_and_start_once()
    {
        using var world = new TestWorld();
        Recorder.calls.Clear();
        SceneManager.RegisterScene("Lifecycle", () =>
        {
            Recorder a = Make("A");
            Make("B", a.transform);
            Make("C", active: false);
        });
        SceneManager.LoadScene("Lifecycle");
        world.Step(2);

        var firstStart = Recorder.calls.IndexOf("A.Start");
        Assert.True(firstStart > Recorder.calls.LastIndexOf("B.OnEnable"), string.Join(", ", Recorder.calls));
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable" }, Recorder.calls.Take(4));
        Assert.Single(Recorder.calls, c => c == "A.Start");
        Assert.DoesNotContain(Recorder.calls, c => c.StartsWith("C.", StringComparison.Ordinal));
        Assert.Equal(2, Recorder.calls.Count(c => c == "A.Update"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_updates_and_first_activation_wakes()
    {
        using var world = new TestWorld();
        Recorder.calls.Clear();
        Recorder parent = Make("P");
        Recorder child = Make("K", parent.transform);
        Recorder sleeper = Make("S", active: false);
        world.Step();
        parent.gameObject.SetActive(false);
        Assert.Contains("K.OnDisable", Recorder.calls);
        Assert.False(child.gameObject.activeInHierarchy);
        Assert.True(child.gameObject.activeSelf);
        Recorder.calls.Clear();
        world.Step(3);
        Assert.Empty(Recorder.calls);

        Assert.False(sleeper.awakened);
        sleeper.gameObject.SetActive(true);
        Assert.Equal(new[] { "S.Awake", "S.OnEnable" }, Recorder.calls);
    }

    [Fact]
    public void Destroyed_objects_and_components_compare_equal_to_null_after_the_frame()
    {
        using var world = new TestWorld();
        Recorder r = Make("D");
        Recorder child = Make("DChild", r.transform);
        GameObject go = r.gameObject;
        Object.Destroy(go);
        Assert.True(go != null, "destruction waits for the end of the frame");
        world.Step();
        Assert.True(go == null);
        Assert.True(r == null);
        Assert.True(child == null);
        Assert.False((bool)child);
        Assert.Null(GameObject.Find("DChild"));
    }

    private interface IMarker
    {
    }

    private sealed class First : MonoBehaviour, IMarker
    {
    }

    private sealed class Second : MonoBehaviour, IMarker
    {
    }

    [Fact]
    public void Component_queries_by_interface_in_order_with_inactive_and_in_parent_from_self()
    {
        using var world = new TestWorld();
        var root = new GameObject("Root");
        root.AddComponent<Second>();
        var mid = new GameObject("Mid");
        mid.transform.SetParent(root.transform);
        mid.AddComponent<First>();
        mid.AddComponent<Second>();
        var hidden = new GameObject("Hidden");
        hidden.transform.SetParent(mid.transform);
        hidden.AddComponent<First>();
        hidden.SetActive(false);

        Assert.IsType<First>(mid.GetComponent<IMarker>());
        Assert.Equal(new[] { typeof(First), typeof(Second) }, mid.GetComponents<IMarker>().Select(m => m.GetType()));
        Assert.Equal(3, root.GetComponentsInChildren<IMarker>().Length);
        Assert.Equal(4, root.GetComponentsInChildren<IMarker>(includeInactive: true).Length);
        Assert.Same(mid.GetComponent<First>(), mid.GetComponentInParent<First>());
        Assert.IsType<First>(hidden.GetComponentInParent<IMarker>(includeInactive: true));
        Assert.IsType<First>(hidden.GetComponentInParent<IMarker>());
    }
}
