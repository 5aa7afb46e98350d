/*
 * Times one headless frame over 1,000 components whose update is empty; Setup builds the world and
 * its objects once, and Run then steps that same host, so no construction cost enters the figures.
 */
using Lanternfall.Bench.Harness;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Bench.Engine;

/// <summary>One frame of 1,000 active components with empty updates.</summary>
public sealed class FrameWithEmptyUpdatesBenchmark : IBenchmark
{
    private const int ComponentCount = 1000;
    private HeadlessHost? host;

    public string Name => "engine.frame.1000-empty-updates";

    public Budget Budget => Budget.Time(0.1);

    public void Setup()
    {
        host = BenchWorld.Create();
        for (var i = 0; i < ComponentCount; i++)
        {
            new SceneObject("updater").AddComponent<EmptyUpdater>();
        }
    }

    public void Run() => host!.Step();
}
