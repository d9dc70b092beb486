namespace Kidloom.Engine.Tweening;

/// <summary>
/// A tween from a start value read when it starts to an end value, for any value with an
/// <see cref="ITweenValue{T}"/>. Relative, from and incremental loops are handled here once.
/// </summary>
internal abstract class ValueTweener<TValue, TMath> : TweenCore where TMath : struct, ITweenValue<TValue>
{
    /// <summary>The end value as given (or the start value of a from-tween).</summary>
    internal Vector4 given;
    internal Vector4 start;
    internal Vector4 end;

    /// <summary>Reads the current value of the property.</summary>
    protected abstract Vector4 Read();

    /// <summary>Writes the property.</summary>
    protected abstract void Write(Vector4 value);

    internal override void Capture()
    {
        Vector4 current = Read();
        Vector4 other = isRelative ? TMath.Offset(current, given) : given;
        if (isFrom)
        {
            start = other;
            end = current;
        }
        else
        {
            start = current;
            end = other;
        }
    }

    internal override void Apply(int loopIndex, float rawT, float easedT)
    {
        Vector4 from = start, to = end;
        if (loopType == LoopType.Incremental && loopIndex > 0)
        {
            from = TMath.Advance(start, end, loopIndex);
            to = TMath.Advance(start, end, loopIndex + 1);
        }
        Write(TMath.Interpolate(from, to, easedT));
    }

    protected void ClearValues()
    {
        given = start = end = default;
    }
}
