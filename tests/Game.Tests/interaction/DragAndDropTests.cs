/*
 * Drives interactables with a simulated finger and checks what a drag does to the object, the room
 * and those listening. A typical test loads a scene, presses at the object's screen position,
 * moves over a set number of frames, then releases and reads the state. Frame counts matter,
 * because drag updates, throws and edge reports all happen per frame. HookRecorder components
 * capture the order of touch hooks, and its heard callback lets a test sample physics at the
 * moment a hook runs. Preferences and the shared SceneSound instance carry the state for the
 * spoken hint.
 */
using Kidloom.Engine.Audio;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Storage;
using Kidloom.Hospital.Interaction;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.interaction;

/// <summary>The drag itself, driven by the pointer: hook dispatch, the throw, the edge zones and clamps, interruptions.</summary>
public class DragAndDropTests
{
    private static readonly Vector3 s_bookSpot = new(0f, 0f, 0f);

    /// <summary>
    /// The recorder that handles TouchStarted is heard and then ends that hook, so "second" and
    /// "parent" miss it. The later hooks still reach all four: priority -1 comes first even though
    /// it sits on the parent, then the book's own components in the order they were added, then the
    /// parent's.
    /// </summary>
    [Fact]
    public void Hooks_run_by_priority_then_discovery_order_and_the_first_true_stops_only_that_hook()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        Interactable? book = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            var holder = new GameObject("Holder");
            holder.transform.SetParent(scene.interactables, false);
            book = PlayThings.Book("Book", holder.transform, new Vector3(0f, 0.31f, 0f), Kidloom.Hospital.Prefabs.Palette.Sky);
            Add(book.gameObject, "first", 0, TouchHook.TouchStarted);
            Add(book.gameObject, "second", 0, null);
            Add(holder, "parent-early", -1, null);
            Add(holder, "parent", 0, null);
        });
        // A null handles value makes a recorder that only listens and stops nothing. All recorders
        // share one log, so its order is the order of the calls.
        void Add(GameObject on, string label, int priority, TouchHook? handles)
        {
            HookRecorder r = on.AddComponent<HookRecorder>();
            (r.label, r.priority, r.handles, r.log) = (label, priority, handles, log);
        }

        var finger = new Finger(world);
        // One frame of movement and no hold give exactly one round of Drag calls, which keeps the
        // expected list short.
        finger.Drag(s.ScreenOf(book!.transform.position), s.ScreenOf(book.transform.position) + new Vector2(60f, 0f), frames: 1, hold: 0);

        Assert.Equal(new[]
        {
            "parent-early:TouchStarted", "first:TouchStarted",
            "parent-early:Drag", "first:Drag", "second:Drag", "parent:Drag",
            "parent-early:TouchWillEnd", "first:TouchWillEnd", "second:TouchWillEnd", "parent:TouchWillEnd",
            "parent-early:TouchEnded", "first:TouchEnded", "second:TouchEnded", "parent:TouchEnded",
        }, log);
    }

    /// <summary>
    /// Three or four drag updates count as a flick and twelve as a long drag; the length of the
    /// drag in updates decides, since the distance is the same in all cases.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(12, true)]
    public void A_flick_drops_straight_down_and_a_long_drag_throws_with_a_twentieth_of_its_speed_plus_a_forward_push(int dragUpdates, bool thrown)
    {
        using var world = new TestWorld();
        Interactable? book = null;
        HookRecorder? recorder = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            book = scene.Book("Book", s_bookSpot);
            recorder = book.gameObject.AddComponent<HookRecorder>();
        });
        Vector3 before = default, forward = default, after = default;
        // TouchWillEnd runs before the release changes the velocity and TouchEnded after it, so
        // sampling in these hooks catches both sides of the throw within a single Release.
        recorder!.heard = hook =>
        {
            if (hook == TouchHook.TouchWillEnd) (before, forward) = (book!.interactableRigidbody!.velocity, book.transform.forward);
            if (hook == TouchHook.TouchEnded) after = book!.interactableRigidbody!.velocity;
        };

        var finger = new Finger(world);
        finger.Press(s.ScreenOf(book!.transform.position));
        finger.MoveTo(finger.position + new Vector2(240f, 80f), dragUpdates);
        finger.Release();

        // For example, a velocity of (10, 4, 0) with forward (0, 0, 1) becomes (0.5, 0.2, 2). A
        // flick must end at exactly zero, whatever speed it had.
        Vector3 expected = thrown ? before * 0.05f + forward * 2f : Vector3.Zero;
        // Guards the case itself: with almost no speed beforehand, the scaled part of the throw
        // would go untested.
        if (thrown) Assert.True(before.Length() > 1f, "a long drag has been moving the body");
        Assert.True(Vector3.Distance(expected, after) < 1e-4f, $"release velocity {after}, expected {expected}");
        Assert.True(book.interactableRigidbody!.useGravity);
    }

    /// <summary>
    /// The top case expects edge 0: the object is held down there, but the room is not asked to
    /// scroll.
    /// </summary>
    public static TheoryData<float, float, int> EdgeCases => new()
    {
        // finger x, y as fractions of the screen; the edge reported (-1 left, +1 right, 0 none)
        { 0.01f, 0.3f, -1 },
        { 0.99f, 0.3f, 1 },
        { 0.5f, 0.99f, 0 },
        { 0.5f, 0.3f, 0 },
    };

    [Theory]
    [MemberData(nameof(EdgeCases))]
    public void The_held_object_keeps_off_the_side_edges_and_the_top_tells_the_room_to_scroll_and_forgets_it_on_drop(float fx, float fy, int edge)
    {
        using var world = new TestWorld();
        Interactable? book = null;
        InteractionScene s = InteractionScene.Load(world, scene => book = scene.Book("Book", s_bookSpot));

        var finger = new Finger(world);
        finger.Press(s.ScreenOf(book!.transform.position));
        finger.MoveTo(new Vector2(fx * Screen.width, fy * Screen.height), 20);
        // Gives the object time to catch up with the finger before its position is measured.
        finger.Hold(40);

        Vector2 at = s.ScreenOf(book.transform.position);
        // With the finger at 1 % of the width, the object must stop at 10 %, give or take 4
        // pixels; the right side mirrors this at 90 %.
        if (edge < 0) Assert.InRange(at.X, Screen.width * 0.1f - 4f, Screen.width * 0.1f + 4f);
        else if (edge > 0) Assert.InRange(at.X, Screen.width * 0.9f - 4f, Screen.width * 0.9f + 4f);
        else Assert.InRange(at.X, Screen.width * 0.1f, Screen.width * 0.9f);
        // Screen Y grows upwards, so a value of at most 90 % of the height means below the top
        // band.
        Assert.True(at.Y <= Screen.height * 0.9f + 4f, $"the object is at {at.Y} px, above 90 % of the height");
        Assert.Equal(edge != 0, s.room.isWaitingToEdgeScroll);
        Assert.Equal(edge != 0, s.room.isInteractableOnEdge);

        finger.Release();
        Assert.False(s.room.isWaitingToEdgeScroll);
        Assert.False(s.room.isInteractableOnEdge);
        // A second later the flag must still be clear, so nothing delayed sets it again after the
        // drop.
        world.RunSeconds(1f);
        Assert.False(s.room.isInteractableOnEdge);
    }

    [Fact]
    public void A_drag_tells_its_listeners_it_began_where_the_edge_is_and_that_it_ended()
    {
        using var world = new TestWorld();
        Interactable? book = null;
        InteractionScene s = InteractionScene.Load(world, scene => book = scene.Book("Book", s_bookSpot));
        var heard = new List<string>();
        // These are static events heard for any interactable, and they are hooked up before the
        // press so that the start of the drag is not missed.
        Interactable.dragBegan += it => heard.Add("began " + it.name);
        Interactable.dragAtEdge += (it, side) =>
        {
            // The edge is reported repeatedly, so only changes are kept. Reading the last entry
            // needs a non-empty list, which holds because "began" is heard first.
            if (heard[^1] != "edge " + side) heard.Add("edge " + side);
        };
        Interactable.dragEnded += it => heard.Add("ended " + it.name);

        var finger = new Finger(world);
        finger.Press(s.ScreenOf(book!.transform.position));
        finger.MoveTo(new Vector2(0.99f * Screen.width, 0.3f * Screen.height), 20);
        finger.Hold(10);
        finger.MoveTo(new Vector2(0.5f * Screen.width, 0.3f * Screen.height), 10);
        finger.Hold(10);
        finger.Release();

        Assert.Equal(new[] { "began Book", "edge 0", "edge 1", "edge 0", "ended Book" }, heard);
    }

    // start z, the object's band (null: the default 8 to 11.5), first pull depth
    [Theory]
    [InlineData(-3.5f, null, null, 8f)]
    [InlineData(14f, null, null, 11.5f)]
    [InlineData(14f, 5.5f, 7f, 7f)]
    [InlineData(-3.5f, 9f, 6f, 9f)]
    public void The_pull_point_stays_in_the_object_s_depth_band_from_the_camera(float startZ, float? near, float? far, float firstDepth)
    {
        using var world = new TestWorld();
        Interactable? book = null;
        InteractionScene s = InteractionScene.Load(world, scene => book = scene.Book("Book", new Vector3(0.5f, 0f, startZ)));
        // A null near or far leaves the object's own default in place.
        if (near is { } n) book!.minDragDepth = n;
        if (far is { } x) book!.maxDragDepth = x;
        // A band set the wrong way round holds the object at its near end.
        float low = book!.minDragDepth, high = MathF.Max(low, book.maxDragDepth);

        var finger = new Finger(world);
        // Aimed at its middle: the origin of a book this close lies under the screen's bottom edge.
        finger.Press(s.ScreenOf(book!.interactionTarget.position));
        // Just two updates, so the pull point is read early, while the object is still near its
        // starting depth and the clamp shows.
        finger.MoveTo(new Vector2(Screen.width * 0.5f, Screen.height * 0.4f), 2);
        // The Z of a screen point is the depth from the camera. A book that starts too near is
        // pulled to the near limit, 8 by default, and one too far away to the far limit, 11.5.
        Assert.Equal(firstDepth, s.camera.WorldToScreenPoint(book.GetDragDestination()).Z, 2);
        for (int i = 0; i < 60; i++)
        {
            finger.Hold(1);
            // Checked on every frame, not only at the end, since the pull point is worked out anew
            // as the object moves. For a near of 9 and a far of 6 both limits are 9, so the depth
            // may not vary at all.
            Assert.InRange(s.camera.WorldToScreenPoint(book.GetDragDestination()).Z, low - 0.01f, high + 0.01f);
        }
        // The point is taken 7 units above the object, so a held object settles at the far limit.
        Assert.InRange(s.camera.WorldToScreenPoint(book.transform.position).Z, high - 0.2f, high + 0.1f);
        finger.Release();
    }

    [Fact]
    public void Going_back_to_the_title_drops_the_held_object()
    {
        using var world = new TestWorld();
        Interactable? book = null;
        InteractionScene s = InteractionScene.Load(world, scene => book = scene.Book("Book", s_bookSpot));

        var finger = new Finger(world);
        finger.Press(s.ScreenOf(book!.transform.position));
        finger.MoveTo(finger.position + new Vector2(0f, 150f), 10);
        Assert.True(book.isDragging);

        // Changing the game state while the finger is still down must end the drag at once, with
        // no release.
        s.manager.SetGameState(GameState.GameTitle);
        Assert.False(book.isDragging);
        Assert.True(book.interactableRigidbody!.useGravity);
        // Dragging moves the view to another layer; the forced drop has to put the earlier one
        // back.
        Assert.Equal(book.oldLayer, book.view!.gameObject.layer);
        // The finger is still pressed over the scene, and neither holding nor lifting it may pick
        // the book up again.
        finger.Hold(5);
        finger.Release();
        Assert.False(book.isDragging);
    }

    [Fact]
    public void A_busy_object_ignores_the_finger()
    {
        using var world = new TestWorld();
        Interactable? book = null;
        HookRecorder? recorder = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            book = scene.Book("Book", s_bookSpot);
            recorder = book.gameObject.AddComponent<HookRecorder>();
        });
        // Set before the press, so the touch is refused from the start: no hook runs, not even
        // TouchStarted.
        book!.SetBusy(true);
        Vector3 resting = book.transform.position;

        new Finger(world).Drag(s.ScreenOf(resting), s.ScreenOf(resting) + new Vector2(200f, 200f));

        Assert.False(book.isDragging);
        Assert.Empty(recorder!.log);
        // The small tolerance allows for the book settling on the floor.
        Assert.True(Vector3.Distance(resting, book.transform.position) < 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_drop_tweens_play_unless_a_receiver_made_the_object_busy(bool overStorage)
    {
        using var world = new TestWorld();
        Interactable? book = null;
        ReceiverStorage? storage = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            book = scene.Book("Book", s_bookSpot);
            // A scale unlike the usual one makes it plain whether the drop tween has played.
            book.scaleOnDrop = new Vector3(1.5f);
            storage = scene.Storage("Shelf", new Vector3(-3f, 0f, 1f));
            storage.destinationBooks = StorageBuilder.Slots(storage, "Books", new Vector3(0f, -0.5f, 0f), 3, 0.3f);
        });
        // Either the shelf, which accepts the book and makes it busy, or an empty spot where no
        // receiver steps in.
        Vector3 target = overStorage ? storage!.transform.position : new Vector3(2.5f, 1f, 0f);

        new Finger(world).Drag(s.ScreenOf(book!.transform.position), s.FingerFor(target), frames: 20, hold: 30);
        world.RunSeconds(0.5f);

        Assert.Equal(overStorage, book.storable!.isStored);
        float viewScale = book.view!.localScale.X;
        // Only being clearly away from 1.5 is required, since storing may give the view a scale of
        // its own.
        if (overStorage) Assert.True(MathF.Abs(viewScale - 1.5f) > 0.2f, "the busy object kept its view");
        else Assert.Equal(1.5f, viewScale, 3);
    }

    [Fact]
    public void A_held_object_passes_through_resting_ones_without_shoving_them()
    {
        using var world = new TestWorld();
        Interactable? book = null, block = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            // On the floor where a held object travels, 11.5 units out.
            book = scene.Book("Book", new Vector3(-1.5f, 0f, 2.8f));
            block = PlayThings.Block("Block", scene.interactables, new Vector3(0f, 0f, 2.8f), Kidloom.Hospital.Prefabs.Palette.Sky);
        });
        // Lets both objects come to rest first, so that settling is not mistaken for a push.
        world.RunSeconds(0.5f);
        Vector3 resting = block!.transform.position;

        // Right through the block and out the other side, low over the floor.
        var finger = new Finger(world);
        finger.Press(s.ScreenOf(book!.transform.position));
        float closest = float.MaxValue;
        // Both ends share the block's depth and a height of 0.2, so the straight path between them
        // leads through the block.
        Vector2 from = s.FingerFor(new Vector3(-1.5f, 0.2f, 2.8f)), to = s.FingerFor(new Vector3(1.5f, 0.2f, 2.8f));
        finger.MoveTo(from, 10);
        for (int i = 1; i <= 60; i++)
        {
            finger.MoveTo(Vector2.Lerp(from, to, i / 60f), 1);
            // The path is about 3 units long and cut into 60 frames, roughly 0.05 each, so
            // sampling every frame cannot step over the closest approach.
            closest = MathF.Min(closest, Vector3.Distance(book.transform.position, resting));
        }
        finger.Release();
        world.RunSeconds(1f);
        // An unmoved block proves something only if the book really went through it, so this comes
        // before the check on the block.
        Assert.True(closest < 0.25f, $"the book passed {closest} from the block, not through it");

        Assert.True(Vector3.Distance(resting, block.transform.position) < 0.02f, $"the block was pushed from {resting} to {block.transform.position}");
    }

    [Fact]
    public void The_spoken_hint_plays_on_the_first_drag_ever_and_never_again()
    {
        using var world = new TestWorld();
        Interactable? book = null;
        AudioSource? hint = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            book = scene.Book("Book", s_bookSpot);
            hint = new GameObject("TorturialAudio").AddComponent<AudioSource>();
            scene.manager.soundKit!.TorturialAudio = hint;
        });
        // A three-second clip is still playing when the short drag ends, so isPlaying is a
        // reliable sign that it was started.
        SceneSound.instance!.YindaoNpc = AudioClip.Create("hint", 44100 * 3, 1, 44100);
        var finger = new Finger(world);

        finger.Drag(s.ScreenOf(book!.transform.position), s.ScreenOf(book.transform.position) + new Vector2(80f, 40f), frames: 5, hold: 0);
        Assert.True(hint!.isPlaying);
        // The stored preference is what marks the hint as used, so it must be written during this
        // first drag.
        Assert.Equal(1, Preferences.GetInt(Interactable.FirstPlayPreference, 0));

        // Stopped by hand, so that if it is playing after the second drag, that drag must have
        // started it.
        hint.Stop();
        world.RunSeconds(1f);
        finger.Drag(s.ScreenOf(book.transform.position), s.ScreenOf(book.transform.position) + new Vector2(80f, 40f), frames: 5, hold: 0);
        Assert.False(hint.isPlaying, "the hint is for the very first drag only");
    }

    [Fact]
    public void The_first_drag_does_not_interrupt_a_hint_already_playing_and_keeps_it_for_later()
    {
        using var world = new TestWorld();
        Interactable? book = null;
        AudioSource? hint = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            book = scene.Book("Book", s_bookSpot);
            hint = new GameObject("TorturialAudio").AddComponent<AudioSource>();
            scene.manager.soundKit!.TorturialAudio = hint;
        });
        SceneSound.instance!.YindaoNpc = AudioClip.Create("hint", 44100 * 3, 1, 44100);
        AudioClip other = AudioClip.Create("other", 44100 * 3, 1, 44100);
        // Occupies the hint's own audio source with another clip before the first drag.
        hint!.clip = other;
        hint.Play();

        new Finger(world).Drag(s.ScreenOf(book!.transform.position), s.ScreenOf(book.transform.position) + new Vector2(80f, 40f), frames: 5, hold: 0);

        Assert.Same(other, hint.clip);
        // The preference stays at 0 because the hint was not spoken, so a later drag can still
        // play it.
        Assert.Equal(0, Preferences.GetInt(Interactable.FirstPlayPreference, 0));
    }
}
