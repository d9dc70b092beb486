/*
 * Builds the small scene that the UI tests run against and hands back its parts as fields. Load
 * registers a builder under a fixed name, loads that scene, steps the world, and then sets the
 * starting location and game state. Build creates the objects in one pass and wires their
 * references, using Child for a plain widget and Popup for a window that starts switched off.
 * Tests reach into the fields to call handlers and read results, and may attach more widgets with
 * Child after loading.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.UI;
using Kidloom.Game.Tests.core;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.ui;

/// <summary>
/// The screen around play in miniature: the game manager, the game delegate with two raycasters,
/// a camera with its blur, a lobby, the UI controller with three plain popups, both settings
/// variants, the dimmer and the curtain, and the overlay with its home button, bars and back arrow.
/// Built as the hospital's builders do (fields set before anything wakes).
/// </summary>
internal sealed class UiScene
{
    public const string Name = "UiTest";

    /// <summary>
    /// The null! fields are filled by Build, so they are usable only on an instance that Load has
    /// returned.
    /// </summary>
    public GameManager manager = null!;
    public GameDelegate gameDelegate = null!;
    public SceneNavigationController navigation = null!;
    public LocationNavigationController lobby = null!;
    public CameraBlur blur = null!;
    public UIController ui = null!;
    public GameUIManager overlay = null!;
    public KidloomCurtain curtain = null!;
    public PopupUIManagerWindowBase a = null!, b = null!, c = null!;
    public ParentalControl landscape = null!, portrait = null!;
    public GameTitleController title = null!;
    public ParentalGate gate = null!;
    /// <summary>
    /// Stays null unless Load was asked for an introduction.
    /// </summary>
    public Introduction? intro;
    public Transform facade = null!, doorLeft = null!, doorRight = null!;
    public QuitDialog quit = null!;

    /// <summary>Loads the scene in <paramref name="state"/>; with <paramref name="introduction"/> the game delegate carries an introduction through a street front.</summary>
    public static UiScene Load(TestWorld world, GameState state = GameState.Playing, bool introduction = false)
    {
        var scene = new UiScene();
        // The callback captures this instance, so building the scene fills the fields of the
        // object returned below. Each Load registers the name again with its own instance.
        SceneManager.RegisterScene(Name, () => scene.Build(introduction));
        SceneManager.LoadScene(Name);
        // The scene must be built and its components running before the next line uses navigation.
        world.Step(2);
        // The location comes before the state, because on entering Playing the overlay looks at
        // the lobby's back button to decide on the arrow.
        scene.navigation.ShowStartingLocation(scene.lobby);
        scene.manager.SetGameState(state);
        // One more frame lets components react to the state before a test starts to act.
        world.Step();
        return scene;
    }

    /// <summary>
    /// Runs as the scene's builder. References between objects are plain field assignments, so an
    /// object has to be created before the line that hands it on, as the camera's blur is before
    /// the game delegate.
    /// </summary>
    private void Build(bool introduction)
    {
        var managerObject = new GameObject("GameManager");
        manager = managerObject.AddComponent<GameManager>();
        manager.soundKit = new GameObject("SoundKit").AddComponent<SoundKit>();
        manager.languageKit = managerObject.AddComponent<LanguageKit>();
        manager.analyticsKit = managerObject.AddComponent<AnalyticsKit>();

        var cameraObject = new GameObject("Camera") { tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        blur = cameraObject.AddComponent<CameraBlur>();
        // Starts off, so a test that finds it enabled knows that the blur count did it.
        blur.enabled = false;

        lobby = new GameObject("Lobby").AddComponent<LocationNavigationController>();
        navigation = new GameObject("SceneNavigation").AddComponent<SceneNavigationController>();
        navigation.cameraTransform = cameraObject.transform;
        navigation.startingLocation = lobby;

        var delegateObject = new GameObject("GameDelegate");
        gameDelegate = delegateObject.AddComponent<GameDelegate>();
        // Two separate raycasters of the same type; the overlay tests judge whether touch is on by
        // the enabled flag of this one.
        gameDelegate.touchRaycaster = delegateObject.AddComponent<NullRaycaster>();
        gameDelegate.touchRaycaster2D = delegateObject.AddComponent<NullRaycaster>();
        gameDelegate.mainCamera = blur;
        // The same title controller is kept in the scene object too, so tests can reach it without
        // going through the delegate.
        gameDelegate.GameTitle = title = BuildTitle();
        // The street front exists with or without an introduction, which only decides whether
        // anything refers to it.
        facade = new GameObject("Facade").transform;
        doorLeft = new GameObject("DoorL").transform;
        doorRight = new GameObject("DoorR").transform;
        doorLeft.SetParent(facade, false);
        doorRight.SetParent(facade, false);
        // The doors stand one unit either side of the facade's centre, in its local space, so they
        // move along with it.
        doorLeft.localPosition = new Vector3(-1f, 0f, 0f);
        doorRight.localPosition = new Vector3(1f, 0f, 0f);
        if (introduction)
        {
            intro = delegateObject.AddComponent<Introduction>();
            intro.cameraTransform = cameraObject.transform;
            intro.hospitalFacade = facade;
            intro.hospitalDoorL = doorLeft;
            intro.hospitalDoorR = doorRight;
            intro.startingLocationAfterIntroduction = lobby;
            // Where the camera should end up, with its pitch on the next line; tests can compare
            // against these through intro.
            intro.cameraEndPosition = new Vector3(0f, 3f, -8f);
            intro.cameraEndPitch = 12f;
        }

        var uiObject = new GameObject("UserInterface");
        uiObject.AddComponent<Canvas>();
        ui = uiObject.AddComponent<UIController>();
        Image dimmer = Child<Image>("Background", uiObject.transform);
        // The dimmer starts switched off, since tests read its active flag to tell whether a popup
        // is open.
        dimmer.gameObject.SetActive(false);
        ui.background = dimmer;
        a = Popup<PopupUIManagerWindowBase>("A", uiObject.transform);
        b = Popup<PopupUIManagerWindowBase>("B", uiObject.transform);
        c = Popup<PopupUIManagerWindowBase>("C", uiObject.transform);
        landscape = Popup<ParentalControl>("SettingsLandscape", uiObject.transform);
        portrait = Popup<ParentalControl>("SettingsPortrait", uiObject.transform);
        ui.parentalControlLandscape = landscape;
        ui.parentalControlPortrait = portrait;
        // Both variants get the same values because the window's shape decides which one is used,
        // and a test must see the same addresses either way.
        foreach (ParentalControl settings in new[] { landscape, portrait })
        {
            settings.supportAddress = "https://example.org/support";
            settings.newsletterAddress = "https://example.org/news";
            settings.facebookAddress = "https://example.org/f";
            settings.twitterAddress = "https://example.org/t";
            settings.youtubeAddress = "https://example.org/y";
            // Ends with a slash because the application's identifier is appended directly to it.
            settings.storeAddressPrefix = "https://example.org/store/";
            settings.soundPreferenceBackground = Child<Image>("SoundTrack", settings.transform);
            // The knob is a child of its track, so its local X is measured from the track: 25 for
            // on and -25 for off.
            settings.soundPreferenceKnob = Child<Image>("Knob", settings.soundPreferenceBackground.transform).rectTransform;
            settings.musicPreferenceBackground = Child<Image>("MusicTrack", settings.transform);
            settings.musicPreferenceKnob = Child<Image>("Knob", settings.musicPreferenceBackground.transform).rectTransform;
        }
        gate = Popup<ParentalGate>("Gate", uiObject.transform);
        gate.instructionsLabel = Child<Text>("Instructions", gate.transform);
        // One progress image per colour the gate can ask for; their fill amounts show how far the
        // taps have got.
        gate.pinkButtonProgress = Child<Image>("Pink", gate.transform);
        gate.yellowButtonProgress = Child<Image>("Yellow", gate.transform);
        gate.greenButtonProgress = Child<Image>("Green", gate.transform);
        ui.parentalGate = gate;
        quit = Popup<QuitDialog>("Quit", uiObject.transform);
        curtain = BuildCurtain(uiObject.transform);
        ui.curtain = curtain;

        var overlayObject = new GameObject("GameUI");
        overlayObject.AddComponent<Canvas>();
        overlay = overlayObject.AddComponent<GameUIManager>();
        // Only the object is kept here, not the Image, since the overlay shows and hides the whole
        // button.
        overlay.MenuButton = Child<Image>("MenuButton", overlayObject.transform).gameObject;
        overlay.backLocationButton = Child<Image>("BackLocationButton", overlayObject.transform).gameObject;
        // A plain parent without a graphic, so switching it off removes both bars at once.
        var bars = new GameObject("GameIntroGroup");
        bars.transform.SetParent(overlayObject.transform, false);
        overlay.GameIntroGroup = bars;
        overlay.GameIntroUpperBar = Child<Image>("UpperBar", bars.transform).rectTransform;
        overlay.GameIntroLowerBar = Child<Image>("LowerBar", bars.transform).rectTransform;
        // A Y scale of 0 makes the bars invisible at full width, the start from which
        // ShowGameIntroBars grows them to 1.
        overlay.GameIntroUpperBar.transform.localScale = new Vector3(1f, 0f, 1f);
        overlay.GameIntroLowerBar.transform.localScale = new Vector3(1f, 0f, 1f);
    }

    /// <summary>
    /// The heart and the caption hang under the hospital picture and so follow its movement and
    /// scale, while the play button sits directly under the title and moves on its own.
    /// </summary>
    private static GameTitleController BuildTitle()
    {
        var go = new GameObject("GameTitle");
        go.AddComponent<Canvas>();
        GameTitleController title = go.AddComponent<GameTitleController>();
        Image hospital = Child<Image>("Hospital", go.transform);
        title.centralHopsital = hospital.rectTransform;
        title.heartTransform = Child<Image>("Heart", hospital.transform).rectTransform;
        title.storiesImage = Child<Image>("Caption", hospital.transform);
        title.storiesTransform = title.storiesImage.rectTransform;
        title.buttonPlayImage = Child<Image>("PlayButton", go.transform);
        title.buttonPlayTransform = title.buttonPlayImage.rectTransform;
        return title;
    }

    private static KidloomCurtain BuildCurtain(Transform parent)
    {
        var go = new GameObject("Curtain");
        go.transform.SetParent(parent, false);
        KidloomCurtain curtain = go.AddComponent<KidloomCurtain>();
        // The visible part has its own root below the curtain object, so it can be switched off
        // while the object carrying KidloomCurtain stays active and can start the next closing.
        curtain.curtainRootGroup = RectTransform.Ensure(new GameObject("CurtainRoot"));
        curtain.curtainRootGroup.transform.SetParent(go.transform, false);
        Image sheet = Child<Image>("Sheet", curtain.curtainRootGroup.transform);
        // Only the sheet is listed for colouring; the stars and the logo are kept in fields of
        // their own.
        curtain.partsToBeColored = [sheet];
        curtain.starBackground = Child<Image>("Stars", curtain.curtainRootGroup.transform);
        curtain.logo = Child<Image>("Logo", curtain.curtainRootGroup.transform);
        return curtain;
    }

    /// <summary>
    /// Creates an active object with one component of the wanted type. Public because tests also
    /// use it to add widgets of their own to a loaded scene.
    /// </summary>
    public static T Child<T>(string name, Transform parent) where T : Component, new()
    {
        var go = new GameObject(name);
        // Passing false keeps the local pose, so the child sits at the parent's origin whatever
        // the parent's position or scale.
        go.transform.SetParent(parent, false);
        // Added ahead of the component, so code that asks a widget for its rectTransform finds
        // one.
        go.AddComponent<RectTransform>();
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Builds on Child and adds what every window needs: a CanvasGroup to fade with and a
    /// switched-off start.
    /// </summary>
    private static T Popup<T>(string name, Transform parent) where T : PopupUIManagerWindowBase, new()
    {
        T popup = Child<T>(name, parent);
        // Set while building, because showing and hiding a popup work on this group's alpha.
        popup.canvasGroup = popup.gameObject.AddComponent<CanvasGroup>();
        // Every popup waits switched off until it is shown.
        popup.gameObject.SetActive(false);
        return popup;
    }
}
