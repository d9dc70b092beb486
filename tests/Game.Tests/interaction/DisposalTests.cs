/*
 * Follows objects through being used up, pooled, stored and brought back, using the real builders
 * in a small interaction scene. Disposal is triggered either by a simulated finger dropping
 * something or by calling Dispose directly, and the tests then look at active state, parent, busy
 * flag and physics settings. Where an object ends up is mostly read from the hierarchy: a pool,
 * respawner or holder is judged by its children and their order. Some effects are asserted
 * straight after the call and others only after stepping the world, and that difference is part of
 * what is being checked.
 */
using Kidloom.Hospital.Prefabs;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.interaction;

/// <summary>Bins, pools, dispensers and restocking: objects are used up and come back, never made anew.</summary>
public class DisposalTests
{
    private static readonly Vector3 s_binSpot = new(1.5f, 0f, 0f);

    /// <summary>
    /// Organic appears twice so that protection alone separates an accepted object from a refused
    /// one of the same type.
    /// </summary>
    public static TheoryData<DisposableType?, bool, bool> BinCases => new()
    {
        // disposable type (null: not disposable), protected, taken
        { DisposableType.Packaging, false, true },
        { DisposableType.Paper, false, true },
        { DisposableType.Organic, false, true },
        { DisposableType.Organic, true, false },
        { null, false, false },
    };

    [Theory]
    [MemberData(nameof(BinCases))]
    public void A_bin_takes_every_kind_of_rubbish_that_may_be_disposed_of_and_nothing_else(DisposableType? type, bool forbidden, bool taken)
    {
        using var world = new TestWorld();
        TrashBin? bin = null;
        Interactable? thing = null;
        InteractionScene.Load(world, s =>
        {
            bin = Gadgets.Bin("Bin", s.interactables.parent!, s_binSpot, Palette.Mint, Sounds());
            thing = Foods.Apple("Apple", s.interactables, new Vector3(-1f, 0f, 0f));
            // The apple comes with a DisposableProperty. Its type is overwritten for the typed
            // cases, and the component is removed at once for the null case, so the bin finds
            // nothing disposable.
            DisposableProperty d = thing.GetComponent<DisposableProperty>()!;
            if (type is { } t) d.disposableType = t;
            else Object.DestroyImmediate(d);
        });
        if (forbidden) thing!.GetComponent<DisposableProperty>()!.ForbidDispose();

        bool accepted = bin!.CheckReactionConditions(thing!);
        // The drop runs only if the conditions pass, so a refused object is never handed to the
        // bin and must still be active below.
        bool dropped = accepted && bin.OnDropOver(thing!);

        Assert.Equal(taken, accepted);
        Assert.Equal(taken, dropped);
        Assert.Equal(!taken, thing!.gameObject.activeSelf);
        if (taken)
        {
            // A swallowed object is also left busy, kinematic and with a trigger collider, so it
            // can neither be picked up nor push anything.
            Assert.True(thing.isBusy);
            Assert.True(thing.interactableRigidbody!.isKinematic);
            Assert.True(thing.surfaceCollider!.isTrigger);
        }
    }

    [Fact]
    public void Carried_over_the_bin_the_lid_opens_once_leaving_closes_it_and_a_drop_squashes_the_bin_and_swallows_the_object()
    {
        using var world = new TestWorld();
        TrashBin? bin = null;
        Interactable? cup = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            bin = Gadgets.Bin("Bin", scene.interactables.parent!, s_binSpot, Palette.Mint, Sounds());
            cup = Foods.Cup("Cup", scene.interactables, new Vector3(-1.5f, 0f, 0f), Palette.Sky);
        });
        Transform lid = bin!.binCover!;
        var finger = new Finger(world);
        // Aims 1.3 units above the bin's base, so the cup hovers over the opening instead of at
        // the floor.
        Vector2 over = s.FingerFor(s_binSpot + new Vector3(0f, 1.3f, 0f));
        finger.Press(s.ScreenOf(cup!.transform.position + new Vector3(0f, 0.14f, 0f))).MoveTo(over, 20).Hold(30);
        Assert.True(bin.isBinOpen);
        Assert.True(Degrees(lid.localRotation, new Vector3(-100f, 0f, 0f)) < 2f, $"lid at {lid.localEulerAngles}");

        // Moves 400 pixels aside with the cup still held; the 90 held frames give the lid time to
        // swing from -100 degrees back to 0.
        finger.MoveTo(over + new Vector2(-400f, 0f), 10).Hold(90);
        Assert.False(bin.isBinOpen);
        Assert.True(Degrees(lid.localRotation, Vector3.Zero) < 2f, $"lid at {lid.localEulerAngles}");

        finger.MoveTo(over, 10).Hold(30).Release();
        Assert.False(cup.gameObject.activeSelf);
        // Read on release with no further step, while the stretch is still showing. Sixty steps
        // later the scale must be back within 2 % of 1 and the lid closed.
        Assert.True(bin.binView!.localScale.Y > 1.05f, "the bin stretches up as it swallows");
        world.Step(60);
        Assert.InRange(bin.binView.localScale.Y, 0.98f, 1.02f);
        Assert.False(bin.isBinOpen);
    }

    [Theory]
    [InlineData(false, "Spare1")]
    [InlineData(true, "Spare3")]
    public void A_dispenser_hands_the_finger_the_oldest_or_the_newest_pooled_object_and_it_is_dragged_at_once(bool lastFirst, string expected)
    {
        using var world = new TestWorld();
        InteractablesPool? pool = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            // Fills the pool with three apples, named with the dispenser's name as prefix:
            // BasketSpare1 to BasketSpare3. With lastFirst false the first one is handed out, with
            // true the third.
            pool = Dispenser.Make("Basket", scene.interactables.parent!, scene.interactables, Vector3.Zero, new Prop().Ball(Vector3.Zero, 0.2f, Palette.Wood),
                new Vector3(0.6f, 0.5f, 0.6f), 3, (n, p) => Foods.Apple(n, scene.interactables, p), lastFirst).pool;
        });
        world.Step();
        Assert.Equal(3, pool!.GetPoolChildCount());
        Assert.All(Children(pool.transform), c => Assert.False(c.gameObject.activeSelf));

        var finger = new Finger(world);
        // The press lands on the basket, not on an apple, since the pooled apples are inactive.
        // The same touch must go on to drag the object that was handed out.
        finger.Press(s.ScreenOf(new Vector3(0f, 0.25f, 0f))).MoveTo(s.ScreenOf(new Vector3(-1f, 1f, 0f)), 10);

        Interactable held = Assert.Single(s.interactables.GetComponentsInChildren<Interactable>(), i => i.isDragging);
        Assert.Equal("Basket" + expected, held.name);
        Assert.Equal(2, pool.GetPoolChildCount());
        // Leaving the pool has to undo the stored state, or the finger could not move the object.
        Assert.False(held.isBusy);
        Assert.False(held.interactableRigidbody!.isKinematic);
        finger.Release();
        held.GetComponent<DisposableProperty>()!.Dispose();
        Assert.Equal(3, pool.GetPoolChildCount());
        // Index 2 is the last of three children: a disposed object rejoins at the end of the pool,
        // whichever end it was taken from.
        Assert.Equal(held.transform, pool.transform.GetChild(2));
    }

    [Fact]
    public void An_empty_dispenser_gives_nothing_and_the_finger_drags_nothing()
    {
        using var world = new TestWorld();
        InteractionScene s = InteractionScene.Load(world, scene =>
            Dispenser.Make("Basket", scene.interactables.parent!, scene.interactables, Vector3.Zero, new Prop().Ball(Vector3.Zero, 0.2f, Palette.Wood),
                new Vector3(0.6f, 0.5f, 0.6f), 0, (n, p) => Foods.Apple(n, scene.interactables, p)));
        var finger = new Finger(world);
        finger.Press(s.ScreenOf(new Vector3(0f, 0.25f, 0f))).MoveTo(s.ScreenOf(new Vector3(-1f, 1f, 0f)), 10).Release();
        Assert.Empty(s.interactables.GetComponentsInChildren<Interactable>());
        // Pressing an empty pool is an ordinary case and must not log an error.
        Assert.DoesNotContain(world.log.lines, l => l.level >= LogLevel.Error);
    }

    [Fact]
    public void Entering_the_room_restocks_one_used_item_per_visit_and_only_while_the_storage_has_room()
    {
        using var world = new TestWorld();
        ReceiverStorage? storage = null;
        Respawner? respawner = null;
        var bottles = new List<Interactable>();
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            storage = scene.Storage("Cabinet", new Vector3(2f, 0f, 0f));
            // A single small slot makes the storage full after one restock, which the second visit
            // relies on.
            Kidloom.Hospital.Interaction.StorageBuilder.Slots(storage, "Small", Vector3.Zero, 1, 0.3f);
            storage.destinationSmall = storage.transform.Find("Small");
            respawner = new GameObject("Used").AddComponent<Respawner>();
            respawner.transform.SetParent(scene.interactables.parent!, false);
            for (int i = 0; i < 2; i++)
            {
                Interactable b = Foods.BabyBottle("Medicine" + i, scene.interactables, new Vector3(-1f + i, 0f, 0f));
                Kidloom.Hospital.Interaction.InteractableBuilder.Storable(b, StorableSize.Small);
                // On disposal the bottle moves under the respawner, so the respawner's child count
                // is the number of used items waiting.
                b.gameObject.AddComponent<SetParentOnDisposeEvent>().parent = respawner.transform;
                bottles.Add(b);
            }
            RespawnMedicineOnStorage restock = storage.gameObject.AddComponent<RespawnMedicineOnStorage>();
            restock.respawner = respawner;
            restock.locationNavigationController = scene.room;
        });
        // Disposes Medicine0 and then Medicine1, which fixes their order under the respawner.
        foreach (Interactable b in bottles) b.GetComponent<DisposableProperty>()!.Dispose();
        Assert.Equal(2, respawner!.transform.childCount);

        s.room.EnterLocation();
        // Gives the returning bottle time to stop being busy before its state is read.
        world.Step(60);
        Assert.Equal(1, storage!.numInteractablesStored);
        Assert.Equal(1, respawner.transform.childCount);
        // With two waiting, the one used last comes back first: Medicine1 is stored and Medicine0
        // stays behind.
        Interactable back = bottles[1];
        Assert.True(back.gameObject.activeSelf);
        Assert.False(back.isBusy);
        Assert.True(back.storable!.isStored);

        s.room.EnterLocation();
        Assert.Equal(1, respawner.transform.childCount); // the one slot is taken
    }

    [Fact]
    public void Five_children_into_three_free_slots_store_three_and_leave_two()
    {
        using var world = new TestWorld();
        ReceiverStorage? storage = null;
        GameObject? holder = null;
        InteractionScene.Load(world, scene =>
        {
            storage = scene.Storage("Shelf", new Vector3(2f, 0f, 0f));
            Kidloom.Hospital.Interaction.StorageBuilder.Slots(storage, "Small", Vector3.Zero, 3, 0.3f);
            storage.destinationSmall = storage.transform.Find("Small");
            holder = new GameObject("Restock");
            for (int i = 0; i < 5; i++)
            {
                // The apples start under the holder in index order, and that order decides which
                // of them get the three slots.
                Interactable b = Foods.Apple("Apple" + i, holder.transform, new Vector3(i, 0f, 0f));
                Kidloom.Hospital.Interaction.InteractableBuilder.Storable(b, StorableSize.Small);
            }
        });
        // A restock shelf is switched on later in play, when its objects are long awake.
        holder!.SetActive(false);
        // Added while the holder is inactive, so the component is not enabled until
        // SetActive(true), by which time storage has been assigned.
        holder.AddComponent<StoreChildrenOnEnable>().storage = storage;
        holder.SetActive(true);
        Assert.Equal(3, storage!.numInteractablesStored);
        // Checking names as well as the count shows that Apple0 to Apple2 were stored in order,
        // with none skipped as children left the holder.
        Assert.Equal(new[] { "Apple3", "Apple4" }, Children(holder.transform).Select(t => t.name));
    }

    [Fact]
    public void A_respawning_object_pops_back_where_it_started_and_is_playable_once_grown()
    {
        using var world = new TestWorld();
        Interactable? toy = null;
        InteractionScene.Load(world, scene =>
        {
            toy = Foods.Cake("Cake", scene.interactables, new Vector3(-1f, 0f, 0f));
            toy.gameObject.AddComponent<RespawnAfterDisposed>();
        });
        // Lets the cake settle and its starting position be recorded before it is moved.
        world.Step(30);
        Vector3 start = toy!.GetComponent<RespawnAfterDisposed>()!.initialPosition;
        // Shifts the cake 2 units, so that being back at the start can only be the work of the
        // respawn.
        toy.transform.position += new Vector3(2f, 0f, 0f);
        toy.GetComponent<DisposableProperty>()!.Dispose();

        // No step separates Dispose from these checks: the cake is active and back in place at
        // once, but stays busy while it grows.
        Assert.True(toy.gameObject.activeSelf);
        Assert.True(Vector3.Distance(start, toy.transform.position) < 1e-4f);
        Assert.True(toy.isBusy);
        // After 40 steps the growth must be over, with the object free, solid again and at full
        // size to within 1 %.
        world.Step(40);
        Assert.False(toy.isBusy);
        Assert.False(toy.interactableRigidbody!.isKinematic);
        Assert.False(toy.surfaceCollider!.isTrigger);
        Assert.InRange(toy.view!.localScale.Y, 0.99f, 1.01f);
    }

    [Fact]
    public void Gifts_that_begin_used_up_wait_hidden_and_turned_in_their_pile_and_one_taken_out_floats_in_the_room()
    {
        using var world = new TestWorld();
        InteractablesPool? pile = null;
        var gifts = new List<Interactable>();
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            GameObject pileObject = new GameObject("GiftPile");
            pileObject.transform.SetParent(scene.interactables.parent, false);
            pileObject.transform.localPosition = new Vector3(2f, 0.5f, 0f);
            pile = pileObject.AddComponent<InteractablesPool>();
            pileObject.AddComponent<GiftsCounterPool>();
            // ReturnTo links each gift to the pile and hands the same gift back, so it can be
            // collected in the same expression.
            for (int i = 0; i < 2; i++) gifts.Add(Dispenser.ReturnTo(Foods.Cake("Gift" + (i + 1), scene.interactables, new Vector3(-1f + i, 0f, 0f)), pile));
            // Comes after the loop because ToArray reads the gift list immediately; any gift added
            // later would not be disposed of at the start.
            scene.interactables.gameObject.AddComponent<DisposeInteractablesOnStart>().disposables = gifts.Select(g => g.GetComponent<DisposableProperty>()!).ToArray();
        });

        Assert.Equal(2, pile!.GetPoolChildCount());
        foreach (Interactable gift in gifts)
        {
            Assert.False(gift.gameObject.activeSelf);
            Assert.Equal(pile.transform.position, gift.transform.position);
            // The view, not the gift's root, is turned 20 degrees about Y while it waits.
            Assert.True(Degrees(gift.view!.localRotation, new Vector3(0f, 20f, 0f)) < 0.5f);
        }

        // Index 0 is Gift1, so the pile keeps the order in which the gifts were disposed of.
        Interactable taken = pile.GetFromPool(0)!;
        Assert.Same(gifts[0], taken);
        Assert.True(taken.gameObject.activeSelf);
        Assert.Same(s.interactables, taken.transform.parent);
        // Without gravity the gift floats where it is released instead of falling.
        Assert.False(taken.interactableRigidbody!.useGravity);
        Assert.Equal(1, pile.GetPoolChildCount());
    }

    /// <summary>
    /// Angle in degrees between a rotation and the one given by Euler angles. Abs is needed because
    /// q and -q are the same rotation, and Min keeps rounding just above 1 from turning Acos into
    /// NaN. Two rotations 20 degrees apart have a dot product of cos 10°, about 0.985, which gives
    /// 2 × 10 = 20.
    /// </summary>
    private static float Degrees(Quaternion q, Vector3 euler) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(q, Kidloom.Engine.Mathematics.Rotation.Euler(euler))))) * 180f / MathF.PI;

    // The bin's clips are optional; a bare catalogue leaves it silent.
    private static SceneSound Sounds() => new GameObject("BinSounds").AddComponent<SceneSound>();

    /// <summary>
    /// Yields direct children lazily, inactive ones included, and reads childCount again on each
    /// pass, so the children must not be moved while it is being enumerated.
    /// </summary>
    private static IEnumerable<Transform> Children(Transform t)
    {
        for (int i = 0; i < t.childCount; i++) yield return t.GetChild(i);
    }
}
