/*
 * Carries a colour as r, g, b, a in X to W for per-channel linear blending.
 */
namespace Kidloom.Engine.Tweening;

internal readonly struct ColorValue : ITweenValue<Color>
{
    public static Vector4 Pack(Color value) => new(value.r, value.g, value.b, value.a);
    public static Color Unpack(Vector4 packed) => new(packed.X, packed.Y, packed.Z, packed.W);
}
