/*
 * Lets rotations be tweened as packed four-number vectors. Each operation unpacks to unit
 * quaternions, combines them by multiplication or slerp, and packs the result again.
 */
namespace Kidloom.Engine.Tweening;

/// <summary>Quaternions turn the shortest way; relative and incremental tweens compose rotations instead of adding numbers.</summary>
internal readonly struct QuaternionValue : ITweenValue<Quaternion>
{
    public static Vector4 Pack(Quaternion value) => new(value.X, value.Y, value.Z, value.W);
    public static Quaternion Unpack(Vector4 packed) => Quaternion.Normalize(new Quaternion(packed.X, packed.Y, packed.Z, packed.W));

    public static Vector4 Interpolate(Vector4 from, Vector4 to, float t) => Pack(Quaternion.Slerp(Unpack(from), Unpack(to), t));

    public static Vector4 Offset(Vector4 start, Vector4 by) => Pack(Unpack(start) * Unpack(by));

    /// <summary>
    /// The delta satisfies s * delta = end, so a turn from 0° to 90° advanced by 2 loops gives
    /// 180°.
    /// </summary>
    public static Vector4 Advance(Vector4 start, Vector4 end, int loops)
    {
        Quaternion s = Unpack(start);
        Quaternion delta = Quaternion.Inverse(s) * Unpack(end);
        return Pack(s * Power(delta, loops));
    }

    /// <summary>The rotation <paramref name="q"/> applied <paramref name="times"/> times.</summary>
    public static Quaternion Power(Quaternion q, float times)
    {
        q = Quaternion.Normalize(q);
        // q and -q are the same orientation; a positive W picks the shorter turn, so 270° counts
        // as -90°.
        if (q.W < 0f) q = -q;
        float half = MathF.Acos(Math.Clamp(q.W, -1f, 1f));
        float sin = MathF.Sin(half);
        // With almost no turn there is no axis to divide out.
        if (sin < 1e-6f) return Quaternion.Identity;
        var axis = new Vector3(q.X, q.Y, q.Z) / sin;
        return Quaternion.CreateFromAxisAngle(axis, 2f * half * times);
    }
}
