using Lanternfall.Bench.Harness;
using Lanternfall.Content;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;
using Lanternfall.Playthrough;

namespace Lanternfall.Bench.Content;

/// <summary>
/// A new game tapped through both chapters to the lantern ending, headless from a fresh data
/// folder: it must run at least 200 times faster than the game time it plays, so scripted
/// playthroughs stay cheap enough to run on every change.
/// </summary>
public sealed class StoryPlaythroughBenchmark : IBenchmark
{
    private const float Step = 1f / 20f;
    private const double TimesRealTime = 200;

    private string dataFolder = "";
    private double gameSeconds = 60;

    public string Name => "content.playthrough.lantern-ending";

    /// <summary>The game time of one playthrough, 200 times faster.</summary>
    public Budget Budget => Budget.Time(gameSeconds * 1000 / TimesRealTime);

    public int WarmUpIterations => 1;

    public int Iterations => 3;

    public void Setup() => dataFolder = Path.Combine(Path.GetTempPath(), "lanternfall-bench-" + Guid.NewGuid().ToString("N"));

    public void Run()
    {
        StaticState.ResetAll();
        Log.SetSinks();
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }

        AppInfo.ConfigureDataPath(dataFolder);
        CurrentLanguage.Set("en");
        var host = new HeadlessHost(GameScenes.Create(), Step);
        StoryRoutes.LanternEnding.Play(new Player(host));
        host.Quit();
        gameSeconds = host.FramesRun * Step;
    }

    public void Cleanup()
    {
        AppInfo.ConfigureDataPath(null);
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
