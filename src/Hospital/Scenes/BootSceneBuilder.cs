using Kidloom.Engine.Audio;
using Kidloom.Engine.Events;
using Kidloom.Engine.UI;
using Kidloom.Hospital.Pictures;
using Kidloom.Hospital.Ui;
using KidloomKit;

namespace Kidloom.Hospital.Scenes;

/// <summary>
/// The boot scene, never unloaded: the game manager with its kits, the user-interface root, the
/// splash and the back key. The splash loads the game scene behind itself.
/// </summary>
public static class BootSceneBuilder
{
    /// <summary>The game scene the splash loads: the hospital, or another scene asked for with --scene.</summary>
    public static string gameSceneName = GameSceneBuilder.SceneName;

    public static void Build()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();

        var managerObject = new GameObject("GameManager");
        GameManager manager = managerObject.AddComponent<GameManager>();
        manager.soundKit = BuildSoundKit(managerObject.transform);
        manager.languageKit = managerObject.AddComponent<LanguageKit>();
        manager.analyticsKit = managerObject.AddComponent<AnalyticsKit>();
        managerObject.AddComponent<FirstDragHint>();
        manager.firstSceneName = gameSceneName;

        var userInterface = new GameObject("UserInterface");
        userInterface.SetActive(false);
        manager.userInterface = userInterface;
        UserInterfaceBuilder.Build(userInterface);

        manager.kidloomIntro = BuildSplash(userInterface.transform);

        AndroidButtonController backKey = new GameObject("AndroidButtonController").AddComponent<AndroidButtonController>();
        backKey.popupOpen = static close =>
        {
            PopupUIManagerWindowBase? top = UIController.exists ? UIController.instance!.actualPopup : null;
            if (top is null) return false;
            if (close) top.OnBackKey();
            return true;
        };
        backKey.loadingWindowShowing = static () => UIController.exists && UIController.instance!.loadingWindow is { isLoading: true };
    }

    /// <summary>The sound kit on its own object (it names that object after its listener), with the hint source beside it.</summary>
    private static SoundKit BuildSoundKit(Transform parent)
    {
        var kitObject = new GameObject("SoundKit");
        kitObject.transform.SetParent(parent, false);
        var hintObject = new GameObject("TorturialAudio");
        hintObject.transform.SetParent(parent, false);
        AudioSource hint = hintObject.AddComponent<AudioSource>();
        hint.playOnAwake = false;
        SoundKit kit = kitObject.AddComponent<SoundKit>();
        kit.TorturialAudio = hint;
        return kit;
    }

    /// <summary>The splash: the logo on a soft sky, hidden once the title state is entered.</summary>
    private static GameObject BuildSplash(Transform uiRoot)
    {
        var splash = new GameObject("KidloomIntro");
        splash.SetActive(false);
        Canvas canvas = UiFactory.Canvas("SplashCanvas", 50, splash.transform);
        RawImage sky = UiFactory.Add<RawImage>("Sky", canvas.transform);
        sky.rectTransform.Stretch();
        sky.texture = HospitalPictures.SkyGradient();
        Image logo = UiFactory.Add<Image>("Logo", canvas.transform);
        UiFactory.Place(logo.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 300));
        logo.sprite = HospitalPictures.Logo();
        logo.preserveAspect = true;
        Intro intro = splash.AddComponent<Intro>();
        intro.introCanvas = canvas.gameObject;
        return splash;
    }
}
