namespace Kidloom.Engine.Animation;

/// <summary>A named value that transitions test. Bools and triggers hold 0 or 1.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultValue)
    {
        this.name = name;
        this.type = type;
        this.defaultValue = defaultValue;
        nameHash = Animator.StringToHash(name);
    }

    public string name { get; }
    public int nameHash { get; }
    public AnimatorControllerParameterType type { get; }

    /// <summary>The value an animator starts with and returns to when disabled.</summary>
    public float defaultValue { get; }
}
