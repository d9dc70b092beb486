namespace Kidloom.Engine.Tweening;

/// <summary>
/// Tweens of a transform: moves, rotations, scales, jumps, punches, shakes and paths. The
/// transform is the tween's target (so <c>Tweens.Kill(transform)</c> stops them). Positions are
/// world space unless the name says local; local tweens work in the parent's space. Every start
/// value is read when the tween starts, after its delay; per-axis tweens write only their axis.
/// </summary>
public static class TransformTweenExtensions
{
    // ---- moves -----------------------------------------------------------------------------

    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 endValue, float duration) =>
        Vector(transform, TransformChannel.Position, 7, endValue, duration);

    public static Tween TweenMoveX(this Transform transform, float endValue, float duration) =>
        Vector(transform, TransformChannel.Position, 1, new Vector3(endValue, 0f, 0f), duration);

    public static Tween TweenMoveY(this Transform transform, float endValue, float duration) =>
        Vector(transform, TransformChannel.Position, 2, new Vector3(0f, endValue, 0f), duration);

    public static Tween TweenMoveZ(this Transform transform, float endValue, float duration) =>
        Vector(transform, TransformChannel.Position, 4, new Vector3(0f, 0f, endValue), duration);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tween TweenLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Vector(transform, TransformChannel.LocalPosition, 7, endValue, duration);

    public static Tween TweenLocalMoveX(this Transform transform, float endValue, float duration) =>
        Vector(transform, TransformChannel.LocalPosition, 1, new Vector3(endValue, 0f, 0f), duration);

    public static Tween TweenLocalMoveY(this Transform transform, float endValue, float duration) =>
        Vector(transform, TransformChannel.LocalPosition, 2, new Vector3(0f, endValue, 0f), duration);

    public static Tween TweenLocalMoveZ(this Transform transform, float endValue, float duration) =>
        Vector(transform, TransformChannel.LocalPosition, 4, new Vector3(0f, 0f, endValue), duration);

    // ---- scale -----------------------------------------------------------------------------

    public static Tween TweenScale(this Transform transform, Vector3 endValue, float duration) =>
        Vector(transform, TransformChannel.LocalScale, 7, endValue, duration);

    /// <summary>Scales uniformly to <paramref name="endValue"/> on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float endValue, float duration) =>
        Vector(transform, TransformChannel.LocalScale, 7, new Vector3(endValue), duration);

    public static Tween TweenScaleX(this Transform transform, float endValue, float duration) =>
        Vector(transform, TransformChannel.LocalScale, 1, new Vector3(endValue, 0f, 0f), duration);

    public static Tween TweenScaleY(this Transform transform, float endValue, float duration) =>
        Vector(transform, TransformChannel.LocalScale, 2, new Vector3(0f, endValue, 0f), duration);

    public static Tween TweenScaleZ(this Transform transform, float endValue, float duration) =>
        Vector(transform, TransformChannel.LocalScale, 4, new Vector3(0f, 0f, endValue), duration);

    // ---- rotations -------------------------------------------------------------------------

    /// <summary>Turns the world rotation to Euler angles (degrees) in the given mode.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, true, false, default, endEuler, mode, duration);

    /// <summary>Turns the world rotation to a quaternion the shortest way.</summary>
    public static Tween TweenRotateQuaternion(this Transform transform, Quaternion endValue, float duration) =>
        Rotate(transform, true, true, endValue, default, RotateMode.Fast, duration);

    /// <summary>Turns the local rotation to Euler angles (degrees) in the given mode.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, false, false, default, endEuler, mode, duration);

    /// <summary>Turns the local rotation to a quaternion the shortest way.</summary>
    public static Tween TweenLocalRotateQuaternion(this Transform transform, Quaternion endValue, float duration) =>
        Rotate(transform, false, true, endValue, default, RotateMode.Fast, duration);

    /// <summary>Tweens the local Euler angles as numbers, each angle its own way (350 to 10 turns back 340°).</summary>
    public static Tween TweenLocalEulerAngles(this Transform transform, Vector3 endValue, float duration) =>
        Vector(transform, TransformChannel.LocalEulerAngles, 7, endValue, duration);

    /// <summary>
    /// Turns by <paramref name="byEuler"/> degrees on the object's own axes, writing only the change
    /// of each frame, so several such tweens (and other turning) add up.
    /// </summary>
    public static Tween TweenBlendableLocalRotateBy(this Transform transform, Vector3 byEuler, float duration) =>
        BlendableRotate(transform, false, byEuler, duration);

    /// <summary>Like <see cref="TweenBlendableLocalRotateBy"/>, on world axes.</summary>
    public static Tween TweenBlendableRotateBy(this Transform transform, Vector3 byEuler, float duration) =>
        BlendableRotate(transform, true, byEuler, duration);

    // ---- jumps -----------------------------------------------------------------------------

    /// <summary>Jumps to a world position in <paramref name="numJumps"/> hops of height <paramref name="jumpPower"/>.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 endValue, float jumpPower, int numJumps, float duration) =>
        Jump(transform, true, endValue, jumpPower, numJumps, duration);

    /// <summary>Jumps to a position in the parent's space.</summary>
    public static Tween TweenLocalJump(this Transform transform, Vector3 endValue, float jumpPower, int numJumps, float duration) =>
        Jump(transform, false, endValue, jumpPower, numJumps, duration);

    // ---- punch and shake -------------------------------------------------------------------

    /// <summary>
    /// Swings the local position towards <paramref name="punch"/> and back, <paramref name="vibrato"/>
    /// half-swings that fade to rest; <paramref name="elasticity"/> (0 to 1) scales the swings past the start.
    /// </summary>
    public static Tween TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Oscillate(transform, TransformChannel.LocalPosition, false, punch, duration, vibrato, elasticity, true);

    /// <summary>Punches the local rotation by Euler angles (degrees).</summary>
    public static Tween TweenPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Oscillate(transform, TransformChannel.LocalEulerAngles, false, punch, duration, vibrato, elasticity, true);

    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Oscillate(transform, TransformChannel.LocalScale, false, punch, duration, vibrato, elasticity, true);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis, <paramref name="vibrato"/> jolts, fading out unless told not to.</summary>
    public static Tween TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true) =>
        Oscillate(transform, TransformChannel.LocalPosition, true, strength, duration, vibrato, 1f, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis.</summary>
    public static Tween TweenShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true) =>
        Oscillate(transform, TransformChannel.LocalEulerAngles, true, strength, duration, vibrato, 1f, fadeOut);

    public static Tween TweenShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true) =>
        Oscillate(transform, TransformChannel.LocalScale, true, strength, duration, vibrato, 1f, fadeOut);

    // ---- paths -----------------------------------------------------------------------------

    /// <summary>
    /// Moves through world-space <paramref name="waypoints"/> (starting from where the object is) at
    /// an even speed. A <paramref name="closed"/> path returns to the start. With a
    /// <paramref name="lookAhead"/> (a fraction of the path, e.g. 0.01) the object turns its
    /// <paramref name="forwardAxis"/> (+Z unless given) along the path. The waypoints are copied.
    /// </summary>
    public static Tween TweenPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.Linear,
        bool closed = false, float lookAhead = 0f, Vector3? forwardAxis = null) =>
        Path(transform, true, waypoints, duration, pathType, closed, lookAhead, forwardAxis);

    /// <summary>Like <see cref="TweenPath"/>, with waypoints in the parent's space.</summary>
    public static Tween TweenLocalPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.Linear,
        bool closed = false, float lookAhead = 0f, Vector3? forwardAxis = null) =>
        Path(transform, false, waypoints, duration, pathType, closed, lookAhead, forwardAxis);

    // ---- makers ----------------------------------------------------------------------------

    private static bool Missing(Transform? transform)
    {
        if (transform is not null && !transform.isDestroyed) return false;
        Debug.LogWarning("A tween was asked for a missing transform; it does nothing.");
        return true;
    }

    private static Tween Vector(Transform transform, TransformChannel channel, int axes, Vector3 end, float duration)
    {
        if (Missing(transform)) return default;
        TransformVectorTweener tween = TweenPool<TransformVectorTweener>.Take(transform);
        tween.transform = transform;
        tween.channel = channel;
        tween.axes = axes;
        tween.given = new Vector4(end, 0f);
        return Tweens.Launch(tween, duration);
    }

    private static Tween Rotate(Transform transform, bool world, bool quaternionTarget, Quaternion endRotation, Vector3 endEuler, RotateMode mode, float duration)
    {
        if (Missing(transform)) return default;
        RotationTweener tween = TweenPool<RotationTweener>.Take(transform);
        tween.transform = transform;
        tween.world = world;
        tween.quaternionTarget = quaternionTarget;
        tween.givenRotation = endRotation;
        tween.givenEuler = endEuler;
        tween.mode = mode;
        return Tweens.Launch(tween, duration);
    }

    private static Tween BlendableRotate(Transform transform, bool world, Vector3 byEuler, float duration)
    {
        if (Missing(transform)) return default;
        BlendableRotateTweener tween = TweenPool<BlendableRotateTweener>.Take(transform);
        tween.transform = transform;
        tween.world = world;
        tween.by = byEuler;
        return Tweens.Launch(tween, duration);
    }

    private static Tween Jump(Transform transform, bool world, Vector3 end, float power, int jumps, float duration)
    {
        if (Missing(transform)) return default;
        JumpTweener tween = TweenPool<JumpTweener>.Take(transform);
        tween.transform = transform;
        tween.world = world;
        tween.given = end;
        tween.power = power;
        tween.jumps = Math.Max(1, jumps);
        return Tweens.Launch(tween, duration);
    }

    private static Tween Oscillate(Transform transform, TransformChannel channel, bool shake, Vector3 strength, float duration, int vibrato, float elasticity, bool fadeOut)
    {
        if (Missing(transform)) return default;
        OscillationTweener tween = TweenPool<OscillationTweener>.Take(transform);
        tween.transform = transform;
        tween.channel = channel;
        tween.shake = shake;
        tween.strength = strength;
        tween.vibrato = Math.Max(1, vibrato);
        tween.elasticity = Math.Clamp(elasticity, 0f, 1f);
        tween.fadeOut = fadeOut;
        // The swing is the shape; an ease on top would only bunch it up.
        tween.ease = Ease.Linear;
        tween.seed = shake ? Random.Range(int.MinValue, int.MaxValue) : 0;
        return Tweens.Launch(tween, duration);
    }

    private static Tween Path(Transform transform, bool world, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType, bool closed, float lookAhead, Vector3? forwardAxis)
    {
        if (Missing(transform)) return default;
        PathTweener tween = TweenPool<PathTweener>.Take(transform);
        tween.transform = transform;
        tween.world = world;
        tween.pathType = pathType;
        tween.closed = closed;
        tween.lookAhead = Math.Clamp(lookAhead, 0f, 1f);
        Vector3 forward = forwardAxis ?? Vector3.UnitZ;
        tween.forwardAxis = forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        tween.SetWaypoints(waypoints);
        return Tweens.Launch(tween, duration);
    }
}
