namespace Kidloom.Engine.Animation;

/// <summary>
/// The binders for custom clip properties. Materials are bound from the start; added binders
/// stay across <c>EngineLoop.Reset</c> like system registrations do.
/// </summary>
public static class AnimationPropertyBinders
{
    // Materials are the engine's own animatable properties; other binders join them.
    private static readonly List<IAnimationPropertyBinder> s_binders = new() { Rendering.MaterialPropertyBinder.instance };

    public static void Add(IAnimationPropertyBinder binder)
    {
        if (!s_binders.Contains(binder)) s_binders.Add(binder);
    }

    public static void Remove(IAnimationPropertyBinder binder) => s_binders.Remove(binder);

    internal static IAnimatedValue? Bind(GameObject target, string propertyName)
    {
        for (int i = 0; i < s_binders.Count; i++)
        {
            IAnimatedValue? value = s_binders[i].Bind(target, propertyName);
            if (value is not null) return value;
        }
        return null;
    }
}
