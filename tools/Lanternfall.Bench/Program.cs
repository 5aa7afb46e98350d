using Lanternfall.Bench.Harness;
using Lanternfall.Bench.Stress;

namespace Lanternfall.Bench;

/// <summary>
/// Usage: dotnet run -c Release --project tools/Lanternfall.Bench [filter...]. Prints one line per
/// benchmark whose name contains any filter, and a cold line (first use in fresh processes) for those
/// that have one; exits 1 when any is over its budget. With --stress it runs the stress runs instead
/// (see README.md).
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

        if (args.Length == 2 && args[0] == ColdRunner.ChildFlag)
        {
            var only = BenchmarkCatalog.Discover([args[1]]).Single(b => b.Name == args[1]);
            return ColdRunner.RunChild(only, Console.Out);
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
            if (benchmark.ColdBudgetMilliseconds is { } coldBudget)
            {
                var cold = ColdRunner.Measure(benchmark);
                over += cold[cold.Length / 2] <= coldBudget ? 0 : 1;
                Console.WriteLine(ColdRunner.Format(benchmark.Name, width, cold, coldBudget));
            }
        }

        Console.WriteLine($"{benchmarks.Count} benchmarks, {over} over budget.");
        return over == 0 ? 0 : 1;
    }
}
