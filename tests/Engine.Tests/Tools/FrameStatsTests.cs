/*
 * Checks the percentile rule of FrameStats and the report it writes to a given writer when the
 * session ends.
 */
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Tools;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Tools;

public class FrameStatsTests
{
    /// <summary>
    /// The rank is the fraction times the count, rounded up, in sorted order. For 20 values 0.95
    /// gives rank 19, so the outlier 100 is not picked; an empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new float[] { }, 0.5, 0.0)]
    [InlineData(new float[] { 7f }, 0.95, 7.0)]
    [InlineData(new float[] { 4f, 1f, 3f, 2f }, 0.5, 2.0)]
    [InlineData(new float[] { 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f, 11f, 12f, 13f, 14f, 15f, 16f, 17f, 18f, 19f, 100f }, 0.95, 19.0)]
    public void Percentiles_use_the_nearest_rank(float[] values, double fraction, double expected) =>
        Assert.Equal(expected, FrameStats.Percentile(values.ToList(), fraction));

    [Fact]
    public void Prints_every_figure_once_at_the_end_of_the_run()
    {
        var output = new StringWriter();
        using (var world = new TestWorld())
        {
            var stats = new FrameStats();
            stats.Attach(world.host.session, output);
            world.Step(30);
            world.host.session.End();
        }
        // The first word of each line is its name, so this checks names and order without
        // depending on measured times.
        string[] names = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')[0]).ToArray();
        Assert.Equal(["frames", "frame_ms_median", "frame_ms_p95", "update_ms_median", "draw_ms_median", "draw_calls_median", "alloc_bytes_per_frame_median"], names);
        Assert.StartsWith("frames 30", output.ToString());
        Assert.Contains("alloc_bytes_per_frame_median 0", output.ToString());
    }
}
