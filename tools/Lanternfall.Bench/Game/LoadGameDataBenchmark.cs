using Lanternfall.Bench.Harness;

namespace Lanternfall.Bench.Game;

/// <summary>Reading all eight save files of a full game into the live records.</summary>
public sealed class LoadGameDataBenchmark : IBenchmark
{
    private readonly SaveFilesFixture fixture = new();

    public string Name => "game.save-files.load-all-eight";

    public Budget Budget => Budget.Time(10);

    public int WarmUpIterations => 20;

    public int Iterations => 200;

    public double? ColdBudgetMilliseconds => 10;

    public void Setup() => fixture.Setup();

    public void Run() => fixture.Controller.LoadGameData();

    public void Cleanup() => fixture.Cleanup();
}
