namespace Kidloom.Engine.Platform;

/// <summary>The drawing surface as the game sees it, in pixels. The host keeps it up to date.</summary>
public static class Screen
{
    private static int s_width = 1280;
    private static int s_height = 720;

    public static int width => s_width;
    public static int height => s_height;
    public static float dpi { get; internal set; } = 96f;

    /// <summary>Pixels per logical point (2 on a high-density screen).</summary>
    public static float scale { get; internal set; } = 1f;

    public static bool fullScreen { get; set; }

    /// <summary>Raised after the size changed.</summary>
    public static event Action? resized;

    /// <summary>Sets the size. Odd sizes are clamped to at least 1×1 so aspect maths never divides by zero.</summary>
    public static void SetSize(int width, int height)
    {
        int w = Math.Max(1, width), h = Math.Max(1, height);
        if (w == s_width && h == s_height) return;
        s_width = w;
        s_height = h;
        resized?.Invoke();
    }

    /// <summary>Sets the pixels per logical point (the host reads it from the window); dpi follows at 96 per point. Non-positive means 1.</summary>
    public static void SetDensity(float pixelsPerPoint)
    {
        scale = pixelsPerPoint > 0f ? pixelsPerPoint : 1f;
        dpi = 96f * scale;
    }

    internal static void Reset()
    {
        s_width = 1280;
        s_height = 720;
        dpi = 96f;
        scale = 1f;
        fullScreen = false;
        // Listeners belong to the objects of the run being forgotten.
        resized = null;
    }
}
