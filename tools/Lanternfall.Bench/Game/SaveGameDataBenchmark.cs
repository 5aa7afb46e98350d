using Lanternfall.Bench.Harness;

namespace Lanternfall.Bench.Game;

/// <summary>Writing all eight save files of a full game (each to a temporary file, flushed, renamed).</summary>
public sealed class SaveGameDataBenchmark : IBenchmark
{
    private readonly SaveFilesFixture fixture = new();

    public string Name => "game.save-files.save-all-eight";

    public Budget Budget => Budget.Time(5);

    public int WarmUpIterations => 20;

    public int Iterations => 200;

    public void Setup() => fixture.Setup();

    public void Run() => fixture.Controller.SaveGameData();

    public void Cleanup() => fixture.Cleanup();
}
