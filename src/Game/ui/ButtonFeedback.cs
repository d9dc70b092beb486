using Kidloom.Engine.Audio;
using Kidloom.Engine.Tweening;
using Kidloom.Engine.UI;
using KidloomKit;

/// <summary>
/// Squashes an overlay button when tapped and plays its sound; the button's real action
/// (<see cref="onTap"/>) runs once the squash has sprung back. Taps during the squash are ignored.
/// </summary>
public sealed class ButtonFeedback : MonoBehaviour
{
    public CallList onTap { get; } = new();
    public AudioClip? audioOnTap;
    public float scaleX = 0.7f;
    public float scaleY = 1.3f;
    public float transitionTime = 0.2f;
    public Ease transitionEase = Ease.OutBack;

    public Button? button { get; private set; }
    public bool isAnimating { get; private set; }

    private Action? _onButtonTap;
    private Action? _onFinished;

    protected override void Awake()
    {
        _onButtonTap = OnButtonTap;
        _onFinished = OnButtonFinishedAnimation;
    }

    protected override void Start()
    {
        button = GetComponent<Button>();
        if (button is null)
        {
            Debug.LogWarning("ButtonFeedback on " + gameObject.name + " has no button beside it; it never squashes.");
            return;
        }
        button.onClick.AddListener(_onButtonTap!);
    }

    public void OnButtonTap()
    {
        if (isAnimating) return;
        isAnimating = true;
        SoundKit.Play(audioOnTap);
        Vector3 scale = transform.localScale;
        transform.localScale = new Vector3(scale.X * scaleX, scale.Y * scaleY, scale.Z);
        transform.TweenScale(scale, transitionTime).SetEase(transitionEase).OnComplete(_onFinished);
    }

    private void OnButtonFinishedAnimation()
    {
        isAnimating = false;
        onTap.Invoke();
    }
}
