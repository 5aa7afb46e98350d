using Lanternfall.Engine.Services;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>A fresh persistent data folder for one test, removed afterwards.</summary>
internal sealed class TemporaryDataFolder : IDisposable
{
    public TemporaryDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lanternfall-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        AppInfo.ConfigureDataPath(Path);
    }

    public string Path { get; }

    public string FileOf(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Removes every file, as on a device where the game was never played.</summary>
    public void Clear()
    {
        foreach (var file in Directory.GetFiles(Path))
        {
            File.Delete(file);
        }
    }

    public void Dispose()
    {
        // A chapter end's save may still be writing into the folder.
        SaveSetWriter.WaitUntilWritten();
        AppInfo.ConfigureDataPath(null);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
