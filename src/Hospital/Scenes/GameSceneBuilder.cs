using Kidloom.Engine.Physics2D;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.UI;
using Kidloom.Hospital.Pictures;
using Kidloom.Hospital.Sounds;
using Kidloom.Hospital.Ui;
using P = Kidloom.Hospital.Pictures.HospitalPalette;

namespace Kidloom.Hospital.Scenes;

/// <summary>
/// The game scene, loaded additively behind the splash: the game camera with its touch
/// raycasters, the game delegate, the title screen and the hospital itself.
/// </summary>
public static class GameSceneBuilder
{
    public const string SceneName = "Hospital";

    public static void Build()
    {
        // The play room stands in for the hospital until every room is built; it brings the cameras and the light.
        GameObject cameraObject = DemoRoomBuilder.Build().gameObject;

        var delegateObject = new GameObject("GameDelegate");
        GameDelegate gameDelegate = delegateObject.AddComponent<GameDelegate>();
        gameDelegate.touchRaycaster2D = cameraObject.AddComponent<Physics2DRaycaster>();
        gameDelegate.GameTitle = BuildTitle();

        SceneSound sceneSound = new GameObject("SceneSound").AddComponent<SceneSound>();
        SceneSoundCatalogue.Fill(sceneSound);
    }

    /// <summary>The title screen: the logo and a big Play button.</summary>
    private static GameTitleController BuildTitle()
    {
        Canvas canvas = UiFactory.Canvas("GameTitle", 10);
        GameTitleController title = canvas.gameObject.AddComponent<GameTitleController>();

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
