using Lanternfall.Bench.Harness;
using Lanternfall.Engine.Serialization;
using Lanternfall.Game.Data;

namespace Lanternfall.Bench.Serialization;

/// <summary>Writing a chapter record of 100 chapter entries in the JSON form and reading it back.</summary>
public sealed class JsonFormRoundTripBenchmark : IBenchmark
{
    private ChapterRecord? record;

    public string Name => "engine.json-form.write-read-100-entries";

    public Budget Budget => Budget.Time(0.2);

    // Long enough for the tiered compiler to finish with the reader and writer: steady state is measured.
    public int WarmUpIterations => 3000;

    public void Setup()
    {
        var chapters = new List<ChapterRecordModel>(100);
        for (var i = 0; i < 100; i++)
        {
            chapters.Add(new ChapterRecordModel(new ChapterID(i / 8, i % 8), isAvailable: i < 40, isUnlock: i < 30, isFinish: i < 20));
        }

        record = new ChapterRecord(chapters);
    }

    public void Run()
    {
        var bytes = JsonForm.WriteUtf8(record!);
        var read = JsonForm.ReadUtf8<ChapterRecord>(bytes);
        if (read.ChapterRecordModels.Count != 100)
        {
            throw new InvalidOperationException("The record did not read back whole");
        }
    }
}
