/*
 * Boots the hospital through its registered scenes and follows one round trip: title,
 * introduction, play, and back to the title on Escape. Launch has to come first, since the test
 * then reads GameManager.instance and GameDelegate.instance without null checks. Touch is checked
 * off on the title and on in play.
 */
using Kidloom.Engine.Devices;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The real boot and game scenes, driven as a child would: launch, tap Play, press back.</summary>
public class StartUpTests
{
    private static void Launch(TestWorld world)
    {
        HospitalScenes.Register();
        SceneManager.LoadScene(HospitalScenes.BootScene);
        Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName(GameSceneBuilder.SceneName).isLoaded, 30), "the game scene loads behind the splash");
        world.Step(2);
    }

    [Fact]
    public void Play_on_the_title_starts_play_with_touch_on_and_the_back_key_returns_to_the_title()
    {
        using var world = new TestWorld();
        Launch(world);
        GameManager manager = GameManager.instance!;
        Assert.Equal(GameState.GameTitle, manager.gameState);
        Assert.False(GameDelegate.instance!.touchRaycaster2D!.enabled);
        Assert.True(MusicIsPlaying(manager.soundKit!), "the music rotation starts with the game scene");

        new Finger(world).Tap("Hospital/GameTitle/PlayButton");
        Assert.Equal(GameState.Intro, manager.gameState);
        Assert.True(world.host.StepUntil(() => manager.gameState == GameState.Playing, 300), "the introduction ends in play");
        Assert.True(GameDelegate.instance!.touchRaycaster2D!.enabled);

        // The press and the release each get their own step, so the game sees a frame with the key
        // down and then one with it up.
        Input.FeedKey(KeyCode.Escape, true);
        world.Step();
        Input.FeedKey(KeyCode.Escape, false);
        world.Step();
        Assert.Equal(GameState.GameTitle, manager.gameState);
        Assert.Empty(world.log.errors);
    }

    /// <summary>
    /// The pattern passes over null channels, and one playing channel is enough.
    /// </summary>
    private static bool MusicIsPlaying(SoundKit kit) => kit.musicChannels.Any(s => s is { isPlaying: true });
}
