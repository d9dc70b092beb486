/*
 * Carries a Vector3 through Vector4 tween maths, with W packed as zero and dropped on unpacking.
 */
namespace Kidloom.Engine.Tweening;

internal readonly struct Vector3Value : ITweenValue<Vector3>
{
    public static Vector4 Pack(Vector3 value) => new(value, 0f);
    public static Vector3 Unpack(Vector4 packed) => new(packed.X, packed.Y, packed.Z);
}
