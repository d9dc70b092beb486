namespace Kidloom.Engine.Tweening;

/// <summary>The vector of a transform that a vector tween drives.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
    LocalEulerAngles,
}
