using Kidloom.Engine.Physics;
using Kidloom.Engine.Physics2D;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.UI;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Pictures;
using Kidloom.Hospital.Sounds;
using Kidloom.Hospital.Ui;
using P = Kidloom.Hospital.Prefabs.Palette.Bright;

namespace Kidloom.Hospital.Scenes;

/// <summary>
/// The game scene, loaded additively behind the splash: the cameras and light, the hospital with
/// its scene navigation, the street in front of it, the game delegate with its touch raycasters,
/// the title screen and the scene's sounds.
/// </summary>
public static class GameSceneBuilder
{
    public const string SceneName = "Hospital";

    /// <summary>The street behind the title is softly out of focus, so the name and Play stand out (pixels at 720 high).</summary>
    private const float TitleBlurRadius = 2.5f;

    // The introduction slides each door this far aside and lifts the front well clear of the camera's
    // way in: the camera slows towards the doors and passes the front while it is still rising.
    private const float DoorSlide = 1.9f;
    private const float FacadeLift = 14f;

    // The way in from the street is long; at this pace the doors and the flight can be followed.
    private const float IntroPace = 2.2f;

    public static void Build()
    {
        InteractionLayers.ApplyCollisionMatrix();
        // The effects first: the rooms' props keep the clips they answer taps with; the music may follow.
        SceneSound sceneSound = new GameObject("SceneSound").AddComponent<SceneSound>();
        SceneSoundCatalogue.FillEffects(sceneSound);
        SceneSoundCatalogue.Fill(sceneSound);
        // Rooms built now need the effects now; rooms built behind the title wait for them.
        SceneSoundLoader? loader = sceneSound.GetComponent<SceneSoundLoader>();
        if (!HospitalBuilder.furnishBehindTheTitle) loader?.CompleteEffects();
        HospitalBuilder.Result hospital = HospitalBuilder.Build(sceneSound);
        if (hospital.furnisher is { } furnisher) furnisher.sounds = loader;
        float lobbyX = hospital.lobby.locationCameraPosition.X;
        // Until the child presses Play the camera looks at the hospital from the street.
        Camera camera = SceneRig.Build(StreetBuilder.ViewPosition(lobbyX), StreetBuilder.ViewPitch);
        GameObject street = StreetBuilder.Build(lobbyX, withPedestrians: hospital.furnisher is null);
        // Behind the title the walkers come first of what is left: they start beyond the view.
        hospital.furnisher?.AddFirst(() => StreetBuilder.AddPedestrians(street, lobbyX));

        var navigationObject = new GameObject("SceneNavigation");
        SceneNavigationController navigation = navigationObject.AddComponent<SceneNavigationController>();
        navigation.cameraTransform = camera.transform;
        navigation.startingLocation = hospital.lobby;
        // Objects taken along to the next room ride here, in front of the camera.
        var common = new GameObject("SceneCommonGroup");
        common.transform.SetParent(camera.transform, false);
        common.transform.localPosition = new Vector3(0f, 0f, 9f);
        navigation.sceneCommonGroup = common.AddComponent<SceneCommonGroup>();

        var delegateObject = new GameObject("GameDelegate");
        GameDelegate gameDelegate = delegateObject.AddComponent<GameDelegate>();
        PhysicsRaycaster touch = camera.gameObject.AddComponent<PhysicsRaycaster>();
        touch.eventMask = InteractionLayers.TouchMask;
        gameDelegate.touchRaycaster = touch;
        gameDelegate.touchRaycaster2D = camera.gameObject.AddComponent<Physics2DRaycaster>();
        gameDelegate.mainCamera = camera.gameObject.AddComponent<CameraBlur>();
        gameDelegate.mainCamera.radius = TitleBlurRadius;
        gameDelegate.mainCamera.enabled = false;

        Transform facade = street.transform.Find("Facade")!;
        HospitalTitleController title = TitleScreenBuilder.Build();
        title.cameraTransform = camera.transform;
        title.street = street;
        title.furnisher = hospital.furnisher;
        title.facade = facade;
        title.doorLeft = facade.Find(StreetBuilder.DoorLeft);
        title.doorRight = facade.Find(StreetBuilder.DoorRight);
        title.streetCameraPosition = camera.transform.localPosition;
        title.streetCameraEuler = new Vector3(StreetBuilder.ViewPitch, 0f, 0f);
        gameDelegate.GameTitle = title;
        GameUIManager overlay = OverlayBuilder.Build();
        CharacterSelectionDock dock = DockBuilder.Build(camera);
        overlay.characterSelectionDock = dock.gameObject;
        // Every character of the game has a button: now, or once the rooms behind the title have their cast.
        if (hospital.furnisher is { } cast) cast.Add(() => DockBuilder.AddButtons(dock, CastOf(hospital)));
        else DockBuilder.AddButtons(dock, CastOf(hospital));

        Introduction intro = delegateObject.AddComponent<Introduction>();
        intro.cameraTransform = camera.transform;
        intro.hospitalFacade = facade;
        intro.hospitalDoorL = title.doorLeft;
        intro.hospitalDoorR = title.doorRight;
        intro.doorLeftOpenX = lobbyX - StreetBuilder.DoorRestOffset - DoorSlide;
        intro.doorRightOpenX = lobbyX + StreetBuilder.DoorRestOffset + DoorSlide;
        intro.facadeLiftY = FacadeLift;
        intro.pace = IntroPace;
        intro.cameraApproachEase = Kidloom.Engine.Tweening.Ease.InOutQuad;
        intro.startingLocationAfterIntroduction = hospital.lobby;
        intro.cameraEndPosition = hospital.lobby.locationCameraPosition;
        intro.cameraEndPitch = hospital.lobby.locationCameraRotation.X;
        intro.cameraMidPitch = (StreetBuilder.ViewPitch + intro.cameraEndPitch) * 0.5f;
        if (dock.slider is { } slider)
        {
            intro.hideDockForIntroduction = slider.HideDockForIntroduction;
            intro.showDockAfterIntroduction = slider.ShowDockAfterIntroduction;
        }

        Effects.EffectsRig.Build();
        // Behind the title the effects come later; the furnisher runs once they are in.
        if (hospital.furnisher is { } later) later.AddFirst(() => intro.closeDoorClip = sceneSound.ChangeRoom);
        else intro.closeDoorClip = sceneSound.ChangeRoom;
    }

    private static List<CharacterProperty> CastOf(HospitalBuilder.Result hospital)
    {
        var all = new List<CharacterProperty>();
        foreach (LocationNavigationController location in hospital.locations)
            all.AddRange(location.GetComponentsInChildren<CharacterProperty>(includeInactive: true));
        return all;
    }
}
