namespace Kidloom.Bench;

/// <summary>One named benchmark; it prints one line per figure as "NAME.FIGURE VALUE UNIT".</summary>
public interface IBenchmark
{
    string name { get; }
    void Run(BenchReport report);
}
