/*
 * Follows the game between title, introduction and play, and checks what each change leaves
 * behind. The first test boots the registered scenes and lets a script play, comparing the
 * recorded state and curtain lines with an exact list. The other two start from HospitalRooms.Open
 * and send taps and keys themselves, stepping the world between them because moves and slides take
 * many frames. HandleShows and BackKey serve those two.
 */
using Kidloom.Engine.Devices;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The real hospital's title, introduction, curtain and overlay, played by the title script.</summary>
public class TitleAndIntroductionTests
{

    [Fact]
    public void The_title_script_flies_in_once_returns_home_behind_the_curtain_and_plays_again_without_the_introduction()
    {
        using var world = new TestWorld();
        var recorder = new Kidloom.Game.Tests.ui.KindRecorder("state", "curtain");
        // Set before the scenes load, because the expected list begins with the states of the boot
        // itself.
        Trace.sink = recorder;
        bool touchDuringBars = false;
        try
        {
            HospitalScenes.Register();
            SceneManager.LoadScene(HospitalScenes.BootScene);
            ScriptRunner runner = ScriptRunner.FromFile(RepositoryFiles.Script("title.txt"), quitWhenDone: false);
            runner.Attach(world.host.session);
            // The condition is evaluated again and again during the wait, which makes it the place
            // to catch a passing overlap. The flag stays set once raised, and GameUIManager.exists
            // is asked first because early on there may be no instance to read.
            Assert.True(world.host.StepUntil(() =>
            {
                // Touch reaches the scene only once the introduction's bars are gone.
                if (GameUIManager.exists && GameUIManager.instance!.GameIntroGroup is { activeSelf: true } && GameDelegate.instance!.touchRaycaster!.enabled)
                    touchDuringBars = true;
                return runner.finished;
            }, 60 * 30), "the script ends");
            Assert.Equal(0, world.host.session.End());
        }
        finally
        {
            // Clears the static sink even after a failed assertion, so that later tests do not
            // write to this recorder.
            Trace.sink = null;
        }
        Assert.False(touchDuringBars);
        // The order and the number of lines both matter: Intro stands here once, and the second
        // start goes from GameTitle straight to Playing.
        Assert.Equal(
            [
                "state AppStart", "state GameTitle", "curtain hide",
                "state Intro", "state Playing",
                "curtain show", "state GameTitle", "curtain hide",
                "state Playing",
            ],
            recorder.lines);
        Assert.Equal(GameState.Playing, GameManager.instance!.gameState);
        SceneNavigationController navigation = SceneNavigationController.instance!;
        Assert.Equal("Lobby", navigation.actualLocation!.name);
        Assert.Equal(navigation.actualLocation.locationCameraPosition, navigation.cameraTransform!.localPosition);
        // The street is looked up with inactive objects included, since it is expected to be
        // switched off. The menu button below is looked up without them, so finding it proves that
        // it is active.
        Assert.False(SceneManager.FindByPath(GameSceneBuilder.SceneName + "/Street", includeInactive: true)!.activeSelf, "the street is left behind in play");
        Assert.True(SceneManager.FindByPath(GameSceneBuilder.SceneName + "/GameUI/MenuButton", includeInactive: false) is not null, "the home button shows in play");
        Assert.Empty(world.log.errors);
    }

    [Fact]
    public void A_dock_left_open_is_closed_and_out_of_sight_on_the_title_and_comes_back_closed_in_play()
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world);
        CharacterSelectionDockSlider slider = Object.FindFirstObjectByType<CharacterSelectionDockSlider>()!;
        world.Step(90);
        Assert.True(HandleShows(h, slider), "the handle shows in play");
        h.Tap(h.ScreenOf(slider.transform.position));
        world.Step(60);
        Assert.True(slider.dockOpened, "a tap on the handle opens the dock");

        // Home is tapped while the dock is still open; the test does not close it, so the game has
        // to.
        h.Tap(h.ScreenOf("Hospital/GameUI/MenuButton"));
        Assert.True(world.host.StepUntil(() => GameManager.instance!.gameState == GameState.GameTitle, 300), "home goes to the title");
        // The state changes before everything on screen has settled, so the dock is given further
        // steps before it is judged.
        world.Step(120);
        Assert.False(slider.dockOpened);
        Assert.False(HandleShows(h, slider), "no dock over the street and the Play button");

        h.Tap(h.ScreenOf("Hospital/GameTitle/PlayButton"));
        Assert.True(world.host.StepUntil(() => GameManager.instance!.gameState == GameState.Playing, 300), "Play goes back to play");
        world.Step(90);
        Assert.False(slider.dockOpened);
        Assert.True(HandleShows(h, slider), "the handle is back in play");
        Assert.Empty(world.log.errors);
    }

    [Fact]
    public void The_back_key_during_a_move_between_rooms_is_ignored_and_the_move_ends_in_the_next_room()
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world);
        world.Step(30);
        h.Tap(h.ScreenOf("Hospital/Lobby/Doors/ToAmbulanceBay"));
        world.Step(10);
        // Makes sure the key really falls within the move; had the move not begun or already
        // ended, the press would test something else.
        Assert.True(h.navigation.isNavigating, "the door starts a move");
        BackKey(world);
        Assert.True(world.host.StepUntil(() => !h.navigation.isNavigating, 600), "the move ends");
        world.Step(2);
        Assert.Equal(GameState.Playing, GameManager.instance!.gameState);
        Assert.Equal("AmbulanceBay", h.here.name);
        // Only the depth is compared, to three decimals.
        Assert.Equal(h.here.locationCameraPosition.Z, h.navigation.cameraTransform!.localPosition.Z, 3);

        // Arrived, the back key goes home as before.
        BackKey(world);
        // The same key press now takes effect, which shows that the earlier one did nothing
        // because of the move and not because the key failed to arrive.
        Assert.Equal(GameState.GameTitle, GameManager.instance!.gameState);
        Assert.Empty(world.log.errors);
    }

    /// <summary>
    /// One whole press: a step with the key down, then one with it up, so a second call counts as a
    /// new press.
    /// </summary>
    private static void BackKey(TestWorld world)
    {
        Input.FeedKey(KeyCode.Escape, true);
        world.Step();
        Input.FeedKey(KeyCode.Escape, false);
        world.Step();
    }

    /// <summary>Whether the top of the dock's handle is above the bottom of the screen.</summary>
    private static bool HandleShows(HospitalRooms h, CharacterSelectionDockSlider slider)
    {
        Transform tab = slider.dragger!;
        // The offset follows the camera's up, not the world's, so it stays upward on screen when
        // the camera is tilted. Screen Y is counted from the bottom edge, so 0 or less means that
        // even the top is hidden.
        return h.ScreenOf(tab.position + h.camera.transform.up * 0.17f).Y > 0f;
    }
}
