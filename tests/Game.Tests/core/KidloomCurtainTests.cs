/*
 * Drives the curtain through a loaded scene, either directly or by way of the title and its Play
 * button, and samples its state between frames. Hide opens the curtain by enlarging its root and
 * then switching it off; Show switches the root on and shrinks it back to closed. A scene starts
 * closed, so tests that need a close open it first. Each movement must end before the next
 * request, because a Show made during one is ignored.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Platform;
using Kidloom.Game.Tests.ui;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.core;

/// <summary>The curtain's closing and opening, its colours and its delayed opening on real time.</summary>
public class KidloomCurtainTests
{
    [Fact]
    public void Every_close_takes_the_next_of_eight_colours_wrapping_after_the_eighth()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world);
        // The colour before any close is the first sample, so nine closes give ten samples.
        var seen = new List<Color> { s.curtain.partsToBeColored[0].color };
        for (int i = 0; i < 9; i++)
        {
            s.curtain.Hide(null);
            // A full second outlasts both the 0.8 s opening and the 0.7 s closing, so neither call
            // falls into a running movement.
            world.RunSeconds(1f);
            s.curtain.Show(null);
            world.RunSeconds(1f);
            seen.Add(s.curtain.partsToBeColored[0].color);
        }
        // Samples 8 and 9 wrap to colours 0 and 1.
        Color[] expected = Enumerable.Range(0, 10).Select(i => KidloomCurtain.curtainColors[i % 8]).ToArray();
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_close_asked_while_the_curtain_moves_is_dropped_with_its_callback()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world);
        s.curtain.Hide(null);
        world.RunSeconds(1f);
        int first = 0, second = 0;
        s.curtain.Show(() => first++);
        world.RunSeconds(0.2f);
        // Comes 0.2 s into a 0.7 s close, so the curtain is still moving.
        s.curtain.Show(() => second++);
        world.RunSeconds(1f);
        Assert.Equal((1, 0), (first, second));
        // The index counts from 0 and ends at 1: the accepted close advanced it and the dropped
        // one did not.
        Assert.Equal(1, KidloomCurtain.colorIndex);
    }

    [Theory]
    [InlineData(1280, 720, 20f)]
    [InlineData(720, 1280, 28f)]
    [InlineData(800, 800, 20f)]
    public void Opening_grows_the_curtain_by_the_window_shape_and_closing_takes_0_7_seconds(int width, int height, float scale)
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world);
        // The size changes after the scene has loaded, so the scale has to follow the window as it
        // is when the curtain opens. Only the portrait case expects 28; the square one shares 20
        // with landscape.
        Screen.SetSize(width, height);
        Transform root = s.curtain.curtainRootGroup!.transform;
        s.curtain.Hide(null);
        world.RunSeconds(0.75f);
        Assert.True(s.curtain.isAnimating, "still opening until 0.8 s");
        world.RunSeconds(0.1f);
        Assert.Equal(new Vector3(scale, scale, 1f), root.localScale);
        Assert.False(root.gameObject.activeSelf);
        Assert.False(s.curtain.isAnimating);

        bool closed = false;
        s.curtain.Show(() => closed = true);
        // The root must be active at once, in the same call, or the closing would run unseen.
        Assert.True(root.gameObject.activeSelf);
        world.RunSeconds(0.65f);
        Assert.False(closed, "the logo fades in from 0.5 s to 0.7 s");
        world.RunSeconds(0.1f);
        Assert.True(closed);
        Assert.Equal(new Vector3(1f, 1f, 1f), root.localScale);
        Assert.Equal(new Vector3(0f, 86f, 0f), root.localPosition);
    }

    [Fact]
    public void A_delayed_opening_waits_real_time_so_a_paused_game_still_opens()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world);
        Time.timeScale = 0f;
        s.curtain.DelayedHide(1f);
        // At 60 frames a second, 50 frames are about 0.83 s and the 20 that follow bring it to
        // about 1.17 s, either side of the one-second delay.
        world.Step(50);
        Assert.False(s.curtain.isAnimating);
        world.Step(20);
        Assert.True(s.curtain.isAnimating, "the opening starts after one real second");
    }

    [Fact]
    public void The_first_title_opens_the_curtain_two_seconds_in_and_a_later_title_does_not_again()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        // Records the curtain events of the whole block, so the single entry at the end covers the
        // first title and the return to it.
        List<string> curtain = KindRecorder.During(() =>
        {
            world.RunSeconds(1.9f);
            Assert.False(s.curtain.isAnimating);
            world.RunSeconds(0.2f);
            Assert.True(s.curtain.isAnimating, "the curtain lifts two seconds in");
            s.manager.SetGameState(GameState.Playing);
            s.manager.SetGameState(GameState.GameTitle);
            world.RunSeconds(3f);
        }, "curtain");
        Assert.Equal(["curtain hide"], curtain);
    }

    [Fact]
    public void Play_before_the_first_opening_lifts_the_curtain_at_once()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        world.RunSeconds(0.3f);
        s.overlay.OnTapOnPlayButton();
        world.Step();
        Assert.True(s.curtain.isAnimating, "the introduction is not played behind a closed curtain");
        // Runs past the two-second mark at which the title would have opened the curtain, to show
        // that it ends up open all the same.
        world.RunSeconds(3f);
        Assert.False(s.curtain.curtainRootGroup!.gameObject.activeSelf);
    }
}
