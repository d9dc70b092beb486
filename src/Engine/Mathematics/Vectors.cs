/*
 * Supplies axis directions and stateless vector helpers that handle zero-length input without
 * dividing by zero.
 */
namespace Kidloom.Engine.Mathematics;

/// <summary>Named directions and small vector helpers in our space (+X right, +Y up, +Z forward).</summary>
public static class Vectors
{
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Down = -Vector3.UnitY;
    public static readonly Vector3 Right = Vector3.UnitX;
    public static readonly Vector3 Left = -Vector3.UnitX;
    public static readonly Vector3 Forward = Vector3.UnitZ;
    public static readonly Vector3 Back = -Vector3.UnitZ;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        Vector3 d = target - current;
        float len = d.Length();
        // Returning the target itself when it is within reach prevents overshooting: from 0 to 10
        // with a step of 4 gives 4, 8, then 10.
        return len <= maxDelta || len == 0f ? target : current + d / len * maxDelta;
    }

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        float len = v.Length();
        // Shortens without turning: length 10 with a maximum of 5 scales by 0.5.
        return len > max && len > 0f ? v * (max / len) : v;
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;
    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        float len = v.Length();
        // Vectors this short have no dependable direction, so callers get zero, where
        // Vector3.Normalize would give NaN for a zero vector.
        return len > 1e-6f ? v / len : Vector3.Zero;
    }
}
