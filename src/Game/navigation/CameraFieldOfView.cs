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

    private Camera? m_camera;
    private float m_sceneFieldOfView;
    private Action? m_onScreenResized;

    protected override void Awake()
    {
        m_camera = Camera.main;
        if (m_camera is null)
        {
            Debug.LogWarning("CameraFieldOfView found no main camera; the field of view is left as it is.");
            return;
        }
        m_sceneFieldOfView = m_camera.fieldOfView;
        Apply();
        m_onScreenResized = Apply;
        Screen.resized += m_onScreenResized;
    }

    protected override void OnDestroy()
    {
        if (m_onScreenResized is not null) Screen.resized -= m_onScreenResized;
    }

    private void Apply()
    {
        if (m_camera == null) return;
        m_camera.fieldOfView = m_camera.aspect > minRatio ? fieldOfView : m_sceneFieldOfView;
    }
}
