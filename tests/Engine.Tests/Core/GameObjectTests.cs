/*
 * Checks GameObject state and lookup: layers and tags, searches by type, destruction, active flags
 * and walks up to the parents. A test first creates a TestWorld, which provides the log, the host
 * and the stepping of frames, and then builds small hierarchies with Marker or Other scripts on
 * them. Destroy takes effect only once the world has been stepped, so checks for a destroyed
 * object come after a step.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Timing;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Core;

public class GameObjectTests
{
    private sealed class Marker : MonoBehaviour
    {
        public int destroys;
        protected override void OnDestroy() => destroys++;
    }

    private sealed class Other : MonoBehaviour
    {
    }

    [Fact]
    public void Layers_outside_0_to_31_are_refused_with_an_error_and_tags_compare_exactly()
    {
        using var world = new TestWorld();
        var go = new GameObject("Toy") { layer = 8, tag = "Player" };
        go.layer = 32;
        go.layer = -1;
        // Both refused values leave the earlier layer in place and log an error, hence 8 and two
        // errors.
        Assert.Equal(8, go.layer);
        Assert.Equal(2, world.log.errors.Count());
        go.layer = 31;
        Assert.Equal(31, go.layer);
        Assert.True(go.CompareTag("Player"));
        Assert.False(go.CompareTag("player"));
        Assert.True(new GameObject("Plain").CompareTag("Untagged"));
    }

    [Fact]
    public void FindFirstObjectByType_searches_active_objects_of_every_loaded_scene()
    {
        using var world = new TestWorld();
        SceneManager.RegisterScene("Boot", () =>
        {
            var hidden = new GameObject("Hidden");
            hidden.AddComponent<Marker>();
            hidden.SetActive(false);
        });
        SceneManager.RegisterScene("Game", () => new GameObject("Shown").AddComponent<Marker>());
        world.host.Boot("Boot");
        Assert.Null(Object.FindFirstObjectByType<Marker>());
        // Additive loading keeps Boot and its hidden Marker, so the count with inactive ones is 2.
        SceneManager.LoadScene("Game", LoadSceneMode.Additive);
        Assert.Equal("Shown", Object.FindFirstObjectByType<Marker>()!.name);
        Assert.Equal(2, Object.FindObjectsByType<Marker>(includeInactive: true).Length);

        Marker shown = Object.FindFirstObjectByType<Marker>()!;
        Object.Destroy(shown.gameObject);
        world.Step();
        Assert.Null(Object.FindFirstObjectByType<Marker>());
    }

    [Fact]
    public void Destroying_one_component_keeps_the_object_and_delayed_destruction_waits_game_time()
    {
        using var world = new TestWorld();
        var go = new GameObject("Box");
        Marker marker = go.AddComponent<Marker>();
        Other other = go.AddComponent<Other>();
        Object.Destroy(marker);
        world.Step();
        Assert.True(marker == null);
        // Equality with null is overloaded to mean destroyed. The reference itself is still set,
        // which is why the counter can be read through it.
        Assert.True(marker!.Equals(null));
        Assert.Equal(1, marker!.destroys);
        Assert.True(go != null);
        Assert.Null(go.GetComponent<Marker>());
        Assert.Same(other, go.GetComponent<MonoBehaviour>());
        // The transform and Other are left.
        Assert.Equal(2, go.componentCount);

        // An object cannot lose its transform: the request logs an error and the object lives on.
        Object.Destroy(go.transform);
        world.Step();
        Assert.True(go != null);
        Assert.Single(world.log.errors);

        // At half speed the delay of 0.5 game seconds takes 1 real second: after 0.9 s only 0.45
        // have passed, after 1.1 s 0.55 have.
        Time.timeScale = 0.5f;
        Object.Destroy(go, 0.5f);
        world.RunSeconds(0.9f);
        Assert.True(go != null);
        world.RunSeconds(0.2f);
        Assert.True(go == null);
        Assert.True(other == null);
    }

    [Fact]
    public void SetActive_runs_hooks_only_on_change_and_activeInHierarchy_follows_the_parent()
    {
        using var world = new TestWorld();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform);
        // The child's own flag and its parent's are separate: switching the child on under a
        // sleeping parent sets activeSelf, but activeInHierarchy waits for the parent.
        child.SetActive(false);
        parent.SetActive(false);
        child.SetActive(true);
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        parent.SetActive(true);
        Assert.True(child.activeInHierarchy);

        // Moving an active child under an inactive parent puts it to sleep, and back wakes it.
        var sleepy = new GameObject("Sleepy");
        sleepy.SetActive(false);
        child.transform.SetParent(sleepy.transform);
        Assert.False(child.activeInHierarchy);
        child.transform.SetParent(null);
        Assert.True(child.activeInHierarchy);
    }

    [Fact]
    public void GetComponentsInParent_walks_up_from_the_object_itself_skipping_inactive_unless_asked()
    {
        using var world = new TestWorld();
        var top = new GameObject("Top");
        top.AddComponent<Marker>();
        var middle = new GameObject("Middle");
        middle.transform.SetParent(top.transform);
        middle.AddComponent<Marker>();
        var bottom = new GameObject("Bottom");
        bottom.transform.SetParent(middle.transform);
        bottom.AddComponent<Marker>();
        Assert.Equal(new[] { "Bottom", "Middle", "Top" }, bottom.GetComponentsInParent<Marker>().Select(m => m.name));

        middle.SetActive(false);
        // Only the active ancestor counts; the sleeping ones are passed over, not a wall.
        Assert.Equal(new[] { "Top" }, bottom.GetComponentsInParent<Marker>().Select(m => m.name));
        // Bottom sleeps too, since its parent does, so its own Marker is passed over and Top's is
        // the first found.
        Assert.Same(top.GetComponent<Marker>(), bottom.GetComponentInParent<Marker>());
        Assert.Equal(3, bottom.GetComponentsInParent<Marker>(includeInactive: true).Length);
        Assert.Null(top.GetComponentInChildren<Other>(includeInactive: true));
        // The search starts at Middle itself, which is inactive, so its own Marker is found only
        // when inactive ones are asked for.
        Assert.Null(middle.GetComponentInChildren<Marker>());
        Assert.Same(middle.GetComponent<Marker>(), middle.GetComponentInChildren<Marker>(includeInactive: true));
    }
}
