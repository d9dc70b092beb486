using Kidloom.Engine.Tweening;
using Kidloom.Engine.UI;

/// <summary>The busy indicator: three meshing gears turning while the game waits; the back key is ignored meanwhile.</summary>
public sealed class LoadingWindow : PopupUIManagerWindowBase
{
    private const float ReferenceFrameRate = 60f;

    public bool isLoading { get; private set; }
    public CanvasGroup? loadingWindowCanvasGroup;
    public Image? background;
    public RectTransform? gear1;
    public RectTransform? gear2;
    public RectTransform? gear3;

    /// <summary>Degrees per frame at 60 frames a second (scaled by the frame's length, so the gears turn as fast at any rate).</summary>
    public Vector3 rotDelta = new(0f, 0f, 3f);

    public void Show()
    {
        isLoading = true;
        if (background is not null)
        {
            Tweens.Kill(background);
            background.TweenFade(0f, 0.3f).SetEase(Ease.OutQuad);
        }
        Show(false, 0f);
    }

    public void Close()
    {
        isLoading = false;
        if (background is not null) background.TweenFade(0.5f, 0.3f).SetEase(Ease.OutQuad);
        Close(false, 0f, false);
    }

    // The busy indicator is not closed by the back key.
    public override void OnBackKey() { }

    protected override void Update()
    {
        if (!isLoading) return;
        Vector3 step = rotDelta * (Time.unscaledDeltaTime * ReferenceFrameRate);
        Turn(gear1, step);
        Turn(gear2, -step);
        Turn(gear3, step);
    }

    private static void Turn(RectTransform? gear, Vector3 step)
    {
        if (gear is null) return;
        gear.transform.localRotation *= Rotation.Euler(step);
    }
}
