/*
 * Exercises a UI button's clicks, tints and blocking, and the call lists behind its click event.
 * MakeButton builds a canvas with a 200 by 100 button image, a smaller icon inside it and an
 * EventSystem, and the tests then press it. Two tests use a Finger, one feeds raw pointer and
 * button input frame by frame, and two drive CallList directly with no button at all. Each test
 * opens its own TestWorld first, and two of them also read that world's log or step it.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Events;
using Kidloom.Engine.UI;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.UI;

public class ButtonTests
{
    private static (Button button, Image image) MakeButton(TestWorld world)
    {
        Canvas canvas = UiFixture.Canvas();
        Image image = UiFixture.Image("Play", canvas, Vector2.Zero, new(200, 100));
        // The icon is a child of the button's image and has no Button of its own, so a press on it
        // has to reach the button through its parent.
        UiFixture.Image("Icon", image, Vector2.Zero, new(50, 50));
        Button button = image.gameObject.AddComponent<Button>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        return (button, image);
    }

    [Fact]
    public void A_tap_on_the_button_or_its_icon_clicks_once_and_tints_while_held()
    {
        using var world = new TestWorld();
        (Button button, Image image) = MakeButton(world);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Color heldTint = default;

        var finger = new Finger(world);
        finger.MoveTo(640, 360).Press(); // on the icon
        // The tint is read between press and release, because letting go returns it to
        // normalColor, which the last assertion checks.
        heldTint = image.tint;
        finger.Release();
        // 720 is 80 right of the centre at 640: beyond the icon's half-width of 25 but within the
        // button's 100. 900 is 260 away and misses, so two of the three taps count.
        finger.Tap(720, 360); // on the button's edge
        finger.Tap(900, 360); // beside it

        Assert.Equal(2, clicks);
        Assert.Equal(button.pressedColor, heldTint);
        Assert.Equal(button.normalColor, image.tint);
    }

    [Fact]
    public void Buttons_do_nothing_when_not_interactable_or_under_a_non_interactable_group()
    {
        using var world = new TestWorld();
        (Button button, Image image) = MakeButton(world);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var finger = new Finger(world);

        button.interactable = false;
        finger.Tap(640, 360);
        Assert.Equal(button.disabledColor, image.tint);

        button.interactable = true;
        // The group goes on the canvas, the image's parent, while the button's own flag is true
        // again, so only the group can block the next tap.
        CanvasGroup group = image.transform.parent!.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        finger.Tap(640, 360);
        // The count has run since the start of the test, so zero covers both the disabled button
        // and the blocked group.
        Assert.Equal(0, clicks);

        group.interactable = true;
        finger.Tap(640, 360);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Calls_bound_to_a_destroyed_object_are_skipped_and_failures_are_logged()
    {
        using var world = new TestWorld();
        var list = new CallList();
        var owner = new GameObject("Gate");
        var calls = new List<string>();
        list.AddPersistentListener(owner, () => calls.Add("gate"));
        list.AddListener(() => throw new InvalidOperationException("boom"));
        // Kept in a variable because RemoveListener needs the same delegate later on.
        Action late = () => calls.Add("late");
        // This listener adds another one while the list is being invoked. The first result holds
        // no "late", so a call added during an Invoke waits for the next one. It also stands after
        // the throwing listener, so "plain" shows that the failure did not stop the rest.
        list.AddListener(() => { calls.Add("plain"); list.AddListener(late); });

        list.Invoke();
        Assert.Equal(new[] { "gate", "plain" }, calls);
        Assert.Contains(world.log.errors, e => e.Contains("boom"));

        Object.Destroy(owner);
        world.Step();
        calls.Clear();
        // Without this removal, the "late" call added in the first Invoke would run in the second
        // and break the expected list.
        list.RemoveListener(late);
        list.Invoke();
        Assert.Equal(new[] { "plain" }, calls);
        // The call of the destroyed owner is skipped but still counted.
        Assert.Equal(1, list.persistentCount);
    }

    [Fact]
    public void Calls_with_an_argument_pass_it_to_each_live_listener()
    {
        using var world = new TestWorld();
        var list = new CallList<string>();
        var owner = new GameObject("Kit");
        var seen = new List<string>();
        list.AddPersistentListener(owner, v => seen.Add("kit:" + v));
        Action<string> plain = v => seen.Add("plain:" + v);
        list.AddListener(plain);
        list.Invoke("Chinese");
        list.RemoveListener(plain);
        Object.Destroy(owner);
        world.Step();
        list.Invoke("Spanish");
        // The second Invoke adds nothing: the plain listener was removed and the other one's owner
        // was destroyed.
        Assert.Equal(new[] { "kit:Chinese", "plain:Chinese" }, seen);
    }

    [Fact]
    public void A_button_is_clicked_through_the_pointer_module_only_when_released_on_it()
    {
        using var world = new TestWorld();
        (Button button, Image image) = MakeButton(world);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        world.Step();
        (Vector2 min, Vector2 max) = UiFixture.ScreenBox(image.rectTransform);
        Vector2 centre = (min + max) * 0.5f;

        // Move, press and release are each followed by a step, so that they arrive in separate
        // frames.
        Kidloom.Engine.Devices.Input.FeedPointer(centre);
        world.Step();
        Kidloom.Engine.Devices.Input.FeedButton(0, true);
        world.Step();
        Assert.True(button.isPressed);
        Kidloom.Engine.Devices.Input.FeedButton(0, false);
        world.Step();
        Assert.Equal(1, clicks);

        // A press released off the button is not a click.
        Kidloom.Engine.Devices.Input.FeedButton(0, true);
        world.Step();
        // The button is still held during this move, and 400 pixels lies well past the half-width
        // of 100.
        Kidloom.Engine.Devices.Input.FeedPointer(centre + new Vector2(400f, 0f));
        world.Step();
        Kidloom.Engine.Devices.Input.FeedButton(0, false);
        world.Step();
        Assert.Equal(1, clicks);
    }
}
