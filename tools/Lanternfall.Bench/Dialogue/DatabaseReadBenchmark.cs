using Lanternfall.Bench.Harness;
using Lanternfall.Dialogue.Loading;

namespace Lanternfall.Bench.Dialogue;

/// <summary>
/// Reading and merging the same six files as the plain parse (50 conversations × 40 entries), before
/// the database's check: within three times the plain parse, so loading grows with the story as JSON does.
/// </summary>
public sealed class DatabaseReadBenchmark : IBenchmark
{
    private List<DatabaseSource> sources = new();

    public string Name => "dialogue.database.read-50x40";

    public Budget Budget => Budget.Time(6);

    public int WarmUpIterations => 10;

    public int Iterations => 200;

    public void Setup() => sources = DialogueBenchData.Sources();

    public void Run()
    {
        if (DialogueDatabaseLoader.Read(sources).Report.HasErrors)
        {
            throw new InvalidOperationException("bench database has errors");
        }
    }
}
