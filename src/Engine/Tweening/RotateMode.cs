namespace Kidloom.Engine.Tweening;

/// <summary>How a rotation tween reaches Euler angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation (never more than 180° about any axis).</summary>
    Fast,

    /// <summary>Every degree between the current angles and the target ones: (0, 2160, 0) from zero spins six times.</summary>
    FastBeyond360,

    /// <summary>Adds the angles on the world (or, for local tweens, the parent's) axes on top of the start rotation.</summary>
    WorldAxisAdd,

    /// <summary>Adds the angles on the object's own axes on top of the start rotation.</summary>
    LocalAxisAdd,
}
