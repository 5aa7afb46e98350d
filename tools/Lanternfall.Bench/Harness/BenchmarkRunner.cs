/*
 * Turns a benchmark into a BenchmarkResult: reset statics, set up, warm up, collect garbage,
 * measure, clean up. Timings are sorted and reduced to a median and a p99, while allocation is one
 * total over the whole loop.
 */
using System.Diagnostics;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Bench.Harness;

/// <summary>Runs one benchmark: warm-up, then timed iterations with allocations counted on this thread.</summary>
public static class BenchmarkRunner
{
    /// <summary>Runs with the benchmark's own counts unless told otherwise (smoke tests use a few).</summary>
    public static BenchmarkResult Run(IBenchmark benchmark, int? warmUpIterations = null, int? iterations = null)
    {
        // Clears static state left by the previous benchmark, and must come before Setup, which
        // may fill it again.
        StaticState.ResetAll();
        benchmark.Setup();
        try
        {
            var warmUp = warmUpIterations ?? benchmark.WarmUpIterations;
            for (var i = 0; i < warmUp; i++)
            {
                benchmark.Run();
            }

            // At least one iteration is measured, even when zero is asked for, so there is a
            // sample to report.
            var measured = Math.Max(1, iterations ?? benchmark.Iterations);
            var ticks = new long[measured];
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            // Read after the sample array exists, so that array is not charged to the benchmark.
            // Allocations on other threads are not counted.
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < measured; i++)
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
                measured,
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

        // Ranks start at 1, hence the subtraction. With 60 samples, 0.5 gives rank 30 and index
        // 29; 0.99 gives 59.4, rank 60, which is the slowest sample.
        var rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    private static double ToMilliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
