using Kidloom.Engine.Hosting;

namespace Kidloom.Engine.UI;

/// <summary>
/// The enabled root canvases, back to front (sort order, then the order they were enabled), and the
/// late-update pass that lays them out once a frame after the scripts moved things.
/// </summary>
public static class UiCanvases
{
    private static readonly List<Canvas> s_canvases = new(8);
    private static readonly Action s_layoutPass = LayoutAll;
    private static bool s_sortNeeded;
    private static int s_serial;

    static UiCanvases()
    {
        EngineLoop.AddSystem(FrameSystems.UiLayout, s_layoutPass);
        EngineLoop.AddResetHandler(static () => { s_canvases.Clear(); s_serial = 0; });
    }

    /// <summary>Root canvases, back to front.</summary>
    public static IReadOnlyList<Canvas> all
    {
        get
        {
            SortIfNeeded();
            return s_canvases;
        }
    }

    /// <summary>Makes sure the layout pass is registered (the static constructor runs on first use).</summary>
    public static void Touch() { }

    internal static void Add(Canvas canvas)
    {
        if (s_canvases.Contains(canvas)) return;
        canvas.enableSerial = ++s_serial;
        s_canvases.Add(canvas);
        s_sortNeeded = true;
    }

    internal static void Remove(Canvas canvas) => s_canvases.Remove(canvas);

    internal static void SortNeeded() => s_sortNeeded = true;

    private static readonly Comparison<Canvas> s_order = static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.enableSerial.CompareTo(b.enableSerial);

    private static void SortIfNeeded()
    {
        if (!s_sortNeeded) return;
        s_sortNeeded = false;
        s_canvases.Sort(s_order);
    }

    /// <summary>Lays out every root canvas and rebuilds its drawing list.</summary>
    public static void LayoutAll()
    {
        SortIfNeeded();
        for (int i = 0; i < s_canvases.Count; i++)
        {
            Canvas c = s_canvases[i];
            if (c.isRootCanvas) c.Rebuild();
        }
    }
}
