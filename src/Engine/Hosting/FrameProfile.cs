using System.Diagnostics;

namespace Kidloom.Engine.Hosting;

/// <summary>
/// Where the time of the current frame went, written by the hosts and the renderer and read by
/// tools (--stats) at the end of the frame. Timestamps are <see cref="Stopwatch"/> ticks; nothing
/// here steers the game.
/// </summary>
public static class FrameProfile
{
    public static long frameStart { get; private set; }
    public static long updateTicks { get; private set; }
    public static long drawTicks { get; private set; }

    /// <summary>Draw calls issued this frame (0 headless).</summary>
    public static int drawCalls { get; set; }

    private static long s_mark;

    public static void BeginFrame()
    {
        frameStart = s_mark = Stopwatch.GetTimestamp();
        updateTicks = drawTicks = 0;
        drawCalls = 0;
    }

    /// <summary>Ends the update part (everything up to LateUpdate).</summary>
    public static void EndUpdate()
    {
        long now = Stopwatch.GetTimestamp();
        updateTicks = now - s_mark;
        s_mark = now;
    }

    /// <summary>Ends the drawing part (including presenting the frame).</summary>
    public static void EndDraw()
    {
        long now = Stopwatch.GetTimestamp();
        drawTicks = now - s_mark;
        s_mark = now;
    }

    public static double TicksToMilliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
