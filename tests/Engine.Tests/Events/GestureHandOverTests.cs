/*
 * Checks what happens when a running pointer gesture is passed from one object to another by
 * ExecuteEvents.HandOverGesture or by a Storage object. Each test drives a Finger through
 * PointerFixture and compares the shared event log, without enter and exit, with the full expected
 * order. The old object must get its end before the new one gets its begin, and later events go to
 * the new one.
 */
using Kidloom.Engine.Diagnostics;
using Kidloom.Engine.Events;
using Kidloom.Engine.Mathematics;

namespace Kidloom.Engine.Tests.Events;

public class GestureHandOverTests
{
    [Fact]
    public void A_gesture_handed_over_during_begin_drag_drags_and_drops_the_new_object()
    {
        using var f = new PointerFixture();
        var shelf = f.Make<Storage>("Shelf", area: new Rect(0f, 0f, 400f, 400f));
        // Made without an area, so the raycaster never hits it; it can receive events only through
        // the hand-over.
        var cup = f.Make<EventRecorder>("Cup");
        cup.SetActive(false);
        shelf.GetComponent<Storage>()!.item = cup;
        var trace = new TraceRecorder();
        // Trace.sink is static, so it is cleared in the finally block even when a check fails.
        Trace.sink = trace;
        try
        {
            f.finger.MoveTo(100f, 100f).Press().MoveTo(130f, 100f).MoveTo(600f, 400f, frames: 3);
            // Read while the button is still held, since the release ends the gesture these fields
            // describe.
            PointerEventData data = f.system.inputModule.eventData;
            Assert.Same(cup, data.pointerDrag);
            Assert.Same(cup, data.pointerPress);
            Assert.True(data.dragging);
            f.finger.Release();
        }
        finally
        {
            Trace.sink = null;
        }

        // The move to 130 gives the first Cup:drag and the three frames to (600, 400) give the
        // rest. That point is outside the shelf's area, so nothing gets a drop.
        Assert.Equal(new[]
        {
            "Shelf:down", "Shelf:begin", "Shelf:end", "Cup:begin",
            "Cup:drag", "Cup:drag", "Cup:drag", "Cup:drag",
            "Cup:up", "Cup:end",
        }, f.presses);
        Assert.Equal(new[]
        {
            "pointer op=begin-drag target=Untitled/Shelf",
            "pointer op=end-drag target=Untitled/Shelf",
            "pointer op=begin-drag target=Untitled/Cup",
            "pointer op=end-drag target=Untitled/Cup",
        }, trace.lines);
        Assert.False(f.system.isPointerPressed);
    }

    [Fact]
    public void A_gesture_handed_over_during_drag_continues_on_the_new_object_and_is_never_a_click()
    {
        using var f = new PointerFixture();
        var dispenser = f.Make<EventRecorder>("Dispenser", area: new Rect(0f, 0f, 400f, 400f));
        // At distance 1 it lies in front of the dispenser at 10, but it is inactive during the
        // press, so the dispenser takes the gesture first. Once active it is also the object under
        // the release, which is why it gets its own drop.
        var paper = f.Make<EventRecorder>("Paper", area: new Rect(0f, 0f, 400f, 400f), distance: 1f);
        paper.SetActive(false);

        f.finger.MoveTo(100f, 100f).Press().MoveTo(130f, 100f);
        paper.SetActive(true);
        ExecuteEvents.HandOverGesture(f.system.inputModule.eventData, paper);
        f.finger.MoveTo(140f, 100f).Release();

        Assert.Equal(new[]
        {
            "Dispenser:down", "Dispenser:begin", "Dispenser:drag", "Dispenser:end",
            "Paper:begin", "Paper:drag", "Paper:up", "Paper:drop", "Paper:end",
        }, f.presses);
    }

    [Fact]
    public void Handing_over_to_a_missing_object_keeps_the_gesture_where_it_was()
    {
        using var f = new PointerFixture();
        var toy = f.Make<EventRecorder>("Toy", area: new Rect(0f, 0f, 400f, 400f));

        f.finger.MoveTo(100f, 100f).Press().MoveTo(130f, 100f);
        // A null target must leave the gesture's owner alone and log one warning; the toy then
        // gets its up, drop and end as usual.
        ExecuteEvents.HandOverGesture(f.system.inputModule.eventData, null);
        f.finger.Release();

        Assert.Same(toy, f.system.inputModule.eventData.pointerEnter);
        Assert.Equal(new[] { "Toy:down", "Toy:begin", "Toy:drag", "Toy:up", "Toy:drop", "Toy:end" }, f.presses);
        Assert.Single(f.world.log.warnings);
    }

    [Fact]
    public void A_gesture_handed_over_on_press_drags_the_new_object_at_once_and_the_press_does_not_take_it_back()
    {
        using var f = new PointerFixture();
        var pool = f.Make<Storage>("Pool", area: new Rect(0f, 0f, 400f, 400f));
        var ball = f.Make<EventRecorder>("Ball");
        ball.SetActive(false);
        Storage storage = pool.GetComponent<Storage>()!;
        storage.item = ball;
        storage.handOverOnPress = true;

        f.finger.MoveTo(100f, 100f).Press();
        // The hand-over happens inside the press callback, so the press handling that continues
        // afterwards must not write the pool back as the pressed object.
        Assert.Same(ball, f.system.inputModule.eventData.pointerPress);
        f.finger.MoveTo(103f, 100f).Release();

        // Already dragging, so even a move under the threshold drags; the release drops on what lies under it, no click.
        Assert.Equal(new[] { "Pool:down", "Ball:begin", "Ball:drag", "Ball:up", "Pool:drop", "Ball:end" }, f.presses);
    }

    [Fact]
    public void Handing_over_with_no_gesture_running_sends_nothing_and_says_why()
    {
        using var f = new PointerFixture();
        var toy = f.Make<EventRecorder>("Toy", area: new Rect(0f, 0f, 400f, 400f));
        f.finger.Tap(100f, 100f);
        // Drops the first tap's events so that the final comparison covers only what follows the
        // two refused calls.
        f.log.Clear();

        ExecuteEvents.HandOverGesture(f.system.inputModule.eventData, toy);
        // One call uses data left from a finished gesture and the other fresh data; each must warn
        // once. The tap after them shows that normal clicking still works.
        ExecuteEvents.HandOverGesture(new PointerEventData(), toy);
        f.finger.Tap(100f, 100f);

        Assert.Equal(new[] { "Toy:down", "Toy:up", "Toy:click" }, f.presses);
        Assert.Equal(2, f.world.log.warnings.Count());
    }
}
