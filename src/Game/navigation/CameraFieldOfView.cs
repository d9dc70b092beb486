using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;

/// <summary>
/// Narrows the main camera's vertical angle on very wide screens, so rooms are not shown too small.
/// Applied when created and again whenever the window is resized; a window made narrow again gets
/// back the angle the scene set.
/// </summary>
public sealed class CameraFieldOfView : MonoBehaviour
{
    /// <summary>Width / height above which the narrower angle is used.</summary>
    public float minRatio = 2f;

    /// <summary>The narrower vertical field of view, degrees.</summary>
    public int fieldOfView = 35;

    private Camera? _camera;
    private float _sceneFieldOfView;
    private Action? _onScreenResized;

    protected override void Awake()
    {
        _camera = Camera.main;
        if (_camera is null)
        {
            Debug.LogWarning("CameraFieldOfView found no main camera; the field of view is left as it is.");
            return;
        }
        _sceneFieldOfView = _camera.fieldOfView;
        Apply();
        _onScreenResized = Apply;
        Screen.resized += _onScreenResized;
    }

    protected override void OnDestroy()
    {
        if (_onScreenResized is not null) Screen.resized -= _onScreenResized;
    }

    private void Apply()
    {
        if (_camera == null) return;
        _camera.fieldOfView = _camera.aspect > minRatio ? fieldOfView : _sceneFieldOfView;
    }
}
