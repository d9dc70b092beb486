using System.Globalization;
using Kidloom.Engine.Hosting;

namespace Kidloom.Engine.Tools;

/// <summary>
/// Collects per-frame figures during a run (--stats) and prints them at the end, one
/// <c>NAME VALUE</c> per line. A frame's time runs from its start to the end of its presentation,
/// without the wait for the next frame tick; allocation is what the main thread allocated in it.
/// </summary>
public sealed class FrameStats
{
    private readonly List<float> _frameMs;
    private readonly List<float> _updateMs;
    private readonly List<float> _drawMs;
    private readonly List<float> _drawCalls;
    private readonly List<float> _allocBytes;
    private long _allocMark = -1;

    public FrameStats(int expectedFrames = 4096)
    {
        int capacity = Math.Max(64, expectedFrames);
        _frameMs = new List<float>(capacity);
        _updateMs = new List<float>(capacity);
        _drawMs = new List<float>(capacity);
        _drawCalls = new List<float>(capacity);
        _allocBytes = new List<float>(capacity);
    }

    public int frames => _frameMs.Count;

    public void Attach(HostSession session, TextWriter output)
    {
        session.frameEnded += Record;
        session.ending += () => Print(output);
    }

    /// <summary>Records the frame that just ended (hosts have filled <see cref="FrameProfile"/>).</summary>
    public void Record()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        _frameMs.Add((float)FrameProfile.TicksToMilliseconds(now - FrameProfile.frameStart));
        _updateMs.Add((float)FrameProfile.TicksToMilliseconds(FrameProfile.updateTicks));
        _drawMs.Add((float)FrameProfile.TicksToMilliseconds(FrameProfile.drawTicks));
        _drawCalls.Add(FrameProfile.drawCalls);
        _allocBytes.Add(_allocMark < 0 ? 0 : allocated - _allocMark);
        // Measured again after recording, so a list growing here is not charged to the next frame.
        _allocMark = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Print(TextWriter output)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        output.WriteLine("frames " + frames.ToString(c));
        output.WriteLine("frame_ms_median " + Percentile(_frameMs, 0.5).ToString("0.###", c));
        output.WriteLine("frame_ms_p95 " + Percentile(_frameMs, 0.95).ToString("0.###", c));
        output.WriteLine("update_ms_median " + Percentile(_updateMs, 0.5).ToString("0.###", c));
        output.WriteLine("draw_ms_median " + Percentile(_drawMs, 0.5).ToString("0.###", c));
        output.WriteLine("draw_calls_median " + Percentile(_drawCalls, 0.5).ToString("0.#", c));
        output.WriteLine("alloc_bytes_per_frame_median " + Percentile(_allocBytes, 0.5).ToString("0", c));
    }

    /// <summary>The nearest-rank percentile (0 for no frames).</summary>
    public static double Percentile(List<float> values, double fraction)
    {
        if (values.Count == 0) return 0;
        float[] sorted = values.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
