using Kidloom.Engine.Events;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// Squash and spring: the tap sound, tap particles at the finger, the part squashed at once and
/// springing back to its rest scale. Played by code (no finger), the particles rise from the part itself.
/// </summary>
public sealed class FeedbackActionBounce : MonoBehaviour, IFeedbackAction
{
    public Transform? target;
    public bool playFeedbackSound = true;
    public bool playFeedbackParticle = true;
    public Vector3 scaleBounce = new(1.2f, 0.8f, 1.2f);

    /// <summary>Seconds of the spring back.</summary>
    public float duration = 0.5f;

    // The scale the part springs back to: its own, so a prop built at another size keeps it.
    private Vector3 _restScale = Vector3.One;
    private Tween _spring;

    private Transform part => target ??= transform;

    protected override void Awake() => _restScale = part.localScale;

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        if (playFeedbackSound) SoundKit.Play(SceneSound.instance?.OnTapSound);
        if (playFeedbackParticle && TapPoint(eventData, part, out Vector2 screen)) TapParticles.Show(screen);
        if (_spring.isActive) _spring.Kill();
        part.localScale = new Vector3(scaleBounce.X * _restScale.X, scaleBounce.Y * _restScale.Y, scaleBounce.Z * _restScale.Z);
        _spring = part.TweenScale(_restScale, duration).SetEase(Ease.OutElastic);
    }

    /// <summary>The finger's screen point, or without one the part's own point on screen.</summary>
    public static bool TapPoint(PointerEventData? eventData, Transform part, out Vector2 screen)
    {
        if (eventData is not null)
        {
            screen = eventData.position;
            return true;
        }
        Camera? camera = Camera.main;
        if (camera is null)
        {
            screen = default;
            return false;
        }
        Vector3 p = camera.WorldToScreenPoint(part.position);
        screen = new Vector2(p.X, p.Y);
        return p.Z > 0f;
    }
}
