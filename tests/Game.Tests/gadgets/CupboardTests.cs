/*
 * Checks which colliders can be touched as cupboard doors, toggles and locks change, and which
 * sound source a switch may stop. Props are wired in the GadgetScene.Load callback, or on an
 * inactive object, so that components wake with their fields set. Taps are sent straight to
 * PlayFeedbackAction, which skips the tap cooldown and the colliders a finger would need. The
 * tests then read the enabled flags, lock counts and audio sources. Several rules meet on one
 * collider: an open door enables it only if no lock is held and it is not the resting collider of
 * a stored item.
 */
using Kidloom.Engine.Audio;
using Kidloom.Engine.Physics;
using Kidloom.Game.Tests.interaction;
using Kidloom.Hospital.Interaction;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.gadgets;

/// <summary>Cupboards whose doors decide what inside can be touched, and switches with sounds.</summary>
public class CupboardTests
{
    private static BoxCollider Box(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go.AddComponent<BoxCollider>();
    }

    private sealed class Cupboard
    {
        public SlidingDoorController controller = null!;
        public SlidingDoorTapReaction left = null!, right = null!;
        public BoxCollider leftShelf = null!, rightShelf = null!;
    }

    /// <summary>
    /// Wires two sliding doors and one shelf collider behind each half. The left door starts on
    /// side 0 and the right on side 1, so each covers its own half and both shelves begin closed.
    /// Controller and doors refer to each other, so this has to run inside the Load callback,
    /// before either wakes.
    /// </summary>
    private static Cupboard Build(int controllerSide)
    {
        var c = new Cupboard();
        GameObject root = GadgetScene.Prop("Cupboard");
        c.controller = root.AddComponent<SlidingDoorController>();
        c.controller.controllerSide = controllerSide;
        GameObject leftShelves = GadgetScene.Prop("LeftShelves");
        GameObject rightShelves = GadgetScene.Prop("RightShelves");
        c.leftShelf = Box(leftShelves, "Shelf");
        c.rightShelf = Box(rightShelves, "Shelf");
        c.controller.leftStorages = new[] { leftShelves };
        c.controller.rightStorages = new[] { rightShelves };
        // Each door's own box serves as its tap detector; the controller switches that box on and
        // off to decide whether the door can be tapped.
        SlidingDoorTapReaction Door(string name, int side)
        {
            GameObject door = GadgetScene.Prop(name);
            SlidingDoorTapReaction d = door.AddComponent<SlidingDoorTapReaction>();
            d.slidingDoorController = c.controller;
            d.tapDetector = door.AddComponent<BoxCollider>();
            d.side = side;
            door.AddComponent<TapReaction>();
            return d;
        }
        c.left = Door("LeftDoor", 0);
        c.right = Door("RightDoor", 1);
        c.controller.leftDoor = c.left;
        c.controller.rightDoor = c.right;
        return c;
    }

    /// <summary>
    /// In these rows the door on the front side stays tappable, and the other one only while the
    /// doors stand apart. In the first row both doors are on side 1, so the left half is uncovered:
    /// left shelves on, right shelves off.
    /// </summary>
    public static TheoryData<int, int, int, bool, bool, bool, bool> Doors => new()
    {
        // front side, left door's side, right door's side after the taps: left tappable, right tappable, left shelves, right shelves
        { 0, 1, 1, true, false, true, false },
        { 0, 0, 0, true, false, false, true },
        { 0, 0, 1, true, true, false, false },
        { 1, 0, 0, false, true, false, true },
        { 1, 1, 1, false, true, true, false },
    };

    [Theory]
    [MemberData(nameof(Doors))]
    public void Only_the_door_that_can_slide_is_tappable_and_a_half_opens_when_both_doors_stand_on_the_other(
        int controllerSide, int leftSide, int rightSide, bool leftTappable, bool rightTappable, bool leftShelves, bool rightShelves)
    {
        using var world = new TestWorld();
        Cupboard? c = null;
        GadgetScene.Load(world, _ => c = Build(controllerSide));
        Assert.False(c!.leftShelf.enabled, "the shelves start closed");
        Assert.False(c.rightShelf.enabled);
        // A tap moves a door to the other side, so a door is tapped only if its wanted side
        // differs from its start. The row 0, 0, 1 needs no tap and checks the starting layout
        // itself.
        if (c.left.side != leftSide) c.left.PlayFeedbackAction(null);
        if (c.right.side != rightSide) c.right.PlayFeedbackAction(null);
        Assert.Equal(leftTappable, c.left.tapDetector!.enabled);
        Assert.Equal(rightTappable, c.right.tapDetector!.enabled);
        Assert.Equal(leftShelves, c.leftShelf.enabled);
        Assert.Equal(rightShelves, c.rightShelf.enabled);
    }

    [Fact]
    public void Opening_a_cupboard_leaves_locked_colliders_and_the_colliders_of_stored_things_off()
    {
        using var world = new TestWorld();
        FeedbackActionToggleColliders? door = null;
        BoxCollider? plain = null, locked = null;
        LogicLockerCollider? locker = null;
        Interactable? book = null;
        GadgetScene.Load(world, scene =>
        {
            GameObject inside = GadgetScene.Prop("Inside");
            plain = Box(inside, "Shelf");
            locked = Box(inside, "Lid");
            locker = locked.gameObject.AddComponent<LogicLockerCollider>();
            locker.targetCollider = locked;
            ReceiverStorage storage = scene.Storage("Box", new Vector3(-3f, 0f, 1f));
            // The storage's parent is moved, not the storage alone, and world positions are kept,
            // so the whole box ends up under the object whose colliders the door toggles.
            storage.transform.parent!.SetParent(inside.transform, true);
            storage.destinationBooks = StorageBuilder.Slots(storage, "Books", new Vector3(0f, -0.5f, 0f), 2, 0.3f);
            book = scene.Book("Book", Vector3.Zero);
            book.transform.SetParent(inside.transform, true);
            // Storing the book at start makes its colliders the storage's business while it is
            // still a child of the toggled object.
            storage.interactablesStoredOnStart = new[] { book.GetComponent<StorableProperty>()! };
            door = GadgetScene.Prop("Door").AddComponent<FeedbackActionToggleColliders>();
            door.target = inside;
            // The door counts as open from the start, so the first tap shuts it and the second
            // opens it.
            door.activeOnStart = true;
        });
        world.Step();
        Assert.True(book!.storable!.isStored);
        // The lock is taken while the door is open and held through shutting and opening, so the
        // reopening has to respect it.
        locker!.AddLock();
        door!.PlayFeedbackAction(null); // shut: everything off
        Assert.False(plain!.enabled);
        Assert.False(book.surfaceCollider!.enabled);
        door.PlayFeedbackAction(null); // open
        Assert.True(plain.enabled);
        Assert.False(locked!.enabled, "a collider under a lock stays off");
        Assert.False(book.surfaceCollider.enabled, "a stored book keeps its resting collider off");
        Assert.False(book.betweenInteractablesCollider!.enabled);
        locker.RemoveLock();
        // The door is open by now, so releasing the last lock brings the lid's collider back
        // without another tap.
        Assert.True(locked.enabled);
        Assert.Empty(world.log.errors);
    }

    [Fact]
    public void A_switch_is_silent_before_play_and_stops_only_its_own_hum()
    {
        using var world = new TestWorld();
        FeedbackActionToggleAudioClip? fan = null;
        AudioClip hum = GadgetScene.Clip("hum", 0.5f), click = GadgetScene.Clip("click", 0.1f);
        // The scene loads without props because the game state must be set to the title before the
        // fan wakes.
        InteractionScene s = GadgetScene.Load(world, _ => { });
        // A fan that wakes on the title, before the game was ever played: no sound, even when tapped.
        s.manager.SetGameState(GameState.GameTitle);
        GameObject prop = GadgetScene.Prop("Fan");
        // Kept inactive while its clips are assigned; SetActive(true) below is the moment the fan
        // wakes.
        prop.SetActive(false);
        fan = prop.AddComponent<FeedbackActionToggleAudioClip>();
        fan.activeClip = hum;
        fan.inactiveClip = click;
        fan.playInLoop = true;
        prop.SetActive(true);
        world.Step();
        fan!.PlayFeedbackAction(null);
        Assert.False(GadgetScene.Playing(s, hum));
        // This second tap on the title switches the fan back, so the first tap in play turns the
        // hum on.
        fan.PlayFeedbackAction(null);

        s.manager.SetGameState(GameState.Playing);
        fan.PlayFeedbackAction(null);
        Assert.True(GadgetScene.Playing(s, hum));
        Assert.True(fan.source!.loop);
        // Remembered here because the test must later prove that this same source was handed to
        // another sound.
        AudioSource lent = fan.source;

        // The hum ends its pass once switched to the click; the kit then lends its source to another sound.
        fan.PlayFeedbackAction(null);
        Assert.False(lent.loop);
        // Longer than the 0.5 second hum, so its last pass is over and the source is free.
        world.RunSeconds(0.6f);
        AudioClip bell = GadgetScene.Clip("bell", 2f);
        // With every channel stopped the kit can hand out the hum's old source again, which the
        // next assertion relies on.
        foreach (AudioSource? src in s.manager.soundKit!.sfxChannels) src!.Stop();
        AudioSource? other = s.manager.soundKit.PlayClip(bell);
        Assert.Same(lent, other);
        // Looping is set on the bell so that a fan still clearing the loop flag of its former
        // source would be noticed below.
        other!.loop = true;
        fan.gameObject.SetActive(false);
        Assert.True(other.isPlaying, "hiding the fan does not stop a sound that is not its own");
        Assert.True(other.loop);
    }

    [Theory]
    [InlineData(true, new[] { false, true }, new[] { true, false })]   // held at start; each tap gives back or takes its one lock
    [InlineData(false, new[] { true, false, true }, new[] { false, true, false })]
    public void A_lid_takes_and_gives_back_one_lock_of_its_own_and_another_holders_lock_stays(bool lockedOnStart, bool[] holding, bool[] colliderOn)
    {
        using var world = new TestWorld();
        FeedbackActionToggleLogicLocker? lid = null;
        BoxCollider? inside = null;
        LogicLockerCollider? locker = null;
        GadgetScene.Load(world, _ =>
        {
            GameObject prop = GadgetScene.Prop("ToyChest");
            inside = Box(prop, "Inside");
            locker = prop.AddComponent<LogicLockerCollider>();
            locker.targetCollider = inside;
            lid = prop.AddComponent<FeedbackActionToggleLogicLocker>();
            lid.logicLockerCollider = locker;
            lid.lockedOnStart = lockedOnStart;
        });
        Assert.Equal(lockedOnStart, lid!.lockToggleState);
        Assert.Equal(!lockedOnStart, inside!.enabled);
        for (int i = 0; i < holding.Length; i++)
        {
            lid.PlayFeedbackAction(null);
            Assert.Equal(holding[i], lid.lockToggleState);
            Assert.Equal(colliderOn[i], inside.enabled);
        }
        // A machine's own lock is not given back by the lid.
        locker!.AddLock();
        // Both data rows end with the lid holding its lock, so there are two locks here and this
        // tap returns one. The collider stays off because the count is 1, not 0.
        if (lid.lockToggleState) lid.PlayFeedbackAction(null);
        Assert.False(inside.enabled);
        Assert.Equal(1, locker.numLocks);
    }
}
