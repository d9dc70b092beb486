using Kidloom.Hospital.Building;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Physics2D;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Scenes;

/// <summary>
/// A single furnished room to play in, for checking the drag and drop on its own: the play corner
/// in a room with a floor to rest on, one location, the scene navigation and the game delegate.
/// Opened by name (tests, scripts); the hospital puts the same corner into its reception.
/// </summary>
public static class PlayCornerBuilder
{
    public const string SceneName = "PlayCorner";

    public static void Build()
    {
        InteractionLayers.ApplyCollisionMatrix();
        var cameraObject = PlainRoomBuilder.BuildCameras().gameObject;

        var locationObject = new GameObject("PlayRoom");
        var interactables = new GameObject(ChildNames.Interactables);
        interactables.transform.SetParent(locationObject.transform, false);
        PlainRoomBuilder.BuildShell(locationObject.transform);
        // Deep, so a toy the finger presses hard into the floor is pushed back up, never out of the bottom.
        Surfaces.Add(locationObject.transform, Vector3.Zero, new Vector2(14f, 10f), 10f);
        InteractableBuilder.AddBox(locationObject.transform, "Back Wall", InteractionLayers.Surfaces, new Vector3(14f, 8f, 1f), trigger: false, center: new Vector3(0f, 4f, PlainRoomBuilder.RoomBack + 0.5f));
        LocationNavigationController location = locationObject.AddComponent<LocationNavigationController>();
        location.locationCameraPosition = cameraObject.transform.localPosition;
        location.locationCameraRotation = cameraObject.transform.localEulerAngles;
        location.allowScroll = false;
        location.visibleLocations = new[] { location };

        GameObject corner = Parts.Group("ToyCorner", locationObject.transform, new Vector3(0f, 0f, PlainRoomBuilder.RoomBack));
        ToyCorner.Build(corner.transform, interactables.transform);

        var navObject = new GameObject("SceneNavigationController");
        SceneNavigationController nav = navObject.AddComponent<SceneNavigationController>();
        nav.cameraTransform = cameraObject.transform;
        nav.startingLocation = location;

        GameDelegate gameDelegate = new GameObject("GameDelegate").AddComponent<GameDelegate>();
        PhysicsRaycaster touch = cameraObject.AddComponent<PhysicsRaycaster>();
        touch.eventMask = InteractionLayers.TouchMask;
        gameDelegate.touchRaycaster = touch;
        gameDelegate.touchRaycaster2D = cameraObject.AddComponent<Physics2DRaycaster>();
        navObject.AddComponent<StartPlayingOnLoad>();
        Effects.EffectsRig.Build();
        Sounds.SceneSoundCatalogue.Fill(new GameObject("SceneSound").AddComponent<SceneSound>());
    }
}
