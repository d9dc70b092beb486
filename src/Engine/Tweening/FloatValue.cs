/*
 * Tweens floats with the interface's linear defaults, carried in X alone.
 */
namespace Kidloom.Engine.Tweening;

internal readonly struct FloatValue : ITweenValue<float>
{
    public static Vector4 Pack(float value) => new(value, 0f, 0f, 0f);
    public static float Unpack(Vector4 packed) => packed.X;
}
