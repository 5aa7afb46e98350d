using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Lanternfall.Game.Tests;

/// <summary>Fresh statics and a captured log for every test.</summary>
public abstract class TestBase
{
    protected TestBase()
    {
        StaticState.ResetAll();
        Logs = new CaptureLogSink();
        Log.SetSinks(Logs);

        // Nothing a test does may touch the real data folder or open a browser.
        AppInfo.ConfigureDataPath(Path.Combine(Path.GetTempPath(), "lanternfall-tests", Guid.NewGuid().ToString("N")));
        Urls = new RecordingUrlOpener();
        AppInfo.UrlOpener = Urls;
    }

    protected RecordingUrlOpener Urls { get; }

    protected CaptureLogSink Logs { get; }
}
