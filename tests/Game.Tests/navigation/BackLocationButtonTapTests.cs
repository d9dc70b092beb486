/*
 * Checks the life of the on-screen back arrow against the simulated clock: fading in, settling,
 * bobbing and reacting to a tap. Each test opens a TestWorld first, builds an inactive arrow, and
 * switches it on to start the animation. The tap tests also load a NavigationScene, because the
 * tap acts through the navigation of the current location.
 */
using Kidloom.Engine.Events;
using Kidloom.Engine.UI;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.navigation;

public class BackLocationButtonTapTests
{
    /// <summary>
    /// The object stays inactive until a test activates it, so the image reference and the starting
    /// height of 40 are in place before the arrow begins to animate.
    /// </summary>
    private static (BackLocationButtonTap arrow, Image image) MakeArrow()
    {
        var go = new GameObject("BackArrow");
        go.SetActive(false);
        Image image = go.AddComponent<Image>();
        BackLocationButtonTap arrow = go.AddComponent<BackLocationButtonTap>();
        arrow.buttonImage = image;
        image.rectTransform.anchoredPosition = new Vector2(0f, 40f);
        return (arrow, image);
    }

    [Fact]
    public void Shown_it_fades_in_in_half_a_second_then_settles_half_transparent_over_two_more()
    {
        using var world = new TestWorld();
        var (arrow, image) = MakeArrow();
        arrow.gameObject.SetActive(true);
        Assert.Equal(0f, image.color.a);
        // Halfway through the half-second fade the check accepts 0.5 or more, so a linear or a
        // front-loaded curve both pass.
        world.RunSeconds(0.25f);
        Assert.InRange(image.color.a, 0.5f, 0.95f);
        world.RunSeconds(0.25f);
        Assert.Equal(1f, image.color.a, 2);
        world.RunSeconds(1f);
        Assert.InRange(image.color.a, 0.55f, 0.95f);
        // The total is now 2.55 s, just past 0.5 s of fading in plus 2 s of settling.
        world.RunSeconds(1.05f);
        Assert.Equal(0.5f, image.color.a, 3);

        // Shown again while settled: it starts over from transparent.
        arrow.gameObject.SetActive(false);
        arrow.gameObject.SetActive(true);
        Assert.Equal(0f, image.color.a);
    }

    [Fact]
    public void It_bobs_at_a_fixed_x_around_its_starting_height()
    {
        using var world = new TestWorld();
        var (arrow, image) = MakeArrow();
        arrow.amplitudeY = 10f;
        arrow.gameObject.SetActive(true);
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 120; i++)
        {
            world.Step();
            Vector2 p = image.rectTransform.anchoredPosition;
            // MakeArrow placed the image at x 0, so -500 can only come from the arrow itself.
            Assert.Equal(-500f, p.X);
            low = MathF.Min(low, p.Y);
            high = MathF.Max(high, p.Y);
        }
        Assert.Equal(40f, arrow.initPosY);
        // Height 40 with amplitude 10 gives 30 to 50; the slack is there because frames may not
        // land on the exact turning points.
        Assert.InRange(low, 29.5f, 31f);
        Assert.InRange(high, 49f, 50.5f);
    }

    [Fact]
    public void Tapped_it_leads_out_through_the_current_locations_back_button_and_fades_out()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world, scene =>
            scene.lobby.backLocationNavigationButton = NavigationScene.MakeButton("LobbyBack", scene.ward));
        var (arrow, image) = MakeArrow();
        arrow.gameObject.SetActive(true);
        world.RunSeconds(1f);

        arrow.OnPointerClick(new PointerEventData());
        Assert.True(s.navigation.isNavigating);
        // The destination becomes the current location at the tap, while the move is still
        // running.
        Assert.Same(s.ward, s.navigation.actualLocation);
        world.RunSeconds(0.3f);
        Assert.Equal(0f, image.color.a, 3);
    }

    [Fact]
    public void Tapped_where_there_is_no_way_back_it_only_fades()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        var (arrow, image) = MakeArrow();
        arrow.gameObject.SetActive(true);
        // The tap comes while the fade in has only begun. If that fade carried on, alpha would be
        // above one half after 0.3 s instead of 0.
        arrow.OnPointerClick(new PointerEventData());
        Assert.False(s.navigation.isNavigating);
        world.RunSeconds(0.3f);
        Assert.Equal(0f, image.color.a, 3);
        Assert.Empty(world.log.errors);
    }
}
