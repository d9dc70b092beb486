/*
 * Checks the event sequences that finger gestures produce: click or drag, bubbling to ancestors,
 * click counts, enter and exit, and gestures cut short. Each test places named recorders in a
 * PointerFixture, moves its finger, and compares the shared log with the expected order. Most
 * compare presses, which leaves out enter and exit, and the tests about those read the whole log.
 */
using Kidloom.Engine.Devices;
using Kidloom.Engine.Events;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Platform;

namespace Kidloom.Engine.Tests.Events;

public class PointerGestureTests
{
    /// <summary>
    /// Spans x 400 to 800 and y 200 to 500, so gestures starting at (600, 350) begin in its centre
    /// and have room to move without leaving it.
    /// </summary>
    private static readonly Rect s_middle = new(400f, 200f, 400f, 300f);

    /// <summary>
    /// The threshold is 10 px times the scale, in straight-line distance, and reaching it is
    /// enough: at scale 1, 9.9 stays a click and 10 drags, while at scale 2, 15 stays a click and
    /// 20 drags.
    /// </summary>
    [Theory]
    // moved by (dx, dy) with the screen's pixel scale, then released: a click, or a drag?
    [InlineData(0f, 0f, 1f, false)]
    [InlineData(9.9f, 0f, 1f, false)]
    [InlineData(6f, -7f, 1f, false)]   // 9.2 px along a diagonal
    [InlineData(10f, 0f, 1f, true)]
    [InlineData(0f, -15f, 1f, true)]
    [InlineData(8f, 8f, 1f, true)]     // 11.3 px along a diagonal
    [InlineData(15f, 0f, 2f, false)]   // a high-density screen doubles the threshold
    [InlineData(20f, 0f, 2f, true)]
    public void A_press_becomes_a_drag_only_past_the_scaled_threshold_and_a_drag_is_never_a_click(float dx, float dy, float scale, bool drags)
    {
        using var f = new PointerFixture();
        Screen.scale = scale;
        f.Make<EventRecorder>("Toy", area: s_middle);

        // Spread over three frames, a 10 px move is about 3.3 px a frame, so the distance has to
        // be measured from the press point and not from the previous frame.
        f.finger.MoveTo(600f, 350f).Press().MoveTo(600f + dx, 350f + dy, frames: 3).Release();

        // Up comes before drop, and end comes last. The toy gets the drop itself because it is
        // still under the finger at release.
        string[] expected = drags
            ? new[] { "Toy:down", "Toy:begin", "Toy:drag", "Toy:up", "Toy:drop", "Toy:end" }
            : new[] { "Toy:down", "Toy:up", "Toy:click" };
        // Every move after the threshold is one drag event; compare the shape of the gesture.
        Assert.Equal(expected, f.presses.Distinct().ToArray());
        Assert.Equal(drags, f.log.Contains("Toy:begin"));
    }

    [Fact]
    public void A_drag_that_comes_back_to_where_it_started_is_still_not_a_click()
    {
        using var f = new PointerFixture();
        f.Make<EventRecorder>("Toy", area: s_middle);

        f.finger.MoveTo(600f, 350f).Press().MoveTo(640f, 350f, frames: 2).MoveTo(600f, 350f, frames: 2).Release();

        // Two frames out and two back give four drags. The first 20 px step passes the threshold,
        // so begin and drag come in the same frame, and returning to distance zero does not bring
        // the click back.
        Assert.Equal(new[] { "Toy:down", "Toy:begin", "Toy:drag", "Toy:drag", "Toy:drag", "Toy:drag", "Toy:up", "Toy:drop", "Toy:end" }, f.presses);
    }

    [Fact]
    public void A_press_released_somewhere_else_is_no_click_and_a_still_pointer_sends_no_drag()
    {
        using var f = new PointerFixture();
        f.Make<ClickRecorder>("Button", area: new Rect(0f, 0f, 100f, 100f));

        // Out of the button by less than the drag threshold's worth of frames: no drag handler, no click.
        f.finger.MoveTo(95f, 50f).Press().MoveTo(130f, 50f).Release();
        // Pressed at x = 95 inside the button and released at 130 outside it, so the press and the
        // release have no common click target.
        Assert.Empty(f.log);

        f.Make<EventRecorder>("Surface", area: s_middle);
        f.finger.MoveTo(600f, 350f).Press().MoveTo(630f, 350f);
        // Five frames without movement must add nothing. The list below is compared without
        // Distinct, so a second drag would fail.
        f.world.Step(5);
        f.finger.Release();
        Assert.Equal(new[] { "Surface:down", "Surface:begin", "Surface:drag", "Surface:up", "Surface:drop", "Surface:end" }, f.presses);
    }

    [Fact]
    public void A_tap_pressed_and_lifted_between_two_frames_is_still_a_click()
    {
        using var f = new PointerFixture();
        f.Make<EventRecorder>("Toy", area: s_middle);
        f.finger.MoveTo(600f, 350f);

        // Both changes arrive before any frame runs. Looking only at the button's state once a
        // frame would find it up, as before, and miss the tap.
        Input.FeedButton(0, true);
        Input.FeedButton(0, false);
        f.world.Step(2);

        Assert.Equal(new[] { "Toy:down", "Toy:up", "Toy:click" }, f.presses);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_ancestor_with_a_handler_of_their_kind()
    {
        using var f = new PointerFixture();
        var board = f.Make<DragRecorder>("Board");
        var button = f.Make<ClickRecorder>("Button", board.transform);
        // Only the icon has a screen area, so each hit starts there and must climb to the button
        // for clicks and to the board for drags.
        var icon = f.MakePlain("Icon", button.transform, area: s_middle);
        var disabled = icon.AddComponent<ClickRecorder>();
        disabled.log = f.log;
        disabled.enabled = false; // a switched-off handler does not count

        Assert.Same(button, ExecuteEvents.GetEventHandler<IPointerClickHandler>(icon));
        Assert.Same(board, ExecuteEvents.GetEventHandler<IDragHandler>(icon));
        // Nothing from the icon up to the board takes drops, so the search ends in null.
        Assert.Null(ExecuteEvents.GetEventHandler<IDropHandler>(icon));

        f.finger.Tap(600f, 350f);
        Assert.Equal(new[] { "Button:click" }, f.log);

        f.log.Clear();
        f.finger.Drag(600f, 350f, 500f, 350f, frames: 2);
        // The button is nearer to the icon but handles no drags, so it is passed over, and it gets
        // no click at the end because the gesture was a drag.
        Assert.Equal(new[] { "Board:begin", "Board:drag", "Board:drag", "Board:end" }, f.log);
    }

    [Fact]
    public void Clicks_in_quick_succession_on_one_object_are_counted()
    {
        using var f = new PointerFixture();
        f.Make<EventRecorder>("Toy", area: s_middle);
        var counts = new List<int>();
        f.world.Step();

        for (int i = 0; i < 3; i++)
        {
            f.finger.Tap(600f, 350f);
            // Read right after each tap, before the next one changes the count.
            counts.Add(f.system.inputModule.eventData.clickCount);
        }
        // A one-second pause breaks the run, so the fourth tap counts as 1 again.
        f.world.RunSeconds(1f);
        f.finger.Tap(600f, 350f);
        counts.Add(f.system.inputModule.eventData.clickCount);

        Assert.Equal(new[] { 1, 2, 3, 1 }, counts);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_and_a_shared_parent_stays_entered()
    {
        using var f = new PointerFixture();
        // The shelf has no area of its own and is entered only through its children.
        var shelf = f.Make<EventRecorder>("Shelf");
        f.Make<EventRecorder>("Cup", shelf.transform, area: new Rect(0f, 0f, 100f, 100f));
        f.Make<EventRecorder>("Plate", shelf.transform, area: new Rect(100f, 0f, 100f, 100f));

        f.finger.MoveTo(50f, 50f).MoveTo(150f, 50f).MoveTo(500f, 500f);

        // From cup to plate the shelf stays an ancestor of what is hit, so it gets neither exit
        // nor a new enter. At (500, 500) nothing is hit, and the child leaves before its parent.
        Assert.Equal(new[] { "Cup:enter", "Shelf:enter", "Cup:exit", "Plate:enter", "Plate:exit", "Shelf:exit" }, f.log);
    }

    [Fact]
    public void A_dragged_object_destroyed_mid_drag_gets_nothing_more_and_nothing_breaks()
    {
        using var f = new PointerFixture();
        var toy = f.Make<EventRecorder>("Toy", area: s_middle);

        f.finger.MoveTo(600f, 350f).Press().MoveTo(650f, 350f);
        Object.Destroy(toy);
        // The first of the two frames still reaches the toy. The second, the release and the later
        // tap must find nothing, so there is no up or end.
        f.finger.MoveTo(700f, 350f, frames: 2).Release().Tap(600f, 350f);

        // Destruction happens at the end of the next frame, which still drags it once.
        Assert.Equal(new[] { "Toy:down", "Toy:begin", "Toy:drag", "Toy:drag" }, f.presses);
        Assert.Empty(f.world.log.errors);
    }

    [Fact]
    public void Switching_the_event_system_off_mid_drag_ends_the_drag()
    {
        using var f = new PointerFixture();
        f.Make<EventRecorder>("Toy", area: s_middle);

        f.finger.MoveTo(600f, 350f).Press().MoveTo(650f, 350f);
        f.system.enabled = false;
        f.finger.MoveTo(700f, 350f).Release();

        // Switching off closes the open gesture with up, end and exit, but with no drop or click,
        // and the later move and release add nothing.
        Assert.Equal(new[] { "Toy:enter", "Toy:down", "Toy:begin", "Toy:drag", "Toy:up", "Toy:end", "Toy:exit" }, f.log);
        Assert.Null(EventSystem.current);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_gesture_goes_on()
    {
        using var f = new PointerFixture();
        var toy = f.Make<EventRecorder>("Toy", area: s_middle);
        // Sits on the same object as the recorder, so one drag event meets both a working and a
        // throwing handler.
        toy.AddComponent<ThrowingDragHandler>();

        f.finger.Drag(600f, 350f, 700f, 350f, frames: 2);

        Assert.Contains("Toy:end", f.log);
        // The logged error names the handler interface whose call threw.
        Assert.Contains(f.world.log.errors, e => e.Contains("IDragHandler", StringComparison.Ordinal));
    }
}
