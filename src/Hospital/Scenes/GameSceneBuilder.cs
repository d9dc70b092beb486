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

    public static void Build()
    {
        InteractionLayers.ApplyCollisionMatrix();
        HospitalBuilder.Result hospital = HospitalBuilder.Build();
        float lobbyX = hospital.lobby.locationCameraPosition.X;
        // Until the child presses Play the camera looks at the hospital from the street.
        Camera camera = SceneRig.Build(StreetBuilder.ViewPosition(lobbyX), StreetBuilder.ViewPitch);
        GameObject street = StreetBuilder.Build(lobbyX);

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
        HospitalTitleController title = BuildTitle();
        title.navigation = navigation;
        title.street = street;
        gameDelegate.GameTitle = title;

        SceneSound sceneSound = new GameObject("SceneSound").AddComponent<SceneSound>();
        SceneSoundCatalogue.Fill(sceneSound);
    }

    /// <summary>The title screen: the logo and a big Play button.</summary>
    private static HospitalTitleController BuildTitle()
    {
        Canvas canvas = UiFactory.Canvas("GameTitle", 10);
        HospitalTitleController title = canvas.gameObject.AddComponent<HospitalTitleController>();

        Image logo = UiFactory.Add<Image>("Logo", canvas.transform);
        UiFactory.Place(logo.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 170), new Vector2(760, 320));
        logo.sprite = HospitalPictures.Logo();
        logo.preserveAspect = true;
        logo.raycastTarget = false;

        Image play = UiFactory.Add<Image>("PlayButton", canvas.transform);
        UiFactory.Place(play.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -190), new Vector2(420, 150));
        play.sprite = HospitalPictures.Button(P.lime);
        play.type = ImageType.Sliced;
        Button button = play.gameObject.AddComponent<Button>();
        button.onClick.AddPersistentListener(title, title.OnPlayButton);
        Image icon = UiFactory.Add<Image>("Icon", play.transform);
        UiFactory.Place(icon.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(90, 90));
        icon.sprite = HospitalPictures.PlayIcon();
        icon.raycastTarget = false;
        return title;
    }
}
