using Kidloom.Engine.Tweening;

/// <summary>Slides a part between two local positions: a drawer, a till's tray, a sliding door.</summary>
public sealed class FeedbackActionMoveTransform : FeedbackActionTwoPose
{
    public Vector3 positionOnEnabled;
    public Vector3 positionOnDisabled;

    protected override Tween TweenToPose(bool enabled, float duration) =>
        movingPart.TweenLocalMove(enabled ? positionOnEnabled : positionOnDisabled, duration);
}
