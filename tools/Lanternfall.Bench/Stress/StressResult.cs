using System.Globalization;

namespace Lanternfall.Bench.Stress;

/// <summary>What one stress run did: how many inputs it tried, how many broke the rule it checks, the slowest input.</summary>
public sealed class StressResult
{
    private readonly List<string> failures = new();

    public StressResult(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public int Tries { get; private set; }

    /// <summary>The first few failures, for the report.</summary>
    public IReadOnlyList<string> FailureSamples => failures;

    public double WorstMilliseconds { get; private set; }

    public int FailureCount { get; private set; }

    public void Tried(double milliseconds)
    {
        Tries++;
        WorstMilliseconds = Math.Max(WorstMilliseconds, milliseconds);
    }

    public void Failed(string what)
    {
        FailureCount++;
        if (failures.Count < 5)
        {
            failures.Add(what);
        }
    }

    public string Format(int width) => string.Create(CultureInfo.InvariantCulture,
        $"{Name.PadRight(width)}  tries {Tries,6}  failures {FailureCount,4}  worst {WorstMilliseconds,9:F2} ms per input");
}
