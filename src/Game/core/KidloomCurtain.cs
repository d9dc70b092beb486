using Kidloom.Engine.Platform;
using Kidloom.Engine.Tweening;
using Kidloom.Engine.UI;

/// <summary>
/// The full-screen curtain between scenes: a coloured shape with a window in its middle that
/// closes over the screen (the window filled with stars and the logo) and opens by turning and
/// growing until the window covers the screen. Each close takes the next of eight colours.
/// </summary>
public sealed class KidloomCurtain : MonoBehaviour
{
    private const float MoveSeconds = 0.6f;
    private const float FadeSeconds = 0.2f;
    private const float FadeInDelay = 0.5f;
    private const float OpenDelay = 0.2f;
    private const float PortraitOpenScale = 28f;
    private const float LandscapeOpenScale = 20f;
    private static readonly Vector3 s_closedPosition = new(0f, 86f, 0f);

    public RectTransform? curtainRootGroup;
    public Image? starBackground;
    public Image? logo;
    public Image[] partsToBeColored = Array.Empty<Image>();

    /// <summary>When false the colours are never changed.</summary>
    public bool randomColor = true;

    public static readonly Color[] curtainColors =
    {
        new(1f, 0.82f, 0f), new(1f, 0.529f, 0.196f), new(0.98f, 0.255f, 0.196f), new(1f, 0.314f, 0.706f),
        new(0.549f, 0.431f, 0.784f), new(0f, 0.784f, 1f), new(0.196f, 0.882f, 0.784f), new(0.745f, 0.871f, 0.275f),
    };

    /// <summary>True from the start of a close until the curtain has fully opened again.</summary>
    public bool isAnimating { get; private set; }

    /// <summary>The current colour, shared by every curtain for the life of the process.</summary>
    public static int colorIndex { get; private set; }

    static KidloomCurtain() => Kidloom.Engine.Hosting.EngineLoop.AddResetHandler(static () => colorIndex = 0);

    private Action? _afterHide;
    private Action? _afterShow;
    private Action? _completeShow;
    private Action? _hideNow;

    protected override void Awake()
    {
        _afterHide = AfterHide;
        _completeShow = CompleteShow;
        _hideNow = HideNow;
    }

    protected override void Start()
    {
        if (curtainRootGroup is not null)
        {
            curtainRootGroup.transform.localPosition = Vector3.Zero;
            curtainRootGroup.gameObject.SetActive(true);
        }
        SetStartPosition();
        ChangeColor(true);
    }

    /// <summary>Closed and still: the screen covered, the stars showing.</summary>
    public void SetStartPosition()
    {
        if (curtainRootGroup is not null)
        {
            Transform t = curtainRootGroup.transform;
            t.localRotation = Quaternion.Identity;
            t.localScale = new Vector3(1f, 1f, 0f);
            t.localPosition = s_closedPosition;
        }
        if (starBackground is not null) starBackground.color = Color.white;
    }

    public void ChangeColor(bool isFirstTime)
    {
        if (!randomColor) return;
        if (!isFirstTime) colorIndex = (colorIndex + 1) % curtainColors.Length;
        Color c = curtainColors[colorIndex];
        foreach (Image part in partsToBeColored)
        {
            if (part is not null) part.color = c;
        }
    }

    /// <summary>Closes the curtain, then calls <paramref name="afterShow"/>. Ignored (and the callback dropped) while it is moving.</summary>
    public void Show(Action? afterShow)
    {
        if (isAnimating) return;
        Kidloom.Engine.Diagnostics.Trace.Emit("curtain", "op", "show");
        ChangeColor(false);
        isAnimating = true;
        _afterShow = afterShow;
        if (curtainRootGroup is null)
        {
            CompleteShow();
            return;
        }
        Transform t = curtainRootGroup.transform;
        curtainRootGroup.gameObject.SetActive(true);
        Tweens.Kill(t);
        t.TweenLocalRotateQuaternion(Quaternion.Identity, MoveSeconds).SetEase(Ease.InOutQuint);
        t.TweenScale(Vector3.One, MoveSeconds).SetEase(Ease.InOutQuint);
        t.TweenLocalMove(s_closedPosition, MoveSeconds).SetEase(Ease.InOutQuint);
        if (starBackground is not null) starBackground.TweenFade(1f, FadeSeconds).SetDelay(FadeInDelay).SetEase(Ease.InOutQuad);
        if (logo is not null) logo.TweenFade(1f, FadeSeconds).SetDelay(FadeInDelay).SetEase(Ease.InOutQuad).OnComplete(_completeShow);
        else Tweens.DelayedCall(FadeInDelay + FadeSeconds, _completeShow!).SetTarget(t);
    }

    private void CompleteShow()
    {
        Action? callback = _afterShow;
        _afterShow = null;
        callback?.Invoke();
    }

    /// <summary>Opens the curtain; a held scene load given here may activate at once.</summary>
    public void Hide(Kidloom.Engine.Scenes.AsyncOperation? sceneLoader)
    {
        Kidloom.Engine.Diagnostics.Trace.Emit("curtain", "op", "hide");
        isAnimating = true;
        if (starBackground is not null) starBackground.TweenFade(0f, FadeSeconds).SetEase(Ease.InOutQuad);
        if (logo is not null) logo.TweenFade(0f, FadeSeconds).SetEase(Ease.InOutQuad);
        if (curtainRootGroup is null) AfterHide();
        else
        {
            Transform t = curtainRootGroup.transform;
            Tweens.Kill(t);
            float s = Screen.height > Screen.width ? PortraitOpenScale : LandscapeOpenScale;
            t.TweenLocalRotateQuaternion(Rotation.Euler(0f, 0f, 90f), MoveSeconds).SetDelay(OpenDelay).SetEase(Ease.InOutQuad);
            t.TweenScale(new Vector3(s, s, 1f), MoveSeconds).SetDelay(OpenDelay).SetEase(Ease.InOutQuad);
            t.TweenLocalMove(Vector3.Zero, MoveSeconds).SetDelay(OpenDelay).SetEase(Ease.InOutQuad).OnComplete(_afterHide);
        }
        if (sceneLoader is not null) sceneLoader.allowSceneActivation = true;
    }

    public void HideWithDelay() => DelayedHide(1f);

    /// <summary>Opens the curtain after <paramref name="waitTime"/> seconds of real time, so a paused game still opens it.</summary>
    public void DelayedHide(float waitTime) => Tweens.DelayedCall(waitTime, _hideNow!, ignoreTimeScale: true);

    private void HideNow() => Hide(null);

    public void AfterHide()
    {
        curtainRootGroup?.gameObject.SetActive(false);
        isAnimating = false;
    }
}
