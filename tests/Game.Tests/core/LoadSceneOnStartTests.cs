/*
 * Checks that a loader component brings in its named scene without unloading the one it lives in,
 * and that a loader left without a scene name logs a warning carrying its object's name.
 */
using Kidloom.Engine.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.core;

public class LoadSceneOnStartTests
{
    [Fact]
    public void Adds_its_scene_beside_the_loaded_ones_and_warns_when_it_names_none()
    {
        using var world = new TestWorld();
        SceneManager.RegisterScene("ExtraWing", () => new GameObject("ExtraWingRoot"));
        new GameObject("Loader").AddComponent<LoadSceneOnStart>().sceneName = "ExtraWing";
        new GameObject("EmptyLoader").AddComponent<LoadSceneOnStart>();

        Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName("ExtraWing").isLoaded, 10));
        // The loader would be gone if the new scene had replaced the current one.
        Assert.NotNull(GameObject.Find("Loader"));
        Assert.Contains(world.log.warnings, w => w.Contains("EmptyLoader", StringComparison.Ordinal));
    }
}
