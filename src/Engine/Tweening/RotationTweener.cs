/*
 * Turns a transform by one of three methods, chosen by quaternionTarget and mode. Capture reads
 * the current rotation and stores the range in the form that method needs: two quaternions, two
 * sets of Euler angles, or a base rotation with angles to add. Apply must branch on the same
 * conditions, because only the matching fields were filled in. Incremental loops extend the range
 * by the number of loops done.
 */
namespace Kidloom.Engine.Tweening;

/// <summary>Turns a transform (world or local rotation) to a quaternion or to Euler angles in one of the <see cref="RotateMode"/>s.</summary>
internal sealed class RotationTweener : TweenCore
{
    internal Transform? transform;
    internal bool world;
    internal bool quaternionTarget;
    internal Quaternion givenRotation;
    internal Vector3 givenEuler;
    internal RotateMode mode;

    private Quaternion _startRotation, _endRotation;
    private Vector3 _startEuler, _endEuler;

    internal override void Capture()
    {
        Transform t = transform!;
        Quaternion current = world ? t.rotation : t.localRotation;
        Vector3 currentEuler = world ? t.eulerAngles : t.localEulerAngles;
        if (quaternionTarget || mode == RotateMode.Fast)
        {
            Quaternion goal = quaternionTarget ? givenRotation : Rotation.Euler(givenEuler);
            // Multiplying on the right makes a relative goal turn about the object's own axes.
            if (isRelative) goal = current * goal;
            _startRotation = isFrom ? goal : current;
            _endRotation = isFrom ? current : goal;
        }
        else if (mode == RotateMode.FastBeyond360)
        {
            // Angles stay plain numbers here, so whole turns survive; as quaternions, 0° and 2160°
            // would be the same orientation and nothing would move.
            Vector3 goal = isRelative ? currentEuler + givenEuler : givenEuler;
            _startEuler = isFrom ? goal : currentEuler;
            _endEuler = isFrom ? currentEuler : goal;
        }
        else
        {
            // Adding on axes is relative by nature; a from-tween starts turned by the angles and turns back.
            _startRotation = current;
            _startEuler = isFrom ? givenEuler : Vector3.Zero;
            _endEuler = isFrom ? Vector3.Zero : givenEuler;
            if (isFrom) _startRotation = AddOnAxes(current, -givenEuler);
        }
    }

    internal override void Apply(int loopIndex, float rawT, float easedT)
    {
        int turnsDone = loopType == LoopType.Incremental ? loopIndex : 0;
        Transform t = transform!;
        if (quaternionTarget || mode == RotateMode.Fast)
        {
            Quaternion from = _startRotation, to = _endRotation;
            if (turnsDone > 0)
            {
                // Each finished loop adds one more delta. For 0° to 90° at loopIndex 2, from is
                // 180° and to is 270°, so a loop begins where the last one ended.
                Quaternion delta = Quaternion.Inverse(_startRotation) * _endRotation;
                from = _startRotation * QuaternionValue.Power(delta, turnsDone);
                to = from * delta;
            }
            Write(t, Quaternion.Slerp(from, to, easedT));
        }
        else if (mode == RotateMode.FastBeyond360)
        {
            // Loops and progress add up to one factor: 0° to 360° at loopIndex 2 and easedT 0.5
            // gives 2.5 * 360 = 900°.
            Vector3 euler = _startEuler + (_endEuler - _startEuler) * (turnsDone + easedT);
            if (world) t.eulerAngles = euler;
            else t.localEulerAngles = euler;
        }
        else
        {
            Vector3 angles = _startEuler + (_endEuler - _startEuler) * (turnsDone + easedT);
            Write(t, AddOnAxes(_startRotation, angles));
        }
    }

    /// <summary>
    /// The order decides the axes: angles on the right turn about the object's own axes, angles on
    /// the left about the world's or the parent's.
    /// </summary>
    private Quaternion AddOnAxes(Quaternion start, Vector3 angles) =>
        mode == RotateMode.LocalAxisAdd ? start * Rotation.Euler(angles) : Rotation.Euler(angles) * start;

    private void Write(Transform t, Quaternion q)
    {
        if (world) t.rotation = q;
        else t.localRotation = q;
    }

    /// <summary>
    /// The given rotation and angles keep their old values, so whoever takes a pooled tweener must
    /// set them, as Rotate does.
    /// </summary>
    internal override void ReturnToPool()
    {
        transform = null;
        world = quaternionTarget = false;
        mode = RotateMode.Fast;
        TweenPool<RotationTweener>.Return(this);
    }
}
