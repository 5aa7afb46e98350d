using System.Text.Json;
using Lanternfall.Bench.Harness;
using Lanternfall.Dialogue.Loading;

namespace Lanternfall.Bench.Dialogue;

/// <summary>
/// The yardstick for the database loader: a plain parse of the same six files (50 conversations × 40
/// entries) into JSON documents, nothing more. The loader should stay within a few times this.
/// </summary>
public sealed class PlainJsonParseBenchmark : IBenchmark
{
    private List<DatabaseSource> sources = new();

    public string Name => "dialogue.database.plain-json-parse-50x40";

    public Budget Budget => Budget.Time(20);

    public int WarmUpIterations => 10;

    public int Iterations => 200;

    public void Setup() => sources = DialogueBenchData.Sources();

    public void Run()
    {
        foreach (var source in sources)
        {
            using var document = JsonDocument.Parse(source.Json);
        }
    }
}
