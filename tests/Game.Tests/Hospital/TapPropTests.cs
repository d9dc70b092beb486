/*
 * Checks the tappable props in three ways: by surveying the built rooms, by triggering each
 * reaction from code, and by finger or script input. The surveys share WakeEveryRoom and gather
 * their faults in a list, so that one run names every offender. The script test boots the
 * registered scenes instead and judges the order of the trace lines that AnswerRecorder keeps
 * while it is the static Trace.sink.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Diagnostics;
using Kidloom.Engine.Particles;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Tools;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>Every room's props answer taps: enough of them in each room, each one heard or seen, none in the way of a toy.</summary>
public class TapPropTests
{
    /// <summary>
    /// The room minimum does not imply the hospital minimum: twenty rooms of three props would pass
    /// here, yet their 60 props fall short of LeastInHospital.
    /// </summary>
    private const int LeastPerRoom = 3;
    private const int LeastInHospital = 80;

    /// <summary>Wakes every room (a room wakes when first shown) and lets the props take their starting poses.</summary>
    private static LocationNavigationController[] WakeEveryRoom(TestWorld world)
    {
        HospitalRooms.Open(world);
        // Inactive rooms are asked for too; without them, the rooms not on show would be missing
        // and would not be switched on below.
        LocationNavigationController[] rooms = Object.FindObjectsByType<LocationNavigationController>(includeInactive: true);
        foreach (LocationNavigationController room in rooms) room.gameObject.SetActive(true);
        world.RunSeconds(1f);
        // Comes after the run, so that the colliders are brought to where the props have moved by
        // then.
        Physics.SyncTransforms();
        return rooms;
    }

    [Fact]
    public void Every_room_has_at_least_three_tappable_props_each_with_a_touch_box_and_actions()
    {
        using var world = new TestWorld();
        LocationNavigationController[] rooms = WakeEveryRoom(world);
        var faults = new List<string>();
        var listing = new List<string>();
        int total = 0;
        foreach (LocationNavigationController room in rooms.OrderBy(r => r.name))
        {
            TapReaction[] props = room.GetComponentsInChildren<TapReaction>(includeInactive: true);
            total += props.Length;
            listing.Add($"{room.name} ({props.Length}): {string.Join(", ", props.Select(p => p.name))}");
            if (props.Length < LeastPerRoom) faults.Add($"{room.name} has only {props.Length} tappable props");
            foreach (TapReaction prop in props)
            {
                if (prop.feedbackActions.Length == 0) faults.Add($"{Trace.PathOf(prop.gameObject)} answers with nothing");
                // A single collider has to meet all three conditions; a trigger on one object and
                // the right name on another do not add up to a touch box.
                bool touchable = prop.GetComponentsInChildren<Collider>(includeInactive: true)
                    .Any(c => c.isTrigger && c.gameObject.layer == InteractionLayers.Touch && c.gameObject.name == Gadgets.TouchName);
                if (!touchable) faults.Add($"{Trace.PathOf(prop.gameObject)} has no touch box");
            }
        }
        if (total < LeastInHospital) faults.Add($"the hospital has {total} tappable props, fewer than {LeastInHospital}");
        // The listing goes into the message as well, so a failure shows the props of the rooms
        // that passed next to the ones that fell short.
        Assert.True(faults.Count == 0, string.Join("\n", faults) + "\n\n" + string.Join("\n", listing));
    }

    /// <summary>
    /// Position, rotation and scale are local, so a part counts as changed only against its own
    /// parent, not because something above it moved.
    /// </summary>
    private readonly record struct Pose(Vector3 position, Quaternion rotation, Vector3 scale, bool active);

    /// <summary>
    /// Takes in the root and its inactive parts, so a part that the reaction switches on already
    /// has an entry to be compared with. A part created later has none.
    /// </summary>
    private static Dictionary<Transform, Pose> Poses(Transform root) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true)
            .ToDictionary(t => t, t => new Pose(t.localPosition, t.localRotation, t.localScale, t.gameObject.activeSelf));

    [Fact]
    public void Every_tappable_prop_is_heard_or_seen_when_tapped()
    {
        using var world = new TestWorld();
        LocationNavigationController[] rooms = WakeEveryRoom(world);
        var sfx = GameManager.instance!.soundKit!.sfxChannels;
        // Adds up plays over the channels afresh at each call. A count still shows a sound that
        // has ended before the check, which a playing flag would miss.
        int Plays() => sfx.Sum(s => s!.playCount);
        var faults = new List<string>();
        foreach (LocationNavigationController room in rooms)
        {
            foreach (TapReaction prop in room.GetComponentsInChildren<TapReaction>(includeInactive: true))
            {
                // Each prop is tapped once, so no cooldown is in the way; only its own parts and new sounds count.
                Dictionary<Transform, Pose> before = Poses(prop.transform);
                int plays = Plays();
                // Played as code plays it, whatever room the camera is in (a finger reaches only the current room's).
                prop.TriggerTapReaction(null);
                world.Step(12);
                bool heard = Plays() > plays;
                // The poses are compared once, after the twelve steps, and any difference counts.
                // Particles are asked separately because emitting them need not change a
                // transform.
                bool seen = before.Any(p => p.Key.localPosition != p.Value.position || p.Key.localRotation != p.Value.rotation
                                            || p.Key.localScale != p.Value.scale || p.Key.gameObject.activeSelf != p.Value.active)
                            || prop.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Any(ps => ps.isEmitting);
                if (!heard && !seen) faults.Add($"{Trace.PathOf(prop.gameObject)} is neither heard nor seen");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Empty(world.log.errors);
    }

    [Fact]
    public void No_touch_box_of_a_prop_covers_a_place_where_a_loose_object_rests()
    {
        using var world = new TestWorld();
        WakeEveryRoom(world);
        // With the second already run in WakeEveryRoom, loose objects have had two seconds to come
        // to rest before their places are read.
        world.RunSeconds(1f);
        var faults = new List<string>();
        foreach (TapReaction prop in Object.FindObjectsByType<TapReaction>(includeInactive: true))
        {
            Transform? touch = prop.transform.Find(Gadgets.TouchName);
            // Without a touch box there is no zone to compare; a prop lacking one is a fault in
            // the first test, not here.
            if (touch is null) continue;
            Bounds zone = touch.GetComponent<Collider>()!.bounds;
            foreach (Interactable it in Object.FindObjectsByType<Interactable>(includeInactive: true))
            {
                if (zone.Contains(it.transform.position)) faults.Add($"{Trace.PathOf(it.gameObject)} rests inside the touch box of {Trace.PathOf(prop.gameObject)}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_drag_that_starts_on_a_prop_scrolls_the_room_and_does_not_answer_as_a_tap()
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world);
        TapReaction chairs = Kidloom.Engine.Scenes.SceneManager.FindByPath("Hospital/Lobby/WaitingChairs", includeInactive: false)!.GetComponent<TapReaction>()!;
        float before = h.navigation.cameraTransform!.localPosition.X;
        Vector2 at = h.ScreenOf("Hospital/Lobby/WaitingChairs/" + Gadgets.TouchName);
        h.finger.Press(at).MoveTo(at + new Vector2(120f, 0f), 12).Release();
        // The finger goes 120 pixels to the right, so the camera has to go left: starting at X 0,
        // it must end below -0.5.
        Assert.True(h.navigation.cameraTransform.localPosition.X < before - 0.5f, "the room scrolled against the finger");
        Assert.False(chairs.isPlayingFeedback, "a drag is not a tap");
    }

    /// <summary>Keeps the trace's tap, sound and effect lines in order.</summary>
    private sealed class AnswerRecorder : ITraceSink
    {
        public readonly List<(string kind, string what)> lines = new();

        /// <summary>
        /// Sounds and effects carry their name in the first value, whereas a pointer line has
        /// "click" there and its target in the second. Other pointer lines are dropped.
        /// </summary>
        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            if (kind is "sound" or "effect") lines.Add((kind, value1 ?? ""));
            else if (kind == "pointer" && value1 == "click") lines.Add((kind, value2 ?? ""));
        }

        /// <summary>
        /// Taps arrive by this call rather than by Write. Both add to the same list, which keeps a
        /// tap in order with the answers that follow it.
        /// </summary>
        public void WriteRaw(string kind, string key1, string value1, string key2, string json2)
        {
            if (kind == "tap") lines.Add((kind, value1));
        }
    }

    /// <summary>
    /// Climbs from the test's output folder until a scripts folder holding the file turns up. From
    /// /a/b/c it tries /a/b/c/scripts, then /a/b/scripts, and so on; above the root dir is null and
    /// the search ends in the exception.
    /// </summary>
    private static string ScriptPath(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "scripts", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"scripts/{name} is not above the test folder");
    }

    [Fact]
    public void The_taps_script_has_at_least_three_props_in_five_rooms_answer_each_with_a_sound_or_effect()
    {
        using var world = new TestWorld();
        var recorder = new AnswerRecorder();
        HospitalScenesBoot(world);
        // Set only after the boot, so the lines traced while the scenes load are not recorded.
        Trace.sink = recorder;
        try
        {
            ScriptRunner runner = ScriptRunner.FromFile(ScriptPath("taps.txt"), quitWhenDone: false);
            runner.Attach(world.host.session);
            Assert.True(world.host.StepUntil(() => runner.finished, 60 * 90), "the script ends");
            Assert.Equal(0, world.host.session.End());
        }
        finally
        {
            // The sink is static, so it is cleared even when an assertion fails; otherwise later
            // tests would go on writing to this recorder.
            Trace.sink = null;
        }

        var answeredPerRoom = new Dictionary<string, int>();
        List<(string kind, string what)> lines = recorder.lines;
        // The garage door shows only over the ambulance: both taps aimed at it (up, then down) reach it.
        const string garage = "Hospital/AmbulanceBay/GarageDoor";
        Assert.Equal(2, lines.Count(l => l == ("tap", garage)));
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].kind != "tap") continue;
            // The next tap or click closes the window, so a later answer is not credited to this
            // tap. With a tap at index 4 and the next at 7, two lines are taken, 5 and 6. When
            // FindIndex gives -1, the window runs to the end of the list.
            int next = lines.FindIndex(i + 1, l => l.kind is "tap" or "pointer");
            IEnumerable<(string kind, string what)> after = lines.Skip(i + 1).Take((next < 0 ? lines.Count : next) - i - 1);
            Assert.True(after.Any(l => l.kind is "sound" or "effect"), $"the tap on {lines[i].what} was neither heard nor shown");
            // The second part of the path is the room: "Hospital/AmbulanceBay/GarageDoor" counts
            // for AmbulanceBay.
            string room = lines[i].what.Split('/')[1];
            answeredPerRoom[room] = answeredPerRoom.GetValueOrDefault(room) + 1;
        }
        // Counts rooms, not taps: fifteen taps in one room would still be one room. Repeated taps
        // on the same prop each add to its room.
        Assert.True(answeredPerRoom.Count(r => r.Value >= 3) >= 5, string.Join(", ", answeredPerRoom.Select(r => r.Key + " " + r.Value)));
        Assert.Empty(world.log.errors);
    }

    private static void HospitalScenesBoot(TestWorld world)
    {
        Kidloom.Hospital.HospitalScenes.Register();
        Kidloom.Engine.Scenes.SceneManager.LoadScene(Kidloom.Hospital.HospitalScenes.BootScene);
        // The boot scene leads on to the game scene, so the wait is for the latter to be loaded
        // before anything looks up its objects.
        Assert.True(world.host.StepUntil(() => Kidloom.Engine.Scenes.SceneManager.GetSceneByName(Kidloom.Hospital.Scenes.GameSceneBuilder.SceneName).isLoaded, 30));
        world.Step(2);
    }
}
