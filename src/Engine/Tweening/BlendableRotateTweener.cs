namespace Kidloom.Engine.Tweening;

/// <summary>
/// Turns a transform by an amount, writing only the change since its last write, so several of
/// these (and anything else turning the object) add up instead of overwriting each other.
/// </summary>
internal sealed class BlendableRotateTweener : TweenCore
{
    internal Transform? transform;
    internal Vector3 by;
    internal bool world;
    private Quaternion _applied = Quaternion.Identity;

    internal override void Capture() => _applied = Quaternion.Identity;

    internal override void Apply(int loopIndex, float rawT, float easedT)
    {
        float turns = (loopType == LoopType.Incremental ? loopIndex : 0) + easedT;
        if (isFrom) turns = 1f - turns;
        Quaternion now = Rotation.Euler(by * turns);
        Quaternion step = Quaternion.Inverse(_applied) * now;
        _applied = now;
        Transform t = transform!;
        if (world) t.rotation = step * t.rotation;
        else t.localRotation = t.localRotation * step;
    }

    internal override void ReturnToPool()
    {
        transform = null;
        _applied = Quaternion.Identity;
        world = false;
        TweenPool<BlendableRotateTweener>.Return(this);
    }
}
