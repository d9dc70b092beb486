/*
 * Checks how a storage accepts, places, keeps and gives back toys when a finger drags them. Each
 * test builds its furniture and toys inside the callback passed to InteractionScene.Load, because
 * slot groups and interactablesStoredOnStart have to be in place before loading stocks the
 * storage. The callback fills nullable locals, which the test reads once Load has returned. Carry
 * or a Finger then acts on screen points worked out from world positions, and the asserts read the
 * state from both sides: the storable's isStored and orderInReceiver, and the storage's count,
 * size and slots.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Interaction;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.interaction;

/// <summary>Receivers and storages as a child meets them: carrying things over, dropping them in, pulling them out.</summary>
public class StorageTests
{
    /// <summary>
    /// Well to the left of the origin, where the toys to be carried start, so a carry has a real
    /// distance to cover and a toy does not begin over the storage.
    /// </summary>
    private static readonly Vector3 s_shelfSpot = new(-3f, 0f, 1f);

    /// <summary>A plain cube toy of the given size class, on the floor.</summary>
    private static Interactable Thing(InteractionScene scene, string name, Vector3 floorPoint, StorableSize size, StorableType type = StorableType.Generic, bool exclusive = false)
    {
        // The position is the cube's middle, so it is raised by 0.2, half of the 0.4 edge, to put
        // the underside on floorPoint.
        Interactable it = InteractableBuilder.Make(name, scene.interactables, floorPoint + new Vector3(0f, 0.2f, 0f), new Vector3(0.4f));
        InteractableBuilder.Storable(it, size, type, exclusive);
        return it;
    }

    /// <summary>The storable of an object still being built (the interactable finds its own when it wakes).</summary>
    private static StorableProperty StorableOf(Interactable it) => it.GetComponent<StorableProperty>()!;

    /// <summary>
    /// Builds a row of slots for one size and hands it to the storage field for that size. Slots
    /// are the group's children, numbered from 0, and that number is what orderInReceiver reports.
    /// A second call for the same size would replace the first group in the field.
    /// </summary>
    private static Transform Slots(ReceiverStorage storage, StorableSize size, int count)
    {
        Transform group = StorageBuilder.Slots(storage, size.ToString(), new Vector3(0f, -0.5f, 0f), count, 0.3f);
        // The default branch stands for Large, but Null would land there too, so pass a real size.
        switch (size)
        {
            case StorableSize.Book: storage.destinationBooks = group; break;
            case StorableSize.Small: storage.destinationSmall = group; break;
            case StorableSize.Medium: storage.destinationMedium = group; break;
            default: storage.destinationLarge = group; break;
        }
        return group;
    }

    /// <summary>
    /// Drags from where the object is at the time of the call to the finger position that holds it
    /// over the given world point, waits for the hold frames and lets go. Storing has been decided
    /// when this returns: one test reads the new slot number straight afterwards.
    /// </summary>
    private static void Carry(TestWorld world, InteractionScene s, Interactable it, Vector3 over, int hold = 30) =>
        new Finger(world).Drag(s.ScreenOf(it.transform.position), s.FingerFor(over), frames: 20, hold: hold);

    /// <summary>
    /// The rows pair up around one changed fact. A LabTube goes into a Generic storage until it is
    /// exclusive; a LabTube storage refuses a Generic item; a Medium item is refused while a Small
    /// one is held but taken beside another Medium. The Large row is refused because the test gives
    /// the storage slot groups for Small and Medium alone.
    /// </summary>
    public static TheoryData<StorableType, StorableSize, StorableType, bool, StorableSize, bool> Acceptance => new()
    {
        // storage type, item size, item type, exclusive, size already held (Null: empty), taken
        { StorableType.Generic, StorableSize.Small, StorableType.Generic, false, StorableSize.Null, true },
        { StorableType.Generic, StorableSize.Small, StorableType.LabTube, false, StorableSize.Null, true },
        { StorableType.Generic, StorableSize.Small, StorableType.LabTube, true, StorableSize.Null, false },
        { StorableType.LabTube, StorableSize.Small, StorableType.LabTube, true, StorableSize.Null, true },
        { StorableType.LabTube, StorableSize.Small, StorableType.Generic, false, StorableSize.Null, false },
        { StorableType.Generic, StorableSize.Medium, StorableType.Generic, false, StorableSize.Small, false },
        { StorableType.Generic, StorableSize.Medium, StorableType.Generic, false, StorableSize.Medium, true },
        { StorableType.Generic, StorableSize.Large, StorableType.Generic, false, StorableSize.Null, false },
    };

    /// <summary>
    /// Carries one item over a storage that is empty or already holds one object, then checks that
    /// both sides agree on the outcome.
    /// </summary>
    [Theory]
    [MemberData(nameof(Acceptance))]
    public void A_storage_takes_by_type_exclusivity_and_the_one_size_it_holds(StorableType storageType, StorableSize size, StorableType type, bool exclusive, StorableSize held, bool taken)
    {
        using var world = new TestWorld();
        Interactable? item = null;
        ReceiverStorage? storage = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            storage = scene.Storage("Box", s_shelfSpot, type: storageType);
            Slots(storage, StorableSize.Small, 3);
            Slots(storage, StorableSize.Medium, 3);
            item = Thing(scene, "Item", Vector3.Zero, size, type, exclusive);
            // Null means the storage starts empty. Otherwise a Generic object of the held size is
            // stocked at load, which fixes the size the storage will accept.
            if (held != StorableSize.Null)
                storage.interactablesStoredOnStart = new[] { StorableOf(Thing(scene, "Held", new Vector3(2f, 0f, 0f), held)) };
        });

        Carry(world, s, item!, storage!.transform.position);
        world.RunSeconds(0.5f);

        Assert.Equal(taken, item!.storable!.isStored);
        Assert.Equal(taken ? storage : null, item.storable.receiverStorage);
        // A stored item hangs under a slot, and the slot under its size group, so the group is two
        // parents up. A refused item still has the scene's interactables as its direct parent,
        // hence the different depth on each side.
        Assert.Equal(taken ? storage.GroupFor(size) : s.interactables, taken ? item.transform.parent!.parent : item.transform.parent);
        // A refused carry is an ordinary outcome and logs no error, unlike stocking too many
        // objects at start.
        Assert.Empty(world.log.errors);
    }

    /// <summary>
    /// Follows storedInteractableSize through a full round: Small while the first toy is inside,
    /// Null once it is out, Medium after the next one goes in. If the size were not cleared on
    /// emptying, the Medium toy would be refused as in the Acceptance rows.
    /// </summary>
    [Fact]
    public void Once_emptied_a_storage_that_held_small_toys_takes_a_medium_one()
    {
        using var world = new TestWorld();
        Interactable? small = null, medium = null;
        ReceiverStorage? storage = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            // The storage has to be pullable through its own touch area here, since the finger
            // takes the small toy out by dragging from the box.
            storage = scene.Storage("Box", s_shelfSpot, pullThroughDetector: true);
            Slots(storage, StorableSize.Small, 3);
            Slots(storage, StorableSize.Medium, 2);
            small = Thing(scene, "Small", new Vector3(2f, 0f, 0f), StorableSize.Small);
            medium = Thing(scene, "Medium", Vector3.Zero, StorableSize.Medium);
            storage.interactablesStoredOnStart = new[] { StorableOf(small) };
        });
        Assert.Equal(StorableSize.Small, storage!.storedInteractableSize);

        // Out through the box, and onto the floor far to the right.
        new Finger(world).Drag(s.ScreenOf(storage.transform.position), s.FingerFor(new Vector3(3f, 0.5f, -1f)));
        // Lets the pulled toy come down far from the box before the next carry begins.
        world.RunSeconds(1f);
        Assert.False(small!.storable!.isStored);
        Assert.Equal(StorableSize.Null, storage.storedInteractableSize);

        Carry(world, s, medium!, storage.transform.position);
        world.RunSeconds(0.5f);
        Assert.True(medium!.storable!.isStored);
        Assert.Equal(StorableSize.Medium, storage.storedInteractableSize);
    }

    /// <summary>
    /// Slots 0 and 2 are taken, so the next object has to land in slot 1. Using the number of taken
    /// slots as the index would give 2, which is occupied; the gap has to be searched for.
    /// </summary>
    [Fact]
    public void The_next_object_takes_the_first_free_slot()
    {
        using var world = new TestWorld();
        Interactable? item = null;
        ReceiverStorage? storage = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            storage = scene.Storage("Box", s_shelfSpot);
            Transform group = Slots(storage, StorableSize.Small, 3);
            // A plain child makes the last slot occupied without being a stored object, which is
            // why the count at the end is 2 and not 3.
            new GameObject("Occupant").transform.SetParent(group.GetChild(2), false);
            storage.interactablesStoredOnStart = new[] { StorableOf(Thing(scene, "First", new Vector3(2f, 0f, 0f), StorableSize.Small)) };
            item = Thing(scene, "Item", Vector3.Zero, StorableSize.Small);
        });
        // The object called First has no local of its own, so it is reached through the start
        // array. It was placed during loading, before any finger moved.
        Assert.Equal(0, storage!.interactablesStoredOnStart[0].orderInReceiver);

        Carry(world, s, item!, storage.transform.position);
        Assert.Equal(1, item!.storable!.orderInReceiver);
        Assert.Same(storage.destinationSmall!.GetChild(1), item.transform.parent);
        Assert.Equal(2, storage.numInteractablesStored);
    }

    /// <summary>
    /// Runs one finger through refusal, hover, leaving, hovering again and dropping. The refused
    /// object goes first, so a glow that lit for anything overhead would fail before the willing
    /// object is tried.
    /// </summary>
    [Fact]
    public void The_glow_shows_while_a_willing_object_hovers_and_hides_when_it_leaves_or_is_dropped()
    {
        using var world = new TestWorld();
        Interactable? item = null, refused = null;
        ReceiverStorage? storage = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            storage = scene.Storage("Box", s_shelfSpot);
            Slots(storage, StorableSize.Small, 3);
            item = Thing(scene, "Item", Vector3.Zero, StorableSize.Small);
            // An exclusive LabTube is what this storage turns down, although a Small slot is free
            // for it.
            refused = Thing(scene, "Tube", new Vector3(1.5f, 0f, 0f), StorableSize.Small, StorableType.LabTube, exclusive: true);
        });
        GameObject glow = storage!.storageGlow!;
        var finger = new Finger(world);

        finger.Press(s.ScreenOf(refused!.transform.position));
        finger.MoveTo(s.FingerFor(storage.transform.position), 20);
        finger.Hold(20);
        Assert.False(glow.activeSelf, "an object the storage would refuse does not light it");
        // The finger has to be lifted before it can pick up the second toy, and the pause lets the
        // refused one drop out of the way.
        finger.Release();
        world.RunSeconds(1f);

        finger.Press(s.ScreenOf(item!.transform.position));
        finger.MoveTo(s.FingerFor(storage.transform.position), 20);
        finger.Hold(20);
        Assert.True(glow.activeSelf);
        // Moves away with the toy still held, so the glow has to go out because of the distance
        // and not because of a release.
        finger.MoveTo(s.FingerFor(new Vector3(3f, 0.5f, 0f)), 20);
        finger.Hold(10);
        Assert.False(glow.activeSelf);
        finger.MoveTo(s.FingerFor(storage.transform.position), 20);
        finger.Hold(20);
        Assert.True(glow.activeSelf);
        finger.Release();
        // Read directly after the release with no extra time run: the toy is stored and the glow
        // is out at once.
        Assert.True(item.storable!.isStored);
        Assert.False(glow.activeSelf);
    }

    /// <summary>
    /// Both cases stock the same object, which starts near the storage but off its slot. Without a
    /// reset its world position survives the change of parent; with one it moves to
    /// positionOnStored, measured from the slot.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Objects_stored_at_start_keep_their_placement_unless_the_storage_resets_them(bool resetPositionsOnStart)
    {
        using var world = new TestWorld();
        Interactable? item = null;
        ReceiverStorage? storage = null;
        var placed = new Vector3(-2.9f, 0.35f, 1.05f);
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            storage = scene.Storage("Box", s_shelfSpot);
            storage.resetPositionsOnStart = resetPositionsOnStart;
            Slots(storage, StorableSize.Small, 3);
            item = Thing(scene, "Item", Vector3.Zero, StorableSize.Small);
            // Replaces the floor position given by Thing, so that staying put and moving to the
            // slot give clearly different results.
            item.transform.position = placed;
            StorableOf(item).positionOnStored = new Vector3(0f, 0.2f, 0f);
            storage.interactablesStoredOnStart = new[] { StorableOf(item) };
        });

        // These four facts hold straight after loading in both cases. A kinematic body with its
        // surface collider off is not moved by gravity and does not push neighbours while stored.
        Assert.True(item!.storable!.isStored);
        Assert.Same(storage!.destinationSmall!.GetChild(0), item.transform.parent);
        Assert.True(item.interactableRigidbody!.isKinematic);
        Assert.False(item.surfaceCollider!.enabled);
        // Gives a move to the stored pose time to finish; by then the object must no longer be
        // busy.
        world.RunSeconds(0.5f);
        Assert.False(item.isBusy);
        // The spaces differ on purpose: after a reset the place is fixed relative to the slot,
        // otherwise it is the original world point that counts.
        if (resetPositionsOnStart) Assert.True(Vector3.Distance(new Vector3(0f, 0.2f, 0f), item.transform.localPosition) < 1e-3f);
        else Assert.True(Vector3.Distance(placed, item.transform.position) < 1e-3f);
    }

    /// <summary>
    /// Reads isBusy with no time run after loading, which the reset test does not do. An object
    /// that merely stays where it is must be ready to be pulled out from the first frame.
    /// </summary>
    [Fact]
    public void Objects_stored_at_start_without_a_reset_are_free_at_once()
    {
        using var world = new TestWorld();
        Interactable? item = null;
        InteractionScene.Load(world, scene =>
        {
            ReceiverStorage storage = scene.Storage("Box", s_shelfSpot);
            Slots(storage, StorableSize.Small, 3);
            item = Thing(scene, "Item", Vector3.Zero, StorableSize.Small);
            storage.interactablesStoredOnStart = new[] { StorableOf(item) };
        });
        Assert.False(item!.isBusy);
    }

    /// <summary>
    /// The pulled slot is the highest one that is filled and free. With three books that is slot 2;
    /// with slot 2 busy it is slot 1; with two Medium toys and slot 1 busy it is slot 0.
    /// </summary>
    public static TheoryData<StorableSize, int, int, int> PullOut => new()
    {
        // size stored, how many, busy slot (-1: none), slot pulled
        { StorableSize.Book, 3, -1, 2 },
        { StorableSize.Book, 3, 2, 1 },
        { StorableSize.Book, 2, -1, 1 },
        // A later group: the size held is searched, not merely the first group that is set.
        { StorableSize.Medium, 2, -1, 1 },
        { StorableSize.Medium, 2, 1, 0 },
    };

    /// <summary>
    /// Pulls with the finger still down and checks the whole handover, from slot and parent to the
    /// storage's counts.
    /// </summary>
    [Theory]
    [MemberData(nameof(PullOut))]
    public void The_finger_pulls_out_the_highest_occupied_slot_that_is_not_busy(StorableSize size, int count, int busySlot, int pulledSlot)
    {
        using var world = new TestWorld();
        ReceiverStorage? storage = null;
        var items = new List<Interactable>();
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            storage = scene.Storage("Box", s_shelfSpot, pullThroughDetector: true);
            // The groups have more slots than the stock needs, so the top slot is empty. Three
            // books in four slots leave slot 3 free, and the search has to step over it to reach
            // slot 2.
            Slots(storage, StorableSize.Book, 4);
            Slots(storage, StorableSize.Small, 4);
            Slots(storage, StorableSize.Medium, 3);
            for (int i = 0; i < count; i++) items.Add(Thing(scene, "Item" + i, new Vector3(1f + i, 0f, 0f), size));
            // Stock goes into slots in array order, so an index in items is also a slot number
            // below.
            storage.interactablesStoredOnStart = items.Select(StorableOf).ToArray();
        });
        // While stored, an object's own touch area is off, so the press below has to work through
        // the storage.
        Assert.All(items, i => Assert.False(i.touchDetector!.activeSelf));
        // Marked busy after loading, so the object is already in its slot and merely has to be
        // passed over.
        if (busySlot >= 0) items[busySlot].SetBusy(true);

        var finger = new Finger(world);
        finger.Press(s.ScreenOf(storage!.transform.position));
        // A press alone is not relied on; the move of 80 turns it into a drag. The finger stays
        // down through the asserts because isDragging is one of them.
        finger.MoveTo(finger.position + new Vector2(0f, 80f), 5);

        Interactable pulled = items[pulledSlot];
        Assert.True(pulled.isDragging);
        Assert.False(pulled.storable!.isStored);
        // -1 means the object has no slot number.
        Assert.Equal(-1, pulled.storable.orderInReceiver);
        Assert.True(pulled.touchDetector!.activeSelf);
        Assert.Same(s.interactables, pulled.transform.parent);
        Assert.Equal(count - 1, storage.numInteractablesStored);
        // The list of touch colliders has to shrink together with the count; a leftover entry
        // would belong to an object that has gone.
        Assert.Equal(count - 1, storage.storedTouchColliders.Count);
        Assert.All(items.Where(i => i != pulled), i => Assert.True(i.storable!.isStored));
        finger.Release();
    }

    /// <summary>
    /// Checks where a pulled object appears at the moment the touch starts, and that neither the
    /// stored scale nor the furniture's scale stays on it.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_pulled_object_comes_two_units_towards_the_camera_plus_the_offset_with_its_own_scale(float furnitureScale)
    {
        using var world = new TestWorld();
        Interactable? book = null;
        ReceiverStorage? storage = null;
        HookRecorder? recorder = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            storage = scene.Storage("Shelf", s_shelfSpot, pullThroughDetector: true);
            // Scales the furniture around the storage, so that a stored object inherits the factor
            // through its parents.
            storage.transform.parent!.localScale = new Vector3(furnitureScale);
            storage.resetPositionsOnStart = true;
            storage.positionDeltaOnRelease = new Vector3(0.3f, 0.2f, -0.1f);
            Slots(storage, StorableSize.Book, 3);
            book = scene.Book("Book", Vector3.Zero);
            StorableOf(book).scaleOnStored = new Vector3(0.5f);
            StorableOf(book).rotationOnStored = new Vector3(0f, 90f, 0f);
            storage.interactablesStoredOnStart = new[] { StorableOf(book) };
            recorder = book.gameObject.AddComponent<HookRecorder>();
        });
        // The book must have reached its stored pose before its scale and position are taken as
        // the starting values.
        world.RunSeconds(0.5f);
        // The stored scale multiplies with the furniture's: 0.5 in furniture of scale 1, and 0.5 ×
        // 2 = 1 in furniture of scale 2.
        Assert.Equal(0.5f * furnitureScale, book!.transform.lossyScale.X, 3);
        Vector3 stored = book.transform.position;
        Vector3 released = default;
        // The release position is caught inside the hook, since the finger goes on moving and the
        // drag carries the book away from it before the test regains control.
        recorder!.heard = hook =>
        {
            if (hook == TouchHook.TouchStarted) released = book.transform.position;
        };

        var finger = new Finger(world);
        finger.Press(s.ScreenOf(storage!.transform.position));
        finger.MoveTo(finger.position + new Vector2(0f, 60f), 3);

        // Two units along the line to the camera, then the offset in world axes. If that direction
        // were (0, 0.6, -0.8), the step would be (0, 1.2, -1.6) and the total shift (0.3, 1.4,
        // -1.7).
        Vector3 expected = stored + Vector3.Normalize(s.camera.transform.position - stored) * 2f + storage.positionDeltaOnRelease;
        Assert.True(Vector3.Distance(expected, released) < 1e-3f, $"released at {released}, expected {expected}");
        Assert.Same(s.interactables, book.transform.parent);
        Assert.True(Vector3.Distance(Vector3.One, book.transform.localScale) < 1e-4f, $"root scale {book.transform.localScale}");
        Assert.False(book.interactableRigidbody!.isKinematic);
        Assert.True(book.surfaceCollider!.enabled);
        finger.MoveTo(s.FingerFor(new Vector3(2f, 0.5f, 0f)), 10);
        finger.Release();
        world.RunSeconds(1.5f);
        // Checked again at rest, in world scale this time, so nothing applied after the release
        // may bring a stored factor back.
        Assert.True(Vector3.Distance(Vector3.One, book.transform.lossyScale) < 1e-4f);
    }

    /// <summary>
    /// One slot and two objects in the start array: the first gets the slot, the second stays loose
    /// and is reported as an error carrying its name.
    /// </summary>
    [Fact]
    public void Storing_into_a_full_group_says_so_in_red_and_leaves_the_object_where_it_is()
    {
        using var world = new TestWorld();
        Interactable? first = null, second = null;
        ReceiverStorage? storage = null;
        Vector3 secondSpot = default;
        InteractionScene.Load(world, scene =>
        {
            storage = scene.Storage("Box", s_shelfSpot);
            Slots(storage, StorableSize.Small, 1);
            first = Thing(scene, "First", new Vector3(1f, 0f, 0f), StorableSize.Small);
            second = Thing(scene, "Second", new Vector3(2f, 0f, 0f), StorableSize.Small);
            secondSpot = second.transform.position;
            // Order decides who gets the single slot, so First has to stand before Second.
            storage.interactablesStoredOnStart = new[] { StorableOf(first), StorableOf(second) };
        });

        Assert.True(first!.storable!.isStored);
        Assert.False(second!.storable!.isStored);
        Assert.Equal(-1, second.storable.orderInReceiver);
        Assert.Equal(1, storage!.numInteractablesStored);
        Assert.Contains(world.log.errors, e => e.Contains("Second") && e.Contains("no free"));
        Assert.True(Vector3.Distance(secondSpot, second.transform.position) < 0.05f);
    }

    /// <summary>
    /// With no group for its size, an object stocked at start counts as stored yet keeps its parent
    /// and has no slot. So orderInReceiver of -1 does not prove an object is loose; isStored does.
    /// The same size carried in by finger is refused in the Acceptance rows.
    /// </summary>
    [Fact]
    public void A_size_without_a_slot_group_is_stored_in_place()
    {
        using var world = new TestWorld();
        Interactable? item = null;
        ReceiverStorage? storage = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            storage = scene.Storage("Box", s_shelfSpot);
            item = Thing(scene, "Item", Vector3.Zero, StorableSize.Large);
            storage.interactablesStoredOnStart = new[] { StorableOf(item) };
        });
        Assert.True(item!.storable!.isStored);
        Assert.Equal(-1, item.storable.orderInReceiver);
        Assert.Same(s.interactables, item.transform.parent);
        Assert.Empty(world.log.errors);
    }
}
