using System.Diagnostics;
using System.Globalization;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Bench.Harness;

/// <summary>
/// First-use figures: each run is a new process of this bench (<see cref="ChildFlag"/> NAME) that sets the
/// benchmark up and times its first iteration only, so compiling, first reads and cold caches all count.
/// </summary>
public static class ColdRunner
{
    public const string ChildFlag = "--cold-child";

    public const int Runs = 5;

    private const string Prefix = "cold-ms ";

    /// <summary>In the child: one first iteration, its time printed for the parent.</summary>
    public static int RunChild(IBenchmark benchmark, TextWriter output)
    {
        StaticState.ResetAll();
        benchmark.Setup();
        try
        {
            var start = Stopwatch.GetTimestamp();
            benchmark.Run();
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            output.WriteLine(Prefix + ms.ToString("R", CultureInfo.InvariantCulture));
            return 0;
        }
        finally
        {
            benchmark.Cleanup();
        }
    }

    /// <summary>In the parent: <see cref="Runs"/> children, sorted times.</summary>
    public static double[] Measure(IBenchmark benchmark)
    {
        var times = new double[Runs];
        for (var i = 0; i < Runs; i++)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(ChildFlag);
            start.ArgumentList.Add(benchmark.Name);
            using var child = Process.Start(start)!;
            var output = child.StandardOutput.ReadToEnd();
            var errors = child.StandardError.ReadToEnd();
            child.WaitForExit();
            var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(Prefix, StringComparison.Ordinal));
            if (child.ExitCode != 0 || line is null)
            {
                throw new InvalidOperationException($"cold run of {benchmark.Name} failed (exit {child.ExitCode}):\n{output}{errors}");
            }

            times[i] = double.Parse(line[Prefix.Length..].Trim(), CultureInfo.InvariantCulture);
        }

        Array.Sort(times);
        return times;
    }

    public static string Format(string name, int width, double[] sorted, double budget) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{name.PadRight(width)}  cold   min {sorted[0],9:F2} ms  median {sorted[sorted.Length / 2],9:F2} ms  max {sorted[^1],9:F2} ms  ({sorted.Length} fresh processes)  budget {budget:0.###} ms  {(sorted[sorted.Length / 2] <= budget ? "ok" : "OVER")}");
}
