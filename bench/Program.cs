using System.Reflection;
using Kidloom.Bench;

// Every IBenchmark in this assembly, by name. "dotnet run --project bench -c Release -- NAME" runs one;
// without a name the list is printed; "all" runs them all.
var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.name, StringComparer.Ordinal)
    .ToList();

Kidloom.Engine.Diagnostics.Debug.SetSinks();
if (args.Length == 0)
{
    Console.WriteLine("Benchmarks: " + string.Join(", ", benchmarks.Select(b => b.name)) + ", or all");
    return 0;
}
var report = new BenchReport();
int ran = 0;
foreach (IBenchmark b in benchmarks)
{
    if (args.Contains("all") || args.Contains(b.name))
    {
        b.Run(report);
        ran++;
    }
}
if (ran == 0)
{
    Console.Error.WriteLine($"No benchmark named {string.Join(' ', args)}.");
    return 2;
}
return 0;
