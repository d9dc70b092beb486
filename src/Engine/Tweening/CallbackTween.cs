namespace Kidloom.Engine.Tweening;

/// <summary>A tween without a target: waits its delay, then calls its action once.</summary>
internal sealed class CallbackTween : TweenCore
{
    internal Action? action;
    private bool _called;

    internal override void Capture()
    {
    }

    internal override void Apply(int loopIndex, float rawT, float easedT)
    {
        if (_called || rawT < 1f) return;
        _called = true;
        Fire(action, 0);
    }

    internal override void OnRewound() => _called = false;

    internal override void ReturnToPool()
    {
        action = null;
        _called = false;
        TweenPool<CallbackTween>.Return(this);
    }
}
