using Lanternfall.Engine.Services;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// A data folder of its own inside the test run's folder. New tests use <see cref="TestBase.DataFolder"/>
/// instead; this stays for tests written before the shared base.
/// </summary>
internal sealed class TemporaryDataFolder : IDisposable
{
    public TemporaryDataFolder()
    {
        Path = TestRun.NewTestFolder();
        Directory.CreateDirectory(Path);
        AppInfo.ConfigureDataPath(Path);
    }

    public string Path { get; }

    public string FileOf(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // A chapter end's save may still be writing into the folder.
        SaveSetWriter.WaitUntilWritten();
        TestRun.Remove(Path);
    }
}
