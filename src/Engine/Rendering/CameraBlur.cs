namespace Kidloom.Engine.Rendering;

/// <summary>
/// Put on a camera: while enabled, everything drawn up to and including this camera is blurred
/// (a separable Gaussian) before later cameras and the UI draw over it. Popups switch it on.
/// </summary>
public sealed class CameraBlur : Behaviour
{
    /// <summary>Blur radius in pixels of a 720-pixel-high screen (scaled with the screen).</summary>
    public float radius = 8f;

    /// <summary>The first enabled blur's camera, or null. The renderer asks once per frame.</summary>
    public static CameraBlur? FindActive(Camera camera)
    {
        CameraBlur? blur = camera.GetComponent<CameraBlur>();
        return blur is not null && blur.isActiveAndEnabled ? blur : null;
    }
}
