/*
 * Builds the hospital twice, each time in a fresh test world, with the deferral of furnishing and
 * sounds off and then on, and requires the same object tree from both. HospitalTree does one
 * build: it sets the two static switches, loads the boot scene, taps Play after a given number of
 * frames and returns the path of each object in the game scene, gathered by the recursive Collect.
 * The switches must be set before the scenes are registered and loaded, and the finally block
 * turns them off for the tests that follow.
 */
using Kidloom.Engine.Scenes;
using Kidloom.Hospital;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Scenes;
using Kidloom.Hospital.Sounds;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>Rooms furnished and sounds made behind the title end up exactly as those made at once, whether the child presses Play at once or later.</summary>
public class DeferredFurnishingTests
{
    private static List<string> HospitalTree(bool deferred, int framesBeforePlay)
    {
        using var world = new TestWorld();
        HospitalBuilder.furnishBehindTheTitle = deferred;
        SceneSoundCatalogue.fillInBackground = deferred;
        try
        {
            HospitalScenes.Register();
            SceneManager.LoadScene(HospitalScenes.BootScene);
            Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName(GameSceneBuilder.SceneName).isLoaded, 30));
            // Without work left over, the deferred run would be no different from the immediate
            // one and the comparison would prove nothing. A missing furnisher gives null > 0,
            // which is false, so it fails here too.
            if (deferred) Assert.True(Object.FindFirstObjectByType<RoomFurnisher>()?.pending > 0, "nothing was left for later");
            world.Step(framesBeforePlay);
            new Finger(world).Tap("Hospital/GameTitle/PlayButton");
            // No furnisher may outlive the tap, even with 0 frames of waiting.
            Assert.Null(Object.FindFirstObjectByType<RoomFurnisher>());
            // Through the introduction into the lobby.
            world.Step(240);
            SceneSound sound = Object.FindFirstObjectByType<SceneSound>()!;
            Assert.All(SceneSoundCatalogue.Clips, c => Assert.True(c.slot(sound) is not null, c.field + " was never set"));
            Assert.NotNull(Object.FindFirstObjectByType<Introduction>()!.closeDoorClip);
            var paths = new List<string>();
            foreach (GameObject root in SceneManager.GetSceneByName(GameSceneBuilder.SceneName).GetRootGameObjects()) Collect(root.transform, "", paths);
            return paths;
        }
        finally
        {
            HospitalBuilder.furnishBehindTheTitle = false;
            SceneSoundCatalogue.fillInBackground = false;
        }
    }

    private static void Collect(Transform t, string parent, List<string> into)
    {
        string path = parent + "/" + t.gameObject.name;
        into.Add(path);
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i), path, into);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void The_hospital_furnished_behind_the_title_is_the_hospital_furnished_at_once(int framesBeforePlay)
    {
        List<string> atOnce = HospitalTree(deferred: false, framesBeforePlay);
        List<string> later = HospitalTree(deferred: true, framesBeforePlay);
        // Sorting lets the two builds create rooms in a different order, yet a missing or doubled
        // object still shows.
        Assert.Equal(atOnce.Order(StringComparer.Ordinal), later.Order(StringComparer.Ordinal));
        // Two trees without rooms would also be equal, so one room's contents must be present.
        Assert.Contains(atOnce, p => p.StartsWith("/PlayRoom/", StringComparison.Ordinal));
    }
}
