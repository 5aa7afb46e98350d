using Lanternfall.Bench.Harness;
using Lanternfall.Bench.Stress;

namespace Lanternfall.Bench;

/// <summary>
/// Usage: dotnet run -c Release --project tools/Lanternfall.Bench [filter...]. Prints one line per
/// benchmark whose name contains any filter; it reports and always exits 0. With --stress it runs the
/// stress runs instead (see README.md).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == StressMode.Option)
        {
            return StressMode.Run(args[1..], Console.Out);
        }

        if (args.Length == 2 && args[0] == SavingChild.Option)
        {
            return SavingChild.Run(args[1]);
        }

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
