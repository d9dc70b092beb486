namespace Kidloom.Engine.Tweening;

/// <summary>A value tween through a getter and setter that take the target, so static lambdas serve every target without a closure.</summary>
internal sealed class PropertyTweener<TTarget, TValue, TMath> : ValueTweener<TValue, TMath>
    where TTarget : class
    where TMath : struct, ITweenValue<TValue>
{
    internal TTarget? owner;
    internal Func<TTarget, TValue>? getter;
    internal Action<TTarget, TValue>? setter;

    protected override Vector4 Read() => TMath.Pack(getter!(owner!));
    protected override void Write(Vector4 value) => setter!(owner!, TMath.Unpack(value));

    internal override void ReturnToPool()
    {
        owner = null;
        getter = null;
        setter = null;
        ClearValues();
        TweenPool<PropertyTweener<TTarget, TValue, TMath>>.Return(this);
    }
}
