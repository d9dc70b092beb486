/*
 * Passes a Vector4 through the tween maths unchanged, all four components in use.
 */
namespace Kidloom.Engine.Tweening;

internal readonly struct Vector4Value : ITweenValue<Vector4>
{
    public static Vector4 Pack(Vector4 value) => value;
    public static Vector4 Unpack(Vector4 packed) => packed;
}
