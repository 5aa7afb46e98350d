using Lanternfall.Bench.Harness;

namespace Lanternfall.Bench.Game;

/// <summary>
/// What a save costs the main thread: capturing all eight records of a full game as bytes and handing
/// the set to the writer (which writes and flushes it on its own thread).
/// </summary>
public sealed class SaveGameDataBenchmark : IBenchmark
{
    private readonly SaveFilesFixture fixture = new();

    public string Name => "game.save-files.save-all-eight";

    public Budget Budget => Budget.Time(2);

    public int WarmUpIterations => 20;

    public int Iterations => 200;

    // The first save of a process must not stall the frame either.
    public double? ColdBudgetMilliseconds => 2;

    public void Setup() => fixture.Setup();

    public void Run() => fixture.Controller.SaveGameData();

    public void Cleanup() => fixture.Cleanup();
}
