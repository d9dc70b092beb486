/*
 * Capture fixes both ends from the transform's current place, swapping them for a from-tween, and
 * Apply then writes a position each time it is called. Eased progress drives the straight travel
 * and raw progress the hop height, so easing does not squeeze the hops in time. The transform must
 * be set before either runs.
 */
namespace Kidloom.Engine.Tweening;

/// <summary>Moves a transform to an end point in a number of hops; the ease shapes the travel, each hop is a parabola of the jump power.</summary>
internal sealed class JumpTweener : TweenCore
{
    internal Transform? transform;
    internal bool world;
    internal Vector3 given;
    internal float power;
    internal int jumps = 1;
    private Vector3 _start, _end;

    internal override void Capture()
    {
        Vector3 current = world ? transform!.position : transform!.localPosition;
        Vector3 goal = isRelative ? current + given : given;
        _start = isFrom ? goal : current;
        _end = isFrom ? current : goal;
    }

    internal override void Apply(int loopIndex, float rawT, float easedT)
    {
        Vector3 from = _start, to = _end;
        // Later incremental loops shift both ends by whole trips: 0 to 3 becomes 6 to 9 at
        // loopIndex 2.
        if (loopType == LoopType.Incremental && loopIndex > 0)
        {
            from = _start + (_end - _start) * loopIndex;
            to = from + (_end - _start);
        }
        Vector3 p = from + (to - from) * easedT;
        float hop = rawT * jumps;
        float f = hop - MathF.Floor(hop);
        if (rawT >= 1f) f = 0f;
        // The factor 4 makes the peak equal power: with 2 jumps, rawT 0.25 gives f = 0.5 and 4 *
        // 0.5 * 0.5 = 1.
        p.Y += power * 4f * f * (1f - f);
        if (world) transform!.position = p;
        else transform!.localPosition = p;
    }

    internal override void ReturnToPool()
    {
        transform = null;
        world = false;
        jumps = 1;
        TweenPool<JumpTweener>.Return(this);
    }
}
