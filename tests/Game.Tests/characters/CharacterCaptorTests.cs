/*
 * Plays out a character's stay in a captor bed, from being dropped in to being pulled out, moved
 * away or docked and brought back. CaptorScene supplies the bed, the people and a recorder, and
 * CaptorTrace is added where the trace lines matter too. A test drags with simulated fingers or
 * calls the character directly, then checks both ends of the link, the character's characterCaptor
 * and the captor's characterCaptured, along with events, posture and locks. Extra components go
 * onto the captor's host through the listeners callback, and anything that must be in place before
 * play starts goes through dress.
 */
using Kidloom.Engine.Physics;
using Kidloom.Hospital.Effects;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>A bed that holds a character: who it takes, where, with which events and sounds, and how a finger gets them out again.</summary>
public class CharacterCaptorTests
{
    /// <summary>
    /// Spots differ in place and posture so a test can tell which one was taken: index 0 lies at x
    /// -0.5, index 1 sits at x 0.
    /// </summary>
    private static CharacterCaptorSpot Spot(CharacterAge age, int i) =>
        new(age, new Vector3(-0.5f + 0.5f * i, 0.75f, 0f), new Vector3(0f, -90f, 0f), i == 0 ? CharacterState.LyingDown : CharacterState.Seated);

    /// <summary>
    /// Two adult spots show that the first match wins, and a kid's spot before an adult's shows
    /// that spots for other ages are passed over. The lists without a match end in -1.
    /// </summary>
    public static TheoryData<CharacterAge[], CharacterAge, int> Ages => new()
    {
        // the spots' ages in order, the dropped character's age, the spot it takes (-1: refused)
        { [CharacterAge.Adult], CharacterAge.Kid, -1 },
        { [CharacterAge.Adult], CharacterAge.Adult, 0 },
        { [CharacterAge.Adult, CharacterAge.Adult], CharacterAge.Adult, 0 },
        { [CharacterAge.Kid, CharacterAge.Adult], CharacterAge.Adult, 1 },
        { [CharacterAge.Kid, CharacterAge.Baby], CharacterAge.NonHumanoid, -1 },
    };

    [Theory]
    [MemberData(nameof(Ages))]
    public void A_dropped_character_takes_the_first_spot_for_its_age_and_hears_no_exit(CharacterAge[] spotAges, CharacterAge age, int spot)
    {
        using var world = new TestWorld();
        using var trace = new CaptorTrace();
        // Select hands each age over with its index, which becomes the spot's number.
        CharacterCaptorSpot[] spots = spotAges.Select(Spot).ToArray();
        CaptorScene s = CaptorScene.Load(world, spots, cast: ("Pat", age));
        CharacterProperty pat = s.people["Pat"];
        // Remembered so that a refusal can be shown to leave the character under the same parent.
        Transform? before = pat.transform.parent;

        s.DropOnBed(world, pat);
        world.Step(5);

        // A refused character leaves no mark at all: no link, no trace and not even an "over", so
        // the bed does not react while the drag is above it.
        if (spot < 0)
        {
            Assert.Null(pat.characterCaptor);
            Assert.Null(s.captor.characterCaptured);
            Assert.Empty(s.recorder.heard);
            Assert.Same(before, pat.transform.parent);
            Assert.Empty(trace.lines);
            return;
        }
        Assert.Same(s.captor, pat.characterCaptor);
        Assert.Same(pat.interactable, s.captor.characterCaptured);
        Assert.Same(s.bed.transform, pat.transform.parent);
        // The character is now a child of the bed, so its local position can be compared directly
        // with the spot's. A small distance is allowed for rounding.
        Assert.True(Vector3.Distance(spots[spot].characterPosition, pat.transform.localPosition) < 1e-3f, $"placed at {pat.transform.localPosition}");
        Assert.Equal(spots[spot].characterState, pat.stateController!.characterState);
        // Kinematic, so that gravity and collisions don't move the character off its spot.
        Assert.True(pat.interactable!.interactableRigidbody!.isKinematic);
        // Closed eyes are the smiling ones; CaptorScene asks for them with closeEyes.
        Assert.True(pat.containerEyesSmile!.gameObject.activeSelf, "eyes closed in bed");
        Assert.Equal(["over Pat", "captured Pat True"], s.recorder.heard);
        Assert.Equal([$"captor captured {Trace.PathOf(s.captor.gameObject)} {Trace.PathOf(pat.gameObject)}"], trace.lines);
        // The lock is on while the bed is free and off while it holds someone, so the bed only
        // takes a pull when there is a character to let out.
        Assert.False(s.captor.characterCaptorTouchLogicLocker!.isLocked, "a held character can be pulled out through the bed");
    }

    [Fact]
    public void A_character_set_in_the_captor_on_the_scene_starts_there_silently()
    {
        using var world = new TestWorld();
        // The link is set while the scene is being built, before the steps in Load, so the capture
        // counts as part of the starting scene and reports its sound flag as False.
        CaptorScene s = CaptorScene.Load(world, dress: (s, _) => s.people["Pat"].characterCaptor = s.captor, cast: ("Pat", CharacterAge.Kid));
        CharacterProperty pat = s.people["Pat"];

        Assert.Same(s.captor, pat.characterCaptor);
        Assert.Equal(["captured Pat False"], s.recorder.heard);
        Assert.Equal(CharacterState.LyingDown, pat.stateController!.characterState);
        Assert.False(s.captor.characterCaptorTouchLogicLocker!.isLocked);
        Assert.True(s.captor.isGameStarted, "it plays its sound from now on");
    }

    [Fact]
    public void Pulling_on_the_bed_lets_the_character_out_standing_and_the_finger_carries_it_on()
    {
        using var world = new TestWorld();
        CaptorScene s = CaptorScene.Load(world, cast: ("Pat", CharacterAge.Adult));
        CharacterProperty pat = s.people["Pat"];
        s.DropOnBed(world, pat);
        world.Step(5);

        var finger = new Finger(world);
        // The press lands on the bed, to one side of its middle, and the pull goes well clear of
        // it.
        Vector2 onBed = s.scene.ScreenOf(s.bed.transform.position + new Vector3(0.6f, 0.8f, 0f));
        finger.Press(onBed);
        finger.MoveTo(onBed + new Vector2(-450f, -60f), 10);

        Assert.Null(pat.characterCaptor);
        Assert.Null(s.captor.characterCaptured);
        // Only the first three events are compared, since the same finger goes on dragging the
        // character near the bed and may add further ones.
        Assert.Equal(["over Pat", "captured Pat True", "released Pat True"], s.recorder.heard.Take(3));
        Assert.Equal(CharacterState.Idle, pat.stateController!.characterState);
        Assert.True(pat.interactable!.isDragging, "the same finger drags the character");
        // Once out, the character goes back under the scene's interactables and no longer moves
        // with the bed.
        Assert.Same(s.scene.interactables, pat.transform.parent);
        Assert.True(s.captor.characterCaptorTouchLogicLocker!.isLocked, "a free bed's detector is off again");
        finger.Release();
        // Time to land after the finger lets go; physics must then be in charge of the body again.
        world.Step(30);
        Assert.False(pat.interactable.interactableRigidbody!.isKinematic);
    }

    [Fact]
    public void Moving_a_held_character_to_a_room_releases_it_without_sound()
    {
        using var world = new TestWorld();
        using var trace = new CaptorTrace();
        CaptorScene s = CaptorScene.Load(world, cast: ("Pat", CharacterAge.Teen));
        CharacterProperty pat = s.people["Pat"];
        s.DropOnBed(world, pat);
        world.Step(5);

        // Moving the character must break the link by itself, with no finger involved, and the
        // False in the last event shows that it does so without sound.
        pat.MoveToNewLocation(s.scene.room);

        Assert.Equal(["over Pat", "captured Pat True", "released Pat False"], s.recorder.heard);
        Assert.Null(pat.characterCaptor);
        // The second word of a captor line is what happened, so the last line has to be the
        // release.
        Assert.Equal("released", trace.lines[^1].Split(' ')[1]);
        // Releasing a free captor changes nothing.
        s.captor.ReleaseCapturedCharacter(null);
        // Still the three events from before, so the extra release was not announced.
        Assert.Equal(3, s.recorder.heard.Count);
    }

    /// <summary>
    /// The second row sets no drop place for the right hand, which shows that a toy without one
    /// stays in the hand.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Toys_in_hands_are_put_down_where_the_captor_says_with_smoke(bool left, bool right)
    {
        using var world = new TestWorld();
        using var trace = new CaptorTrace();
        var spots = new Dictionary<string, Transform>();
        FakeWearable leftToy = null!, rightToy = null!;
        CaptorScene s = CaptorScene.Load(world,
            dress: (s, scene) =>
            {
                // Built before the capture, because putting down a toy is expected to play a smoke
                // effect.
                EffectsRig.Build();
                FakeWearable Toy(string name, float x)
                {
                    Interactable book = PlayThings.Book(name, scene.interactables, new Vector3(x, 0.4f, -2f), Palette.Sky);
                    FakeWearable w = book.gameObject.AddComponent<FakeWearable>();
                    // Either hand may take the toy, so the same helper serves for both.
                    w.parts = [CharacterBodyPart.LeftArm, CharacterBodyPart.RightArm];
                    return w;
                }
                leftToy = Toy("LeftToy", 3f);
                rightToy = Toy("RightToy", 4f);
            },
            listeners: host =>
            {
                ReleaseWearableWhenCapturedEvent r = host.AddComponent<ReleaseWearableWhenCapturedEvent>();
                Transform At(string name, float x) => spots[name] = Parts.Group(name, host.transform.parent!, new Vector3(x, 0.1f, -1f)).transform;
                // A hand whose flag is false keeps its release position unset, and that is the
                // case under test.
                if (left) r.leftHandReleasePosition = At("LeftDrop", -0.8f);
                if (right) r.rightHandReleasePosition = At("RightDrop", 0.8f);
            },
            cast: ("Pat", CharacterAge.Adult));
        CharacterProperty pat = s.people["Pat"];
        // Both hands are filled before the drop, because the toys are put down in answer to the
        // capture.
        Assert.True(pat.OnDropInteractable(leftToy.interactable!, CharacterBodyPart.LeftArm));
        Assert.True(pat.OnDropInteractable(rightToy.interactable!, CharacterBodyPart.RightArm));

        s.DropOnBed(world, pat);

        Assert.Same(s.captor, pat.characterCaptor);
        foreach ((FakeWearable toy, bool set, string at, WearableProperty? held) in new[] { (leftToy, left, "LeftDrop", pat.leftHandInteractable), (rightToy, right, "RightDrop", pat.rightHandInteractable) })
        {
            // A hand with a drop place must be empty afterwards and a hand without one must still
            // hold its toy.
            Assert.Equal(!set, held is not null);
            if (!set) continue;
            Assert.Same(s.scene.interactables, toy.transform.parent);
            // Exactly one release is recorded, with its flag false; a second release would make
            // the list longer and fail.
            Assert.Equal([false], toy.releases);
        }
        // One puff for each toy put down: two for the first row, one for the second.
        Assert.Equal((left ? 1 : 0) + (right ? 1 : 0), trace.lines.Count(l => l.StartsWith("effect smoke")));
    }

    [Fact]
    public void Seating_a_held_character_again_from_the_dock_leaves_every_lock_as_it_was()
    {
        using var world = new TestWorld();
        LogicLockerCollider lamp = null!, blanket = null!;
        CaptorScene s = CaptorScene.Load(world,
            listeners: host =>
            {
                LogicLockerCollider Locker(string name)
                {
                    // Each locker gets a small trigger box of its own, so its count is not mixed
                    // with that of the captor's own detector.
                    BoxCollider box = InteractableBuilder.AddBox(host.transform, name, InteractionLayers.Touch, Vector3.One * 0.2f, trigger: true);
                    LogicLockerCollider l = box.gameObject.AddComponent<LogicLockerCollider>();
                    l.targetCollider = box;
                    return l;
                }
                lamp = Locker("Lamp");
                blanket = Locker("Blanket");
                // Two components that react to a capture, each with its own locker, so that a lock
                // miscounted by either shows up separately.
                host.AddComponent<AddLogicLockerOnCharacterCaptorEvent>().logicLockerCollider = lamp;
                host.AddComponent<DisableColliderWhenCharacterCaptured>().logicLockerCollider = blanket;
            },
            cast: ("Pat", CharacterAge.Kid));
        CharacterProperty pat = s.people["Pat"];
        // Counts are compared rather than just locked or not: a lock added twice still reads as
        // locked, but one release would take it from 2 to 1 and leave it stuck.
        int[] Locks() => [lamp.numLocks, blanket.numLocks, s.captor.characterCaptorTouchLogicLocker!.numLocks];
        int[] atStart = Locks();

        s.DropOnBed(world, pat);
        int[] seated = Locks();
        // Makes sure the capture changes some count; if it didn't, the comparisons below would
        // prove nothing.
        Assert.NotEqual(atStart, seated);

        pat.selectionButton = new GameObject("DockButton").AddComponent<FakeDockButton>();
        pat.SetCharacterInSelectionBar();
        pat.RestoreCharacterFromDock();
        Assert.Same(s.bed.transform, pat.transform.parent);
        // Coming back from the dock seats the character in the bed again, and this must not add or
        // remove a lock a second time.
        Assert.Equal(seated, Locks());

        var finger = new Finger(world);
        Vector2 onBed = s.scene.ScreenOf(s.bed.transform.position + new Vector3(0.2f, 0.8f, 0f));
        finger.Press(onBed).MoveTo(onBed + new Vector2(-450f, -60f), 10).Release();
        Assert.Null(pat.characterCaptor);
        // After one release the counts are back where they began, so captures and releases balance
        // even with the trip to the dock in between.
        Assert.Equal(atStart, Locks());
    }
}
