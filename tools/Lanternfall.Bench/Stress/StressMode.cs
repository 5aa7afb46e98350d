using System.Globalization;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Bench.Stress;

/// <summary>
/// --stress [name...] [--tries N] [--kills N] [--seed S]: runs the stress runs whose names contain a
/// filter (all without one) and prints, per run, the inputs tried, the failures and the slowest input.
/// Exits 1 when any run failed.
/// </summary>
public static class StressMode
{
    public const string Option = "--stress";

    public static readonly IReadOnlyList<IStressRun> Runs =
    [
        new DialogueLoaderFuzz(),
        new SequenceParserFuzz(),
        new TextTableFuzz(),
        new SaveFileFuzz(),
        new PreferencesFuzz(),
        new HostileLuaFuzz(),
        new KillDuringSaveRun(),
    ];

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        int? tries = null;
        int? kills = null;
        var seed = 20261225;
        var filters = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--tries" when i + 1 < args.Count:
                    tries = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--kills" when i + 1 < args.Count:
                    kills = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--seed" when i + 1 < args.Count:
                    seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                default:
                    filters.Add(args[i]);
                    break;
            }
        }

        var chosen = Runs.Where(r => filters.Count == 0 || filters.Exists(f => r.Name.Contains(f, StringComparison.OrdinalIgnoreCase))).ToList();
        var width = chosen.Count == 0 ? 0 : chosen.Max(r => r.Name.Length);
        var failed = 0;
        foreach (var run in chosen)
        {
            var count = run is KillDuringSaveRun ? kills ?? run.DefaultTries : tries ?? run.DefaultTries;
            var result = RunQuietly(run, seed, count);
            output.WriteLine(result.Format(width));
            foreach (var sample in result.FailureSamples)
            {
                output.WriteLine($"    {sample}");
            }

            failed += result.FailureCount > 0 ? 1 : 0;
        }

        output.WriteLine($"{chosen.Count} stress runs (seed {seed}), {failed} with failures.");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Runs one stress run with the log silenced (damaged inputs are reported by the code under test, by design).</summary>
    public static StressResult RunQuietly(IStressRun run, int seed, int tries)
    {
        Log.SetSinks();
        try
        {
            return run.Run(seed, tries);
        }
        finally
        {
            Log.SetSinks(new ConsoleLogSink());
        }
    }
}
