using Kidloom.Engine.Tweening;

/// <summary>
/// Pans the camera sideways to the destination's x before the glide. A pan shorter than
/// <see cref="ShortPan"/> is not worth its own tween: it is folded into the glide and the chain
/// goes on at the next tick.
/// </summary>
public sealed class NavigationButtonTransitionHorizontalMovement : NavigationButtonTransition
{
    private const float ShortPan = 0.8f;
    private const float LongestPanSeconds = 0.5f;
    private const float PanSecondsPerRootUnit = 0.25f;

    public bool overrideHorizontalCameraPosition;

    /// <summary>Camera x to pan to instead of the destination's own (clamped to its scroll range).</summary>
    public float overridenHorizontalCameraPosition;

    public override void PlayTransition(Action completion)
    {
        SceneNavigationController? scene = SceneNavigationController.instance;
        LocationNavigationController? destination = navigationButton?.buttonLocation;
        Transform? camera = scene?.cameraTransform;
        if (scene is null || destination is null || camera is null) return;

        float x = overrideHorizontalCameraPosition
            ? Mathf.Clamp(overridenHorizontalCameraPosition, destination.locationMinScroll, destination.locationMaxScroll)
            : destination.locationCameraPosition.X;
        float distance = MathF.Abs(camera.localPosition.X - x);
        if (distance < ShortPan)
        {
            CancelNextTransition();
            scene.UseHorizontalDestinationOnNextMovement(x);
            delayedCallTween = Tweens.DelayedCall(0f, completion, ignoreTimeScale: true);
            return;
        }
        // Should the glide start before the pan is over, it carries on to the same x.
        scene.UseHorizontalDestinationOnNextMovement(x);
        camera.TweenLocalMoveX(x, PanDuration(distance)).SetEase(Ease.InOutSine);
    }

    /// <summary>Seconds of a pan over <paramref name="distance"/> units: grows with the square root, at most half a second.</summary>
    public static float PanDuration(float distance) => MathF.Min(LongestPanSeconds, PanSecondsPerRootUnit * MathF.Sqrt(distance));
}
