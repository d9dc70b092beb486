/*
 * Taps Play in a scene loaded with its introduction and samples the sequence at set times after
 * the tap. The checks at 0.5 s, 0.7 s and 1.3 s follow one running clock, so they have to stay in
 * this order. The test then goes back to the title within the same world and taps Play again to
 * show that the sequence is skipped.
 */
using Kidloom.Game.Tests.ui;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.core;

/// <summary>The one-time introduction: doors, front, camera, bars, then play.</summary>
public class IntroductionTests
{
    [Fact]
    public void The_introduction_opens_the_doors_flies_the_camera_in_and_ends_in_play_once_per_run()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle, introduction: true);
        Transform front = s.facade, left = s.doorLeft, right = s.doorRight;

        s.overlay.OnTapOnPlayButton();
        Assert.Equal(GameState.Intro, s.manager.gameState);
        world.RunSeconds(0.5f);
        Assert.Equal(-3.9f, left.localPosition.X, 3);
        Assert.Equal(3.9f, right.localPosition.X, 3);
        Assert.True(s.overlay.GameIntroGroup!.activeSelf, "the letterbox bars are in");
        // Touch is off while the sequence runs and comes back with play, so a tap cannot reach the
        // rooms during the flight.
        Assert.False(s.gameDelegate.touchRaycaster!.enabled);
        world.RunSeconds(0.2f);
        Assert.Equal(6f, front.localPosition.Y, 3);
        Assert.Equal(new Vector3(0f, 3f, -8f), s.navigation.cameraTransform!.localPosition);
        Assert.Equal(GameState.Intro, s.manager.gameState);
        world.RunSeconds(0.6f);
        Assert.Equal(GameState.Playing, s.manager.gameState);
        Assert.True(s.gameDelegate.touchRaycaster.enabled);
        Assert.Same(s.lobby, s.navigation.actualLocation);

        // Moves the door to -1, away from the -3.9 the introduction gives it, so that a second run
        // of the sequence would show.
        left.localPosition = new Vector3(-1f, 0f, 0f);
        s.manager.SetGameState(GameState.GameTitle);
        s.overlay.OnTapOnPlayButton();
        world.RunSeconds(1f);
        Assert.Equal(GameState.Playing, s.manager.gameState);
        Assert.True(left.localPosition.X == -1f, "the second Play of the run goes straight to play, the doors stay");
    }
}
