using Kidloom.Engine.UI;

/// <summary>
/// Scrolls a raw image's picture (a drifting pattern behind a window). The velocities are UV
/// units per frame at 60 frames a second, scaled by the frame's length so the drift keeps its
/// speed at any frame rate.
/// </summary>
public sealed class AnimateUI_UV : MonoBehaviour
{
    private const float ReferenceFrameRate = 60f;

    public float verticalVelocity = 0.002f;
    public float horizontalVelocity = 0.002f;

    public RawImage? rawImage { get; private set; }

    protected override void Start() => rawImage = GetComponent<RawImage>();

    protected override void Update()
    {
        if (rawImage is null) return;
        float frames = Time.unscaledDeltaTime * ReferenceFrameRate;
        Rect uv = rawImage.uvRect;
        // Wrapped, so the offsets never grow large enough to lose precision.
        float x = (uv.x + horizontalVelocity * frames) % 1f;
        float y = (uv.y + verticalVelocity * frames) % 1f;
        rawImage.uvRect = new Rect(x, y, uv.width, uv.height);
    }
}
