using Kidloom.Engine.Tweening;

/// <summary>Grows or shrinks a part between two local scales (a glow that swells, a lid that pops), silently.</summary>
public sealed class FeedbackActionScaleTransform : FeedbackActionTwoPose
{
    public Vector3 scaleOnEnabled = Vector3.One;
    public Vector3 scaleOnDisabled = Vector3.One;

    protected override Tween TweenToPose(bool enabled, float duration) =>
        movingPart.TweenScale(enabled ? scaleOnEnabled : scaleOnDisabled, duration);
}
