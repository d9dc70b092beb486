namespace Kidloom.Engine.Tweening;

/// <summary>
/// How a value type is tweened. Values travel packed in a <see cref="Vector4"/>, so one tweener
/// body serves floats, vectors, colours and quaternions; the default maths is linear, quaternions
/// override it with spherical interpolation.
/// </summary>
internal interface ITweenValue<T>
{
    static abstract Vector4 Pack(T value);
    static abstract T Unpack(Vector4 packed);

    /// <summary>The value between <paramref name="from"/> and <paramref name="to"/>; <paramref name="t"/> may leave [0, 1] for back and elastic eases.</summary>
    static virtual Vector4 Interpolate(Vector4 from, Vector4 to, float t) => from + (to - from) * t;

    /// <summary>The end value of a relative tween: <paramref name="start"/> moved by <paramref name="by"/>.</summary>
    static virtual Vector4 Offset(Vector4 start, Vector4 by) => start + by;

    /// <summary>The start of loop <paramref name="loops"/> of an incremental tween from <paramref name="start"/> to <paramref name="end"/>.</summary>
    static virtual Vector4 Advance(Vector4 start, Vector4 end, int loops) => start + (end - start) * loops;
}
