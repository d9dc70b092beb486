using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Raylib.Rendering;

/// <summary>Draws something of its own inside a camera's 3D pass (particles, gizmos).</summary>
public interface IWorldDrawer
{
    /// <summary>Lower draws first.</summary>
    int drawOrder { get; }

    /// <summary>
    /// Called inside each camera's 3D pass, after its meshes (solid and transparent), with the
    /// camera's view and projection on Raylib's matrix stack: vertices given to rlgl (or DrawMesh)
    /// in engine world coordinates (left-handed, +Z forward) land where the camera sees them, with
    /// no flipping by the caller. State on entry: the camera's viewport, depth test and depth
    /// writes on, back-face culling off (either winding shows), alpha blending, no shader bound.
    /// A drawer may change blending or depth writes but must put them back; the renderer flushes
    /// Raylib's batch after the last drawer. Drawers should check the camera's culling mask
    /// themselves (a drawer called for the drag camera usually has nothing to draw).
    /// </summary>
    void DrawWorld(Camera camera);
}

/// <summary>Draws in screen space after every camera (the UI).</summary>
public interface IScreenDrawer
{
    int drawOrder { get; }

    /// <summary>
    /// Called once per frame after every camera (and the camera blur), in a 2D pass over the whole
    /// window, in pixels from the top-left (Raylib's convention): depth test off, alpha blending.
    /// </summary>
    void DrawScreen();
}

/// <summary>Where the drawing parts of other subsystems plug into the renderer.</summary>
public static class DrawHooks
{
    private static readonly List<IWorldDrawer> s_world = new();
    private static readonly List<IScreenDrawer> s_screen = new();

    public static IReadOnlyList<IWorldDrawer> world => s_world;
    public static IReadOnlyList<IScreenDrawer> screen => s_screen;

    public static void Add(IWorldDrawer drawer)
    {
        if (s_world.Contains(drawer)) return;
        s_world.Add(drawer);
        s_world.Sort(static (a, b) => a.drawOrder.CompareTo(b.drawOrder));
    }

    public static void Add(IScreenDrawer drawer)
    {
        if (s_screen.Contains(drawer)) return;
        s_screen.Add(drawer);
        s_screen.Sort(static (a, b) => a.drawOrder.CompareTo(b.drawOrder));
    }

    public static void Remove(IWorldDrawer drawer) => s_world.Remove(drawer);
    public static void Remove(IScreenDrawer drawer) => s_screen.Remove(drawer);
}
