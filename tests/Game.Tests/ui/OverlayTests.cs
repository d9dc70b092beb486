/*
 * Exercises the overlay's buttons, introduction bars and curtain, plus two small UI components,
 * inside a miniature scene. A test makes its own TestWorld, loads a UiScene into a chosen state,
 * and then calls handlers directly instead of simulating pointer input. Nothing animates until the
 * world is advanced, so the Step and RunSeconds calls decide which moment of an animation the next
 * assertion sees. Where a test checks both before and after a moment, the pair of times brackets
 * when the change may happen.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.UI;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.ui;

/// <summary>The overlay following the game state, its buttons, the introduction's bars and the button squash.</summary>
public class OverlayTests
{
    /// <summary>
    /// The arrow needs both Playing and a back button in the lobby: the second row drops the
    /// button, while the last two keep it and change only the state.
    /// </summary>
    public static TheoryData<GameState, bool, bool, bool> States => new()
    {
        // state, back button in the lobby, home shown, arrow shown
        { GameState.Playing, true, true, true },
        { GameState.Playing, false, true, false },
        { GameState.GameTitle, true, false, false },
        { GameState.Intro, true, false, false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_home_button_and_back_arrow_follow_the_state(GameState state, bool lobbyHasBackButton, bool home, bool arrow)
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        // Attached before the state change, because the switch to Playing is what makes the
        // overlay decide on the arrow.
        if (lobbyHasBackButton) s.lobby.backLocationNavigationButton = new GameObject("Back").AddComponent<NavigationButton>();
        s.manager.SetGameState(state);
        Assert.Equal(home, s.overlay.MenuButton!.activeSelf);
        Assert.Equal(arrow, s.overlay.backLocationButton!.activeSelf);

        // The navigation's own hooks move the arrow as well.
        s.navigation.hideBackLocationButton!();
        Assert.False(s.overlay.backLocationButton.activeSelf);
        s.navigation.showBackLocationButton!();
        Assert.True(s.overlay.backLocationButton.activeSelf);
    }

    [Fact]
    public void Play_starts_the_introduction_once_per_run_and_then_goes_straight_to_play()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        s.overlay.OnTapOnPlayButton();
        Assert.Equal(GameState.Intro, s.manager.gameState);
        Assert.False(s.overlay.isFirstTime);
        // isFirstTime is already false here, yet the state stays Intro. The same tap from
        // GameTitle below leads to Playing, so the result depends on the current state as well as
        // on that flag.
        s.overlay.OnTapOnPlayButton();
        Assert.Equal(GameState.Intro, s.manager.gameState);

        s.manager.SetGameState(GameState.GameTitle);
        s.overlay.OnTapOnPlayButton();
        Assert.Equal(GameState.Playing, s.manager.gameState);
    }

    [Fact]
    public void The_bars_grow_in_and_play_and_touch_begin_only_once_they_are_gone()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.Intro);
        Transform upper = s.overlay.GameIntroUpperBar!.transform, lower = s.overlay.GameIntroLowerBar!.transform;
        s.overlay.ShowGameIntroBars();
        Assert.True(s.overlay.GameIntroGroup!.activeSelf);
        // UiScene builds the bars with a Y scale of 0, so reaching 1 shows that they grew within
        // 0.6 seconds.
        world.RunSeconds(0.6f);
        Assert.Equal(1f, upper.localScale.Y, 3);
        Assert.Equal(1f, lower.localScale.Y, 3);

        s.overlay.HideGameIntroBars();
        // The bars must still be closing after 0.4 seconds and be finished by 0.6, which is when
        // Playing, touch and the hidden group arrive together.
        world.RunSeconds(0.4f);
        Assert.Equal(GameState.Intro, s.manager.gameState);
        Assert.False(s.gameDelegate.touchRaycaster!.enabled, "no touch while the bars are still there");
        world.RunSeconds(0.2f);
        Assert.Equal(GameState.Playing, s.manager.gameState);
        Assert.True(s.gameDelegate.touchRaycaster.enabled);
        Assert.False(s.overlay.GameIntroGroup.activeSelf);
        Assert.Equal(0f, lower.localScale.Y, 3);
    }

    [Fact]
    public void Home_closes_the_curtain_returns_to_the_title_and_opens_again()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world);
        // Runs before the recorder is attached, so nothing this call traces can enter the list
        // compared below.
        s.curtain.AfterHide();
        List<string> curtain = KindRecorder.During(() =>
        {
            s.overlay.OnTapOnHomeButton();
            Assert.False(s.gameDelegate.touchRaycaster!.enabled, "touch goes off while the curtain closes");
            Assert.Equal(GameState.Playing, s.manager.gameState);
            // At 0.75 seconds the state has changed while the curtain still animates, so the
            // switch of screen happens between its show and its hide. The further 1.2 seconds let
            // it open again.
            world.RunSeconds(0.75f);
            Assert.Equal(GameState.GameTitle, s.manager.gameState);
            Assert.True(s.curtain.isAnimating);
            world.RunSeconds(1.2f);
        }, "curtain");
        Assert.Equal(["curtain show", "curtain hide"], curtain);
        // The index is static and so belongs to no single curtain. One closing takes it to 1, and
        // an ignored tap leaves it at 0 in the next test.
        Assert.Equal(1, KidloomCurtain.colorIndex);
        Assert.False(s.curtain.isAnimating);
        Assert.False(s.curtain.curtainRootGroup!.gameObject.activeSelf, "the curtain is open");
    }

    /// <summary>
    /// Each row breaks one condition only: Playing with touch off, then touch on outside Playing.
    /// </summary>
    [Theory]
    [InlineData(GameState.Playing, false, GameState.Playing)]
    [InlineData(GameState.GameTitle, true, GameState.GameTitle)]
    public void Home_does_nothing_while_touch_is_off_or_off_play(GameState state, bool touch, GameState after)
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, state);
        s.curtain.AfterHide();
        s.gameDelegate.SetTouch(touch);
        s.overlay.OnTapOnHomeButton();
        // Slightly longer than the 1.95 seconds of the full sequence above, so a curtain started
        // by mistake would have shown its effect by now.
        world.RunSeconds(2f);
        Assert.Equal(after, s.manager.gameState);
        Assert.Equal(0, KidloomCurtain.colorIndex);
    }

    [Fact]
    public void A_squashed_button_runs_its_action_once_after_the_squash()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world);
        Image image = UiScene.Child<Image>("Button", s.overlay.transform);
        Button button = image.gameObject.AddComponent<Button>();
        ButtonFeedback feedback = image.gameObject.AddComponent<ButtonFeedback>();
        int taps = 0;
        feedback.onTap.AddListener(() => taps++);
        // Gives ButtonFeedback, added after the load, a frame to start before the click; the test
        // itself never links it to the button.
        world.Step();

        button.onClick.Invoke();
        Assert.Equal(new Vector3(0.7f, 1.3f, 1f), image.transform.localScale);
        world.RunSeconds(0.1f);
        // Lands 0.1 seconds into the squash and must be swallowed, so at 0.25 seconds the count is
        // 1 and not 2.
        button.onClick.Invoke();
        Assert.Equal(0, taps);
        world.RunSeconds(0.15f);
        Assert.Equal(1, taps);
        Assert.Equal(Vector3.One, image.transform.localScale);
        Assert.False(feedback.isAnimating);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_scrolling_picture_drifts_as_fast_at_any_frame_rate(int framesPerSecond)
    {
        // The frame time is 1 / framesPerSecond, so stepping framesPerSecond frames below always
        // covers one second.
        using var world = new TestWorld(1f / framesPerSecond);
        UiScene s = UiScene.Load(world);
        RawImage raw = UiScene.Child<RawImage>("Pattern", s.overlay.transform);
        AnimateUI_UV drift = raw.gameObject.AddComponent<AnimateUI_UV>();
        drift.horizontalVelocity = 0.001f;
        drift.verticalVelocity = 0.002f;
        // The start is read after a first frame, so that only the measured second counts.
        world.Step();
        Rect start = raw.uvRect;
        world.Step(framesPerSecond);
        // The velocity is an amount per sixtieth of a second: 0.001 × 60 = 0.06 in one second. At
        // 30 frames each frame must therefore add 0.002.
        Assert.Equal(0.06f, raw.uvRect.x - start.x, 3);
        Assert.Equal(0.12f, raw.uvRect.y - start.y, 3);
    }
}
