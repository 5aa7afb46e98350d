using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Lanternfall.Dialogue.Tests;

/// <summary>Fresh statics, a captured log and a private data folder for every test.</summary>
public abstract class TestBase
{
    protected TestBase()
    {
        StaticState.ResetAll();
        Logs = new CaptureLogSink();
        Log.SetSinks(Logs);
        AppInfo.ConfigureDataPath(Path.Combine(Path.GetTempPath(), "lanternfall-dialogue-tests", Guid.NewGuid().ToString("N")));
    }

    protected CaptureLogSink Logs { get; }
}
