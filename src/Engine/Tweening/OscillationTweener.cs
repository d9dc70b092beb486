/*
 * Adds an offset to a transform's captured start value. Capture must run before Apply, because
 * each frame is worked out from that start and not from the previous frame, so offsets do not pile
 * up. Apply takes the offset from PunchOffset, a fading sine, or from ShakeOffset, which blends
 * between seeded jolts.
 */
namespace Kidloom.Engine.Tweening;

/// <summary>
/// Punch (a decaying swing along a direction) or shake (decaying random jolts) of a transform's
/// local position, rotation or scale. Both end exactly where they began.
/// </summary>
internal sealed class OscillationTweener : TweenCore
{
    internal Transform? transform;
    internal TransformChannel channel;
    internal bool shake;
    internal Vector3 strength;
    internal int vibrato = 10;
    internal float elasticity = 1f;
    internal bool fadeOut = true;
    internal int seed;

    private Vector3 _startVector;
    private Quaternion _startRotation;

    internal override void Capture()
    {
        Transform t = transform!;
        _startRotation = t.localRotation;
        _startVector = channel == TransformChannel.LocalScale ? t.localScale : t.localPosition;
    }

    internal override void Apply(int loopIndex, float rawT, float easedT)
    {
        float u = Math.Clamp(easedT, 0f, 1f);
        Vector3 offset = shake ? ShakeOffset(u) : PunchOffset(u);
        Transform t = transform!;
        switch (channel)
        {
            case TransformChannel.LocalScale: t.localScale = _startVector + offset; break;
            case TransformChannel.LocalEulerAngles: t.localRotation = _startRotation * Rotation.Euler(offset); break;
            default: t.localPosition = _startVector + offset; break;
        }
    }

    private Vector3 PunchOffset(float u)
    {
        if (u >= 1f) return Vector3.Zero;
        // One half-swing lasts 1 / vibrato of the tween. With 10, the sine is 1 at u = 0.05 and -1
        // at u = 0.15, where an elasticity of 0 would flatten it.
        float swing = MathF.Sin(MathF.PI * Math.Max(1, vibrato) * u);
        if (swing < 0f) swing *= elasticity;
        return strength * ((1f - u) * swing);
    }

    private Vector3 ShakeOffset(float u)
    {
        // A count of 1 would leave just the two zero ends, so nothing would move.
        int count = Math.Max(2, vibrato);
        float x = u * count;
        // At u = 1, x equals count; holding k at count - 1 makes f 1, which lands on the zero end.
        int k = Math.Min((int)x, count - 1);
        float f = x - k;
        return Vector3.Lerp(Jolt(k, count), Jolt(k + 1, count), f);
    }

    /// <summary>The random offset of jolt <paramref name="k"/>: repeatable from the seed, zero at both ends.</summary>
    private Vector3 Jolt(int k, int count)
    {
        if (k <= 0 || k >= count) return Vector3.Zero;
        float fade = fadeOut ? 1f - (float)k / count : 1f;
        return new Vector3(Noise(k, 0) * strength.X, Noise(k, 1) * strength.Y, Noise(k, 2) * strength.Z) * fade;
    }

    /// <summary>
    /// Depends on its inputs alone, so the jolt that ends one stretch is the same one that starts
    /// the next and the motion has no jumps. The result lies between about -1 and 1.
    /// </summary>
    private float Noise(int k, int axis)
    {
        uint h = (uint)seed * 0x9E3779B1u ^ (uint)k * 0x85EBCA77u ^ (uint)axis * 0xC2B2AE3Du;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }

    internal override void ReturnToPool()
    {
        transform = null;
        shake = false;
        vibrato = 10;
        elasticity = 1f;
        fadeOut = true;
        TweenPool<OscillationTweener>.Return(this);
    }
}
