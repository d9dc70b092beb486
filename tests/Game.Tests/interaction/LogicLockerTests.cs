/*
 * Checks that the locks counted by a LogicLockerCollider decide whether a button takes taps, first
 * with locks set directly, then through a storage that toys go into and come out of. Button builds
 * the target while the scene loads, and Taps tries it with a real finger press, so the answer
 * comes through the event system and the collider. Both tests try the button before their first
 * action to have a known start, then compare the lock count with what a tap does.
 */
using Kidloom.Engine.Physics;
using Kidloom.Hospital.Interaction;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.interaction;

/// <summary>Counted locks on a collider, as a child's finger finds them: a locked button takes no taps.</summary>
public class LogicLockerTests
{
    /// <summary>
    /// Button and box stand five units apart on either side of the room, so that dragging toys to
    /// the box does not tap the button.
    /// </summary>
    private static readonly Vector3 s_buttonSpot = new(2.5f, 0.5f, 0f);
    private static readonly Vector3 s_boxSpot = new(-2.5f, 0f, 1f);

    /// <summary>A tappable button: its collider is what the locker switches.</summary>
    private static (LogicLockerCollider locker, TapCounter taps) Button(InteractionScene scene)
    {
        BoxCollider box = InteractableBuilder.AddBox(scene.room.transform, "Button", InteractionLayers.Touch, new Vector3(0.8f), trigger: true);
        box.transform.position = s_buttonSpot;
        TapCounter taps = box.gameObject.AddComponent<TapCounter>();
        LogicLockerCollider locker = box.gameObject.AddComponent<LogicLockerCollider>();
        locker.targetCollider = box;
        return (locker, taps);
    }

    /// <summary>True when a tap on the button gets through.</summary>
    private static bool Taps(TestWorld world, InteractionScene s, TapCounter taps)
    {
        // Each successful try raises the counter for good, so only the difference from before this
        // press counts.
        int before = taps.taps;
        var finger = new Finger(world);
        finger.Press(s.ScreenOf(s_buttonSpot));
        finger.Release();
        return taps.taps > before;
    }

    public static TheoryData<string, int, bool> Holders => new()
    {
        // lock (+) and unlock (-) by holders A and B in turn; locks left; the button takes taps
        { "A+ B+ A-", 1, false },
        { "A+ B+ A- B-", 0, true },
        { "A+ A- A-", 0, true },
        { "A- A- A+", 1, false },
        { "A+ A+ A- A-", 0, true },
    };

    /// <summary>
    /// Unlocking at zero is not saved up: "A- A- A+" counts 0, 0, 1 and ends locked. Only the sign
    /// of a step is read; the holder's letter is for the reader, as the locker does not know who
    /// holds a lock.
    /// </summary>
    [Theory]
    [MemberData(nameof(Holders))]
    public void The_collider_is_off_while_any_lock_is_held_and_the_count_never_goes_below_zero(string steps, int locks, bool tappable)
    {
        using var world = new TestWorld();
        using var trace = new TraceLines();
        LogicLockerCollider? locker = null;
        TapCounter? taps = null;
        InteractionScene s = InteractionScene.Load(world, scene => (locker, taps) = Button(scene));
        // The button must work before any lock is set, or a refused tap later would prove nothing.
        Assert.True(Taps(world, s, taps!));

        var counts = new List<int>();
        foreach (string step in steps.Split(' '))
        {
            if (step[1] == '+') locker!.AddLock();
            else locker!.RemoveLock();
            counts.Add(locker.numLocks);
            world.Step();
        }

        Assert.Equal(locks, locker!.numLocks);
        Assert.All(counts, c => Assert.True(c >= 0));
        Assert.Equal(tappable, Taps(world, s, taps!));
        // Each change of the count is in the trace, and only changes.
        var changes = counts.Where((c, i) => c != (i == 0 ? 0 : counts[i - 1])).Select(c => "Button " + c);
        // For "A+ A- A-" the counts are 1, 0, 0, so the trace must hold just 1 and 0. The first
        // count is compared with 0, the state before any step.
        Assert.Equal(changes.Select(c => "InteractionTest/Room/" + c), trace.Of("lock"));
    }

    public static TheoryData<int, int, string, string> StorageLocks => new()
    {
        // slots, stocked at start, finger actions (in: one carried in, out: one pulled out), locks after each
        { 1, 0, "in out", "0 1" },
        { 1, 1, "out in", "1 0" },
        // The lock is not a count of objects: two in, one out leaves the button locked with one inside.
        { 2, 2, "out", "1" },
        { 2, 0, "in in out", "0 0 1" },
    };

    /// <summary>
    /// An empty storage starts with one lock. For "in in out" the count goes from 1 to 0, stays at
    /// 0 for the second toy, and returns to 1 when one comes out.
    /// </summary>
    [Theory]
    [MemberData(nameof(StorageLocks))]
    public void A_storage_locker_opens_the_button_while_the_storage_holds_something(int slots, int stocked, string actions, string locksAfter)
    {
        using var world = new TestWorld();
        LogicLockerCollider? locker = null;
        TapCounter? taps = null;
        ReceiverStorage? storage = null;
        var loose = new List<Interactable>();
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            (locker, taps) = Button(scene);
            // The "out" action presses on the box itself, so the storage needs the touch detector
            // that Storage leaves out by default.
            storage = scene.Storage("Box", s_boxSpot, pullThroughDetector: true);
            storage.destinationSmall = StorageBuilder.Slots(storage, "Small", new Vector3(0f, -0.5f, 0f), slots, 0.4f);
            storage.gameObject.AddComponent<AddLogicLockerOnStorageEvent>().logicLockerCollider = locker;
            var stock = new List<StorableProperty>();
            // Three toys are made in each case: the first ones fill the starting stock and the
            // rest stay loose for "in" actions.
            for (int i = 0; i < 3; i++)
            {
                Interactable it = InteractableBuilder.Make("Toy" + i, scene.interactables, new Vector3(-0.5f + i * 1.2f, 0.2f, -1.5f), new Vector3(0.4f));
                StorableProperty storable = InteractableBuilder.Storable(it, StorableSize.Small);
                if (i < stocked) stock.Add(storable);
                else loose.Add(it);
            }
            storage.interactablesStoredOnStart = stock.ToArray();
        });
        world.Step();
        Assert.Equal(stocked == 0, !Taps(world, s, taps!));

        var finger = new Finger(world);
        var seen = new List<int>();
        foreach (string action in actions.Split(' '))
        {
            if (action == "in")
            {
                // A toy pulled out does not return to this list, so in "out in" Toy0 comes out and
                // Toy1 goes into the freed slot.
                Interactable it = loose[0];
                loose.RemoveAt(0);
                finger.Drag(s.ScreenOf(it.transform.position), s.FingerFor(storage!.transform.position + new Vector3(0f, 0.6f, 0f)), frames: 20, hold: 20);
                world.RunSeconds(0.5f);
                Assert.True(it.storable!.isStored, it.name + " went in");
            }
            else
            {
                finger.Press(s.ScreenOf(storage!.transform.position + new Vector3(0f, 0.6f, 0f)));
                finger.MoveTo(new Vector2(640f, 200f), 20);
                finger.Release();
                // Gives the pulled-out toy time to fall and settle before the locks are read.
                world.RunSeconds(1f);
            }
            seen.Add(locker!.numLocks);
            Assert.Equal(locker.numLocks == 0, Taps(world, s, taps!));
        }
        Assert.Equal(locksAfter, string.Join(' ', seen));
        Assert.Empty(world.log.errors);
    }
}
