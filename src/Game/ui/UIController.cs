using System.Collections;
using Kidloom.Engine.Audio;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Tweening;
using Kidloom.Engine.UI;
using KidloomKit;

/// <summary>
/// The screen-space interface over the hospital: the popup stack (the popup on top, the ones
/// hidden under it), the dimmer behind popups, the counted blur of the 3D picture, the curtain,
/// the settings window variant for the window's shape, and the short start sequence the first
/// time the title shows.
/// </summary>
public sealed class UIController : Singleton<UIController>
{
    private const float DimmerAlpha = 0.5f;
    private const float DimmerSeconds = 0.3f;
    private const float CurtainAfterTitleSeconds = 1f;
    private const float StartPopupAfterCurtainSeconds = 2f;

    /// <summary>The settings window for the window's current shape.</summary>
    public ParentalControl? parentalControl { get; private set; }

    /// <summary>The popup on top; null when none is open.</summary>
    public PopupUIManagerWindowBase? actualPopup { get; private set; }

    public KidloomCurtain? curtain;

    public AudioClip? openWindowClip;
    public AudioClip? closeWindowClip;
    public AudioClip? parentalGateRightButtonClip;
    public AudioClip? parentalGateWrongButtonClip;
    public AudioClip? parentalGateSuccessClip;
    public AudioClip? genericButton;

    /// <summary>The full-screen dimmer behind popups.</summary>
    public Image? background;

    public ParentalGate? parentalGate;
    public InfoWindow? infoTextWindow;
    public LoadingWindow? loadingWindow;

    /// <summary>Writes popup events to the log.</summary>
    public bool debugUIController;

    public ParentalControl? parentalControlPortrait;
    public ParentalControl? parentalControlLandscape;

    /// <summary>The cameras' blur effects, switched together.</summary>
    public readonly List<CameraBlur> camerasBlur = new();

    /// <summary>Popups hidden under the top one, oldest first.</summary>
    public readonly List<PopupUIManagerWindowBase> popupsInStandBy = new();

    /// <summary>Working list while every waiting popup is closed at once.</summary>
    public readonly List<PopupUIManagerWindowBase> popupsToClose = new();

    /// <summary>How many reasons want the blur on now; never below zero.</summary>
    public int showingBlurCount { get; private set; }

    public bool isShowingGameTitleForFirstTime { get; private set; } = true;

    /// <summary>The publisher's start popup point (nothing on the desktop).</summary>
    public Action? startPopupShown;

    private bool _startCurtainOpened;
    private Action? _deactivateBackground;
    private Action? _onResized;

    protected override void Awake()
    {
        _deactivateBackground = DeactivateBackground;
        _onResized = ChooseSettingsVariant;
        ChooseSettingsVariant();
        parentalGate?.Seed(Random.Range(0, int.MaxValue));
        Screen.resized += _onResized;
    }

    protected override void OnDestroy() => Screen.resized -= _onResized;

    protected override void Start()
    {
        Publisher.services.OnUIControllerStarted();
        parentalControl?.gameObject.SetActive(false);
        parentalGate?.gameObject.SetActive(false);
        infoTextWindow?.gameObject.SetActive(false);
        loadingWindow?.gameObject.SetActive(false);
        foreach (CameraBlur blur in camerasBlur) blur.enabled = true;
        GameManager? manager = GameManager.instance;
        if (manager is not null) manager.gameStateChanged += OnGameStateChanged;
    }

    /// <summary>
    /// Picks the landscape variant for a window at least as wide as high, else the portrait one, and
    /// switches the other off; again whenever the window is resized. An open settings window is
    /// handed over to the new variant.
    /// </summary>
    public void ChooseSettingsVariant()
    {
        ParentalControl? chosen = Screen.width >= Screen.height ? parentalControlLandscape : parentalControlPortrait;
        ParentalControl? other = ReferenceEquals(chosen, parentalControlLandscape) ? parentalControlPortrait : parentalControlLandscape;
        if (chosen is null || ReferenceEquals(chosen, parentalControl)) return;
        ParentalControl? previous = parentalControl;
        parentalControl = chosen;
        bool wasOpen = previous is not null && previous.isOpen;
        if (other is not null && !ReferenceEquals(other, chosen))
        {
            if (wasOpen) previous!.Close(false, 0f, false);
            other.gameObject.SetActive(false);
        }
        if (wasOpen) chosen.Show();
    }

    // ---- blur ------------------------------------------------------------------------------

    public void ShowBlur()
    {
        showingBlurCount++;
        Trace.Emit("blur", "count", showingBlurCount);
        if (showingBlurCount == 1) SetBlurs(true);
    }

    /// <summary>Lowers the count; at zero, or when forced, the blur goes off and the count is reset to zero.</summary>
    public void HideBlur(bool forceHideBlur)
    {
        int count = showingBlurCount - 1;
        if (count > 0 && !forceHideBlur)
        {
            showingBlurCount = count;
            Trace.Emit("blur", "count", showingBlurCount);
            return;
        }
        bool changed = showingBlurCount != 0;
        showingBlurCount = 0;
        SetBlurs(false);
        if (changed) Trace.Emit("blur", "count", 0);
    }

    public void AddCameraBlur(CameraBlur? blur)
    {
        if (blur is null) return;
        if (!camerasBlur.Contains(blur)) camerasBlur.Add(blur);
        blur.enabled = showingBlurCount > 0;
    }

    public void RemoveCameraBlur(CameraBlur? blur)
    {
        if (blur is null) return;
        blur.enabled = false;
        camerasBlur.Remove(blur);
    }

    private void SetBlurs(bool on)
    {
        for (int i = 0; i < camerasBlur.Count; i++)
        {
            if (camerasBlur[i] != null) camerasBlur[i].enabled = on;
        }
    }

    // ---- dimmer ----------------------------------------------------------------------------

    public void ShowBackground()
    {
        if (background is null) return;
        Tweens.Kill(background);
        background.gameObject.SetActive(true);
        background.TweenFade(DimmerAlpha, DimmerSeconds).SetEase(Ease.OutQuad);
    }

    public void HideBackground()
    {
        if (background is null) return;
        Tweens.Kill(background);
        background.TweenFade(0f, DimmerSeconds).SetEase(Ease.OutQuad).OnComplete(_deactivateBackground);
    }

    private void DeactivateBackground() => background?.gameObject.SetActive(false);

    // ---- popup stack -----------------------------------------------------------------------

    public void OnPopupShowed(PopupUIManagerWindowBase popup)
    {
        if (debugUIController) Debug.Log("<color=green>UIController Event - Popup Showed : " + popup + "</color>");
        Trace.Emit("ui", "op", "show", "popup", popup.gameObject.name);
        if (actualPopup is null)
        {
            ShowBackground();
            ShowBlur();
        }
        else if (!ReferenceEquals(popup, actualPopup))
        {
            popupsInStandBy.Add(actualPopup);
            actualPopup.Hide(0f);
            ShowBlur();
        }
        actualPopup = popup;
    }

    public void OnPopupClosed(PopupUIManagerWindowBase popup, bool closeOthers)
    {
        if (debugUIController) Debug.Log("<color=green>UIController Event - Popup Closed " + popup + "</color>");
        Trace.Emit("ui", "op", "close", "popup", popup.gameObject.name);
        actualPopup = null;
        if (popupsInStandBy.Count == 0 || closeOthers)
        {
            if (closeOthers)
            {
                // Cleared first: what an earlier close-all left here must not be closed again.
                popupsToClose.Clear();
                popupsToClose.AddRange(popupsInStandBy);
                popupsInStandBy.Clear();
                for (int i = 0; i < popupsToClose.Count; i++)
                {
                    if (debugUIController) Debug.Log("<color=green>UIController closes " + popupsToClose[i].gameObject.name + "</color>");
                    popupsToClose[i].Close(true, 0f, false);
                }
                popupsToClose.Clear();
            }
            HideBackground();
        }
        else
        {
            PopupUIManagerWindowBase previous = popupsInStandBy[^1];
            popupsInStandBy.RemoveAt(popupsInStandBy.Count - 1);
            actualPopup = previous;
            previous.UnHide(0f);
        }
        HideBlur(false);
    }

    // ---- game state ------------------------------------------------------------------------

    public void OnGameStateChanged()
    {
        GameManager? manager = GameManager.instance;
        if (manager is null) return;
        switch (manager.gameState)
        {
            case GameState.Intro:
            case GameState.Playing:
                HideBlur(true);
                // Play taken before the start sequence lifted the curtain: lift it now, not over the introduction.
                if (!isShowingGameTitleForFirstTime && !_startCurtainOpened)
                {
                    _startCurtainOpened = true;
                    curtain?.Hide(null);
                }
                break;
            case GameState.GameTitle:
                ShowBlur();
                if (isShowingGameTitleForFirstTime)
                {
                    isShowingGameTitleForFirstTime = false;
                    StartSequence();
                }
                break;
        }
    }

    /// <summary>Once per run: the curtain opens over the first title, then the publisher's start popup point.</summary>
    public void StartSequence() => StartCoroutine(StartRoutine());

    private IEnumerator StartRoutine()
    {
        yield return SteadyRealTime.Wait(CurtainAfterTitleSeconds);
        if (!_startCurtainOpened)
        {
            _startCurtainOpened = true;
            curtain?.HideWithDelay();
        }
        yield return SteadyRealTime.Wait(StartPopupAfterCurtainSeconds);
        ShowStartPopup();
    }

    public void ShowStartPopup() => startPopupShown?.Invoke();
}
