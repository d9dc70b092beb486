using Kidloom.Engine.Rendering;

/// <summary>
/// Keeps the camera that draws the dragged object on the main camera's lens. The main camera's
/// angle changes with the window's shape (and whatever else sets it); a held object drawn through
/// an older angle would sit away from the finger and jump when let go.
/// </summary>
public sealed class DragCamera : MonoBehaviour
{
    /// <summary>The camera whose lens is copied; the main camera when not set.</summary>
    public Camera? source;

    private Camera? _camera;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        Follow();
    }

    // Late, so any change made during the frame's updates is copied before the frame is drawn.
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        Camera? from = source ?? Camera.main;
        if (_camera is null || from is null || from == _camera) return;
        _camera.fieldOfView = from.fieldOfView;
        _camera.nearClipPlane = from.nearClipPlane;
        _camera.farClipPlane = from.farClipPlane;
    }
}
