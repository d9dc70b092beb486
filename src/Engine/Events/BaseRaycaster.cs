using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Events;

/// <summary>
/// Finds the objects under a screen point. The event system asks every enabled raycaster and
/// orders the hits: UI raycasters first (they block what lies behind them), then the nearest 3D or
/// 2D hit. A disabled raycaster finds nothing, so switching it off stops all touch through it.
/// </summary>
public abstract class BaseRaycaster : Behaviour
{
    private static readonly List<BaseRaycaster> s_enabled = new(4);

    /// <summary>Enabled raycasters in the order they were enabled.</summary>
    public static IReadOnlyList<BaseRaycaster> enabledRaycasters => s_enabled;

    /// <summary>The camera whose view the raycaster works in (null for screen-space UI).</summary>
    public abstract Camera? eventCamera { get; }

    /// <summary>Lower runs and ranks first: UI is 0, 3D and 2D are 1.</summary>
    public abstract int sortOrderPriority { get; }

    /// <summary>Appends the hits under <paramref name="screenPosition"/> (pixels from the bottom-left), front first.</summary>
    public abstract void Raycast(Vector2 screenPosition, List<RaycastResult> results);

    internal override void HandleEnable()
    {
        s_enabled.Add(this);
        OnRaycasterEnabled();
    }

    internal override void HandleDisable()
    {
        s_enabled.Remove(this);
        OnRaycasterDisabled();
    }

    /// <summary>For subclasses: the raycaster started taking part.</summary>
    protected virtual void OnRaycasterEnabled() { }

    /// <summary>For subclasses: the raycaster stopped taking part.</summary>
    protected virtual void OnRaycasterDisabled() { }

    internal static void ResetAll() => s_enabled.Clear();
}
