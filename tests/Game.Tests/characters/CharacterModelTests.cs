/*
 * Checks the character model on an adult in a small room: its wear slots, its captor's rules, what
 * a finger on its body drags, and how docking and room membership change. Load builds the room,
 * the adult and some wearable books, and its dress callback can alter them before the scene
 * starts. Tests then either call the model directly or press on the screen with a Finger. Results
 * are read from the slots, the parent transforms and the records kept by the fakes.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Game.Tests.interaction;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Prefabs.Characters;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>The character model: wear slots, captor rules, the finger on a body region, the dock and location membership.</summary>
public class CharacterModelTests
{
    private sealed class Room
    {
        public InteractionScene scene = null!;
        public CharacterProperty adult = null!;
        /// <summary>
        /// In order of creation, so things[0] is the book named Thing0.
        /// </summary>
        public readonly List<FakeWearable> things = new();
    }

    /// <summary>An adult standing in the middle of the test room, and <paramref name="wearables"/> books that can be worn.</summary>
    private static Room Load(TestWorld world, int wearables = 2, Action<Room>? dress = null)
    {
        // Created before the scene because the callback writes into it. room.scene is still null
        // while the callback runs, so a dress action may use the adult and the things but not the
        // scene.
        var room = new Room();
        room.scene = InteractionScene.Load(world, s =>
        {
            room.adult = CharacterBuilder.Build("Adult", s.room.transform, new Vector3(0f, 0.05f, 0f), new CharacterDescription(CharacterAge.Adult, CharacterGender.Male));
            room.adult.characterLocation = s.room;
            for (int i = 0; i < wearables; i++)
            {
                // The books stand at x = 2, 3 and so on, clear of the adult at the origin.
                Interactable book = PlayThings.Book("Thing" + i, s.interactables, new Vector3(2f + i, 0.4f, 0f), Palette.Sky);
                room.things.Add(book.gameObject.AddComponent<FakeWearable>());
            }
            dress?.Invoke(room);
        });
        return room;
    }

    /// <summary>
    /// Head and Face name the same pivot, so the pivot alone does not tell which slot an object
    /// fills.
    /// </summary>
    public static TheoryData<CharacterBodyPart, string> Slots => new()
    {
        { CharacterBodyPart.LeftArm, "containerHandL" },
        { CharacterBodyPart.RightArm, "containerHandR" },
        { CharacterBodyPart.Head, "containerHead" },
        { CharacterBodyPart.Face, "containerHead" },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void A_second_object_on_a_full_slot_throws_the_first_off_with_force_and_hangs_on_the_slots_pivot(CharacterBodyPart part, string pivot)
    {
        using var world = new TestWorld();
        Room r = Load(world);
        CharacterProperty c = r.adult;
        FakeWearable first = r.things[0], second = r.things[1];

        Assert.True(c.OnDropInteractable(first.interactable!, part));
        Assert.Same(first, c.WornOn(part));
        Assert.True(c.OnDropInteractable(second.interactable!, part));

        // Exactly one release, and true means it was thrown off with force. Taking a hat off by
        // hand, tested further down, records false.
        Assert.Equal([true], first.releases);
        Assert.Null(first.wornBy);
        Assert.Same(second, c.WornOn(part));
        // pivot is null unless somebody wears the object, so the name also proves that the second
        // one is really worn.
        Assert.Equal(pivot, second.pivot!.name);
        Assert.Same(second.pivot, second.transform.parent);
    }

    [Fact]
    public void A_face_item_and_a_hat_share_the_head_pivot_but_fill_separate_slots()
    {
        using var world = new TestWorld();
        Room r = Load(world);
        CharacterProperty c = r.adult;
        Assert.True(c.OnDropInteractable(r.things[0].interactable!, CharacterBodyPart.Head));
        // The fake lists only Head as its allowed part, yet Face takes it: in these drops the
        // region passed in decides the slot, not the wearable's own list.
        Assert.True(c.OnDropInteractable(r.things[1].interactable!, CharacterBodyPart.Face));

        Assert.Same(c.containerHead, r.things[0].pivot);
        Assert.Same(c.containerHead, r.things[1].pivot);
        Assert.Same(r.things[0], c.headInteractable);
        Assert.Same(r.things[1], c.faceInteractable);
        // An empty list shows that the face item did not push the hat off, although both hang on
        // the same pivot.
        Assert.Empty(r.things[0].releases);

        c.OnReleasedWearable(CharacterBodyPart.Face);
        Assert.Null(c.faceInteractable);
        Assert.Same(r.things[0], c.headInteractable);
    }

    [Theory]
    [InlineData(CharacterBodyPart.WholeBody)]
    [InlineData(CharacterBodyPart.BodyTop)]
    [InlineData(CharacterBodyPart.BodyBottom)]
    [InlineData(CharacterBodyPart.None)]
    public void A_region_without_a_slot_refuses_a_wearable_so_it_is_not_lost_at_the_origin(CharacterBodyPart part)
    {
        using var world = new TestWorld();
        Room r = Load(world, wearables: 1);
        FakeWearable hat = r.things[0];
        // Taken before the drop: a refusal must leave both the parent and the position exactly as
        // they were.
        Vector3 before = hat.transform.position;

        Assert.False(r.adult.OnDropInteractable(hat.interactable!, part));
        Assert.Null(hat.wornBy);
        Assert.Same(r.scene.interactables, hat.transform.parent);
        Assert.Equal(before, hat.transform.position);
    }

    [Fact]
    public void An_object_without_a_wearable_capability_is_refused()
    {
        using var world = new TestWorld();
        Room r = Load(world, wearables: 0);
        Interactable book = PlayThings.Book("Plain", r.scene.interactables, new Vector3(3f, 0.4f, 0f), Palette.Sky);
        Assert.False(r.adult.OnDropInteractable(book, CharacterBodyPart.Head));
        Assert.Null(r.adult.headInteractable);
    }

    // allowGrab, region, hand already full, taken
    [Theory]
    [InlineData(false, CharacterBodyPart.LeftArm, false, false)]
    [InlineData(false, CharacterBodyPart.RightArm, false, false)]
    [InlineData(false, CharacterBodyPart.Head, false, true)]
    [InlineData(true, CharacterBodyPart.LeftArm, false, true)]
    [InlineData(true, CharacterBodyPart.LeftArm, true, false)]
    [InlineData(true, CharacterBodyPart.RightArm, true, false)]
    public void A_captor_decides_what_a_held_character_may_take_in_its_hands(bool allowGrab, CharacterBodyPart part, bool handFull, bool taken)
    {
        using var world = new TestWorld();
        Room r = Load(world);
        CharacterProperty c = r.adult;
        // Filled before the captor is set, so the captor's rule has no say in this first object.
        if (handFull) Assert.True(c.OnDropInteractable(r.things[0].interactable!, part));
        var bed = new GameObject("Bed").AddComponent<FakeCaptor>();
        bed.grab = allowGrab;
        c.SetCaptor(bed);

        // The captor's flag governs hands only, so Head takes the object even when grabbing is
        // forbidden. With grabbing allowed, a full hand still refuses, whereas a free character
        // would throw the first object off.
        Assert.Equal(taken, c.OnDropInteractable(r.things[1].interactable!, part));
        if (handFull) Assert.Same(r.things[0], c.WornOn(part));
        Assert.Empty(r.things[0].releases);
    }

    /// <summary>The top of the head, where a hat sits (the face lies in front of the head's middle).</summary>
    private static Vector2 HeadOnScreen(Room r)
    {
        // The point is computed from the current position at each call, so it follows the head if
        // the character has moved.
        Transform head = r.adult.GetComponentsInChildren<CharacterExtremityTouchDetector>().First(d => d.detectorBodyPart == CharacterBodyPart.Head).transform;
        return r.scene.ScreenOf(head.position + new Vector3(0f, 0.3f, 0f));
    }

    [Fact]
    public void Dragging_on_a_hatted_head_takes_the_hat_off_gently_and_the_finger_carries_the_hat()
    {
        using var world = new TestWorld();
        Room r = Load(world, wearables: 1);
        FakeWearable hat = r.things[0];
        Assert.True(r.adult.OnDropInteractable(hat.interactable!, CharacterBodyPart.Head));
        // One step passes between putting the hat on and pressing, so the press meets a settled
        // scene.
        world.Step();

        var finger = new Finger(world);
        finger.Press(HeadOnScreen(r));
        finger.MoveTo(HeadOnScreen(r) + new Vector2(120f, 0f), 10);
        // A single release without force: the drag takes the hat off once and does not repeat it
        // on later frames of the same move.
        Assert.Equal([false], hat.releases);
        Assert.Null(r.adult.headInteractable);
        Assert.True(hat.interactable!.isDragging, "the finger now drags the hat");
        // The drag has one owner. Once the hat has it, the character underneath must stay where it
        // is.
        Assert.False(r.adult.interactable!.isDragging);
        finger.Release();
    }

    [Fact]
    public void Dragging_on_a_bare_head_carries_the_character()
    {
        using var world = new TestWorld();
        Room r = Load(world, wearables: 0);
        var finger = new Finger(world);
        finger.Press(HeadOnScreen(r));
        // The same gesture as with the hat. With the head slot empty, nothing intercepts the drag
        // and it falls to the character.
        finger.MoveTo(HeadOnScreen(r) + new Vector2(120f, 0f), 10);
        Assert.True(r.adult.interactable!.isDragging);
        finger.Release();
        Assert.Empty(world.log.warnings);
    }

    [Fact]
    public void Dragging_a_captured_character_asks_its_captor_to_let_it_out_to_the_finger()
    {
        using var world = new TestWorld();
        Room r = Load(world, wearables: 0);
        var bed = new GameObject("Bed").AddComponent<FakeCaptor>();
        r.adult.SetCaptor(bed);
        var finger = new Finger(world);
        finger.Press(HeadOnScreen(r));
        finger.MoveTo(HeadOnScreen(r) + new Vector2(120f, 0f), 10);
        // The fake fills held only in OnDropOver, so here it records the request without freeing
        // the character. One entry therefore also shows that the request is not repeated while the
        // drag goes on.
        Assert.Single(bed.released);
        // The pointer event comes along, so a captor can pass the running drag on to the character
        // it lets out.
        Assert.NotNull(bed.released[0]);
        finger.Release();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_character_set_in_a_captor_starts_captured_and_a_refusing_captor_is_forgotten_with_a_red_line(bool accepts)
    {
        using var world = new TestWorld();
        FakeCaptor bed = null!;
        Room r = Load(world, wearables: 0, dress: room =>
        {
            bed = new GameObject("Bed").AddComponent<FakeCaptor>();
            bed.accepts = accepts;
            // Assigned directly and before the scene starts, not through SetCaptor, so the capture
            // has to come from the character's own start-up.
            room.adult.characterCaptor = bed;
        });
        // The fake counts a drop only after accepting it. A refusal leaves the count at 0, clears
        // the reference and logs one error.
        Assert.Equal(accepts ? 1 : 0, bed.captures);
        Assert.Equal(accepts, r.adult.characterCaptor is not null);
        Assert.Equal(accepts ? 0 : 1, world.log.errors.Count(e => e.Contains("could not start in its captor")));
    }

    [Fact]
    public void Docking_twice_keeps_the_first_placement_and_a_docked_character_ignores_objects()
    {
        using var world = new TestWorld();
        Room r = Load(world, wearables: 1);
        CharacterProperty c = r.adult;
        var button = new GameObject("Button").AddComponent<FakeDockButton>();
        // Needed before docking, because the character is hung under this button's view.
        c.selectionButton = button;
        Vector3 stood = c.transform.localPosition;

        c.SetCharacterInSelectionBar();
        Assert.True(c.isCharacterInDock);
        Assert.Same(button.transform, c.transform.parent);
        // Moves the docked character so that a second save would be noticed: if docking again
        // stored the position, characterPosition would read (5, 5, 5).
        c.transform.localPosition = new Vector3(5f, 5f, 5f);
        c.SetCharacterInSelectionBar();
        Assert.Equal(stood, c.characterPosition);

        // Docking switches off touch in two places, the detector object of the whole character and
        // each body region's own detector.
        Assert.False(c.interactable!.touchDetector!.activeSelf);
        Assert.All(c.touchDetectors, d => Assert.False(d.enabled));
        foreach (CharacterExtremityReceiver receiver in c.GetComponentsInChildren<CharacterExtremityReceiver>())
            Assert.False(receiver.CheckReactionConditions(r.things[0].interactable!));
    }

    [Fact]
    public void A_character_docked_from_the_interactables_group_comes_back_where_it_stood_when_its_room_shows()
    {
        using var world = new TestWorld();
        Room r = Load(world, wearables: 0);
        CharacterProperty c = r.adult;
        // Keeps the world position while changing the parent, so the character starts under a
        // different parent from the one it comes back to.
        c.transform.SetParent(r.scene.interactables, true);
        c.transform.position = new Vector3(1.5f, 0.05f, 0.5f);
        Vector3 stood = c.transform.position;
        c.selectionButton = new GameObject("Button").AddComponent<FakeDockButton>();
        c.SetCharacterInSelectionBar();

        // Hiding and showing the room is what brings the character out of the dock; nothing else
        // is called.
        r.scene.room.SetLocationInvisible();
        r.scene.room.SetLocationVisible();
        Assert.False(c.isCharacterInDock);
        Assert.Same(r.scene.room.transform, c.transform.parent);
        // Compared in world space because the parent has changed from the interactables group to
        // the room. The small tolerance absorbs rounding in the conversion.
        Assert.True(Vector3.Distance(stood, c.transform.position) < 1e-4f, $"came back at {c.transform.position}, stood at {stood}");
        Assert.True(c.interactable!.touchDetector!.activeSelf);
    }

    [Fact]
    public void Location_membership_keeps_one_entry_clears_on_removal_and_traces_each_change()
    {
        using var world = new TestWorld();
        var lines = new List<string>();
        // The sink is static and outlives the test, so the finally block has to clear it. It is
        // set before loading so that the empty list below covers the load as well.
        Trace.sink = new TraceLines(lines);
        try
        {
            Room r = Load(world, wearables: 0);
            CharacterProperty c = r.adult;
            LocationNavigationController room = r.scene.room;
            Assert.Equal([c], room.locationCharacters);
            Assert.Same(room.transform, c.transform.parent);
            Assert.Empty(lines);

            // Adding a character that is already a member must leave the single entry alone.
            room.AddCharacterToLocation(c, false);
            Assert.Single(room.locationCharacters);
            Assert.True(room.CheckIfCharacterIsInLocation(c));

            var other = new GameObject("Other").AddComponent<LocationNavigationController>();
            c.MoveToNewLocation(other);
            Assert.Empty(room.locationCharacters);
            Assert.Same(other, c.characterLocation);
            Assert.Same(other.transform, c.transform.parent);
            // One move gives one line, not a removal and an addition. The room's repeated add
            // above wrote nothing.
            Assert.Equal(["character name=InteractionTest/Other/Adult op=location location=Other"], lines);

            room.RemoveCharacterFromLocation(c, false);
            Assert.Null(c.characterLocation);
            Assert.Single(other.locationCharacters);
        }
        finally
        {
            Trace.sink = null;
        }
    }

    /// <summary>
    /// Collects trace lines in the caller's list, rebuilt as text so that a whole change can be
    /// compared at once.
    /// </summary>
    private sealed class TraceLines(List<string> lines) : ITraceSink
    {
        /// <summary>
        /// The second pair carries the operation, so value2 is the one tested: for a move, key2 is
        /// op, value2 is location and value3 names the new place.
        /// </summary>
        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            // Location changes only: state changes write character lines too.
            if (kind == "character" && value2 == "location") lines.Add($"{kind} {key1}={value1} {key2}={value2} {key3}={value3}");
        }
    }
}
