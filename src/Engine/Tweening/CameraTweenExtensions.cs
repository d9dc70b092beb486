using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Tweening;

/// <summary>Tweens of a camera; the camera is the target.</summary>
public static class CameraTweenExtensions
{
    /// <summary>Tweens the vertical field of view (degrees).</summary>
    public static Tween TweenFieldOfView(this Camera camera, float endValue, float duration) =>
        Tweens.To(camera, static c => c.fieldOfView, static (c, v) => c.fieldOfView = v, endValue, duration);
}
