using Kidloom.Engine.Events;
using Kidloom.Engine.Rendering;
using KidloomKit;

/// <summary>
/// The game scene's relay: switches touch on and off with the game state and shows or hides the
/// title screen. Touch reaches scene objects only while playing.
/// </summary>
public sealed class GameDelegate : Singleton<GameDelegate>
{
    public const int kMessageLocationChanged = 50001;
    public const int kMessageLocationFinishedTransition = 50002;

    public GameTitleController? GameTitle;

    /// <summary>The main camera's blur, handed to the UI controller so popups can blur the scene.</summary>
    public CameraBlur? mainCamera;

    /// <summary>The one-time introduction, taken from this object when it starts.</summary>
    public Introduction? introduction { get; private set; }

    /// <summary>The game camera's pointer raycasters; while disabled no touch reaches any scene object.</summary>
    public BaseRaycaster? touchRaycaster;
    public BaseRaycaster? touchRaycaster2D;

    /// <summary>While false no interactable starts a drag, and running drags are cancelled.</summary>
    public bool allowDrag = true;

    /// <summary>Raised when play starts after the introduction (the in-game overlay listens).</summary>
    public Action? playingEntered;

    protected override void Start()
    {
        if (UIController.exists) UIController.instance!.AddCameraBlur(mainCamera);
        GameManager? manager = GameManager.instance;
        if (manager is not null) manager.gameStateChanged += OnGameStateChanged;
        GameTitle?.gameObject.SetActive(false);
        introduction = GetComponent<Introduction>();
        OnGameStateChanged();
    }

    public void OnGameStateChanged()
    {
        GameManager? manager = GameManager.instance;
        if (manager is null) return;
        switch (manager.gameState)
        {
            case GameState.Intro:
                SetTouch(false);
                GameTitle?.Hide();
                introduction?.ShowIntroduction();
                break;
            case GameState.GameTitle:
                SetTouch(false);
                GameTitle?.Show();
                break;
            case GameState.Playing:
                GameTitle?.Hide();
                SetTouch(true);
                if (GameUIManager.exists) GameUIManager.instance!.HideGameTitle();
                playingEntered?.Invoke();
                break;
            default:
                SetTouch(false);
                break;
        }
    }

    /// <summary>Switches both raycasters.</summary>
    public void SetTouch(bool on)
    {
        if (touchRaycaster is not null) touchRaycaster.enabled = on;
        if (touchRaycaster2D is not null) touchRaycaster2D.enabled = on;
    }

    /// <summary>A control's handler: the generic button sound.</summary>
    public void PlayGame() => SoundKit.Play(SceneSound.instance?.GenericButton);

    public void OnGameStartedAfterIntroduction() { }
}
