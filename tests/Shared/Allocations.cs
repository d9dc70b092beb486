namespace Kidloom.Tests;

/// <summary>Measures what steady work allocates on the test's thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes any of <paramref name="rounds"/> runs of <paramref name="round"/> allocated
    /// on this thread. On a machine whose cores are all busy the runtime now and then charges a few
    /// kilobytes to the test's thread in the middle of work that allocates nothing (seen with no
    /// collection in between); a real allocation in the work shows in every round.
    /// </summary>
    public static long LeastPerRound(Action round, int rounds = 3)
    {
        long least = long.MaxValue;
        for (int r = 0; r < rounds; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
