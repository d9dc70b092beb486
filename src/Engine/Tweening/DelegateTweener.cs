namespace Kidloom.Engine.Tweening;

/// <summary>A value tween through a getter and setter closure (the caller's closure is the only allocation).</summary>
internal sealed class DelegateTweener<TValue, TMath> : ValueTweener<TValue, TMath> where TMath : struct, ITweenValue<TValue>
{
    internal Func<TValue>? getter;
    internal Action<TValue>? setter;

    protected override Vector4 Read() => TMath.Pack(getter!());
    protected override void Write(Vector4 value) => setter!(TMath.Unpack(value));

    internal override void ReturnToPool()
    {
        getter = null;
        setter = null;
        ClearValues();
        TweenPool<DelegateTweener<TValue, TMath>>.Return(this);
    }
}
