using Lanternfall.Bench.Harness;
using Lanternfall.Engine.Serialization;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Data;

namespace Lanternfall.Bench.Game;

/// <summary>The writer's side of a save, off the main thread: the eight files of a full game committed as one flushed set.</summary>
public sealed class WriteSaveSetBenchmark : IBenchmark
{
    private readonly SaveFilesFixture fixture = new();
    private List<SavedFile> files = new();

    public string Name => "game.save-files.write-set";

    public Budget Budget => Budget.Time(150);

    public int WarmUpIterations => 5;

    public int Iterations => 60;

    public void Setup()
    {
        fixture.Setup();
        files = GameDataController.Slots.Select(s => new SavedFile(s.FileName, JsonForm.WriteUtf8(s.LiveRecord(fixture.Controller)!))).ToList();
    }

    public void Run() => SaveSet.Commit(AppInfo.PersistentDataPath, files);

    public void Cleanup() => fixture.Cleanup();
}
