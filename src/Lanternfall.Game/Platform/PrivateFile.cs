using System.Text;
using Lanternfall.Engine.Services;

namespace Lanternfall.Game.Platform;

/// <summary>Small files in the data folder that only the user may read, written whole and atomically.</summary>
public static class PrivateFile
{
    /// <summary>
    /// Writes the text through a temporary file made new each time with mode 0600 (a stale temporary
    /// file's wider mode is never inherited), then renames it over the file.
    /// </summary>
    public static void Write(string path, string text)
    {
        var temporary = path + ".tmp";
        DurableFiles.WriteNew(temporary, Encoding.UTF8.GetBytes(text), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The file's text, or null when there is no such file.</summary>
    public static string? Read(string path) => File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
}
