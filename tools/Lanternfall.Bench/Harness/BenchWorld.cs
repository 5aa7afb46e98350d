using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Bench.Harness;

/// <summary>A headless world with one empty scene loaded, for benchmarks that build their own objects.</summary>
public static class BenchWorld
{
    public const string SceneName = "Bench";

    public static HeadlessHost Create(float fixedStep = HeadlessHost.DefaultStep)
    {
        var host = new HeadlessHost(new SceneCatalog().Register(SceneName, static _ => { }), fixedStep);
        host.LoadScene(SceneName);
        return host;
    }
}
