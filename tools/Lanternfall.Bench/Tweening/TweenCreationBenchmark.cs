using Lanternfall.Bench.Harness;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Bench.Tweening;

/// <summary>Making, playing to the end and dropping one short transform tween: what a button press costs.</summary>
public sealed class TweenCreationBenchmark : IBenchmark
{
    private HeadlessHost? host;
    private Transform? transform;

    public string Name => "tweens.create.scale-tween";

    public Budget Budget => new(0.01, 256);

    public void Setup()
    {
        host = BenchWorld.Create();
        transform = new SceneObject("button").Transform;
    }

    public void Run()
    {
        transform!.ScaleTo(1.1f, 0.05f).OnUnscaledTime();
        host!.Step();
    }
}
