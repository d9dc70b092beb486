using Kidloom.Engine.Devices;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Scenes;
using Kidloom.Game.Tests.interaction;
using Kidloom.Hospital;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The real hospital after Play, for tests that go to a room and play in it with a finger.</summary>
internal sealed class HospitalRooms
{
    public readonly TestWorld world;
    public readonly Finger finger;

    private HospitalRooms(TestWorld world)
    {
        this.world = world;
        finger = new Finger(world);
    }

    public SceneNavigationController navigation => SceneNavigationController.instance!;
    public Camera camera => Camera.main!;
    public LocationNavigationController here => navigation.actualLocation!;

    /// <summary>Boots the game, presses Play and, unless it is the lobby, walks the camera into <paramref name="room"/>.</summary>
    public static HospitalRooms Open(TestWorld world, string room = HospitalPlan.Lobby)
    {
        Boot(world);
        var h = new HospitalRooms(world);
        h.Tap(h.ScreenOf("Hospital/GameTitle/PlayButton"));
        Assert.True(world.host.StepUntil(() => GameManager.instance!.gameState == GameState.Playing, 300), "the introduction ends in play");
        if (room != HospitalPlan.Lobby) h.GoTo(room);
        return h;
    }

    /// <summary>Boots the game up to its title, the hospital built behind it.</summary>
    public static void Boot(TestWorld world)
    {
        HospitalScenes.Register();
        SceneManager.LoadScene(HospitalScenes.BootScene);
        Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName(GameSceneBuilder.SceneName).isLoaded, 30));
        world.Step(2);
    }

    /// <summary>A script of the repository's scripts folder, found above the test's folder.</summary>
    public static string ScriptPath(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "scripts", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"scripts/{name} is not above the test folder");
    }

    public static LocationNavigationController Location(string name) =>
        SceneManager.FindByPath(GameSceneBuilder.SceneName + "/" + name, includeInactive: true)!.GetComponent<LocationNavigationController>()!;

    /// <summary>Moves to <paramref name="room"/> the way a door does (touch off, glide, touch on), without looking for the door.</summary>
    public void GoTo(string room)
    {
        LocationNavigationController to = Location(room);
        navigation.NavigationMovementStart(to, 0f);
        to.SetLocationVisible();
        navigation.UseHorizontalDestinationOnNextMovement(to.locationCameraPosition.X);
        navigation.NavigationMovementEnd();
        Assert.True(world.host.StepUntil(() => !navigation.isNavigating, 600), "the move into " + room + " ends");
        world.Step(2);
    }

    public void Tap(Vector2 at)
    {
        Input.FeedPointer(at);
        world.Step();
        Input.FeedButton(0, true);
        world.Step();
        Input.FeedButton(0, false);
        world.Step();
    }

    public Vector2 ScreenOf(string path)
    {
        GameObject target = SceneManager.FindByPath(path, includeInactive: false) ?? throw new InvalidOperationException(path + " is not in the scene");
        Assert.True(Kidloom.Engine.Tools.ScreenPoints.TryGetScreenPoint(target, out Vector2 point), path + " is on screen");
        return point;
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        Vector3 s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A ball put loose into the current room at a point given in the room's own space.</summary>
    public Interactable Ball(Vector3 local, string name = "TestBall")
    {
        Interactable ball = PlayThings.Ball(name, here.interactablesGroup, here.transform.TransformPoint(local), Palette.Coral);
        world.Step(2);
        return ball;
    }

    /// <summary>The point <paramref name="it"/> rests at, in its room's space.</summary>
    public Vector3 LocalOf(Interactable it, LocationNavigationController room) => room.transform.InverseTransformPoint(it.transform.position);

    /// <summary>Whether a point in a room's space lies between its walls, in front of its back wall and on or above its floor.</summary>
    public static bool InsideRoom(Vector3 local) =>
        MathF.Abs(local.X) < HospitalLayout.RoomWidth * 0.5f && local.Z < HospitalLayout.RoomBack && local.Z > HospitalLayout.RoomFront - 0.5f && local.Y > -0.05f && local.Y < HospitalLayout.WallHeight;
}
