using Kidloom.Engine.Rendering;
using Kidloom.Engine.Scenes;
using Kidloom.Game.Tests.core;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.navigation;

/// <summary>
/// A small hospital for navigation tests: a lobby and an office side by side on the ground floor
/// (camera height 0) and a ward upstairs (camera height 10), a camera, the game manager and the
/// game delegate with two raycasters. The scene is built the way a level builder would (fields set
/// before anything wakes); after <see cref="Load"/> the lobby is current, shown and entered, and
/// the state is the one asked for.
/// </summary>
internal sealed class NavigationScene
{
    public const string Name = "NavigationTest";

    public GameManager manager = null!;
    public GameDelegate gameDelegate = null!;
    public SceneNavigationController navigation = null!;
    public Transform camera = null!;
    public Camera cameraComponent = null!;
    public LocationNavigationController lobby = null!;
    public LocationNavigationController office = null!;
    public LocationNavigationController ward = null!;

    public static NavigationScene Load(TestWorld world, Action<NavigationScene>? dress = null, GameState state = GameState.Playing)
    {
        var scene = new NavigationScene();
        SceneManager.RegisterScene(Name, () => scene.Build(dress));
        SceneManager.LoadScene(Name);
        world.Step(2);
        scene.manager.SetGameState(state);
        scene.navigation.ShowStartingLocation(scene.lobby);
        return scene;
    }

    private void Build(Action<NavigationScene>? dress)
    {
        var managerObject = new GameObject("GameManager");
        manager = managerObject.AddComponent<GameManager>();
        manager.soundKit = new GameObject("SoundKit").AddComponent<SoundKit>();
        var delegateObject = new GameObject("GameDelegate");
        gameDelegate = delegateObject.AddComponent<GameDelegate>();
        gameDelegate.touchRaycaster = delegateObject.AddComponent<NullRaycaster>();
        gameDelegate.touchRaycaster2D = delegateObject.AddComponent<NullRaycaster>();

        var cameraObject = new GameObject("Camera") { tag = Camera.MainCameraTag };
        cameraComponent = cameraObject.AddComponent<Camera>();
        camera = cameraObject.transform;
        camera.localPosition = new Vector3(0f, 0f, -10f);

        lobby = MakeLocation("Lobby", new Vector3(0f, 0f, -10f));
        office = MakeLocation("Office", new Vector3(8f, 0f, -10f));
        ward = MakeLocation("Ward", new Vector3(0f, 10f, -12f), new Vector3(15f, 0f, 0f));

        var navigationObject = new GameObject("SceneNavigation");
        navigation = navigationObject.AddComponent<SceneNavigationController>();
        navigation.cameraTransform = camera;
        navigation.startingLocation = lobby;
        dress?.Invoke(this);
    }

    public static LocationNavigationController MakeLocation(string name, Vector3 cameraPosition, Vector3 cameraRotation = default)
    {
        var go = new GameObject(name);
        new GameObject(ChildNames.Interactables).transform.SetParent(go.transform, false);
        LocationNavigationController location = go.AddComponent<LocationNavigationController>();
        location.locationCameraPosition = cameraPosition;
        location.locationCameraRotation = cameraRotation;
        location.allowScroll = true;
        return location;
    }

    /// <summary>A button to <paramref name="to"/> with plain transitions of the given delays (added before the button, as a builder would).</summary>
    public static NavigationButton MakeButton(string name, LocationNavigationController to, params float[] delays)
    {
        var go = new GameObject(name);
        foreach (float d in delays) go.AddComponent<NavigationButtonTransition>().delayForNextTransition = d;
        NavigationButton button = go.AddComponent<NavigationButton>();
        button.buttonLocation = to;
        return button;
    }

    /// <summary>Steps until the move is over (at most 5 s); returns the game time it ended at.</summary>
    public float StepUntilArrived(TestWorld world)
    {
        Assert.True(world.host.StepUntil(() => !navigation.isNavigating, 300), "the move should end within 5 s");
        return Time.time;
    }

    public bool touchOn => gameDelegate.touchRaycaster!.enabled && gameDelegate.touchRaycaster2D!.enabled;
}
