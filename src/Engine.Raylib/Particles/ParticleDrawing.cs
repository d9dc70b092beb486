using Kidloom.Engine.Raylib.Rendering;

namespace Kidloom.Engine.Raylib.Particles;

/// <summary>Plugs particle drawing into the renderer. The window host calls <see cref="Install"/> once at start-up.</summary>
public static class ParticleDrawing
{
    private static readonly ParticleDrawer s_drawer = new();

    public static void Install() => DrawHooks.Add(s_drawer);

    public static void Uninstall() => DrawHooks.Remove(s_drawer);
}
