using Kidloom.Engine.Devices;
using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Physics2D;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Scenes;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.interaction;

/// <summary>
/// A bare room for drag-and-drop tests, wired like the play corner: the game manager with its sound
/// kit, the event system, the room camera with a touch raycaster, the game delegate, one location
/// with an "Interactables" group and a floor, and the game's layer collision matrix. Each test puts
/// its own objects in with the real builders; after <see cref="Load"/> the room is current and the
/// state is Playing.
/// </summary>
internal sealed class InteractionScene
{
    public const string Name = "InteractionTest";

    public GameManager manager = null!;
    public GameDelegate gameDelegate = null!;
    public LocationNavigationController room = null!;
    public Transform interactables = null!;
    public Camera camera = null!;

    public static InteractionScene Load(TestWorld world, Action<InteractionScene> dress)
    {
        var scene = new InteractionScene();
        SceneManager.RegisterScene(Name, () => scene.Build(dress));
        SceneManager.LoadScene(Name);
        world.Step(2);
        SceneNavigationController nav = SceneNavigationController.instance!;
        nav.ShowStartingLocation(scene.room);
        nav.ActualLocationEntered();
        scene.manager.SetGameState(GameState.Playing);
        world.Step();
        return scene;
    }

    /// <summary>Wraps a room scene that is already loaded (the play corner) for aiming.</summary>
    public static InteractionScene Attach() => new()
    {
        manager = GameManager.instance!,
        gameDelegate = GameDelegate.instance!,
        room = SceneNavigationController.instance!.actualLocation!,
        interactables = SceneNavigationController.instance!.actualLocation!.interactablesGroup,
        camera = Camera.main!,
    };

    private void Build(Action<InteractionScene> dress)
    {
        InteractionLayers.ApplyCollisionMatrix();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var managerObject = new GameObject("GameManager");
        manager = managerObject.AddComponent<GameManager>();
        manager.soundKit = new GameObject("SoundKit").AddComponent<SoundKit>();
        managerObject.AddComponent<FirstDragHint>();

        camera = PlainRoomBuilder.BuildCameras();
        var delegateObject = new GameObject("GameDelegate");
        gameDelegate = delegateObject.AddComponent<GameDelegate>();
        PhysicsRaycaster touch = camera.gameObject.AddComponent<PhysicsRaycaster>();
        touch.eventMask = InteractionLayers.TouchMask;
        gameDelegate.touchRaycaster = touch;
        gameDelegate.touchRaycaster2D = camera.gameObject.AddComponent<Physics2DRaycaster>();

        var roomObject = new GameObject("Room");
        interactables = new GameObject(ChildNames.Interactables).transform;
        interactables.SetParent(roomObject.transform, false);
        InteractableBuilder.AddBox(roomObject.transform, "Floor", InteractionLayers.Surfaces, new Vector3(30f, 10f, 30f), trigger: false, center: new Vector3(0f, -5f, 0f));
        room = roomObject.AddComponent<LocationNavigationController>();
        room.locationCameraPosition = camera.transform.localPosition;
        room.locationCameraRotation = camera.transform.localEulerAngles;
        room.allowScroll = false;
        room.visibleLocations = new[] { room };

        var navObject = new GameObject("SceneNavigationController");
        SceneNavigationController nav = navObject.AddComponent<SceneNavigationController>();
        nav.cameraTransform = camera.transform;
        nav.startingLocation = room;
        Kidloom.Hospital.Sounds.SceneSoundCatalogue.Fill(new GameObject("SceneSound").AddComponent<SceneSound>());
        dress(this);
    }

    /// <summary>A book standing on the floor at <paramref name="position"/>.</summary>
    public Interactable Book(string name, Vector3 position) => PlayThings.Book(name, interactables, position + new Vector3(0f, 0.31f, 0f), Palette.Coral);

    /// <summary>A plain storage box on the floor with slot rows per size; no touch detector unless asked.</summary>
    public ReceiverStorage Storage(string name, Vector3 position, bool pullThroughDetector = false, StorableType type = StorableType.Generic)
    {
        var furniture = new GameObject(name);
        furniture.transform.position = position;
        ReceiverStorage s = StorageBuilder.Make(furniture.transform, new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 1.2f, 1.2f), new Vector3(1.5f, 1.1f, 1.1f), pullThroughDetector);
        s.storageType = type;
        return s;
    }

    /// <summary>Where a world point is on screen, in pixels.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        Vector3 s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The finger position that carries a held object over <paramref name="world"/> (objects float 6 % of the height above the finger).</summary>
    public Vector2 FingerFor(Vector3 world) => ScreenOf(world) - new Vector2(0f, Screen.height * 0.06f);
}
