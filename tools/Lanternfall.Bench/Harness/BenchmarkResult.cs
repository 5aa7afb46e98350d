/*
 * Holds the figures of one run, judges them against the budget they carry, and formats both as one
 * report line.
 */
using System.Globalization;

namespace Lanternfall.Bench.Harness;

/// <summary>Figures of one benchmark run.</summary>
public sealed record BenchmarkResult(
    string Name,
    Budget Budget,
    int Iterations,
    double MedianMilliseconds,
    double P99Milliseconds,
    long AllocatedBytes)
{
    /// <summary>Bytes allocated on the benchmark thread, averaged over the measured iterations.</summary>
    public double BytesPerIteration => Iterations == 0 ? 0 : (double)AllocatedBytes / Iterations;

    public bool WithinBudget => Budget.IsMetBy(this);

    /// <summary>
    /// Columns line up when nameWidth is at least the longest name's length; a longer name is not
    /// cut. The invariant culture keeps the decimal point the same on all machines.
    /// </summary>
    public string Format(int nameWidth) => string.Create(
        CultureInfo.InvariantCulture,
        $"{Name.PadRight(nameWidth)}  median {MedianMilliseconds,9:0.0000} ms  p99 {P99Milliseconds,9:0.0000} ms  " +
        $"alloc {BytesPerIteration,10:0.#} B/iter ({AllocatedBytes} B in {Iterations})  " +
        $"budget {Budget}  {(WithinBudget ? "ok" : "OVER")}");
}
