/*
 * Times a full load of the dialogue folder from disk. The path is resolved once in Setup, which
 * keeps that lookup out of the measured Run. Each Run loads again and throws if the report holds
 * errors, so a broken database cannot pass as a quick one.
 */
using Lanternfall.Bench.Harness;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Engine.Assets;

namespace Lanternfall.Bench.Content;

/// <summary>Reading, merging and validating the game's own conversation database from its files, as the start-up does.</summary>
public sealed class ShippedDatabaseLoadBenchmark : IBenchmark
{
    private string folder = "";

    public string Name => "content.database.load-shipped";

    public Budget Budget => Budget.Time(50);

    public int WarmUpIterations => 5;

    public int Iterations => 200;

    public double? ColdBudgetMilliseconds => 150;

    public void Setup() => folder = ContentPaths.Resolve("dialogue");

    public void Run()
    {
        if (DialogueDatabaseLoader.TryLoadDirectory(folder).Report.HasErrors)
        {
            throw new InvalidOperationException("the shipped conversation database has errors");
        }
    }
}
