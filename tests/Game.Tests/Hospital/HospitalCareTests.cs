/*
 * Checks the hospital's consumables and care objects in the loaded game: where they are, that they
 * stay off the floor, and that what is used up has a way back. Some tests only read how components
 * are wired across the scene, hidden objects included. Others dispose of an object and watch it
 * return, laid-out food after a short time and medicine on entering the office again. Each test
 * opens its own TestWorld, so objects used up in one are untouched in the next.
 */
using Kidloom.Engine.Diagnostics;
using Kidloom.Engine.Physics;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The hospital's bins, food, cups, grooming set, germs and medicine: where they are, and that nothing used up is lost.</summary>
public class HospitalCareTests
{
    /// <summary>
    /// Turns on all rooms together, not just the one being visited, and lets a second pass so that
    /// a toy without support has time to fall before its height is read.
    /// </summary>
    private static LocationNavigationController[] WakeEveryRoom(TestWorld world)
    {
        HospitalRooms.Open(world);
        LocationNavigationController[] rooms = Object.FindObjectsByType<LocationNavigationController>(includeInactive: true);
        foreach (LocationNavigationController room in rooms) room.gameObject.SetActive(true);
        world.RunSeconds(1f);
        Physics.SyncTransforms();
        return rooms;
    }

    /// <summary>What each room that makes rubbish, feeds or treats must hold for a child to find.</summary>
    private static readonly (string room, Type[] kinds)[] s_rooms =
    [
        ("Restaurant", [typeof(TrashBin), typeof(GetInteractableFromPoolOnTouch), typeof(EdibleProperty), typeof(DrinkableProperty), typeof(DrinkDispenser)]),
        ("PatientRooms", [typeof(TrashBin), typeof(GetInteractableFromPoolOnTouch), typeof(EdibleProperty), typeof(DrinkableProperty)]),
        ("Laboratory", [typeof(TrashBin), typeof(Virus), typeof(CureWhenEaten), typeof(RespawnMedicineOnStorage)]),
        ("Bathroom", [typeof(TrashBin), typeof(HairBrushCharacterInteraction), typeof(ShaverCharacterInteraction), typeof(SunscreenCharacterInteraction), typeof(ChangeHairColorOnDrag)]),
        ("HotelRoom", [typeof(HairBrushCharacterInteraction), typeof(ShaverCharacterInteraction), typeof(SunscreenCharacterInteraction), typeof(ChangeHairColorOnDrag)]),
        ("DoctorsOffice", [typeof(Virus), typeof(CureWhenEaten), typeof(RespawnMedicineOnStorage), typeof(PlayClipOnCharacterDrag)]),
    ];

    /// <summary>
    /// Any one of these components makes an object a care toy, which must not lie on the floor.
    /// Other props are left out and may lie there.
    /// </summary>
    private static bool IsCareToy(Interactable it) =>
        it.GetComponent<EdibleProperty>() is not null || it.GetComponent<DrinkableProperty>() is not null || it.GetComponent<CureWhenEaten>() is not null
        || it.GetComponent<Virus>() is not null || it.GetComponent<CharacterGroomingTool>() is not null || it.GetComponent<DrinkDispenser>() is not null
        || it.GetComponent<PlayClipOnCharacterDrag>() is not null;

    [Fact]
    public void Each_room_has_its_bins_food_cups_tools_germs_and_medicine_and_they_rest_where_they_were_put()
    {
        using var world = new TestWorld();
        LocationNavigationController[] rooms = WakeEveryRoom(world);
        var faults = new List<string>();
        foreach ((string name, Type[] kinds) in s_rooms)
        {
            // Single throws when no room, or more than one, bears the name, so a renamed room
            // fails at once.
            LocationNavigationController room = rooms.Single(r => r.name == name);
            foreach (Type kind in kinds)
            {
                // Hidden objects count and so do derived types. Faults are collected, not asserted
                // one by one, so a single run names each gap.
                if (!room.GetComponentsInChildren<Component>(includeInactive: true).Any(kind.IsInstanceOfType)) faults.Add($"{name} has no {kind.Name}");
            }
        }
        // Every care toy is laid out on a table, trolley, vanity or cabinet; one on the floor fell off where it was put.
        foreach (LocationNavigationController room in rooms)
        {
            // Only active objects are measured; hidden ones, such as spares waiting in a pool, are
            // not laid out anywhere.
            foreach (Interactable it in room.GetComponentsInChildren<Interactable>(includeInactive: false))
            {
                // A toy carried by a character is skipped, since its height then depends on the
                // character and not on a table.
                if (!IsCareToy(it) || it.GetComponentInParent<CharacterProperty>() is not null) continue;
                // Height is taken in the room's own space, so rooms standing at different world
                // heights share one limit: 0.25 is a fault, 0.3 is not.
                float height = room.transform.InverseTransformPoint(it.transform.position).Y;
                if (height < 0.3f) faults.Add($"{Trace.PathOf(it.gameObject)} lies on the floor ({height:0.00} m up)");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_food_cup_and_medicine_can_be_used_up_and_goes_where_it_comes_back_from()
    {
        using var world = new TestWorld();
        HospitalRooms.Open(world);
        var faults = new List<string>();
        int checkedCount = 0;
        foreach (Interactable it in Object.FindObjectsByType<Interactable>(includeInactive: true))
        {
            // An object with several of these components is still counted and checked once.
            bool consumable = it.GetComponent<EdibleProperty>() is not null || it.GetComponent<DrinkableProperty>() is not null || it.GetComponent<CureWhenEaten>() is not null;
            if (!consumable) continue;
            checkedCount++;
            string path = Trace.PathOf(it.gameObject);
            // Eaten food with nothing to use it up stays frozen, hidden, in mid-air.
            if (it.GetComponent<DisposableProperty>() is null)
            {
                faults.Add($"{path} cannot be used up");
                continue;
            }
            // Any one of three ways back will do. A dispose event with no pool set does not count,
            // nor does one that moves the object under a parent without a Respawner.
            bool comesBack = it.GetComponent<AddToPoolOnDisposeEvent>() is { pool: not null }
                || it.GetComponent<RespawnAfterDisposed>() is not null
                || it.GetComponent<SetParentOnDisposeEvent>() is { parent: { } p } && p.GetComponent<Respawner>() is not null;
            if (!comesBack) faults.Add($"{path} is lost once used up: no pool, respawn or respawner");
        }
        // Guards against an empty search, which would find no faults and pass; at least 11 objects
        // are needed.
        Assert.True(checkedCount > 10, $"only {checkedCount} foods, cups and medicines found");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>What a pooled object is: the name of the model its view shows ("Apple", "Cake", "Cup").</summary>
    private static string KindOf(Interactable it) =>
        it.GetComponentsInChildren<Transform>(includeInactive: true).FirstOrDefault(t => t.name == "Centre") is { childCount: > 0 } centre ? centre.GetChild(0).name : it.name;

    [Fact]
    public void Used_up_food_goes_back_to_a_pool_of_its_own_kind_so_a_basket_only_hands_out_what_it_holds()
    {
        using var world = new TestWorld();
        HospitalRooms.Open(world);
        var faults = new List<string>();
        // Compares each object with the spares already in the pool it will join. An Apple sent to
        // a pool of Cakes would later be handed out by the wrong basket.
        foreach (AddToPoolOnDisposeEvent back in Object.FindObjectsByType<AddToPoolOnDisposeEvent>(includeInactive: true))
        {
            Interactable it = back.GetComponent<Interactable>()!;
            // The model's name is used where there is one, so two apples with different object
            // names are still the same kind.
            string kind = KindOf(it);
            Transform pool = back.pool!.transform;
            // An empty pool has nothing to disagree with and passes.
            for (int i = 0; i < pool.childCount; i++)
            {
                Interactable spare = pool.GetChild(i).GetComponent<Interactable>()!;
                if (KindOf(spare) != kind) faults.Add($"{Trace.PathOf(it.gameObject)} ({kind}) goes back to {Trace.PathOf(pool.gameObject)}, which holds a {KindOf(spare)}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static TheoryData<string, string> PlacedFood => new()
    {
        // room, a food laid out there with no dispenser of its own
        { "Restaurant", "Cake" },
        { "Restaurant", "Sandwich" },
        { "Restaurant", "Banana" },
        { "PatientRooms", "Soup" },
        { "PatientRooms", "Apple" },
    };

    /// <summary>
    /// Covers food that stands in a room by itself, near baskets that have pools of their own. It
    /// must return to its own place; had it gone into a basket's pool instead, that pool's count
    /// would have risen.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlacedFood))]
    public void Eaten_food_laid_out_in_a_room_comes_back_where_it_was_and_the_basket_keeps_its_own(string room, string food)
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world, room);
        Interactable it = Kidloom.Engine.Scenes.SceneManager.FindByPath($"Hospital/{room}/Interactables/{food}", includeInactive: false)!.GetComponent<Interactable>()!;
        Vector3 at = it.transform.position;
        GetInteractableFromPoolOnTouch[] baskets = h.here.GetComponentsInChildren<GetInteractableFromPoolOnTouch>(includeInactive: true);
        // One count per basket, in array order, compared place by place at the end so that a gain
        // in one cannot hide a loss in another.
        int[] before = baskets.Select(b => b.pool!.GetPoolChildCount()).ToArray();

        // Uses the food up directly, without a character eating it, so only the way back is
        // tested.
        it.GetComponent<DisposableProperty>()!.Dispose();
        world.RunSeconds(3f);

        Assert.True(it.gameObject.activeInHierarchy, $"the {food} is back");
        // Back on its table (its neighbours may nudge it as it settles), far from any basket.
        Assert.True(Vector3.Distance(at, it.transform.position) < 0.3f, $"the {food} is back at {at}, not {it.transform.position}");
        Assert.Equal(before, baskets.Select(b => b.pool!.GetPoolChildCount()).ToArray());
        Assert.Empty(world.log.errors);
    }

    /// <summary>
    /// The bottle's return hangs on entering the office, not on time or on leaving it: it must be
    /// hidden after disposal, still hidden in the elevator hall, and active once the office is
    /// entered again.
    /// </summary>
    [Fact]
    public void A_used_medicine_bottle_is_back_in_its_cabinet_when_the_doctors_office_is_entered_again()
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world, "DoctorsOffice");
        // Single also demands that the office has exactly one medicine respawner, whose storage is
        // the cabinet looked at below.
        ReceiverStorage cabinet = HospitalRooms.Location("DoctorsOffice").GetComponentsInChildren<RespawnMedicineOnStorage>(includeInactive: true).Single().receiverStorage!;
        // Taken from the active bottles in the room's loose-object group, so the later checks for
        // a hidden bottle mean something.
        Interactable bottle = h.here.interactablesGroup.GetComponentsInChildren<CureWhenEaten>().First().interactable!;

        bottle.GetComponent<DisposableProperty>()!.Dispose();
        world.Step(2);
        Assert.False(bottle.gameObject.activeInHierarchy);

        h.GoTo("ElevatorHall1");
        Assert.False(bottle.gameObject.activeInHierarchy);
        h.GoTo("DoctorsOffice");
        Assert.True(bottle.gameObject.activeInHierarchy, "the bottle is back");
        // Being active is not enough: a bottle that reappeared where it was used would pass the
        // line above but not this one.
        Assert.True(bottle.transform.IsChildOf(cabinet.transform), "in the cabinet's slots");
        Assert.Empty(world.log.errors);
    }
}
