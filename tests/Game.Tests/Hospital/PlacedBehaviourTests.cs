/*
 * Checks six event behaviours at their places in the built hospital, by finger and by script. A
 * table maps a readable name to a Case: the room to open, the object's path, the component it must
 * carry and the job that tries it. The theory opens the room in a new world, confirms object and
 * component, then runs the job. The cradle and doll jobs share two helpers, and the doll must be
 * put to bed before she can be taken out. The nursery test instead plays one script through the
 * same objects and checks the order of the traced events.
 */
using Kidloom.Engine.Audio;
using Kidloom.Engine.Diagnostics;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital.Sounds;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>
/// The small event behaviours as the rooms use them: each sits on the object a child would expect
/// it on, in the built hospital, and does its job when the finger plays with that object.
/// </summary>
public class PlacedBehaviourTests
{
    private const string Play = "Hospital/PlayRoom/";
    private const string Cradle = Play + "DollCradle";
    private const string Doll = Play + "Interactables/Doll";
    private const string Rattle = Play + "Interactables/Rattle";
    private const string Balloon = Play + "Interactables/Balloon";
    private const string Remote = "Hospital/HotelRoom/TvRemote/TapTouch";

    /// <summary>
    /// The job gets the opened rooms and does its own asserting; path must name an object that is
    /// active once the room is open.
    /// </summary>
    private sealed record Case(string room, string path, Type component, Action<HospitalRooms> job);

    /// <summary>
    /// The key doubles as the test case's name. Cases hands out only the keys, and the theory
    /// fetches the Case from here, so a further behaviour needs just a row and a job.
    /// </summary>
    private static readonly Dictionary<string, Case> s_cases = new()
    {
        ["the cradle rocks only with a doll in it"] = new("PlayRoom", Cradle + "/Basket/Receiver", typeof(AddLogicLockerOnStorageEvent), CradleLocksWhileEmpty),
        ["the doll shuts her eyes in bed"] = new("PlayRoom", Doll, typeof(SwitchViewOnStorableEvent), DollSleepsInBed),
        ["the rattle rattles while held"] = new("PlayRoom", Rattle, typeof(PlaySoundOnTouchEvent), RattleSoundsWhileHeld),
        ["the balloon floats where it is let go"] = new("PlayRoom", Balloon, typeof(ToggleKinematicOnTouchEvent), BalloonFloats),
        ["the balloon's string sweeps nothing while carried"] = new("PlayRoom", Balloon, typeof(ToggleColliderOnTouchEvent), StringOffWhileCarried),
        ["the remote changes the television's picture"] = new("HotelRoom", Remote, typeof(TransferTapEvent), RemoteTapsTheTelevision),
    };

    public static TheoryData<string> Cases => new(s_cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_behaviour_sits_on_its_object_and_answers_the_finger(string name)
    {
        Case c = s_cases[name];
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world, c.room);
        // Inactive objects are left out here, so a behaviour on a switched-off object fails,
        // unlike in Find, which accepts them.
        GameObject? host = SceneManager.FindByPath(c.path, includeInactive: false);
        Assert.True(host is not null, c.path + " is in the hospital");
        Assert.True(host!.GetComponent(c.component) is not null, $"{c.path} has its {c.component.Name}");
        world.RunSeconds(1f);
        c.job(h);
        Assert.Empty(world.log.errors);
    }

    /// <summary>
    /// The null-forgiving marks check nothing at run time: a wrong path throws here instead of
    /// failing an assertion.
    /// </summary>
    private static T Find<T>(string path) where T : Component =>
        SceneManager.FindByPath(path, includeInactive: true)!.GetComponent<T>()!;

    /// <summary>Where the finger finds <paramref name="it"/>: the middle of its touch detector (stored, it has left its room's group).</summary>
    private static Vector2 ScreenOfTouch(HospitalRooms h, Interactable it) => h.ScreenOf(it.touchDetector!.GetComponent<Collider>()!.bounds.center);

    private static ReceiverStorage Bed => Find<ReceiverStorage>(Cradle + "/Basket/Receiver");

    /// <summary>Carries the doll from where she is to over the cradle and lets go (held a little above the finger, as every toy is).</summary>
    private static void PutDollToBed(HospitalRooms h, Interactable doll)
    {
        h.finger.Press(ScreenOfTouch(h, doll));
        Vector3 bed = SceneManager.FindByPath(Cradle + "/Basket/Receiver/Bed/Slot0", includeInactive: false)!.transform.position;
        // The aim is 0.4 above the slot, and the finger goes 4% of the screen's height below that,
        // 28.8 pixels in a window 720 high, because the doll hangs above it. Screen y grows
        // upwards, so subtracting moves the finger down.
        h.finger.MoveTo(h.ScreenOf(bed + new Vector3(0f, 0.4f, 0f)) - new Vector2(0f, Screen.height * 0.04f), 30);
        h.finger.Hold(20);
        Assert.True(doll.isDragging, "the finger took the doll");
        h.finger.Release();
        h.world.RunSeconds(1f);
        Assert.True(doll.storable!.isStored, "the doll went to bed");
    }

    /// <summary>Takes the doll out of bed and sets her on the floor at the front left, clear of the cradle.</summary>
    private static void TakeDollOut(HospitalRooms h, Interactable doll)
    {
        h.finger.Press(ScreenOfTouch(h, doll));
        h.finger.MoveTo(h.ScreenOf(h.here.transform.TransformPoint(new Vector3(-4.2f, 0.3f, -2.2f))), 30);
        h.finger.Hold(10);
        Assert.True(doll.isDragging, "the finger took the doll out of bed");
        h.finger.Release();
        h.world.RunSeconds(1f);
        Assert.False(doll.storable!.isStored);
    }

    private static void CradleLocksWhileEmpty(HospitalRooms h)
    {
        // The behaviour must point at the very locker tested below; otherwise the job would be
        // watching a collider that the behaviour does not control.
        Assert.Same(Find<LogicLockerCollider>(Cradle + "/TapTouch"), Bed.GetComponent<AddLogicLockerOnStorageEvent>()!.logicLockerCollider);
        GameObject cradle = SceneManager.FindByPath(Cradle, includeInactive: false)!;
        TapReaction rock = cradle.GetComponent<TapReaction>()!;
        LogicLockerCollider locker = Find<LogicLockerCollider>(Cradle + "/TapTouch");
        Collider touch = locker.targetCollider!;
        Vector2 side = h.ScreenOf(Cradle + "/TapTouch");
        Interactable doll = Find<Interactable>(Doll);

        // The order matters: each act starts from what the last one left, so the third step can
        // take the doll out only because the second put her in.
        var steps = new (string what, Action act, bool locked)[]
        {
            ("empty at the start", () => { }, true),
            ("with the doll in bed", () => PutDollToBed(h, doll), false),
            ("emptied again", () => TakeDollOut(h, doll), true),
        };
        foreach ((string what, Action act, bool locked) in steps)
        {
            act();
            Assert.True(locker.isLocked == locked, $"{what}: the cradle's touch is {(locker.isLocked ? "" : "not ")}locked");
            // The lock shows in the target collider too: a locked touch has its collider disabled,
            // an unlocked one has it enabled.
            Assert.Equal(!locked, touch.enabled);
            h.finger.Tap(side);
            Assert.True(rock.isPlayingFeedback == !locked, $"{what}: a tap on the cradle {(rock.isPlayingFeedback ? "rocked" : "did not rock")} it");
            // Two seconds let the rocking end; otherwise feedback left from the doll's step would
            // still be playing when the emptied cradle is tapped and expected to stay still.
            h.world.RunSeconds(2f);
        }
    }

    private static void DollSleepsInBed(HospitalRooms h)
    {
        // Both views are looked up with inactive objects included, because one of the pair is
        // switched off at each check.
        GameObject open = SceneManager.FindByPath(Doll + "/View/Centre/Doll/EyesOpen", includeInactive: true)!;
        GameObject shut = SceneManager.FindByPath(Doll + "/View/Centre/Doll/EyesShut", includeInactive: true)!;
        Interactable doll = Find<Interactable>(Doll);
        Assert.True(open.activeSelf && !shut.activeSelf, "awake on the table");
        PutDollToBed(h, doll);
        Assert.True(!open.activeSelf && shut.activeSelf, "asleep in bed");
        TakeDollOut(h, doll);
        Assert.True(open.activeSelf && !shut.activeSelf, "awake again when taken out");
    }

    private static bool RattlePlaying(out AudioSource? source)
    {
        // Finds the first effects channel that is playing a clip named rattle. The pattern rejects
        // null channels, and a channel without a clip compares null with the name and is passed
        // over.
        source = GameManager.instance!.soundKit!.sfxChannels.FirstOrDefault(s => s is { isPlaying: true } && s.clip?.name == "rattle");
        return source is not null;
    }

    private static void RattleSoundsWhileHeld(HospitalRooms h)
    {
        Interactable rattle = Find<Interactable>(Rattle);
        Assert.False(RattlePlaying(out _), "silent on the table");
        Vector2 at = h.ScreenOf(Rattle + "/TouchDetector");
        h.finger.Press(at).MoveTo(at + new Vector2(0f, -80f), 10);
        Assert.True(rattle.isDragging);
        Assert.True(RattlePlaying(out AudioSource? source) && source!.loop, "it rattles, on a loop, once picked up");
        // Far longer than the clip: a held rattle never falls silent.
        h.finger.Hold(150);
        Assert.True(RattlePlaying(out _), "it still rattles after two and a half seconds in the hand");
        h.finger.Release();
        // Read straight after the release and again a second later, so a rattle that is sounding
        // again by then fails too.
        Assert.False(RattlePlaying(out _), "it stops when let go");
        h.world.RunSeconds(1f);
        Assert.False(RattlePlaying(out _));
    }

    private static void BalloonFloats(HospitalRooms h)
    {
        Interactable balloon = Find<Interactable>(Balloon);
        // The job follows isKinematic: true while hanging, false in the hand, true again on
        // release. Gravity and forces do not move a kinematic body, which is why the balloon can
        // stay up.
        Rigidbody body = balloon.GetComponent<Rigidbody>()!;
        Vector3 start = balloon.transform.position;
        Assert.True(body.isKinematic, "it hangs in the air at the start");
        Assert.True(Vector3.Distance(start, balloon.transform.position) < 1e-3f);

        Vector2 at = h.ScreenOf(Balloon + "/TouchDetector");
        h.finger.Press(at).MoveTo(at + new Vector2(-200f, 60f), 30);
        h.finger.Hold(10);
        Assert.True(balloon.isDragging);
        Assert.False(body.isKinematic, "in the hand it is pulled along like any toy");
        Assert.True(Vector3.Distance(start, balloon.transform.position) > 0.5f, "it followed the finger");
        h.finger.Release();
        Assert.True(body.isKinematic, "let go, it stops in the air");
        Vector3 letGo = balloon.transform.position;
        h.world.RunSeconds(3f);
        Assert.True(Vector3.Distance(letGo, balloon.transform.position) < 0.05f, $"it stayed where it was let go ({letGo} then {balloon.transform.position})");
        Assert.True(h.LocalOf(balloon, h.here).Y > 1f, "up in the air, not on the floor");
    }

    private static void StringOffWhileCarried(HospitalRooms h)
    {
        Interactable balloon = Find<Interactable>(Balloon);
        // Only the string's own collider is watched. The finger takes the balloon by its touch
        // detector, so the drag goes on while the string is off.
        Collider line = SceneManager.FindByPath(Balloon + "/String", includeInactive: true)!.GetComponent<Collider>()!;
        Assert.True(line.enabled, "the string nudges toys while the balloon floats");
        Vector2 at = h.ScreenOf(Balloon + "/TouchDetector");
        h.finger.Press(at).MoveTo(at + new Vector2(150f, 80f), 20);
        Assert.True(balloon.isDragging);
        Assert.False(line.enabled, "carried, its string sweeps nothing");
        h.finger.Hold(10).Release();
        Assert.True(line.enabled, "let go, the string is solid again");
    }

    private static void RemoteTapsTheTelevision(HospitalRooms h)
    {
        TapReaction tv = Find<TapReaction>("Hospital/HotelRoom/Television");
        AudioClip screenOn = SceneSound.instance!.screenOn!;
        IReadOnlyList<AudioSource?> sfx = GameManager.instance!.soundKit!.sfxChannels;
        // Sums the play counts of the channels that hold the screen's clip, here and once more
        // after the tap. A higher sum shows a new play whichever channel took it, even if the clip
        // had sounded before.
        int before = sfx.Where(s => s!.clip == screenOn).Sum(s => s!.playCount);
        Assert.False(tv.isPlayingFeedback);
        h.finger.Tap(Remote);
        Assert.True(tv.isPlayingFeedback, "a tap on the remote is a tap on the television");
        Assert.True(sfx.Where(s => s!.clip == screenOn).Sum(s => s!.playCount) > before, "the screen's sound played");
    }

    /// <summary>Keeps the trace's tap, lock and sound lines in order, as "kind what".</summary>
    private sealed class NurseryRecorder : ITraceSink
    {
        public readonly List<string> lines = new();

        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            // Sounds arrive through Write, taps and locks through WriteRaw; both add to one list,
            // which keeps the order between the kinds.
            if (kind == "sound") lines.Add("sound " + value1);
        }

        public void WriteRaw(string kind, string key1, string value1, string key2, string json2)
        {
            // A tap keeps its path, but a lock is kept only for paths under the cradle and as its
            // raw value, giving lines such as "lock 1" and "lock 0".
            if (kind == "tap") lines.Add("tap " + value1);
            else if (kind == "lock" && value1.StartsWith(Cradle)) lines.Add($"lock {json2}");
        }
    }

    [Fact]
    public void The_nursery_script_plays_the_remote_the_cradle_the_doll_the_rattle_and_the_balloon()
    {
        using var world = new TestWorld();
        var trace = new NurseryRecorder();
        // Set before Boot, because the cradle's first lock is traced as its room wakes and would
        // otherwise be missed.
        Trace.sink = trace;
        Interactable balloon;
        try
        {
            HospitalRooms.Boot(world);
            ScriptRunner runner = ScriptRunner.FromFile(HospitalRooms.ScriptPath("nursery.txt"), quitWhenDone: false);
            runner.Attach(world.host.session);
            Assert.True(world.host.StepUntil(() => runner.finished, 60 * 40), "the script ends");
            Assert.Equal(0, world.host.session.End());
            balloon = Find<Interactable>(Balloon);
        }
        finally
        {
            Trace.sink = null;
        }
        string all = string.Join(", ", trace.lines);
        // The cradle locks as its room wakes (beside the hotel room, it may wake before the remote is
        // tapped); then in order: the remote's tap on the television, the doll put to bed (unlocking
        // the cradle, which the earlier tap on it could not rock), the cradle rocked, the rattle shaken.
        Assert.True(trace.lines.FirstOrDefault(l => l.StartsWith("lock ")) == "lock 1", all);
        string[] expected = ["tap Hospital/HotelRoom/Television", "sound screenOn", "sound " + SoundLibrary.ToyStored, "lock 0",
            "tap " + Cradle, "sound " + SoundLibrary.Lullaby, "sound " + SoundLibrary.Rattle];
        int at = -1;
        foreach (string line in expected)
        {
            // Each search starts one past the last match, so other lines may lie between but the
            // order must hold. After a match on the list's last line the start equals the count,
            // which IndexOf accepts and answers with -1.
            at = trace.lines.IndexOf(line, at + 1);
            Assert.True(at >= 0, $"no \"{line}\" in order in: {all}");
        }
        // The script taps the cradle twice but one line is expected: the tap made while it was
        // locked must leave no trace.
        Assert.Equal(1, trace.lines.Count(l => l == "tap " + Cradle));
        Assert.True(balloon.GetComponent<Rigidbody>()!.isKinematic && SceneManager.FindByPath("Hospital/PlayRoom", includeInactive: false)!.transform.InverseTransformPoint(balloon.transform.position).Y > 1f, "the balloon floats where the script let it go");
    }
}
