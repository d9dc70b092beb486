/*
 * Lets Vector2 values tween as the Vector4s ValueTweener stores.
 */
namespace Kidloom.Engine.Tweening;

internal readonly struct Vector2Value : ITweenValue<Vector2>
{
    public static Vector4 Pack(Vector2 value) => new(value, 0f, 0f);
    /// <summary>
    /// Drops Z and W, which Pack zeroes.
    /// </summary>
    public static Vector2 Unpack(Vector4 packed) => new(packed.X, packed.Y);
}
