/*
 * Checks when script hooks run and in what order. Recorder scripts write their hook calls to a
 * shared list, which a test clears, fills by stepping a TestWorld, and compares with an expected
 * sequence; Meddler, Enabler and Wanderer change the scene from inside a hook to disturb that
 * order. Awake and OnEnable run at once when an object wakes, or after the builder when a scene
 * loads. Start comes before the script's first update of any kind. OnDisable runs at once on
 * switching off, while destruction waits for the end of the frame.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Scenes;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : MonoBehaviour
    {
        /// <summary>
        /// Static, so that calls from different objects end up in one list in the order they
        /// happened. It outlives a test, so a test that reads it has to clear it first.
        /// </summary>
        public static readonly List<string> calls = new();
        // The object's name, so calls made inside AddComponent are labelled too.
        private string label => name;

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
        // Switching off and parenting come before AddComponent, because adding a script to an
        // active object outside a scene builder wakes it at once.
        if (!active) go.SetActive(false);
        if (parent is not null) go.transform.SetParent(parent, false);
        return go.AddComponent<Recorder>();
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

        // The first Start is compared with the last OnEnable, so A may not start until B, the last
        // to wake, has been enabled.
        var firstStart = Recorder.calls.IndexOf("A.Start");
        Assert.True(firstStart > Recorder.calls.LastIndexOf("B.OnEnable"), string.Join(", ", Recorder.calls));
        // Waking goes object by object, parent first: A gets both hooks before B gets its first.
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
        // This frame gets Start out of the way. The list is cleared again after the switch-off, so
        // that only a stray update could fill it.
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
        // The hooks ran inside SetActive, without a step; Start is absent because it waits for the
        // next frame.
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
        // The child was never passed to Destroy; it goes with its parent, and a lookup by name no
        // longer finds it.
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

        // Both scripts implement the interface; First wins because it was added first.
        Assert.IsType<First>(mid.GetComponent<IMarker>());
        Assert.Equal(new[] { typeof(First), typeof(Second) }, mid.GetComponents<IMarker>().Select(m => m.GetType()));
        Assert.Equal(3, root.GetComponentsInChildren<IMarker>().Length);
        Assert.Equal(4, root.GetComponentsInChildren<IMarker>(includeInactive: true).Length);
        Assert.Same(mid.GetComponent<First>(), mid.GetComponentInParent<First>());
        Assert.IsType<First>(hidden.GetComponentInParent<IMarker>(includeInactive: true));
        // Both calls return a First, but from different objects: with inactive ones included it is
        // Hidden's own, without them Hidden is passed over and Mid's is found.
        Assert.IsType<First>(hidden.GetComponentInParent<IMarker>());
    }

    [Fact]
    public void Start_runs_once_and_a_disabled_script_wakes_without_enabling()
    {
        using var world = new TestWorld();
        Recorder.calls.Clear();
        var go = new GameObject("Q");
        go.SetActive(false);
        Recorder r = go.AddComponent<Recorder>();
        // The script is switched off before its object first wakes, so waking gives it Awake
        // alone; OnEnable and Start wait until it is enabled.
        r.enabled = false;
        go.SetActive(true);
        Assert.Equal(new[] { "Q.Awake" }, Recorder.calls);
        world.Step(2);
        Assert.Equal(new[] { "Q.Awake" }, Recorder.calls);

        r.enabled = true;
        world.Step();
        // First the script is toggled, then its object. Both give a pair of OnDisable and
        // OnEnable, but neither brings a second Awake or Start.
        r.enabled = false;
        r.enabled = true;
        go.SetActive(false);
        go.SetActive(true);
        world.Step();
        Assert.Equal(
            new[] { "Q.Awake", "Q.OnEnable", "Q.Start", "Q.Update", "Q.OnDisable", "Q.OnEnable", "Q.OnDisable", "Q.OnEnable", "Q.Update" },
            Recorder.calls);
    }

    /// <summary>
    /// Disturbs the scene from inside its own hooks. A null field means that the action is off. The
    /// target for OnEnable must be set before the object wakes, which a scene builder allows
    /// because waking comes after it.
    /// </summary>
    private sealed class Meddler : MonoBehaviour
    {
        public GameObject? deactivateOnEnable;
        public GameObject? deactivateOnUpdate;
        public Object? destroyOnUpdate;
        public bool spawnOnUpdate;

        protected override void OnEnable()
        {
            deactivateOnEnable?.SetActive(false);
        }

        protected override void Update()
        {
            if (deactivateOnUpdate is not null) deactivateOnUpdate.SetActive(false);
            if (destroyOnUpdate is not null) Destroy(destroyOnUpdate);
            if (spawnOnUpdate)
            {
                // Cleared first, so that only one object is spawned however many frames follow.
                spawnOnUpdate = false;
                new GameObject("N").AddComponent<Recorder>();
            }
        }
    }

    [Fact]
    public void A_script_that_deactivates_a_later_sibling_while_the_scene_wakes_keeps_it_asleep()
    {
        using var world = new TestWorld();
        Recorder.calls.Clear();
        SceneManager.RegisterScene("Meddle", () =>
        {
            var parent = new GameObject("Parent");
            var first = new GameObject("First");
            first.transform.SetParent(parent.transform, false);
            Meddler m = first.AddComponent<Meddler>();
            Recorder later = Make("L", parent.transform);
            // First stands before L under the same parent, so it wakes first and puts L to sleep
            // before L's turn. L must then not get even Awake.
            m.deactivateOnEnable = later.gameObject;
        });
        SceneManager.LoadScene("Meddle");
        world.Step(2);
        Assert.Empty(Recorder.calls);
        Assert.False(GameObject.Find("Parent/L") is not null);
    }

    [Fact]
    public void Deactivating_during_update_stops_at_once_and_destroying_waits_for_the_frame_end()
    {
        using var world = new TestWorld();
        Recorder.calls.Clear();
        // M is created first and so updates first, which lets it act on H and D before their turns
        // in the same frame.
        var meddler = new GameObject("M").AddComponent<Meddler>();
        Recorder hidden = Make("H");
        Recorder doomed = Make("D");
        world.Step();
        Recorder.calls.Clear();

        meddler.deactivateOnUpdate = hidden.gameObject;
        meddler.destroyOnUpdate = doomed.gameObject;
        meddler.spawnOnUpdate = true;
        world.Step();
        // H leaves before its turn; N wakes at once but updates from the next frame; D updates and goes at the end.
        Assert.Equal(new[] { "H.OnDisable", "N.Awake", "N.OnEnable", "D.Update", "D.OnDisable", "D.OnDestroy" }, Recorder.calls);
        Recorder.calls.Clear();
        meddler.destroyOnUpdate = null;
        world.Step();
        // H is still set as a target, but switching off an inactive object runs no hook, so only
        // N's calls appear.
        Assert.Equal(new[] { "N.Start", "N.Update" }, Recorder.calls);
        Assert.True(doomed == null);
    }

    private sealed class Faulty : MonoBehaviour
    {
        protected override void Awake() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void A_script_that_throws_in_awake_is_logged_and_the_rest_of_the_scene_still_wakes()
    {
        using var world = new TestWorld();
        Recorder.calls.Clear();
        SceneManager.RegisterScene("Faulty", () =>
        {
            Make("A");
            // The throwing script sits between A and B, so B's calls show that waking went on past
            // it.
            new GameObject("Bad").AddComponent<Faulty>();
            Make("B");
        });
        SceneManager.LoadScene("Faulty");
        world.Step();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "A.Start", "B.Start", "A.Update", "B.Update" }, Recorder.calls);
        Assert.Contains(world.log.errors, e => e.Contains("broken on purpose", StringComparison.Ordinal));
    }

    private sealed class Late : MonoBehaviour
    {
        /// <summary>
        /// A list per script, unlike Recorder's shared one, because two scripts are checked
        /// separately for what came first.
        /// </summary>
        public readonly List<string> calls = new();
        protected override void Start() => calls.Add("Start");
        protected override void FixedUpdate() => calls.Add("FixedUpdate");
        protected override void Update() => calls.Add("Update");
        protected override void LateUpdate() => calls.Add("LateUpdate");
    }

    private sealed class Enabler : MonoBehaviour
    {
        public GameObject? onFixedUpdate, onUpdate;

        protected override void FixedUpdate()
        {
            onFixedUpdate?.SetActive(true);
            // Forgotten after use, so the object is switched on only once.
            onFixedUpdate = null;
        }

        protected override void Update()
        {
            onUpdate?.SetActive(true);
            onUpdate = null;
        }
    }

    [Fact]
    public void A_script_woken_mid_frame_gets_Start_before_any_FixedUpdate_or_LateUpdate()
    {
        // Long frames hold several fixed steps, so a script woken in the first one could see the second.
        using var world = new TestWorld(frameStep: 0.05f);
        Enabler enabler = new GameObject("Enabler").AddComponent<Enabler>();
        var fromFixed = new GameObject("FromFixed");
        fromFixed.SetActive(false);
        Late a = fromFixed.AddComponent<Late>();
        var fromUpdate = new GameObject("FromUpdate");
        fromUpdate.SetActive(false);
        Late b = fromUpdate.AddComponent<Late>();
        world.Step();

        enabler.onFixedUpdate = fromFixed;
        enabler.onUpdate = fromUpdate;
        world.Step(2);
        foreach (Late late in new[] { a, b })
        {
            // Start must be the very first entry, whichever hook the script was woken from, and
            // must appear once in the two frames.
            Assert.Equal("Start", late.calls[0]);
            Assert.Single(late.calls, c => c == "Start");
            Assert.Contains("FixedUpdate", late.calls);
            Assert.Contains("LateUpdate", late.calls);
        }
    }

    private sealed class Wanderer : MonoBehaviour
    {
        public Transform? moveToOnAwake, moveToOnDisable;

        protected override void Awake()
        {
            // An object cannot be its own parent, so a target equal to its own transform is taken
            // to mean the root.
            if (moveToOnAwake is not null) transform.SetParent(moveToOnAwake == transform ? null : moveToOnAwake);
        }

        protected override void OnDisable()
        {
            if (moveToOnDisable is not null) transform.SetParent(moveToOnDisable);
        }
    }

    [Fact]
    public void Objects_that_move_themselves_while_waking_do_not_make_their_siblings_miss_the_wake()
    {
        using var world = new TestWorld();
        Recorder.calls.Clear();
        SceneManager.RegisterScene("Movers", () =>
        {
            var shelf = new GameObject("Shelf");
            var group = new GameObject("Group");
            // The first child of the shelf moves to the group; the first root moves under the group too.
            var mover = new GameObject("Mover");
            // The shelf's children will be Mover, S1, S2. When Mover leaves while waking, S1
            // slides into its place; a walk by index over the live list would go on to S2 and miss
            // S1.
            mover.transform.SetParent(shelf.transform);
            mover.AddComponent<Wanderer>().moveToOnAwake = group.transform;
            Make("S1", shelf.transform);
            Make("S2", shelf.transform);
            shelf.transform.SetAsLastSibling();
            var rootMover = new GameObject("RootMover");
            rootMover.transform.SetAsFirstSibling();
            rootMover.AddComponent<Wanderer>().moveToOnAwake = group.transform;
            // The roots now read RootMover, R1, Group, Shelf, so RootMover's leaving puts R1 to
            // the same test one level up.
            Make("R1").transform.SetSiblingIndex(1);
        });
        SceneManager.LoadScene("Movers");
        world.Step();
        foreach (string label in new[] { "S1", "S2", "R1" })
        {
            Assert.Contains(label + ".Awake", Recorder.calls);
            Assert.Contains(label + ".Update", Recorder.calls);
        }
    }

    [Fact]
    public void Objects_that_move_themselves_while_going_to_sleep_do_not_keep_their_siblings_awake()
    {
        using var world = new TestWorld();
        Recorder.calls.Clear();
        var elsewhere = new GameObject("Elsewhere");
        var shelf = new GameObject("Shelf");
        var leaver = new GameObject("Leaver");
        leaver.transform.SetParent(shelf.transform);
        // Leaver comes before Stay and moves away inside OnDisable, while the shelf is still
        // switching off its children, so Stay is the one that a shifting list would skip.
        leaver.AddComponent<Wanderer>().moveToOnDisable = elsewhere.transform;
        Recorder stay = Make("Stay", shelf.transform);
        world.Step();

        shelf.SetActive(false);
        Assert.False(stay.gameObject.activeInHierarchy);
        Assert.Contains("Stay.OnDisable", Recorder.calls);
        Recorder.calls.Clear();
        world.Step();
        // A call here would mean that Stay was marked inactive but still being updated.
        Assert.Empty(Recorder.calls);
    }

    [Fact]
    public void Objects_of_an_earlier_run_read_as_destroyed_after_the_engine_is_reset()
    {
        GameObject survivor;
        Recorder script;
        using (var first = new TestWorld())
        {
            script = Make("Survivor");
            // No call destroys the object; it is the end of its world, when the using block
            // closes, that makes it read as destroyed.
            survivor = script.gameObject;
        }
        using var second = new TestWorld();
        Assert.True(survivor == null, "a cached reference from the previous run must not look alive");
        Assert.True(script == null);
        Assert.Null(Object.FindFirstObjectByType<Recorder>());
    }
}
