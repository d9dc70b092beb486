namespace Kidloom.Engine.Core;

/// <summary>Notifications about the scene tree that tools (the trace) listen to.</summary>
public static class HierarchyEvents
{
    /// <summary>Raised after a transform got a new parent (not while a scene is being built).</summary>
    public static event Action<Transform>? parentChanged;

    internal static void RaiseParentChanged(Transform t)
    {
        if (Scenes.SceneManager.isBuilding) return;
        parentChanged?.Invoke(t);
    }
}
