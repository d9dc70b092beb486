using Kidloom.Engine.Tweening;
using Kidloom.Engine.UI;
using KidloomKit;

/// <summary>
/// Base of every window over the game: pops in and out (a fade of its canvas group and a small
/// scale), plays the open and close sounds, guards its buttons with <see cref="isTapAllowed"/> and
/// registers with the popup stack of <see cref="UIController"/>.
/// </summary>
public class PopupUIManagerWindowBase : MonoBehaviour
{
    private const float FadeSeconds = 0.1f;
    private const float ScaleSeconds = 0.3f;
    private const float SmallScale = 0.9f;

    /// <summary>Fades the whole panel; found when the component is created, so a hide before the first enable still fades.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>True from <see cref="Show(bool, float)"/> until <see cref="Close(bool, float, bool)"/>; the panel's buttons act only while it is true.</summary>
    public bool isTapAllowed { get; protected set; }

    /// <summary>True between a show and its close (also while hidden under another popup).</summary>
    public bool isOpen { get; private set; }

    private Action? _deactivate;

    protected override void Awake()
    {
        canvasGroup ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        _deactivate = Deactivate;
    }

    protected override void OnEnable()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
    }

    public void Show(bool playSound, float delay)
    {
        isOpen = true;
        UIController.instance?.OnPopupShowed(this);
        isTapAllowed = true;
        if (playSound) PlayClip(UIController.instance?.openWindowClip);
        UnHide(delay);
    }

    /// <summary>Closes the window; does nothing when it is not open, so a second close never unstacks twice.</summary>
    public void Close(bool playSound, float delay, bool closeOthers)
    {
        if (!isOpen) return;
        isOpen = false;
        UIController.instance?.OnPopupClosed(this, closeOthers);
        isTapAllowed = false;
        if (playSound) PlayClip(UIController.instance?.closeWindowClip);
        Hide(delay);
    }

    /// <summary>The back key while this popup is on top: closes it, as its close button would.</summary>
    public virtual void OnBackKey()
    {
        if (isTapAllowed) Close(true, 0f, false);
    }

    /// <summary>Shows the panel again without telling the stack (it brings back a popup that waited underneath).</summary>
    public void UnHide(float delay)
    {
        // A running hide must not deactivate the panel after it has been shown again.
        KillPanelTweens();
        gameObject.SetActive(true);
        if (canvasGroup is not null)
        {
            canvasGroup.alpha = 0f;
            canvasGroup.TweenFade(1f, FadeSeconds).SetDelay(delay).SetEase(Ease.OutQuad);
        }
        transform.localScale = new Vector3(SmallScale);
        transform.TweenScale(1f, ScaleSeconds).SetDelay(delay).SetEase(Ease.OutExpo);
    }

    /// <summary>Fades the panel out and deactivates it, without telling the stack.</summary>
    public void Hide(float delay)
    {
        KillPanelTweens();
        transform.localScale = Vector3.One;
        if (canvasGroup is not null)
        {
            canvasGroup.alpha = 1f;
            canvasGroup.TweenFade(0f, FadeSeconds).SetDelay(delay).SetEase(Ease.OutQuad).OnComplete(_deactivate);
        }
        else
        {
            Tweens.DelayedCall(delay + FadeSeconds, _deactivate!).SetTarget(transform);
        }
        transform.TweenScale(SmallScale, ScaleSeconds).SetDelay(delay).SetEase(Ease.OutExpo);
    }

    private void KillPanelTweens()
    {
        Tweens.Kill(transform);
        if (canvasGroup is not null) Tweens.Kill(canvasGroup);
    }

    private void Deactivate() => gameObject.SetActive(false);

    /// <summary>A window sound on a free effects source; nothing when the clip or the sound kit is missing.</summary>
    protected static void PlayClip(Kidloom.Engine.Audio.AudioClip? clip) => SoundKit.Play(clip);
}
