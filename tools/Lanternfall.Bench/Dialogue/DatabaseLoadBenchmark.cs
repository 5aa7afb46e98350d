/*
 * Times the loader on generated sources held in memory, so no file access enters the figure. Setup
 * builds the sources once and Run loads the same list each time.
 */
using Lanternfall.Bench.Harness;
using Lanternfall.Dialogue.Loading;

namespace Lanternfall.Bench.Dialogue;

/// <summary>Loading, merging and validating a database of 50 conversations × 40 entries from six files.</summary>
public sealed class DatabaseLoadBenchmark : IBenchmark
{
    private List<DatabaseSource> sources = new();

    public string Name => "dialogue.database.load-and-lint-50x40";

    public Budget Budget => Budget.Time(50);

    public int WarmUpIterations => 10;

    public int Iterations => 200;

    public void Setup()
    {
        sources = DialogueBenchData.Sources();
        // A trial load before timing: it fails with the report's full description, while Run
        // throws only a fixed message.
        var report = DialogueDatabaseLoader.TryLoad(sources).Report;
        if (report.HasErrors)
        {
            throw new InvalidOperationException(report.Describe());
        }
    }

    public void Run()
    {
        if (DialogueDatabaseLoader.TryLoad(sources).Report.HasErrors)
        {
            throw new InvalidOperationException("bench database has errors");
        }
    }
}
