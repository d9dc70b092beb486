using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// Swings a part between two local rotations: a cupboard door, a lid, a lever. A tap (not the
/// start) plays the scene's drag sound, a soft creak.
/// </summary>
public sealed class FeedbackActionRotateTransform : FeedbackActionTwoPose
{
    /// <summary>Local Euler angles (degrees) of the enabled pose.</summary>
    public Vector3 rotationOnEnabled;
    public RotateMode rotateModeOnEnabled = RotateMode.Fast;

    public Vector3 rotationOnDisabled;
    public RotateMode rotateModeOnDisabled = RotateMode.Fast;

    public bool playSoundOnTap = true;

    /// <summary>Turns the poses into rotations and takes the shortest path, ignoring the rotate modes.</summary>
    public bool useQuaternion;

    protected override Tween TweenToPose(bool enabled, float duration)
    {
        Vector3 angles = enabled ? rotationOnEnabled : rotationOnDisabled;
        if (useQuaternion) return movingPart.TweenLocalRotateQuaternion(Rotation.Euler(angles), duration);
        return movingPart.TweenLocalRotate(angles, duration, enabled ? rotateModeOnEnabled : rotateModeOnDisabled);
    }

    protected override void OnTapped()
    {
        if (playSoundOnTap) SoundKit.Play(SceneSound.instance?.OnDrag);
    }
}
