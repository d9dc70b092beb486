using Kidloom.Engine.Hosting;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Tools;

/// <summary>Finds where an object is on screen, in pixels from the bottom-left. Returns false when it cannot tell.</summary>
public delegate bool ScreenPointResolver(GameObject target, out Vector2 screenPoint);

/// <summary>
/// The screen point of a scene object's centre, as scripts and tools aim at it (<c>tap @Room/Toy</c>).
/// Subsystems that know an object's real shape plug in resolvers (UI rectangles, collider bounds);
/// lower priorities are asked first. When none answers, the renderer's bounds and then the
/// transform position are projected with the main camera.
/// </summary>
public static class ScreenPoints
{
    private static readonly List<(int priority, ScreenPointResolver resolve)> s_resolvers = new();

    static ScreenPoints()
    {
        // The engine's own shapes: UI rectangles first (they are drawn over everything).
        AddResolver(UI.UiScreenPoints.Resolve, 0);
        AddResolver(Physics.ColliderScreenPoints.Resolve, 100);
    }

    /// <summary>Adds a resolver (once). Suggested priorities: UI 0, colliders 100.</summary>
    public static void AddResolver(ScreenPointResolver resolver, int priority)
    {
        foreach ((int _, ScreenPointResolver r) in s_resolvers)
        {
            if (r == resolver) return;
        }
        int at = s_resolvers.Count;
        while (at > 0 && s_resolvers[at - 1].priority > priority) at--;
        s_resolvers.Insert(at, (priority, resolver));
    }

    public static void RemoveResolver(ScreenPointResolver resolver) => s_resolvers.RemoveAll(e => e.resolve == resolver);

    /// <summary>The object's centre on screen, in pixels from the bottom-left.</summary>
    public static bool TryGetScreenPoint(GameObject target, out Vector2 screenPoint)
    {
        foreach ((int _, ScreenPointResolver resolve) in s_resolvers)
        {
            if (resolve(target, out screenPoint)) return true;
        }
        Camera? camera = Camera.main;
        if (camera is null)
        {
            screenPoint = default;
            return false;
        }
        Renderer? renderer = target.GetComponent<Renderer>();
        Vector3 world = renderer is not null && renderer.hasContent ? renderer.bounds.center : target.transform.position;
        Vector3 s = camera.WorldToScreenPoint(world);
        screenPoint = new Vector2(s.X, s.Y);
        return s.Z > 0f;
    }

    /// <summary>Pixels from the top-left (as scripts and screenshots count them) to the engine's bottom-left pixels.</summary>
    public static Vector2 FromTopLeft(float x, float y) => new(x, Screen.height - y);
}
