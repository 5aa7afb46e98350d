using System.Diagnostics;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Bench.Harness;

/// <summary>Runs one benchmark: warm-up, then timed iterations with allocations counted on this thread.</summary>
public static class BenchmarkRunner
{
    public static BenchmarkResult Run(IBenchmark benchmark)
    {
        StaticState.ResetAll();
        benchmark.Setup();
        try
        {
            for (var i = 0; i < benchmark.WarmUpIterations; i++)
            {
                benchmark.Run();
            }

            var iterations = benchmark.Iterations;
            var ticks = new long[iterations];
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < iterations; i++)
            {
                var start = Stopwatch.GetTimestamp();
                benchmark.Run();
                ticks[i] = Stopwatch.GetTimestamp() - start;
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Array.Sort(ticks);
            return new BenchmarkResult(
                benchmark.Name,
                benchmark.Budget,
                iterations,
                ToMilliseconds(Percentile(ticks, 0.5)),
                ToMilliseconds(Percentile(ticks, 0.99)),
                allocated);
        }
        finally
        {
            benchmark.Cleanup();
        }
    }

    /// <summary>Nearest-rank percentile of sorted samples.</summary>
    public static long Percentile(long[] sorted, double fraction)
    {
        if (sorted.Length == 0)
        {
            return 0;
        }

        var rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    private static double ToMilliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
