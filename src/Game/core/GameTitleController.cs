using Kidloom.Engine.Tweening;
using Kidloom.Engine.UI;
using KidloomKit;

/// <summary>
/// The title screen: the logo's heart beating, the hospital picture floating, the caption rocking
/// and the Play button breathing. The first time it waits, empty, for its opening while the
/// curtain lifts; later it animates in at once.
/// </summary>
public class GameTitleController : MonoBehaviour
{
    private const float OpeningSeconds = 2.3f;

    public RectTransform? heartTransform;
    public RectTransform? centralHopsital;
    public RectTransform? storiesTransform;
    public Image? storiesImage;
    public Image? buttonPlayImage;
    public RectTransform? buttonPlayTransform;

    /// <summary>True until the opening has run: the first show waits for it.</summary>
    public bool firstShow { get; private set; } = true;

    /// <summary>Where the caption lands, in its parent's units.</summary>
    public Vector3 storiesPosition = new(0f, -220f, 0f);

    /// <summary>The hospital picture's resting height, in its parent's units; it floats 6 units either way.</summary>
    public float hospitalRestY = 70f;

    private Action? _pump;

    protected override void Awake() => _pump = Pump;

    protected override void Start() => StartCoroutine(OpeningAfterWait());

    private System.Collections.IEnumerator OpeningAfterWait()
    {
        yield return SteadyRealTime.Wait(OpeningSeconds);
        Opening();
    }

    public void Opening()
    {
        firstShow = false;
        // Play may have been pressed before the opening: then the title stays away.
        if (GameManager.exists && GameManager.instance!.gameState != GameState.GameTitle) return;
        Show();
    }

    public virtual void Show()
    {
        ResetAll();
        gameObject.SetActive(true);
        if (firstShow) return;
        if (heartTransform is not null)
            heartTransform.transform.TweenScale(1f, 0.5f).SetDelay(0.2f).SetEase(Ease.OutBack).OnComplete(_pump);
        centralHopsital?.transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
        if (storiesTransform is not null)
        {
            storiesTransform.transform.TweenScale(1f, 0.3f).SetDelay(0.5f).SetEase(Ease.OutQuad);
            storiesTransform.transform.TweenLocalJump(storiesPosition, 20f, 1, 0.4f).SetDelay(0.5f).SetEase(Ease.OutQuad);
        }
        storiesImage?.TweenFade(1f, 0.3f).SetDelay(0.5f).SetEase(Ease.OutQuad);
        buttonPlayImage?.TweenFade(1f, 0.5f).SetDelay(0.8f).SetEase(Ease.OutQuad);
    }

    /// <summary>Hides the title (play starts or the introduction runs); a pending opening is dropped, so the next title animates at once.</summary>
    public virtual void Hide()
    {
        firstShow = false;
        gameObject.SetActive(false);
    }

    public void ResetAll()
    {
        if (heartTransform is not null)
        {
            Tweens.Kill(heartTransform.transform);
            heartTransform.transform.localScale = Vector3.Zero;
        }
        if (centralHopsital is not null) centralHopsital.transform.localScale = Vector3.Zero;
        if (storiesImage is not null) storiesImage.color = storiesImage.color.WithAlpha(0f);
        if (storiesTransform is not null) storiesTransform.transform.localScale = new Vector3(0.8f);
        if (buttonPlayImage is not null)
        {
            Color caption = storiesImage?.color ?? buttonPlayImage.color;
            buttonPlayImage.color = caption.WithAlpha(0f);
        }
    }

    /// <summary>A slow heartbeat for as long as the title exists.</summary>
    public void Pump()
    {
        if (heartTransform is null) return;
        Transform heart = heartTransform.transform;
        heart.TweenScale(new Vector3(1.02f, 0.98f, 1f), 0.5f);
        heart.TweenScale(new Vector3(0.98f, 1.02f, 1f), 0.5f).SetDelay(1f).OnComplete(_pump);
    }

    protected override void Update()
    {
        float t = Time.time;
        if (storiesTransform is not null) storiesTransform.transform.localRotation = Rotation.Euler(0f, 0f, 2f * MathF.Sin(3f * t));
        if (centralHopsital is not null) centralHopsital.transform.localPosition = new Vector3(0f, hospitalRestY + 6f * MathF.Cos(1.5f * t), 0f);
        if (buttonPlayTransform is not null)
        {
            float c = 0.02f * MathF.Cos(8f * t);
            buttonPlayTransform.transform.localScale = new Vector3(1f + c, 1f - c, 1f);
        }
    }

    /// <summary>Play on the title screen: the overlay decides between the introduction and play.</summary>
    public virtual void OnPlayButton()
    {
        if (GameUIManager.exists) GameUIManager.instance!.OnTapOnPlayButton();
        else GameManager.instance?.SetGameState(GameState.Playing);
    }
}
