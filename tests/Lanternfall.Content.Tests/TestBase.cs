using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Statics;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Lanternfall.Content.Tests;

/// <summary>Fresh statics and a captured log for every test.</summary>
public abstract class TestBase
{
    protected TestBase()
    {
        StaticState.ResetAll();
        Logs = new CaptureLogSink();
        Log.SetSinks(Logs);
    }

    protected CaptureLogSink Logs { get; }
}
