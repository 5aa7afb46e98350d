using Lanternfall.Bench.Harness;

namespace Lanternfall.Bench;

/// <summary>
/// Usage: dotnet run -c Release --project tools/Lanternfall.Bench [filter...]. Prints one line per
/// benchmark whose name contains any filter; it reports and always exits 0.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var benchmarks = BenchmarkCatalog.Discover(args);
        if (benchmarks.Count == 0)
        {
            Console.WriteLine($"No benchmark matches \"{string.Join(' ', args)}\".");
            return 0;
        }

        var width = 0;
        foreach (var b in benchmarks)
        {
            width = Math.Max(width, b.Name.Length);
        }

        var over = 0;
        foreach (var benchmark in benchmarks)
        {
            var result = BenchmarkRunner.Run(benchmark);
            if (!result.WithinBudget)
            {
                over++;
            }

            Console.WriteLine(result.Format(width));
        }

        Console.WriteLine($"{benchmarks.Count} benchmarks, {over} over budget.");
        return 0;
    }
}
