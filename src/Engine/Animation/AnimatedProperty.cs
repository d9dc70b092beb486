namespace Kidloom.Engine.Animation;

/// <summary>What a clip curve drives on its target object. Each curve drives one number.</summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    /// <summary>Local Euler angles in degrees (applied Z, X, Y), one axis per curve.</summary>
    LocalEulerX,
    LocalEulerY,
    LocalEulerZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,
    /// <summary>The object's active flag: active while the value is above 0.5.</summary>
    Active,
    /// <summary>A named property resolved by an <see cref="IAnimationPropertyBinder"/> (material colours and floats).</summary>
    Custom,
}
