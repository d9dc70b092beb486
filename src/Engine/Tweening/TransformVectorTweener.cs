namespace Kidloom.Engine.Tweening;

/// <summary>
/// Moves, scales or turns (by Euler angles, each its own way) a transform, on all axes or on a
/// chosen subset. A per-axis tween reads the other axes fresh at every write, so tweens on
/// different axes of one transform compose.
/// </summary>
internal sealed class TransformVectorTweener : ValueTweener<Vector3, Vector3Value>
{
    internal Transform? transform;
    internal TransformChannel channel;

    /// <summary>Bit 0 = X, 1 = Y, 2 = Z: the axes this tween writes.</summary>
    internal int axes = 7;

    protected override Vector4 Read() => new(ReadVector(), 0f);

    protected override void Write(Vector4 value)
    {
        Vector3 v = new(value.X, value.Y, value.Z);
        if (axes != 7)
        {
            Vector3 current = ReadVector();
            if ((axes & 1) == 0) v.X = current.X;
            if ((axes & 2) == 0) v.Y = current.Y;
            if ((axes & 4) == 0) v.Z = current.Z;
        }
        Transform t = transform!;
        switch (channel)
        {
            case TransformChannel.Position: t.position = v; break;
            case TransformChannel.LocalPosition: t.localPosition = v; break;
            case TransformChannel.LocalScale: t.localScale = v; break;
            default: t.localEulerAngles = v; break;
        }
    }

    private Vector3 ReadVector()
    {
        Transform t = transform!;
        return channel switch
        {
            TransformChannel.Position => t.position,
            TransformChannel.LocalPosition => t.localPosition,
            TransformChannel.LocalScale => t.localScale,
            _ => t.localEulerAngles,
        };
    }

    internal override void ReturnToPool()
    {
        transform = null;
        axes = 7;
        ClearValues();
        TweenPool<TransformVectorTweener>.Return(this);
    }
}
