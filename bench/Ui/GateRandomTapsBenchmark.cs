namespace Kidloom.Bench.Ui;

/// <summary>
/// What the parental gate resists: a child tapping its three locks at random (uniformly), seeded.
/// The gate has no lock-out: a wrong lock only starts the count again. Prints how many taps pass
/// it on average and how often ten taps are enough.
/// </summary>
public sealed class GateRandomTapsBenchmark : IBenchmark
{
    private const int Trials = 200_000;

    public string name => "gate.random_taps";

    public void Run(BenchReport report)
    {
        var random = new System.Random(2026);
        long total = 0;
        int withinTen = 0, withinThirty = 0;
        for (int trial = 0; trial < Trials; trial++)
        {
            int color = random.Next(0, 3), needed = random.Next(3, 5), left = needed, taps = 0;
            while (left > 0)
            {
                taps++;
                left = random.Next(0, 3) == color ? left - 1 : needed;
            }
            total += taps;
            if (taps <= 10) withinTen++;
            if (taps <= 30) withinThirty++;
        }
        report.Figure("gate.random_taps.mean", total / (double)Trials, "taps");
        report.Figure("gate.random_taps.within_10", 100.0 * withinTen / Trials, "%");
        report.Figure("gate.random_taps.within_30", 100.0 * withinThirty / Trials, "%");
    }
}
