using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Testing;

/// <summary>
/// What every test starts from: fresh statics, a captured log, web addresses recorded and never
/// opened, and a data folder of its own (the save files and preferences), removed with everything
/// else the test wrote under <see cref="Folder"/> when it ends.
/// </summary>
public abstract class TestBase : IDisposable
{
    protected TestBase()
    {
        Folder = TestRun.NewTestFolder();
        StaticState.ResetAll();
        Logs = new CaptureLogSink();
        Log.SetSinks(Logs);
        DataFolder = Path.Combine(Folder, "data");
        AppInfo.ConfigureDataPath(DataFolder);
        Urls = new RecordingUrlOpener();
        AppInfo.UrlOpener = Urls;
    }

    protected CaptureLogSink Logs { get; }

    protected RecordingUrlOpener Urls { get; }

    /// <summary>This test's own folder; nothing in it outlives the test.</summary>
    protected string Folder { get; }

    /// <summary>The persistent data folder the game sees; created only when something uses it.</summary>
    protected string DataFolder { get; }

    /// <summary>A file of the data folder, which now exists, so a test may write the file before the game starts.</summary>
    protected string DataFile(string name)
    {
        Directory.CreateDirectory(DataFolder);
        return Path.Combine(DataFolder, name);
    }

    /// <summary>Removes every save file and preference, as on a device where the game was never played.</summary>
    protected void ClearDataFolder()
    {
        if (!Directory.Exists(DataFolder))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(DataFolder))
        {
            File.Delete(file);
        }

        foreach (var folder in Directory.GetDirectories(DataFolder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A new, existing folder for the test's own files (fixtures, written pictures).</summary>
    protected string NewFolder(string name)
    {
        var path = Path.Combine(Folder, name);
        Directory.CreateDirectory(path);
        return path;
    }

    // Explicit, so a test class with a Dispose of its own still compiles; its folder then goes when the run ends.
    void IDisposable.Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            // Resetting waits for work the test left running (a save still being written) before its files go.
            StaticState.ResetAll();
            TestRun.Remove(Folder);
        }
    }
}
