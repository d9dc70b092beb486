/*
 * Checks scene loading, lookup and unloading through SceneManager inside a TestWorld whose frames
 * move on only when Step is called. Each test registers scene builders by name, boots the host
 * with some of them, starts an operation and then steps frames so that it can finish. Waker
 * components on the built root objects count their lifecycle callbacks, which lets a test tell an
 * object that is merely built from one that is awake, started or destroyed. Registration comes
 * before Boot or a load, since an unknown name is refused with a logged message.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Scenes;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>
    /// The counters are plain fields, so they can still be read through a C# reference after the
    /// engine has destroyed the component.
    /// </summary>
    private sealed class Waker : MonoBehaviour
    {
        public int awakes, starts, updates, destroys;
        protected override void Awake() => awakes++;
        protected override void Start() => starts++;
        protected override void Update() => updates++;
        protected override void OnDestroy() => destroys++;
    }

    /// <summary>
    /// The lambda runs when the scene is built, not when it is registered. RegisterRoom("Ward",
    /// "Bed", "Lamp") gives a scene with two roots in that order, each with its own Waker.
    /// </summary>
    private static void RegisterRoom(string name, params string[] roots) =>
        SceneManager.RegisterScene(name, () =>
        {
            foreach (string root in roots) new GameObject(root).AddComponent<Waker>();
        });

    [Fact]
    public void Held_activation_builds_the_scene_asleep_at_0_9_and_wakes_it_when_allowed()
    {
        using var world = new TestWorld();
        RegisterRoom("Lobby", "Desk");
        RegisterRoom("Ward", "Bed", "Lamp");
        world.host.Boot("Lobby");
        var loaded = new List<(string name, LoadSceneMode mode)>();
        void OnLoaded(Scene s, LoadSceneMode m) => loaded.Add((s.name, m));
        // The event is static, so a handler left on it would outlive this test; a named local
        // function lets the finally block remove the same handler.
        SceneManager.sceneLoaded += OnLoaded;
        try
        {
            AsyncOperation op = SceneManager.LoadSceneAsync("Ward", LoadSceneMode.Additive)!;
            // Set before the first Step, so that the load cannot activate on its own. However many
            // frames pass, it waits at 0.9 and its scene is neither counted nor found.
            op.allowSceneActivation = false;
            world.Step(5);

            Assert.Equal(0.9f, op.progress);
            Assert.False(op.isDone);
            Assert.Empty(loaded);
            Assert.Equal(1, SceneManager.sceneCount);
            Assert.Null(GameObject.Find("Bed"));

            bool completedRaised = false;
            op.completed += _ => completedRaised = true;
            op.allowSceneActivation = true;
            world.Step();

            Assert.True(op.isDone);
            Assert.True(completedRaised);
            Assert.Equal(1f, op.progress);
            Assert.Equal(new[] { ("Ward", LoadSceneMode.Additive) }, loaded);
            Assert.Equal(2, SceneManager.sceneCount);
            GameObject bed = GameObject.Find("Bed")!;
            Waker bedWaker = bed.GetComponent<Waker>()!;
            Assert.Equal(1, bedWaker.awakes);
            Assert.Equal("Ward", bed.scene.name);
            // Start is checked a frame after Awake. The updates check uses >= because it leaves
            // open whether the activation frame already ran an Update.
            world.Step();
            Assert.Equal(1, bedWaker.starts);
            Assert.True(bedWaker.updates >= 1);
            // The first scene stays the active one; new objects join it.
            Assert.Equal("Lobby", SceneManager.GetActiveScene().name);
        }
        finally
        {
            SceneManager.sceneLoaded -= OnLoaded;
        }
    }

    [Fact]
    public void Get_at_index_by_name_and_unload()
    {
        using var world = new TestWorld();
        RegisterRoom("Lobby", "Desk");
        RegisterRoom("Ward", "Bed", "Lamp");
        world.host.Boot("Lobby", "Ward");

        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Equal("Lobby", SceneManager.GetSceneAt(0).name);
        Assert.Equal("Ward", SceneManager.GetSceneAt(1).name);
        Scene ward = SceneManager.GetSceneByName("Ward");
        Assert.True(ward.isLoaded);
        Assert.Equal(2, ward.rootCount);
        Assert.Equal(new[] { "Bed", "Lamp" }, ward.GetRootGameObjects().Select(g => g.name));
        Assert.Equal(SceneManager.GetSceneAt(1), ward);

        // The component is fetched while the scene is still loaded, because GameObject.Find no
        // longer reaches these objects after the unload.
        Waker lamp = GameObject.Find("Lamp")!.GetComponent<Waker>()!;
        string? unloadedName = null;
        void OnUnloaded(Scene s) => unloadedName = s.name;
        SceneManager.sceneUnloaded += OnUnloaded;
        try
        {
            AsyncOperation op = SceneManager.UnloadSceneAsync("Ward")!;
            // A second request while the first is still pending gets null, not another operation.
            Assert.Null(SceneManager.UnloadSceneAsync("Ward"));
            world.Step(2);
            Assert.True(op.isDone);
            Assert.Equal("Ward", unloadedName);
        }
        finally
        {
            SceneManager.sceneUnloaded -= OnUnloaded;
        }
        Assert.Equal(1, SceneManager.sceneCount);
        // The handle taken before the unload stays usable and reports the change, while a new
        // lookup by name further down gives an invalid scene.
        Assert.False(ward.isLoaded);
        // The engine's own == answers true for a destroyed object although the C# reference still
        // points to the instance, which is why destroys can be read next.
        Assert.True(lamp == null);
        Assert.Equal(1, lamp!.destroys);
        Assert.Null(GameObject.Find("Bed"));
        Assert.NotNull(GameObject.Find("Desk"));
        Assert.False(SceneManager.GetSceneByName("Ward").IsValid());
    }

    [Fact]
    public void Unknown_scenes_and_bad_indices_log_an_error_and_answer_safely()
    {
        using var world = new TestWorld();
        RegisterRoom("Lobby", "Desk");
        world.host.Boot("Lobby");

        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.False(SceneManager.LoadScene("Nowhere", LoadSceneMode.Additive).IsValid());
        Assert.Null(SceneManager.UnloadSceneAsync("Nowhere"));
        Assert.False(SceneManager.GetSceneAt(5).IsValid());
        Assert.False(SceneManager.GetSceneAt(-1).IsValid());
        // Five refused calls give five messages, one each; the split between errors and warnings
        // is left open. Messages about an index carry no scene name, so the next check also
        // accepts the word "scene".
        Assert.Equal(5, world.log.errors.Count() + world.log.warnings.Count());
        Assert.All(world.log.errors.Concat(world.log.warnings), e => Assert.True(e.Contains("Nowhere", StringComparison.Ordinal) || e.Contains("scene", StringComparison.OrdinalIgnoreCase), e));

        // The loaded scene carried on untouched.
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.NotNull(GameObject.Find("Desk"));
    }

    [Fact]
    public void Single_load_unloads_the_others_and_objects_built_inactive_wake_on_first_activation()
    {
        using var world = new TestWorld();
        RegisterRoom("Lobby", "Desk");
        SceneManager.RegisterScene("Store", () =>
        {
            var shelf = new GameObject("Shelf");
            shelf.AddComponent<Waker>();
            // Switched off inside the builder, so the object is already inactive when its scene
            // activates and Awake is put off.
            shelf.SetActive(false);
        });
        world.host.Boot("Lobby");
        Waker desk = GameObject.Find("Desk")!.GetComponent<Waker>()!;

        // With no mode given the load is a single one: Lobby goes, Store becomes active and the
        // count is 1 again.
        AsyncOperation op = SceneManager.LoadSceneAsync("Store")!;
        world.Step(3);
        Assert.True(op.isDone);
        Assert.True(desk == null);
        Assert.Equal("Store", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.sceneCount);

        // The root list includes inactive objects, so the sleeping Shelf can be reached here.
        GameObject shelf = SceneManager.GetActiveScene().GetRootGameObjects().Single();
        Waker w = shelf.GetComponent<Waker>()!;
        Assert.Equal(0, w.awakes);
        // Awake runs inside this call, before any frame passes.
        shelf.SetActive(true);
        Assert.Equal(1, w.awakes);
        world.Step();
        Assert.Equal(1, w.starts);
    }

    [Fact]
    public void A_held_single_load_keeps_the_old_scene_on_show_until_it_activates()
    {
        using var world = new TestWorld();
        RegisterRoom("Lobby", "Desk");
        RegisterRoom("Ward", "Bed");
        world.host.Boot("Lobby");
        Waker desk = GameObject.Find("Desk")!.GetComponent<Waker>()!;

        AsyncOperation op = SceneManager.LoadSceneAsync("Ward")!;
        op.allowSceneActivation = false;
        world.Step(3);
        Assert.True(desk != null);
        // The old scene goes on running, not merely existing: three steps give its Waker at least
        // three updates.
        Assert.True(desk.updates >= 3);
        Assert.Equal("Lobby", SceneManager.GetActiveScene().name);

        op.allowSceneActivation = true;
        world.Step();
        Assert.True(desk == null);
        Assert.Equal("Ward", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.NotNull(GameObject.Find("Bed"));
    }
}
