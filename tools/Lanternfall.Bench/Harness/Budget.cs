/*
 * Describes what an iteration may cost and decides whether a result keeps to it; a null limit is
 * not checked.
 */
using System.Globalization;

namespace Lanternfall.Bench.Harness;

/// <summary>Limits for one iteration: time (median and p99 are checked) and bytes allocated.</summary>
public readonly record struct Budget(double? Milliseconds = null, long? BytesPerIteration = null)
{
    public static Budget Time(double milliseconds) => new(milliseconds, null);

    public static Budget Allocation(long bytesPerIteration) => new(null, bytesPerIteration);

    /// <summary>
    /// Comparing p99 is enough for time, since the median of the same sorted samples cannot exceed
    /// it. Bytes are an average, so with a limit of 0 a single byte in the whole run fails.
    /// </summary>
    public bool IsMetBy(BenchmarkResult result) =>
        (Milliseconds is not { } ms || result.P99Milliseconds <= ms) &&
        (BytesPerIteration is not { } bytes || result.BytesPerIteration <= bytes);

    public override string ToString()
    {
        var parts = new List<string>(2);
        if (Milliseconds is { } ms)
        {
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"{ms:0.###} ms"));
        }

        if (BytesPerIteration is { } bytes)
        {
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"{bytes} B/iter"));
        }

        return parts.Count == 0 ? "none" : string.Join(", ", parts);
    }
}
