using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Lanternfall.Engine.Tests;

/// <summary>
/// Fresh statics and a captured log for every test; the data folder is a private temporary one and
/// web addresses are recorded, never opened.
/// </summary>
public abstract class TestBase : IDisposable
{
    protected TestBase()
    {
        StaticState.ResetAll();
        Logs = new CaptureLogSink();
        Log.SetSinks(Logs);
        DataFolder = Path.Combine(Path.GetTempPath(), "lanternfall-tests", Guid.NewGuid().ToString("N"));
        AppInfo.ConfigureDataPath(DataFolder);
        Urls = new RecordingUrlOpener();
        AppInfo.UrlOpener = Urls;
    }

    protected CaptureLogSink Logs { get; }

    /// <summary>Created only when something uses the data folder; removed after the test.</summary>
    protected string DataFolder { get; }

    protected RecordingUrlOpener Urls { get; }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
