namespace Kidloom.Engine.Animation;

/// <summary>
/// Resolves <see cref="AnimatedProperty.Custom"/> curves on a target object. Names by convention:
/// "material.NAME" for a material float and "material.NAME.r" (".g", ".b", ".a") for one channel of
/// a material colour. Binders are asked in the order they were added; the first non-null answer wins.
/// Binding happens when an animator is enabled or gets a controller, never per frame.
/// </summary>
public interface IAnimationPropertyBinder
{
    /// <summary>The value named <paramref name="propertyName"/> on <paramref name="target"/>, or null when this binder does not know it.</summary>
    IAnimatedValue? Bind(GameObject target, string propertyName);
}
