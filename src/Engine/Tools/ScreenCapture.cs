using Kidloom.Engine.Hosting;

namespace Kidloom.Engine.Tools;

/// <summary>
/// Screenshots asked for by the game or a script. The window host captures pending requests at
/// the end of its next drawing pass; without a window there is nothing to capture, which is said
/// once per request.
/// </summary>
public static class ScreenCapture
{
    private static readonly List<string> s_pending = new(2);

    static ScreenCapture() => EngineLoop.AddResetHandler(Reset);

    /// <summary>True while a host that can capture is running (the window host sets it).</summary>
    public static bool available { get; set; }

    public static int pendingCount => s_pending.Count;

    /// <summary>Asks for a PNG of the next drawn frame at <paramref name="path"/> (relative paths from the working folder).</summary>
    public static void CaptureScreenshot(string path)
    {
        if (!available)
        {
            Debug.Log($"No window, so there is nothing to capture for screenshot '{path}'.");
            return;
        }
        s_pending.Add(path);
    }

    /// <summary>Gives each pending path to <paramref name="save"/> and forgets them (the window host calls this after drawing).</summary>
    public static void TakePending(Action<string> save)
    {
        if (s_pending.Count == 0) return;
        for (int i = 0; i < s_pending.Count; i++) save(s_pending[i]);
        s_pending.Clear();
    }

    private static void Reset()
    {
        s_pending.Clear();
        available = false;
    }
}
