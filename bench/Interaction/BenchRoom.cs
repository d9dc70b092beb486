using System.Numerics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Events;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Physics2D;
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Scenes;
using Kidloom.Hospital.Sounds;
using KidloomKit;

namespace Kidloom.Bench.Interaction;

/// <summary>A bare playable room for interaction benchmarks: managers, the room camera with touch, one location with a floor and its loose-object group, the scene's sounds.</summary>
internal sealed class BenchRoom
{
    public Camera camera = null!;
    public LocationNavigationController room = null!;
    public Transform loose = null!;
    public SceneSound sounds = null!;

    /// <summary>Builds the room inside a scene being loaded; the caller adds its own objects after.</summary>
    public static BenchRoom Build()
    {
        var r = new BenchRoom();
        InteractionLayers.ApplyCollisionMatrix();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        GameManager manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.soundKit = new GameObject("SoundKit").AddComponent<SoundKit>();
        r.camera = PlainRoomBuilder.BuildCameras();
        GameDelegate gameDelegate = new GameObject("GameDelegate").AddComponent<GameDelegate>();
        PhysicsRaycaster touch = r.camera.gameObject.AddComponent<PhysicsRaycaster>();
        touch.eventMask = InteractionLayers.TouchMask;
        gameDelegate.touchRaycaster = touch;
        gameDelegate.touchRaycaster2D = r.camera.gameObject.AddComponent<Physics2DRaycaster>();

        var roomObject = new GameObject("Room");
        r.loose = new GameObject(ChildNames.Interactables).transform;
        r.loose.SetParent(roomObject.transform, false);
        InteractableBuilder.AddBox(roomObject.transform, "Floor", InteractionLayers.Surfaces, new Vector3(30f, 10f, 30f), false, new Vector3(0f, -5f, 0f));
        r.room = roomObject.AddComponent<LocationNavigationController>();
        r.room.visibleLocations = new[] { r.room };
        var nav = new GameObject("SceneNavigationController").AddComponent<SceneNavigationController>();
        nav.cameraTransform = r.camera.transform;
        nav.startingLocation = r.room;
        r.sounds = new GameObject("SceneSound").AddComponent<SceneSound>();
        SceneSoundCatalogue.Fill(r.sounds);
        return r;
    }

    /// <summary>Makes the room current and starts play, as the Play button would.</summary>
    public void Enter(HeadlessHost host)
    {
        host.Step(2);
        SceneNavigationController.instance!.ShowStartingLocation(room);
        SceneNavigationController.instance.ActualLocationEntered();
        GameManager.instance!.SetGameState(GameState.Playing);
        host.Step();
    }
}
