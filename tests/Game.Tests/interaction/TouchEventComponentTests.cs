/*
 * Tries out components that react to touching, storing and tapping by adding them to an object in
 * the scene callback, with clips and targets set there, and then moving a finger. PickUp serves
 * the tests that need a held toy and returns with the finger still down, so the caller must
 * release it. Sounds are checked either by the start times that TraceLines collects under a clip's
 * name or on the audio source itself, so clip names have to stay distinct within a test.
 */
using Kidloom.Engine.Audio;
using Kidloom.Engine.Physics;
using Kidloom.Game.Tests.core;
using Kidloom.Hospital.Interaction;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.interaction;

/// <summary>The small components that give a held object sound, motion and manners, driven by a finger.</summary>
public class TouchEventComponentTests
{
    /// <summary>
    /// The height of 0.25 is half the toy's size of 0.5, so it starts with its underside on the
    /// floor.
    /// </summary>
    private static readonly Vector3 s_toySpot = new(0f, 0.25f, 0f);

    /// <summary>
    /// Makes a bare toy with no storable and no touch component; a test adds what it examines
    /// before loading ends.
    /// </summary>
    private static Interactable Toy(InteractionScene scene, string name = "Toy") =>
        InteractableBuilder.Make(name, scene.interactables, s_toySpot, new Vector3(0.5f));

    /// <summary>Picks the toy up and keeps it in the air; the touch has started when this returns.</summary>
    private static Finger PickUp(TestWorld world, InteractionScene s, Interactable toy)
    {
        var finger = new Finger(world);
        finger.Press(s.ScreenOf(toy.transform.position));
        // The upward move starts the drag and takes 4 frames, which the squeak test subtracts from
        // its hold.
        finger.MoveTo(finger.position + new Vector2(0f, 60f), 4);
        Assert.True(toy.isDragging);
        return finger;
    }

    /// <summary>
    /// Starts fall at multiples of the delay for as long as the toy is held. With a delay of 0.5
    /// and a hold of 1.2 they come at 0, 0.5 and 1, and the next at 1.5 is too late. A delay longer
    /// than the hold leaves just the first.
    /// </summary>
    public static TheoryData<float, float, float[]> Repeats => new()
    {
        // delay between repeats, seconds held, when the clip starts (seconds after the pick-up)
        { 1f, 3.5f, new[] { 0f, 1f, 2f, 3f } },
        { 0.5f, 1.2f, new[] { 0f, 0.5f, 1f } },
        { 2f, 1f, new[] { 0f } },
    };

    /// <summary>
    /// Counts the squeaks and compares their times with the first one, so the exact moment of the
    /// pick-up does not matter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Repeats))]
    public void A_squeak_repeats_on_real_time_while_held_and_stops_with_the_finger(float delay, float held, float[] starts)
    {
        using var world = new TestWorld();
        using var trace = new TraceLines();
        Interactable? toy = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            toy = Toy(scene);
            PlaySoundWhileTouchEvent squeak = toy.gameObject.AddComponent<PlaySoundWhileTouchEvent>();
            // At 0.2 seconds the clip is shorter than the smallest delay in the table, so one
            // squeak has ended before the next is due.
            squeak.clip = SoundKitFixture.Tone("Squeak", 0.2f);
            squeak.delayBetweenReps = delay;
        });
        // Slowed game time must not slow the squeaks.
        Time.timeScale = 0.5f;

        Finger finger = PickUp(world, s, toy!);
        // Seconds become frames at 60 a second, less the 4 used by PickUp: 3.5 seconds give 210 -
        // 4 = 206.
        finger.Hold((int)(held * 60f) - 4);
        finger.Release();
        // Longer than the largest delay of 2 seconds, so a repeat that outlived the release would
        // show up as an extra start.
        world.RunSeconds(3f);

        float[] times = trace.SoundTimes("Squeak").ToArray();
        Assert.Equal(starts.Length, times.Length);
        // The 0.04 seconds allowed either way is a little over two frames at 60 a second.
        for (int i = 0; i < starts.Length; i++) Assert.InRange(times[i] - times[0], starts[i] - 0.04f, starts[i] + 0.04f);
    }

    /// <summary>
    /// Moving is let go at two different points of the swing, after 18 and 33 frames of holding, so
    /// the snap back cannot depend on one lucky phase.
    /// </summary>
    public static TheoryData<bool, float> Swings => new()
    {
        // rotating (else moving), seconds held before letting go
        { false, 0.3f },
        { false, 0.55f },
        { true, 0.3f },
    };

    /// <summary>
    /// The rest is the pose the part had before the touch, not the start or end of its swing. Both
    /// ends lie away from that pose, so a part left at either one fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Swings))]
    public void A_part_swings_while_held_and_snaps_to_its_rest_when_let_go_mid_swing(bool rotate, float held)
    {
        using var world = new TestWorld();
        Interactable? toy = null;
        Transform? part = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            toy = Toy(scene);
            part = Parts(toy);
            if (rotate)
            {
                RotateOnTouchEvents r = toy.gameObject.AddComponent<RotateOnTouchEvents>();
                (r.target, r.startRotation, r.endRotation) = (part, new Vector3(0f, 0f, -30f), new Vector3(0f, 0f, 30f));
            }
            else
            {
                MoveOnTouchEvents m = toy.gameObject.AddComponent<MoveOnTouchEvents>();
                (m.target, m.startPosition, m.endPosition) = (part, new Vector3(-0.3f, 0f, 0f), new Vector3(0.3f, 0f, 0f));
            }
        });

        Finger finger = PickUp(world, s, toy!);
        finger.Hold((int)(held * 60f));
        // Either change will do, because a case adds a component that moves or one that rotates,
        // not both.
        Assert.True(part!.localPosition != Vector3.Zero || part.localRotation != Quaternion.Identity, "the part swings while held");
        finger.Release();
        // No time is run between the release and this check, so the part has to be back at once
        // and not ease home.
        Assert.Equal(Vector3.Zero, part.localPosition);
        // The dot product of two rotations is the cosine of half the angle between them, so above
        // 0.9999 means less than about 1.6 degrees apart.
        Assert.True(Quaternion.Dot(part.localRotation, Quaternion.Identity) > 0.9999f);
        // A second more would reveal a swing still running that overwrote the rest pose after the
        // snap.
        world.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, part.localPosition);
        Assert.True(Quaternion.Dot(part.localRotation, Quaternion.Identity) > 0.9999f, "no swing goes on after the finger let go");
    }

    /// <summary>
    /// Hangs an empty part under the toy's view. SetParent with false keeps the local values, so
    /// the part rests at local zero with no rotation, which is what the swing test compares
    /// against.
    /// </summary>
    private static Transform Parts(Interactable toy)
    {
        var part = new GameObject("Tail");
        part.transform.SetParent(InteractableBuilder.View(toy), false);
        return part.transform;
    }

    /// <summary>
    /// The hold lasts 30 frames, about half a second. A plain 0.2 second clip has ended by then and
    /// its source is free, while the 3 second clip and the looped one are still sounding.
    /// </summary>
    public static TheoryData<float, bool, bool> HeldSounds => new()
    {
        // clip seconds, looped, another sound takes the freed source before the finger lets go
        { 0.2f, false, true },
        { 3f, false, false },
        { 0.2f, true, false },
    };

    /// <summary>
    /// The component holds a handle to its sound, and the audio source behind it can pass to
    /// another sound. Letting go must silence the first without touching the second.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldSounds))]
    public void Letting_go_stops_the_held_sound_but_never_a_sound_that_took_over_its_source(float seconds, bool loop, bool otherTakesOver)
    {
        using var world = new TestWorld();
        Interactable? toy = null;
        PlaySoundOnTouchEvent? touchSound = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            toy = Toy(scene);
            touchSound = toy.gameObject.AddComponent<PlaySoundOnTouchEvent>();
            touchSound.clip = SoundKitFixture.Tone("Hum", seconds);
            touchSound.playInLoop = loop;
        });
        SoundKit kit = s.manager.soundKit!;

        Finger finger = PickUp(world, s, toy!);
        // Keeps the audio source itself, so it can still be examined when the handle no longer
        // speaks for it.
        AudioSource kept = touchSound!.source.source!;
        finger.Hold(30);
        AudioSource? other = null;
        if (otherTakesOver)
        {
            // The drag's own pick-up sound is short too; fill every effects source so the kept one is surely reused.
            foreach (AudioSource? source in kit.sfxChannels) if (!source!.isPlaying) kit.PlayClip(SoundKitFixture.Tone("Other", 3f), source);
            other = kept;
            Assert.True(other.isPlaying);
        }
        // After a takeover the handle reports silence although the source is playing, since what
        // plays there is not the held sound.
        Assert.Equal(!otherTakesOver, touchSound.source.isPlaying);
        finger.Release();

        Assert.False(touchSound.source.isPlaying);
        // The clip's name is checked along with isPlaying, because a busy source by itself does
        // not tell whose sound it carries.
        if (other is not null) Assert.True(other.isPlaying && other.clip!.name == "Other", "the other sound plays on");
        else Assert.False(kept.isPlaying && kept.clip!.name == "Hum");
        // A looped hum must not leave its loop flag behind on the source.
        Assert.False(kept.loop && kept.clip!.name == "Hum");
    }

    /// <summary>
    /// The last two numbers are both how often the finger acts and how many sounds are expected.
    /// The first row has no finger action and so expects silence from stocking alone.
    /// </summary>
    public static TheoryData<bool, int, int> StorageSounds => new()
    {
        // stocked at start, carried in by the finger, pulled out by the finger
        { true, 0, 0 },
        { false, 1, 0 },
        { true, 0, 1 },
    };

    /// <summary>
    /// The trace is opened before the scene loads, so a sound made while stocking would be counted.
    /// In the pull-out row, that means no stored sound and one released sound.
    /// </summary>
    [Theory]
    [MemberData(nameof(StorageSounds))]
    public void A_storage_sounds_when_the_finger_stores_or_pulls_out_but_not_when_stocked_at_start(bool stocked, int carriedIn, int pulledOut)
    {
        using var world = new TestWorld();
        using var trace = new TraceLines();
        Interactable? toy = null;
        ReceiverStorage? storage = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            toy = Toy(scene);
            StorableProperty storable = InteractableBuilder.Storable(toy, StorableSize.Small);
            storage = scene.Storage("Box", new Vector3(-2.5f, 0f, 1f), pullThroughDetector: true);
            storage.destinationSmall = StorageBuilder.Slots(storage, "Small", new Vector3(0f, -0.5f, 0f), 2, 0.4f);
            PlaySoundOnStorageEvent sounds = storage.gameObject.AddComponent<PlaySoundOnStorageEvent>();
            sounds.onStoredClip = SoundKitFixture.Tone("Stored", 0.2f);
            sounds.onReleasedClip = SoundKitFixture.Tone("Released", 0.2f);
            if (stocked) storage.interactablesStoredOnStart = new[] { storable };
        });
        world.Step();
        var finger = new Finger(world);
        Vector3 box = storage!.transform.position + new Vector3(0f, 0.6f, 0f);
        // The counts are 0 or 1 in the table, so either loop may be skipped entirely.
        for (int i = 0; i < carriedIn; i++) finger.Drag(s.ScreenOf(toy!.transform.position), s.FingerFor(box), frames: 20, hold: 20);
        for (int i = 0; i < pulledOut; i++)
        {
            finger.Press(s.ScreenOf(box));
            // Goes to a fixed point on the screen, away from the box, so that the release does not
            // store the toy again.
            finger.MoveTo(new Vector2(640f, 200f), 20);
            finger.Release();
        }
        world.RunSeconds(0.5f);

        Assert.Equal(carriedIn, trace.SoundTimes("Stored").Count());
        Assert.Equal(pulledOut, trace.SoundTimes("Released").Count());
    }

    /// <summary>
    /// Lets go of the lamp in the air, to the right of and above its home, then checks the hop, the
    /// landing pose and that it stays.
    /// </summary>
    [Fact]
    public void A_lamp_let_go_anywhere_hops_back_upright_and_floats_there_until_picked_up_again()
    {
        using var world = new TestWorld();
        Interactable? lamp = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            lamp = Toy(scene, "Lamp");
            // The tilt while dragging gives the upright check something to undo; without it the
            // lamp would pass untouched.
            lamp.rotationOnDrag = new Vector3(0f, 0f, 25f);
            lamp.gameObject.AddComponent<BackToPositionAndRotationOnDropTouchEvent>();
        });
        // Home is read after the lamp has settled, so a small drop at the start does not count
        // against the 0.02 tolerance later.
        world.RunSeconds(0.5f);
        Vector3 home = lamp!.transform.position;

        new Finger(world).Drag(s.ScreenOf(home), s.FingerFor(home + new Vector3(2.5f, 1f, 0f)), frames: 20, hold: 10);
        Assert.True(lamp.isBusy, "it cannot be grabbed while it hops home");
        world.RunSeconds(0.6f);

        Assert.False(lamp.isBusy);
        Assert.True(Vector3.Distance(home, lamp.transform.position) < 0.02f, $"back at {home}, is at {lamp.transform.position}");
        // The upright check reads the view, whose rotation is separate from that of the root.
        Assert.True(Quaternion.Dot(lamp.view!.rotation, Quaternion.Identity) > 0.9999f, "upright again");
        // Reaching home is not enough: with gravity still on, the lamp could sink during this
        // extra second.
        world.RunSeconds(1f);
        Assert.True(Vector3.Distance(home, lamp.transform.position) < 0.02f, "it does not fall");
        Assert.False(lamp.interactableRigidbody!.useGravity);
        Assert.True(lamp.GetComponent<ObjectShadowController>()!.isShowingShadow, "home again, it casts its shadow");
    }

    /// <summary>
    /// The collider is on and the body is not kinematic before the touch. Both flip while held and
    /// must be back directly after the release, with no time run in between.
    /// </summary>
    [Fact]
    public void Colliders_and_bodies_switched_for_the_hold_come_back_when_let_go()
    {
        using var world = new TestWorld();
        Interactable? toy = null;
        BoxCollider? bumper = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            toy = Toy(scene);
            bumper = InteractableBuilder.AddBox(toy.transform, "Bumper", InteractionLayers.Between, new Vector3(0.6f), trigger: false);
            toy.gameObject.AddComponent<ToggleColliderOnTouchEvent>().target = bumper;
            ToggleKinematicOnTouchEvent kinematic = toy.gameObject.AddComponent<ToggleKinematicOnTouchEvent>();
            kinematic.kinematicOnTouchStart = true;
        });

        Finger finger = PickUp(world, s, toy!);
        Assert.False(bumper!.enabled);
        Assert.True(toy!.interactableRigidbody!.isKinematic);
        finger.Release();
        Assert.True(bumper.enabled);
        Assert.False(toy.interactableRigidbody.isKinematic);
    }

    /// <summary>
    /// One of the two looks is shown and the other hidden, and they swap when the toy leaves the
    /// storage. Both checks test the pair, so showing both or neither fails.
    /// </summary>
    [Fact]
    public void A_stored_object_shows_its_stored_look_and_its_loose_look_once_pulled_out()
    {
        using var world = new TestWorld();
        Interactable? toy = null;
        GameObject? folded = null, open = null;
        ReceiverStorage? storage = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            toy = Toy(scene);
            StorableProperty storable = InteractableBuilder.Storable(toy, StorableSize.Small);
            folded = new GameObject("Folded");
            open = new GameObject("Open");
            folded.transform.SetParent(toy.view ?? InteractableBuilder.View(toy), false);
            open.transform.SetParent(InteractableBuilder.View(toy), false);
            SwitchViewOnStorableEvent look = toy.gameObject.AddComponent<SwitchViewOnStorableEvent>();
            (look.viewOnStored, look.viewOnReleased) = (folded, open);
            storage = scene.Storage("Box", new Vector3(-2.5f, 0f, 1f), pullThroughDetector: true);
            storage.destinationSmall = StorageBuilder.Slots(storage, "Small", new Vector3(0f, -0.5f, 0f), 2, 0.4f);
            storage.interactablesStoredOnStart = new[] { storable };
        });
        // One step runs before the first look is read and before the finger presses.
        world.Step();
        Assert.True(folded!.activeSelf && !open!.activeSelf);

        var finger = new Finger(world);
        finger.Press(s.ScreenOf(storage!.transform.position + new Vector3(0f, 0.6f, 0f)));
        finger.MoveTo(new Vector2(640f, 200f), 20);
        finger.Release();
        Assert.True(!folded.activeSelf && open.activeSelf);
    }

    /// <summary>
    /// The button gets no collider here and stands apart from the area, so the tap can reach it
    /// through the transfer alone.
    /// </summary>
    [Fact]
    public void A_tap_on_a_transfer_area_reaches_its_target_as_a_tap()
    {
        using var world = new TestWorld();
        TapCounter? target = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            BoxCollider area = InteractableBuilder.AddBox(scene.room.transform, "BigArea", InteractionLayers.Touch, new Vector3(1.5f), trigger: true);
            // Set in world coordinates after the box is created, so that the same point can be
            // given to the finger below.
            area.transform.position = new Vector3(2f, 1f, 0f);
            target = new GameObject("SmallButton").AddComponent<TapCounter>();
            area.gameObject.AddComponent<TransferTapEvent>().transferTarget = target.gameObject;
        });
        var finger = new Finger(world);
        finger.Press(s.ScreenOf(new Vector3(2f, 1f, 0f)));
        finger.Release();
        // Exactly one: a press and a release together make a single tap, and it must not arrive
        // twice.
        Assert.Equal(1, target!.taps);
    }
}
