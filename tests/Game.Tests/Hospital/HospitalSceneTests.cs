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
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The built hospital as the game scene holds it: its rooms, their wiring, the walk through them and the cost of its frames.</summary>
public class HospitalSceneTests
{
    private static void Boot(TestWorld world)
    {
        HospitalScenes.Register();
        SceneManager.LoadScene(HospitalScenes.BootScene);
        // The boot scene loads the game scene, which holds the hospital, behind its splash.
        Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName(GameSceneBuilder.SceneName).isLoaded, 30));
        world.Step(2);
    }

    private static LocationNavigationController Location(string name) =>
        SceneManager.FindByPath(GameSceneBuilder.SceneName + "/" + name, includeInactive: true)!.GetComponent<LocationNavigationController>()!;

    [Fact]
    public void Every_room_is_reachable_from_the_lobby_and_has_its_group_drag_surface_floor_and_camera_place()
    {
        using var world = new TestWorld();
        Boot(world);

        LocationNavigationController[] locations = Object.FindObjectsByType<LocationNavigationController>(includeInactive: true);
        Assert.Equal(HospitalPlan.Rooms().Length, locations.Length);
        LocationNavigationController lobby = SceneNavigationController.instance!.startingLocation!;
        Assert.Equal(HospitalPlan.Lobby, lobby.gameObject.name);

        // A walk over the doors and elevator buttons, as a child could tap them.
        var reached = new HashSet<LocationNavigationController> { lobby };
        var queue = new Queue<LocationNavigationController>(reached);
        while (queue.Count > 0)
        {
            LocationNavigationController here = queue.Dequeue();
            foreach (NavigationButton button in here.GetComponentsInChildren<NavigationButton>(includeInactive: true))
            {
                Assert.True(button.buttonLocation is not null, $"{here.name}/{button.name} leads nowhere");
                Assert.NotSame(here, button.buttonLocation);
                Assert.True(button.GetComponent<BoxCollider2D>() is not null, $"{here.name}/{button.name} cannot be touched");
                if (reached.Add(button.buttonLocation!)) queue.Enqueue(button.buttonLocation!);
            }
        }
        Assert.Equal(locations.Select(l => l.name).Order(), reached.Select(l => l.name).Order());

        foreach (LocationNavigationController location in locations)
        {
            string name = location.name;
            Assert.True(location.transform.Find("Interactables") is not null, name + " has no Interactables group");
            LocationNavigationTouch? touch = location.GetComponentInChildren<LocationNavigationTouch>(includeInactive: true);
            Assert.True(touch is not null && touch.locationNavigationController == location, name + " has no drag surface of its own");
            Assert.NotNull(touch!.GetComponent<BoxCollider2D>());
            Transform? floor = location.transform.Find("Surface");
            Assert.True(floor is not null && floor.GetComponent<BoxCollider>() is not null, name + " has no floor surface");
            Assert.Contains(location, location.visibleLocations);
            float x = location.locationCameraPosition.X;
            Assert.InRange(x, location.locationMinScroll, location.locationMaxScroll);
        }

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
            Assert.True(t.Find("TouchDetector") is not null || t.Find("View/PhysicTouchDetectors/TouchDetector") is not null, $"{Trace.PathOf(interactable.gameObject)} has no TouchDetector");
        }
        foreach (Collider collider in Object.FindObjectsByType<Collider>(includeInactive: true))
        {
            if (collider.gameObject.layer != InteractionLayers.Receivers) continue;
            Assert.True(collider.GetComponentInParent<ReceiverReaction>(includeInactive: true) is not null, $"{Trace.PathOf(collider.gameObject)} receives without a ReceiverReaction");
        }
        Assert.Empty(world.log.errors);
        Assert.Empty(world.log.warnings);
    }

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
        ReadOnlySpan<Camera> cameras = Camera.allCamerasByDepth;
        Assert.Equal(2, cameras.Length);
        Assert.Same(Camera.main, cameras[0]);
        Assert.Equal(0, cameras[0].cullingMask & (1 << SceneRig.DragLayer));
        Assert.Equal(CameraClearFlags.Depth, cameras[1].clearFlags);
        Assert.Equal(1 << SceneRig.DragLayer, cameras[1].cullingMask);
    }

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
        Assert.Equal(GameState.Playing, GameManager.instance!.gameState);
        Assert.Same(lobby, navigation.actualLocation);
        Assert.False(navigation.isNavigating);
        Assert.False(street.activeSelf);
        Assert.Equal(lobby.locationCameraPosition, navigation.cameraTransform!.localPosition);

        new Finger(world).Tap("Hospital/Lobby/Doors/ToElevatorHall0");
        Assert.True(navigation.isNavigating);
        Assert.True(world.host.StepUntil(() => !navigation.isNavigating, 300), "the walk to the hall ends");
        LocationNavigationController hall0 = Location(HospitalPlan.ElevatorHall(0));
        Assert.Same(hall0, navigation.actualLocation);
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
        Input.FeedPointer(new Vector2(500f, 120f));
        Input.FeedButton(0, true);
        world.Step();
        for (int i = 1; i <= 12; i++)
        {
            Input.FeedPointer(new Vector2(500f + i * 10f, 120f));
            world.Step();
        }
        Input.FeedButton(0, false);
        world.Step();
        Assert.InRange(navigation.cameraTransform.localPosition.X - before, -1.2f, -0.9f);
        Assert.Empty(world.log.errors);
        Assert.Empty(world.log.warnings);
    }

    private sealed class LocationRecorder : ITraceSink
    {
        public readonly List<string> entered = new();

        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            if (kind == "location" && value1 is not null) entered.Add(value1);
        }
    }

    private static string TourPath() => ScriptPath("tour.txt");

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
    public void The_toys_script_shelves_a_book_pulls_it_out_onto_the_table_and_tidies_the_duck_away()
    {
        using var world = new TestWorld();
        Boot(world);
        ScriptRunner runner = ScriptRunner.FromFile(ScriptPath("toys.txt"), quitWhenDone: false);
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
            HierarchyEvents.parentChanged -= Record;
        }
        Assert.Equal(0, world.host.session.End());
        int shelved = parents.IndexOf("Book3 -> Slot2");
        Assert.True(shelved >= 0, string.Join(", ", parents));
        Assert.Equal("Book3 -> Interactables", parents[shelved + 1]);
        Assert.Contains("Duck -> Slot0", parents);
        Transform book = SceneManager.FindByPath("Hospital/Lobby/Interactables/Book3", includeInactive: false)!.transform;
        Assert.InRange(book.position.Y, 1.0f, 1.6f);
    }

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
        Assert.Equal(HospitalPlan.Rooms().Select(p => p.name).Order(), recorder.entered.Distinct().Order());
        Assert.Equal(HospitalPlan.Lobby, recorder.entered[^1]);
        Assert.Equal(HospitalPlan.Lobby, SceneNavigationController.instance!.actualLocation!.name);
    }

    [Theory]
    [InlineData("tap @Hospital/Lobby/Doors/ToAmbulanceBay", 0)]
    [InlineData("tap @Hospital/Lobby/ReceptionDesk", 0)]
    [InlineData("tap @Hospital/Lobby/Doors/ToUnicornStable", ScriptRunner.FailedExitCode)]
    public void Scripts_aim_at_hospital_objects_by_path(string line, int exitCode)
    {
        using var world = new TestWorld();
        Boot(world);
        var runner = new ScriptRunner(["tap @Hospital/GameTitle/PlayButton", line, "wait 2", "quit"], "hospital", quitWhenDone: false);
        runner.Attach(world.host.session);
        Assert.True(world.host.StepUntil(() => runner.finished, 300));
        Assert.Equal(exitCode, world.host.session.End());
    }

    [Fact]
    public void Steady_frames_in_a_room_with_script_and_stats_allocate_nothing()
    {
        using var world = new TestWorld();
        Boot(world);
        new FrameStats(1000).Attach(world.host.session, TextWriter.Null);
        // The first drag wakes things once (lists grow, a glow shows for the first time); the second is the steady one.
        var runner = new ScriptRunner(["tap @Hospital/GameTitle/PlayButton", "drag 100 600 1100 200 3", "drag 100 600 1100 200 3", "wait 10"], "hospital", quitWhenDone: false);
        runner.Attach(world.host.session);
        world.Step(30 + 200);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"300 frames allocated {allocated} bytes");
    }
}
