using Kidloom.Engine.Raylib.Rendering;
using Kidloom.Engine.UI;

namespace Kidloom.Engine.Raylib.UI;

/// <summary>Plugs the UI into the renderer. The window host calls <see cref="Install"/> once after opening the window and <see cref="Shutdown"/> before closing it.</summary>
public static class UiDrawing
{
    private static UiDrawer? s_drawer;

    public static void Install()
    {
        UiCanvases.Touch();
        s_drawer ??= new UiDrawer();
        DrawHooks.Add(s_drawer);
    }

    /// <summary>Frees the glyph atlases (needs the GL context, so before the window closes).</summary>
    public static void Shutdown()
    {
        if (s_drawer is null) return;
        DrawHooks.Remove(s_drawer);
        s_drawer.fonts.Clear();
        s_drawer = null;
    }
}
