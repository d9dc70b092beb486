using Kidloom.Engine.Tweening;
using Kidloom.Engine.UI;
using KidloomKit;

/// <summary>
/// The overlay over play: the home button, the settings button, the title's Play, the letterbox
/// bars of the introduction and the back-location arrow, each following the game state.
/// </summary>
public sealed class GameUIManager : Singleton<GameUIManager>
{
    private const float BarsSeconds = 0.5f;

    /// <summary>The home button, shown in play.</summary>
    public GameObject? MenuButton;
    public GameObject? GameTitleGroup;
    public GameObject? GameIntroGroup;
    public RectTransform? GameIntroLowerBar;
    public RectTransform? GameIntroUpperBar;
    public GameObject? backLocationButton;

    /// <summary>The character dock; other components reach it here.</summary>
    public GameObject? characterSelectionDock;

    /// <summary>True until the introduction has been played in this run.</summary>
    public bool isFirstTime { get; private set; } = true;

    /// <summary>Seconds the curtain stays shut over the title after the home button, while the camera is put back on the street.</summary>
    public float homeCurtainSeconds = 0.3f;

    private bool _dockTucked;
    private Action? _onIntroBarsHidden;
    private Action? _showSettings;
    private Action? _enterTitle;

    protected override void Awake()
    {
        _onIntroBarsHidden = OnIntroBarsHidden;
        _showSettings = ShowSettings;
        _enterTitle = EnterTitleBehindCurtain;
        MenuButton?.SetActive(false);
        GameTitleGroup?.SetActive(false);
        GameIntroGroup?.SetActive(false);
    }

    protected override void Start()
    {
        GameManager? manager = GameManager.instance;
        if (manager is not null) manager.gameStateChanged += OnGameStateChanged;
        if (SceneNavigationController.exists)
        {
            SceneNavigationController navigation = SceneNavigationController.instance!;
            navigation.showBackLocationButton += ShowBackLocationButton;
            navigation.hideBackLocationButton += HideBackLocationButton;
        }
        OnGameStateChanged();
        HideBackLocationButton();
    }

    public void OnGameStateChanged()
    {
        GameManager? manager = GameManager.instance;
        if (manager is null) return;
        switch (manager.gameState)
        {
            case GameState.Playing:
                BringDockBack();
                if (SceneNavigationController.exists && SceneNavigationController.instance!.actualLocation?.backLocationNavigationButton is not null)
                    ShowBackLocationButton();
                break;
            case GameState.GameTitle:
                // First: closing the dock asks for the back arrow, which the title hides next.
                TuckDockAway();
                MenuButton?.SetActive(false);
                HideBackLocationButton();
                break;
            case GameState.Intro:
                // The introduction brings the dock in itself when it ends.
                _dockTucked = false;
                isFirstTime = false;
                break;
        }
    }

    // ---- the dock ----------------------------------------------------------------------------

    private CharacterSelectionDockSlider? DockSlider() =>
        characterSelectionDock is null ? null : characterSelectionDock.GetComponent<CharacterSelectionDock>()?.slider;

    /// <summary>
    /// The dock hangs under the camera, which looks at the street on the title: there it is
    /// closed and slid out of sight, and play slides it back in, closed.
    /// </summary>
    private void TuckDockAway()
    {
        CharacterSelectionDockSlider? slider = DockSlider();
        if (slider is null) return;
        slider.CloseDock(false);
        slider.HideDockForIntroduction();
        _dockTucked = true;
    }

    private void BringDockBack()
    {
        if (!_dockTucked) return;
        _dockTucked = false;
        DockSlider()?.ShowDockAfterIntroduction();
    }

    // ---- buttons ---------------------------------------------------------------------------

    /// <summary>Play on the title: the introduction the first time in a run, straight into play afterwards.</summary>
    public void OnTapOnPlayButton()
    {
        GameManager? manager = GameManager.instance;
        if (manager is null || manager.gameState != GameState.GameTitle) return;
        manager.SetGameState(isFirstTime ? GameState.Intro : GameState.Playing);
        SoundKit.Play(SceneSound.exists ? SceneSound.instance!.GenericButton : null);
    }

    /// <summary>Home in play: back to the title behind the curtain. Ignored while touch is off (a move, the introduction).</summary>
    public void OnTapOnHomeButton()
    {
        if (!GameDelegate.exists || GameDelegate.instance!.touchRaycaster is not { enabled: true }) return;
        GameManager? manager = GameManager.instance;
        if (manager is null || manager.gameState != GameState.Playing) return;
        SoundKit.Play(SceneSound.exists ? SceneSound.instance!.CloseWindow : null);
        // Touch goes off at once, so a second tap or a drag cannot start while the curtain closes.
        GameDelegate.instance.SetTouch(false);
        KidloomCurtain? curtain = Curtain();
        // A curtain already moving would drop the request; then the title comes without it.
        if (curtain is null || curtain.isAnimating) EnterTitle();
        else curtain.Show(_enterTitle);
    }

    private static KidloomCurtain? Curtain() => UIController.exists ? UIController.instance!.curtain : null;

    private void EnterTitleBehindCurtain()
    {
        EnterTitle();
        Curtain()?.DelayedHide(homeCurtainSeconds);
    }

    private static void EnterTitle()
    {
        GameManager? manager = GameManager.instance;
        if (manager is not null && manager.gameState == GameState.Playing) manager.SetGameState(GameState.GameTitle);
    }

    /// <summary>The settings button: the parents' switches are behind the parental gate too.</summary>
    public void OnTapOnParentalControlButton()
    {
        if (!UIController.exists) return;
        UIController ui = UIController.instance!;
        if (ui.parentalGate is null)
        {
            Debug.LogWarning("There is no parental gate; the settings stay closed.");
            return;
        }
        ui.parentalGate.Show("Settings", _showSettings);
    }

    private void ShowSettings()
    {
        if (UIController.exists) UIController.instance!.parentalControl?.Show();
    }

    public void ShowBackLocationButton() => backLocationButton?.SetActive(true);

    public void HideBackLocationButton() => backLocationButton?.SetActive(false);

    /// <summary>Play begins: the home button comes back.</summary>
    public void HideGameTitle() => MenuButton?.SetActive(true);

    public void HideMenuButtonForIntroduction() => MenuButton?.SetActive(false);

    // ---- introduction bars -----------------------------------------------------------------

    public void ShowGameIntroBars()
    {
        GameIntroGroup?.SetActive(true);
        TweenBar(GameIntroUpperBar, 1f, null);
        TweenBar(GameIntroLowerBar, 1f, null);
    }

    /// <summary>The bars shrink away; when they are gone play begins (and touch with it).</summary>
    public void HideGameIntroBars()
    {
        TweenBar(GameIntroUpperBar, 0f, null);
        if (GameIntroLowerBar is null) Tweens.DelayedCall(BarsSeconds, _onIntroBarsHidden!);
        else TweenBar(GameIntroLowerBar, 0f, _onIntroBarsHidden);
    }

    private static void TweenBar(RectTransform? bar, float height, Action? done)
    {
        if (bar is null) return;
        Transform t = bar.transform;
        Tweens.Kill(t);
        t.TweenScale(new Vector3(1f, height, 1f), BarsSeconds).SetEase(Ease.InOutQuint).OnComplete(done);
    }

    private void OnIntroBarsHidden()
    {
        GameIntroGroup?.SetActive(false);
        GameManager.instance?.SetGameState(GameState.Playing);
    }
}
