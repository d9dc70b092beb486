using Kidloom.Engine.Events;
using Kidloom.Engine.Tweening;
using Kidloom.Engine.UI;
using KidloomKit;

/// <summary>
/// The overlay's back arrow: bobs gently, fades in and settles half transparent each time it is
/// shown, and when tapped leads out through the current location's back button.
/// </summary>
public sealed class BackLocationButtonTap : MonoBehaviour, IPointerClickHandler
{
    private const float FixedX = -500f;
    private const float FadeInSeconds = 0.5f;
    private const float SettleAlpha = 0.5f;
    private const float SettleSeconds = 2f;
    private const float FadeOutSeconds = 0.3f;

    public Image? buttonImage;

    /// <summary>Height of the bob, in canvas units.</summary>
    public float amplitudeY = 0.02f;

    /// <summary>Angular speed of the bob, radians per second of game time.</summary>
    public float speedY = 4f;

    public RectTransform? arrowTransform { get; private set; }

    /// <summary>The arrow's anchored y when it started: the middle of the bob.</summary>
    public float initPosY { get; private set; }

    protected override void Start()
    {
        arrowTransform = RectTransform.Ensure(gameObject);
        initPosY = arrowTransform.anchoredPosition.Y;
    }

    protected override void Update()
    {
        if (arrowTransform is null) return;
        arrowTransform.anchoredPosition = new Vector2(FixedX, initPosY + amplitudeY * MathF.Sin(speedY * Time.time));
    }

    protected override void OnEnable()
    {
        if (buttonImage is null) return;
        Tweens.Kill(buttonImage);
        buttonImage.color = buttonImage.color.WithAlpha(0f);
        buttonImage.TweenFade(1f, FadeInSeconds).SetEase(Ease.OutQuad);
        buttonImage.TweenFade(SettleAlpha, SettleSeconds).SetDelay(FadeInSeconds).SetEase(Ease.InOutQuad);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // The publisher's advert hooks come first; navigation does not depend on them.
        Publisher.services.OnBackLocationButton();
        SceneNavigationController.instance?.actualLocation?.backLocationNavigationButton?.NavigationButtonTapped();
        if (buttonImage is null) return;
        Tweens.Kill(buttonImage);
        buttonImage.TweenFade(0f, FadeOutSeconds).SetEase(Ease.OutQuint);
    }
}
