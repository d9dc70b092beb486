/*
 * Feeds raw key, button, pointer and scroll events to the static Input class and checks what it
 * reports after each world step. Fed events show up in the queries once the world has stepped, so
 * every test feeds first, steps, then asks.
 */
using Kidloom.Engine.Devices;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Devices;

public class InputTests
{
    [Fact]
    public void A_key_tapped_between_frames_is_down_for_one_frame_then_up()
    {
        using var world = new TestWorld();
        // Press and release both arrive before one step. The release has to wait for the next
        // frame, or the tap would never be seen as down.
        Input.FeedKey(KeyCode.Space, true);
        Input.FeedKey(KeyCode.Space, false);
        world.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Space));
        Assert.True(Input.GetKey(KeyCode.Space));
        Assert.True(Input.anyKeyDown);
        world.Step();
        Assert.True(Input.GetKeyUp(KeyCode.Space));
        Assert.False(Input.GetKey(KeyCode.Space));
        Assert.False(Input.anyKeyDown);
        world.Step();
        Assert.False(Input.GetKeyUp(KeyCode.Space));
    }

    [Fact]
    public void A_held_button_is_down_once_then_held_and_the_pointer_reports_its_move()
    {
        using var world = new TestWorld();
        Input.FeedPointer(new Vector2(10, 20));
        Input.FeedButton(0, true);
        world.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        Input.FeedPointer(new Vector2(15, 18));
        Input.FeedScroll(1f);
        Input.FeedScroll(0.5f);
        // The two scroll feeds add up to 1.5, and the pointer delta is (15, 18) - (10, 20) = (5,
        // -2).
        world.Step(1);
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
        Assert.Equal(new Vector2(5, -2), Input.mouseDelta);
        Assert.Equal(1.5f, Input.mouseScrollDelta);
        world.Step();
        Assert.Equal(0f, Input.mouseScrollDelta);
        Assert.Equal(Vector2.Zero, Input.mouseDelta);
    }

    [Fact]
    public void Unknown_keys_and_buttons_read_as_up_and_are_ignored_when_fed()
    {
        using var world = new TestWorld();
        Input.FeedKey((KeyCode)500, true);
        Input.FeedKey((KeyCode)(-1), true);
        Input.FeedButton(7, true);
        world.Step();
        Assert.False(Input.GetKey((KeyCode)500));
        Assert.False(Input.GetKeyDown((KeyCode)(-1)));
        Assert.False(Input.GetKeyUp((KeyCode)64));
        Assert.False(Input.GetMouseButton(7));
        // Ignored feeds must not set the combined flag either.
        Assert.False(Input.anyKeyDown);
    }
}
