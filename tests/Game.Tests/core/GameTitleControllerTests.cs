/*
 * Loads the title scene into a test world, runs it for simulated seconds and reads the title's own
 * fields to see how far its animation has come. The first test lets the opening run its course;
 * the second taps Play during it and returns to the title later. Both depend on elapsed time since
 * the load, so changing one wait moves the checks after it.
 */
using Kidloom.Game.Tests.ui;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.core;

/// <summary>The title's opening, its animation in and its moving parts.</summary>
public class GameTitleControllerTests
{
    [Fact]
    public void The_first_title_stays_empty_for_its_opening_then_animates_in()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        GameTitleController title = s.title;
        world.RunSeconds(2.2f);
        Assert.True(title.gameObject.activeSelf);
        Assert.True(title.firstShow);
        // At 2.2 s the title object is active but still invisible: the heart has no size and the
        // button no opacity.
        Assert.Equal(Vector3.Zero, title.heartTransform!.transform.localScale);
        Assert.Equal(0f, title.buttonPlayImage!.color.a);

        world.RunSeconds(1.5f);
        Assert.False(title.firstShow);
        Assert.Equal(1f, title.buttonPlayImage.color.a, 3);
        Assert.Equal(1f, title.storiesImage!.color.a, 3);
        Assert.Equal(new Vector3(0f, -220f, 0f), title.storiesTransform!.transform.localPosition);
        // The heart beats between (1.02, 0.98) and (0.98, 1.02); the Play button breathes by 2 %.
        Assert.InRange(title.heartTransform.transform.localScale.X, 0.979f, 1.021f);
        Vector3 play = title.buttonPlayTransform!.transform.localScale;
        // The two axes move against each other and add up to 2, so a button 1.02 wide is 0.98
        // tall.
        Assert.Equal(2f, play.X + play.Y, 4);
        Assert.InRange(play.X, 0.98f, 1.02f);
    }

    [Fact]
    public void Play_during_the_opening_keeps_the_title_away_and_a_later_title_animates_at_once()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        world.RunSeconds(1f);
        s.overlay.OnTapOnPlayButton();
        world.RunSeconds(2f);
        Assert.Equal(GameState.Intro, s.manager.gameState);
        Assert.False(s.title.gameObject.activeSelf, "the opening must not show the title over the introduction");

        s.manager.SetGameState(GameState.GameTitle);
        // A first title is still empty at 2.2 s, so being complete after 1.4 s shows that the
        // opening wait is not repeated.
        world.RunSeconds(1.4f);
        Assert.True(s.title.gameObject.activeSelf);
        Assert.Equal(1f, s.title.buttonPlayImage!.color.a, 3);
        Assert.Equal(Vector3.One, s.title.centralHopsital!.transform.localScale);
    }
}
