/*
 * Boots the real hospital in a TestWorld and checks it in two ways: by scanning the scene's
 * objects for rules of wiring and shape, and by playing it with taps, drags and scripts. Each test
 * starts with Boot, since the lookups that follow need the game scene loaded. Where a script's
 * outcome matters, a ScriptRunner is attached to the host session, the world is stepped until the
 * runner has finished, and session.End then gives the exit code. The tests that listen to the
 * trace do so through the static Trace.sink, which they set before booting and clear in a finally
 * block.
 */
using Kidloom.Engine.Devices;
using Kidloom.Engine.Diagnostics;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Physics2D;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Scenes;
using Kidloom.Hospital.Sounds;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The built hospital as the game scene holds it: its rooms, their wiring, the walk through them and the cost of its frames.</summary>
public class HospitalSceneTests
{
    /// <summary>
    /// Scenes are registered before the boot scene is loaded by name, and the wait is for the game
    /// scene, not the boot scene, because the rooms live there.
    /// </summary>
    private static void Boot(TestWorld world)
    {
        HospitalScenes.Register();
        SceneManager.LoadScene(HospitalScenes.BootScene);
        // The boot scene loads the game scene, which holds the hospital, behind its splash.
        Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName(GameSceneBuilder.SceneName).isLoaded, 30));
        // The extra frames give the new objects time to start up before a test reads their state.
        world.Step(2);
    }

    /// <summary>
    /// Builds the path from the scene name and the room name, so "Lobby" is looked up under the
    /// game scene. Inactive rooms are found too. A wrong name gives no assertion message: the null
    /// lookup is dereferenced and throws.
    /// </summary>
    private static LocationNavigationController Location(string name) =>
        SceneManager.FindByPath(GameSceneBuilder.SceneName + "/" + name, includeInactive: true)!.GetComponent<LocationNavigationController>()!;

    /// <summary>
    /// Treats the rooms as a graph whose edges are the navigation buttons and walks it breadth
    /// first from the starting room, then checks the parts of each room. A new room needs a door
    /// leading to it as well as an entry in the plan, or the comparison of names fails.
    /// </summary>
    [Fact]
    public void Every_room_is_reachable_from_the_lobby_and_has_its_group_drag_surface_floor_and_camera_place()
    {
        using var world = new TestWorld();
        Boot(world);

        LocationNavigationController[] locations = Object.FindObjectsByType<LocationNavigationController>(includeInactive: true);
        // The count ties the scene to the plan, while the walk below compares the scene's rooms
        // only with those reached.
        Assert.Equal(HospitalPlan.Rooms().Length, locations.Length);
        LocationNavigationController lobby = SceneNavigationController.instance!.startingLocation!;
        Assert.Equal(HospitalPlan.Lobby, lobby.gameObject.name);

        // A walk over the doors and elevator buttons, as a child could tap them.
        var reached = new HashSet<LocationNavigationController> { lobby };
        // The set decides what is queued: Add returns false for a room already seen, so a door
        // from the lobby to the hall and another back to the lobby do not send the walk round for
        // ever.
        var queue = new Queue<LocationNavigationController>(reached);
        while (queue.Count > 0)
        {
            LocationNavigationController here = queue.Dequeue();
            // Inactive buttons are included, so a way through counts even if its room is switched
            // off at this moment.
            foreach (NavigationButton button in here.GetComponentsInChildren<NavigationButton>(includeInactive: true))
            {
                Assert.True(button.buttonLocation is not null, $"{here.name}/{button.name} leads nowhere");
                Assert.NotSame(here, button.buttonLocation);
                Assert.True(button.GetComponent<BoxCollider2D>() is not null, $"{here.name}/{button.name} cannot be touched");
                if (reached.Add(button.buttonLocation!)) queue.Enqueue(button.buttonLocation!);
            }
        }
        // Both sides are sorted by name because the walk finds rooms in a different order from the
        // scene search.
        Assert.Equal(locations.Select(l => l.name).Order(), reached.Select(l => l.name).Order());

        foreach (LocationNavigationController location in locations)
        {
            string name = location.name;
            Assert.True(location.transform.Find("Interactables") is not null, name + " has no Interactables group");
            LocationNavigationTouch? touch = location.GetComponentInChildren<LocationNavigationTouch>(includeInactive: true);
            // Having a drag surface is not enough: one wired to another room's controller would
            // scroll the wrong room.
            Assert.True(touch is not null && touch.locationNavigationController == location, name + " has no drag surface of its own");
            Assert.NotNull(touch!.GetComponent<BoxCollider2D>());
            Transform? floor = location.transform.Find("Surface");
            Assert.True(floor is not null && floor.GetComponent<BoxCollider>() is not null, name + " has no floor surface");
            Assert.Contains(location, location.visibleLocations);
            float x = location.locationCameraPosition.X;
            // The camera's place on entering must lie within the room's own scroll limits, both
            // ends allowed.
            Assert.InRange(x, location.locationMinScroll, location.locationMaxScroll);
        }

        // Boxes are picked by name here and checked for their layer. The next test picks surfaces
        // by layer, so a "Surface" box on a wrong layer would pass through it unchecked.
        foreach (BoxCollider box in Object.FindObjectsByType<BoxCollider>(includeInactive: true))
        {
            if (box.gameObject.name == "Surface") Assert.True(box.gameObject.layer == Surfaces.Layer, $"{Trace.PathOf(box.gameObject)} is not on the surface layer");
        }

        // Whatever the rooms hold to drag and to drop on is wired as the drag and drop expects.
        foreach (Interactable interactable in Object.FindObjectsByType<Interactable>(includeInactive: true))
        {
            Transform t = interactable.transform;
            foreach (string child in new[] { "View", "SurfaceCollider", "BetweenInteractablesCollider" })
                Assert.True(t.Find(child) is not null, $"{Trace.PathOf(interactable.gameObject)} has no {child}");
            // The touch detector may sit directly under the object or deeper under its view;
            // either place will do.
            Assert.True(t.Find("TouchDetector") is not null || t.Find("View/PhysicTouchDetectors/TouchDetector") is not null, $"{Trace.PathOf(interactable.gameObject)} has no TouchDetector");
        }
        foreach (Collider collider in Object.FindObjectsByType<Collider>(includeInactive: true))
        {
            if (collider.gameObject.layer != InteractionLayers.Receivers) continue;
            // The reaction is searched for upwards from the collider, so one reaction can serve
            // several colliders below it.
            Assert.True(collider.GetComponentInParent<ReceiverReaction>(includeInactive: true) is not null, $"{Trace.PathOf(collider.gameObject)} receives without a ReceiverReaction");
        }
        Assert.Empty(world.log.errors);
        Assert.Empty(world.log.warnings);
    }

    /// <summary>
    /// Checks three rules that the shadows and storage lockers depend on, over active and inactive
    /// objects alike, so that a prefab breaking one is reported by its path.
    /// </summary>
    [Fact]
    public void Surfaces_keep_their_origin_on_top_resting_objects_cast_shadows_and_storage_lockers_sit_on_one_slot_storages()
    {
        using var world = new TestWorld();
        Boot(world);

        // A resting object's origin is at its bottom; its shadow shows only on a surface whose origin is within 0.1 of it.
        foreach (Collider collider in Object.FindObjectsByType<Collider>(includeInactive: true))
        {
            if (collider.gameObject.layer != Surfaces.Layer) continue;
            string path = Trace.PathOf(collider.gameObject);
            Assert.True(collider is BoxCollider, path + " is a surface but not a box");
            var box = (BoxCollider)collider;
            Transform t = box.transform;
            // The difference allows a tilt of about 0.06 degrees; turning about the vertical is
            // free. Only on a level box does the middle of the top face, measured next, give the
            // height of the whole top.
            Assert.True(Vector3.Distance(t.up, Vector3.UnitY) < 1e-3f, path + " is tilted");
            // Takes the centre of the top face from the box's own space into the world, so scale
            // and position count. An unscaled box 0.4 high with its centre at -0.2 has its top on
            // its origin and passes; with its centre at 0 the top is 0.2 above and fails.
            float top = t.TransformPoint(box.center + new Vector3(0f, box.size.Y * 0.5f, 0f)).Y;
            Assert.True(MathF.Abs(top - t.position.Y) < 0.1f, $"{path}: its top is at {top} but its origin at {t.position.Y}");
        }

        foreach (Interactable interactable in Object.FindObjectsByType<Interactable>(includeInactive: true))
        {
            // Characters have their own shadow, which also hides in beds and chairs.
            (Transform? blob, Vector3 scale) = interactable.GetComponent<ObjectShadowController>() is { } s ? (s.shadowTransform, s.shadowScale)
                : interactable.GetComponent<CharacterShadowController>() is { } c ? (c.shadowTransform, c.shadowScale) : (null, Vector3.Zero);
            string path = Trace.PathOf(interactable.gameObject);
            // An object with neither kind of shadow controller arrives here with a null blob and
            // fails, as does one whose controller has no shadow transform.
            Assert.True(blob is not null, path + " casts no shadow");
            Assert.True(scale.X > 0.1f && scale.Z > 0.1f, path + " has a shadow too small to see");
        }

        // The storage locker adds or removes one lock per event, which is right only for one object at a time.
        foreach (AddLogicLockerOnStorageEvent locker in Object.FindObjectsByType<AddLogicLockerOnStorageEvent>(includeInactive: true))
        {
            ReceiverStorage? storage = locker.GetComponent<ReceiverStorage>();
            string path = Trace.PathOf(locker.gameObject);
            Assert.True(storage is not null, path + " has a storage locker without a storage");
            // Takes the largest slot count over the sizes, a missing group counting as 0. One
            // small slot and three large ones give 3 and fail; no slots at all give 0 and fail
            // too. The maximum, unlike a sum, does not count a group twice if two sizes share it.
            int slots = new[] { StorableSize.Book, StorableSize.Small, StorableSize.Medium, StorableSize.Large, StorableSize.ExtraLarge, StorableSize.Costume }
                .Max(size => storage!.GroupFor(size)?.childCount ?? 0);
            Assert.True(slots == 1, $"{path} locks by storage events but holds {slots} objects of a size");
        }
    }

    /// <summary>
    /// The drawing rules cover hidden meshes as well, so a broken one is found before its room is
    /// ever shown.
    /// </summary>
    [Fact]
    public void Every_mesh_is_valid_and_drawable_and_the_drag_camera_draws_only_the_dragged_layer_last()
    {
        using var world = new TestWorld();
        Boot(world);

        foreach (MeshRenderer r in Object.FindObjectsByType<MeshRenderer>(includeInactive: true))
        {
            Assert.True(r.hasContent, $"{r.name} has no mesh");
            Assert.True(r.mesh!.IsValid(out string problem), $"{r.name}: {problem}");
            Assert.True(r.mesh.vertexCount <= 65536, $"{r.name} has too many vertices for one draw");
            Assert.NotNull(r.sharedMaterial);
        }
        // The order matters: the main camera has to draw first and the drag camera over its
        // picture.
        ReadOnlySpan<Camera> cameras = Camera.allCamerasByDepth;
        Assert.Equal(2, cameras.Length);
        Assert.Same(Camera.main, cameras[0]);
        // The main camera must leave the drag layer out, or a dragged object would be drawn by
        // both cameras.
        Assert.Equal(0, cameras[0].cullingMask & (1 << SceneRig.DragLayer));
        // Clearing depth alone keeps the main picture and lets the dragged object appear in front
        // of whatever was drawn.
        Assert.Equal(CameraClearFlags.Depth, cameras[1].clearFlags);
        // The mask must equal this single bit, so any further layer fails; for a layer numbered 8
        // it would be 256.
        Assert.Equal(1 << SceneRig.DragLayer, cameras[1].cullingMask);
    }

    /// <summary>
    /// Follows one visit from the title through a door and the elevator to a scroll, each step
    /// starting from the room where the last one ended.
    /// </summary>
    [Fact]
    public void Play_enters_the_lobby_from_the_street_and_taps_on_doors_and_the_elevator_walk_the_floors()
    {
        using var world = new TestWorld();
        Boot(world);
        SceneNavigationController navigation = SceneNavigationController.instance!;
        GameObject street = SceneManager.FindByPath(GameSceneBuilder.SceneName + "/Street", includeInactive: true)!;
        LocationNavigationController lobby = Location(HospitalPlan.Lobby);
        Assert.True(street.activeSelf);
        Assert.False(lobby.isVisible);

        new Finger(world).Tap("Hospital/GameTitle/PlayButton");
        Assert.True(world.host.StepUntil(() => GameManager.instance!.gameState == GameState.Playing, 300), "the introduction ends in play");
        Assert.Same(lobby, navigation.actualLocation);
        Assert.False(navigation.isNavigating);
        Assert.False(street.activeSelf);
        Assert.Equal(lobby.locationCameraPosition, navigation.cameraTransform!.localPosition);

        new Finger(world).Tap("Hospital/Lobby/Doors/ToElevatorHall0");
        // The walk must already be under way here. If the tap had started nothing, the wait below
        // would be satisfied at once.
        Assert.True(navigation.isNavigating);
        Assert.True(world.host.StepUntil(() => !navigation.isNavigating, 300), "the walk to the hall ends");
        LocationNavigationController hall0 = Location(HospitalPlan.ElevatorHall(0));
        Assert.Same(hall0, navigation.actualLocation);
        // After a door only the sideways position is held to the room's, to three decimals; the
        // elevator ride below is held to the full position.
        Assert.Equal(hall0.locationCameraPosition.X, navigation.cameraTransform.localPosition.X, 3);
        Assert.True(lobby.isVisible, "the lobby is beside the hall and stays shown");

        new Finger(world).Tap("Hospital/ElevatorHall0/Doors/ElevatorPanel/ToElevatorHall2");
        Assert.True(world.host.StepUntil(() => !navigation.isNavigating, 300), "the ride ends");
        LocationNavigationController hall2 = Location(HospitalPlan.ElevatorHall(2));
        Assert.Same(hall2, navigation.actualLocation);
        Assert.Equal(hall2.locationCameraPosition, navigation.cameraTransform.localPosition);
        Assert.False(lobby.isVisible);
        Assert.False(hall0.isVisible);

        // A finger dragged over the floor scrolls the hall against the finger.
        float before = navigation.cameraTransform.localPosition.X;
        // The pointer is put in place before the button goes down, so the press begins at x 500
        // and the jump there is not part of the drag.
        Input.FeedPointer(new Vector2(500f, 120f));
        Input.FeedButton(0, true);
        world.Step();
        // Twelve moves of 10 pixels, one per frame, take the finger from 500 to 620.
        for (int i = 1; i <= 12; i++)
        {
            Input.FeedPointer(new Vector2(500f + i * 10f, 120f));
            world.Step();
        }
        Input.FeedButton(0, false);
        world.Step();
        // The finger went 120 pixels to the right, so the camera must have gone left, by 0.9 to
        // 1.2 units.
        Assert.InRange(navigation.cameraTransform.localPosition.X - before, -1.2f, -0.9f);
        Assert.Empty(world.log.errors);
        Assert.Empty(world.log.warnings);
    }

    /// <summary>
    /// Keeps two views of one trace: the rooms alone, repeats included, and the rooms mixed with
    /// their sounds, from which the tour test reads whether a sound came before each entry.
    /// </summary>
    private sealed class LocationRecorder : ITraceSink
    {
        public readonly List<string> entered = new();
        /// <summary>Rooms entered and room-change sounds, in trace order.</summary>
        public readonly List<string> moves = new();

        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            if (kind == "location" && value1 is not null)
            {
                entered.Add(value1);
                moves.Add(value1);
            }
            if (kind == "sound" && value1 == nameof(SceneSound.ChangeRoom)) moves.Add("sound");
        }
    }

    private static string TourPath() => RepositoryFiles.Script("tour.txt");

    /// <summary>
    /// Being shelved is a passing state that the final scene cannot show, so each change of parent
    /// is written down as "child -&gt; parent" while the script runs.
    /// </summary>
    [Fact]
    public void The_toys_script_shelves_a_book_pulls_it_out_onto_the_table_and_tidies_the_duck_away()
    {
        using var world = new TestWorld();
        Boot(world);
        ScriptRunner runner = ScriptRunner.FromFile(RepositoryFiles.Script("toys.txt"), quitWhenDone: false);
        runner.Attach(world.host.session);
        var parents = new List<string>();
        void Record(Transform t) => parents.Add(t.gameObject.name + " -> " + (t.parent?.name ?? ""));
        HierarchyEvents.parentChanged += Record;
        try
        {
            Assert.True(world.host.StepUntil(() => runner.finished, 60 * 30), "the script ends");
        }
        finally
        {
            // The event is static, so a handler left on it would go on recording after this test.
            HierarchyEvents.parentChanged -= Record;
        }
        Assert.Equal(0, world.host.session.End());
        // Takes the first time the book reaches the slot. The next recorded change must be the
        // book's return to the room's group, so no other object may change parent in between.
        int shelved = parents.IndexOf("Book3 -> Slot2");
        Assert.True(shelved >= 0, string.Join(", ", parents));
        Assert.Equal("Book3 -> Interactables", parents[shelved + 1]);
        Assert.Contains("Duck -> Slot0", parents);
        Transform book = SceneManager.FindByPath("Hospital/Lobby/Interactables/Book3", includeInactive: false)!.transform;
        // It stands on the table top, at height 1.
        Assert.InRange(book.position.Y, 0.9f, 1.1f);
    }

    /// <summary>
    /// Writes effects and sounds into one list, as "effect tap" for example, so that their order
    /// can be compared by index.
    /// </summary>
    private sealed class TouchRecorder : ITraceSink
    {
        public readonly List<string> lines = new();

        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            if (kind is "effect" or "sound") lines.Add(kind + " " + value1);
        }
    }

    [Fact]
    public void The_touch_script_sparkles_a_tapped_toy_and_the_duck_loses_its_shadow_when_lifted_and_finds_it_on_the_table()
    {
        using var world = new TestWorld();
        var trace = new TouchRecorder();
        Trace.sink = trace;
        try
        {
            Boot(world);
            ScriptRunner runner = ScriptRunner.FromFile(RepositoryFiles.Script("touch.txt"), quitWhenDone: false);
            runner.Attach(world.host.session);
            Interactable? duck = null;
            bool liftedWithoutShadow = false, liftedWithShadow = false;
            // Steps frame by frame instead of waiting for the end, because the shadow has to be
            // looked at in each frame the duck is held. The limit is 1800 frames.
            for (int frame = 0; frame < 60 * 30 && !runner.finished; frame++)
            {
                world.Step();
                // Looks the duck up until it is found and then keeps the reference, which still
                // holds when the duck gets another parent and the path no longer leads to it.
                duck ??= SceneManager.FindByPath("Hospital/Lobby/Interactables/Duck", includeInactive: false)?.GetComponent<Interactable>();
                if (duck is null || !duck.isDragging) continue;
                bool shown = duck.GetComponent<ObjectShadowController>()!.shadowTransform!.gameObject.activeSelf;
                // Two flags are needed: the first proves that a held frame was seen at all, the
                // second that no held frame showed a shadow. A duck that is never lifted leaves
                // both false and fails.
                liftedWithoutShadow |= !shown;
                liftedWithShadow |= shown;
            }
            Assert.True(runner.finished, "the script ends");
            Assert.Equal(0, world.host.session.End());

            Assert.True(liftedWithoutShadow && !liftedWithShadow, "no shadow while the duck is held");
            ObjectShadowController shadow = duck!.GetComponent<ObjectShadowController>()!;
            // The shadow must be back at its full scale, not merely switched on.
            Assert.True(shadow.isShowingShadow && shadow.shadowTransform!.localScale == shadow.shadowScale, "the shadow is back under the duck");
            Assert.Same(SceneNavigationController.instance!.actualLocation!.interactablesGroup, duck.transform.parent);
            Assert.InRange(duck.transform.position.Y, 0.9f, 1.1f);
        }
        finally
        {
            Trace.sink = null;
        }
        int tap = trace.lines.IndexOf("effect tap");
        int stored = trace.lines.IndexOf("sound " + SoundLibrary.ToyStored);
        // The sound must be the very next entry after the first tap effect, with no other effect
        // or sound between.
        Assert.True(tap >= 0 && trace.lines[tap + 1] == "sound OnTapSound", string.Join(", ", trace.lines));
        // Since tap is at least 0 by now, this also proves that the storing sound was found, so
        // the searches below start from a real index.
        Assert.True(stored > tap, string.Join(", ", trace.lines));
        Assert.Contains("sound " + SoundLibrary.ToyReleased, trace.lines.Skip(stored));
        Assert.Contains("sound " + SoundLibrary.Squeak, trace.lines.Skip(stored));
    }

    /// <summary>
    /// Compares the rooms the trace reports with the plan, then checks the sounds between them and
    /// the patients left in the scene.
    /// </summary>
    [Fact]
    public void The_tour_script_enters_every_room_and_ends_back_in_the_lobby()
    {
        using var world = new TestWorld();
        var recorder = new LocationRecorder();
        Trace.sink = recorder;
        try
        {
            Boot(world);
            ScriptRunner runner = ScriptRunner.FromFile(TourPath(), quitWhenDone: false);
            runner.Attach(world.host.session);
            Assert.True(world.host.StepUntil(() => runner.finished, 60 * 120), "the tour ends");
            Assert.Equal(0, world.host.session.End());
        }
        finally
        {
            Trace.sink = null;
        }
        // The tour may pass through a room more than once, so repeats are dropped before the names
        // are compared.
        Assert.Equal(HospitalPlan.Rooms().Select(p => p.name).Order(), recorder.entered.Distinct().Order());
        Assert.Equal(HospitalPlan.Lobby, recorder.entered[^1]);
        Assert.Equal(HospitalPlan.Lobby, SceneNavigationController.instance!.actualLocation!.name);
        // Every room after the first is reached through a door, and the move is heard on the way.
        int heard = 0, rooms = 0;
        // Counts the sounds since the last room. For the moves Lobby, sound, Hall, Ward, the lobby
        // passes as the first room, the hall passes with one sound, and the ward fails because the
        // count went back to 0 at the hall.
        foreach (string move in recorder.moves)
        {
            if (move == "sound")
            {
                heard++;
                continue;
            }
            Assert.True(rooms++ == 0 || heard > 0, $"no room-change sound before entering {move}: {string.Join(", ", recorder.moves)}");
            heard = 0;
        }
        // The tour passes patients who look poorly: sick eyes and mouth, spots on the face.
        string[] sick = Object.FindObjectsByType<CharacterProperty>(includeInactive: true)
            .Where(c => c.disease is { isInfected: true } && c.containerEyesSick is { } eyes && eyes.gameObject.activeSelf
                && c.containerEyesNormal is { } normal && !normal.gameObject.activeSelf && c.characterLocation is not null)
            .Select(c => c.name).ToArray();
        Assert.True(sick.Length >= 2, "sick in the rooms: " + string.Join(", ", sick));
    }

    /// <summary>
    /// The third line aims at a path that is not in the scene, and the failure must come back as
    /// the script's exit code rather than as an exception.
    /// </summary>
    [Theory]
    [InlineData("tap @Hospital/Lobby/Doors/ToAmbulanceBay", 0)]
    [InlineData("tap @Hospital/Lobby/ReceptionDesk", 0)]
    [InlineData("tap @Hospital/Lobby/Doors/ToUnicornStable", ScriptRunner.FailedExitCode)]
    public void Scripts_aim_at_hospital_objects_by_path(string line, int exitCode)
    {
        using var world = new TestWorld();
        Boot(world);
        // The line under test runs after Play and a pause for the introduction, and a second pause
        // lets its effect play out before the script quits.
        var runner = new ScriptRunner(["tap @Hospital/GameTitle/PlayButton", "wait 2.5", line, "wait 2", "quit"], "hospital", quitWhenDone: false);
        runner.Attach(world.host.session);
        Assert.True(world.host.StepUntil(() => runner.finished, 300));
        Assert.Equal(exitCode, world.host.session.End());
    }

    /// <summary>
    /// Garbage made in every frame would add up during play, so the world is warmed up first and
    /// then measured with the script runner and the frame statistics attached.
    /// </summary>
    [Fact]
    public void Steady_frames_in_a_room_with_script_and_stats_allocate_nothing()
    {
        using var world = new TestWorld();
        Boot(world);
        // The statistics write to a null writer, so their own work is part of the measurement but
        // no output is.
        new FrameStats(1000).Attach(world.host.session, TextWriter.Null);
        // The first drag wakes things once (lists grow, a glow shows for the first time); the second is the steady one.
        var runner = new ScriptRunner(["tap @Hospital/GameTitle/PlayButton", "wait 2.5", "drag 100 600 1100 200 3", "drag 100 600 1100 200 3", "wait 10"], "hospital", quitWhenDone: false);
        runner.Attach(world.host.session);
        // These 350 frames are not measured; they take the start of play and first-time growth out
        // of the count.
        world.Step(30 + 120 + 200);

        // The least of the rounds is used, so a single stray allocation does not fail the test,
        // while one in every frame does: 24 bytes a frame would show as at least 2400.
        long allocated = Allocations.LeastPerRound(() => world.Step(100));
        Assert.True(allocated == 0, $"100 steady frames allocated {allocated} bytes");
    }
}
