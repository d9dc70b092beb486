namespace Kidloom.Engine.Animation;

/// <summary>
/// One curve of a clip and what it drives: <see cref="path"/> is relative to the animator's object
/// ("" is the object itself, "View/Eyes" a grandchild), <see cref="customName"/> names the property
/// when <see cref="property"/> is <see cref="AnimatedProperty.Custom"/>.
/// </summary>
public sealed class AnimationCurveBinding
{
    public AnimationCurveBinding(string path, AnimatedProperty property, AnimationCurve curve, string customName = "")
    {
        this.path = path;
        this.property = property;
        this.curve = curve;
        this.customName = customName;
    }

    public string path { get; }
    public AnimatedProperty property { get; }
    public string customName { get; }
    public AnimationCurve curve { get; }

    /// <summary>True when both drive the same number on the same object.</summary>
    internal bool SameTarget(string otherPath, AnimatedProperty otherProperty, string otherCustomName) =>
        property == otherProperty && string.Equals(path, otherPath, StringComparison.Ordinal) &&
        string.Equals(customName, otherCustomName, StringComparison.Ordinal);
}
