using System.Globalization;

namespace Kidloom.Bench;

/// <summary>Prints figures and measures frame times and allocations in a way all benchmarks share.</summary>
public sealed class BenchReport
{
    public void Figure(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.####} {unit}"));

    /// <summary>Runs <paramref name="frame"/> <paramref name="count"/> times after a warm-up, timing each run and counting what the steady runs allocate.</summary>
    public static Samples Measure(int warmup, int count, Action frame)
    {
        for (int i = 0; i < warmup; i++) frame();
        var times = new double[count];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++)
        {
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            frame();
            times[i] = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return new Samples(times, (double)allocated / count);
    }

    public readonly record struct Samples(double[] sortedMs, double allocBytesPerRun)
    {
        public double median => sortedMs[sortedMs.Length / 2];
        public double p95 => sortedMs[Math.Min(sortedMs.Length - 1, (int)(sortedMs.Length * 0.95))];
    }
}
