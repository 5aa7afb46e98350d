using System.Globalization;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Serialization;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Data;

/// <summary>
/// One record to one file in the persistent data folder, and back. Writes are atomic (a temporary
/// file renamed over the old one), so a failed save leaves the previous file whole; a file that
/// exists but cannot be read is kept aside as NAME.corrupt-TIMESTAMP and reported, never overwritten.
/// </summary>
public static class SaveLoadController
{
    private const string TemporarySuffix = ".tmp";
    private const string CorruptSuffix = ".corrupt-";

    // Damaged files that could not be moved aside: never written over in this run.
    private static readonly HashSet<string> protectedFiles = new(StringComparer.Ordinal);

    static SaveLoadController()
    {
        StaticState.Register(typeof(SaveLoadController), protectedFiles.Clear);
    }

    /// <summary>The data folder, "/", the file name.</summary>
    public static string PathOf(string fileName) => AppInfo.PersistentDataPath + "/" + fileName;

    /// <summary>Writes the record's JSON form, replacing the earlier file; false (logged) when it cannot.</summary>
    public static bool Save(object gameState, string fileName)
    {
        string? temporary = null;
        try
        {
            var path = PathOf(fileName);
            if (protectedFiles.Contains(path))
            {
                Log.Error($"Save Load Controller: {fileName} is not saved, so that its damaged file is not overwritten");
                return false;
            }

            if (Directory.Exists(path))
            {
                Log.Error($"Save Load Controller: cannot write {fileName}: a folder is in its place");
                return false;
            }

            var bytes = JsonForm.WriteUtf8(gameState);
            temporary = path + TemporarySuffix;
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // Flushed to the system, not forced to the device: a forced flush costs 1-5 ms a file
                // and saves run on the main thread. The rename still swaps the whole file in one step.
                stream.Write(bytes);
                stream.Flush(flushToDisk: false);
            }

            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Save Load Controller: cannot write {fileName}, {KeptNote(fileName)} ({e.Message})");
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>
    /// The record's JSON form for a save set, or none (logged) when the file must not be written: its damaged
    /// copy could not be kept aside, or the record cannot be converted.
    /// </summary>
    public static byte[]? Capture(object gameState, string fileName)
    {
        if (IsProtected(fileName))
        {
            Log.Error($"Save Load Controller: {fileName} is not saved, so that its damaged file is not overwritten");
            return null;
        }

        try
        {
            return JsonForm.WriteUtf8(gameState);
        }
        catch (Exception e)
        {
            Log.Error($"Save Load Controller: cannot write {fileName}, {KeptNote(fileName)} ({e.Message})");
            return null;
        }
    }

    /// <summary>A new record read from the file; none when there is no file or it is damaged (then kept aside).</summary>
    public static T? Load<T>(string fileName)
        where T : class
    {
        var bytes = ReadBytes(fileName);
        if (bytes is null)
        {
            return null;
        }

        try
        {
            return JsonForm.ReadUtf8<T>(bytes);
        }
        catch (Exception e)
        {
            KeepAside(fileName, e.Message);
            return null;
        }
    }

    /// <summary>Overwrites the object's saved fields from the file; false when there is no file or it is damaged.</summary>
    public static bool LoadTo(object loadToObject, string fileName)
    {
        var bytes = ReadBytes(fileName);
        if (bytes is null)
        {
            return false;
        }

        try
        {
            JsonForm.OverwriteUtf8(loadToObject, bytes);
            return true;
        }
        catch (Exception e)
        {
            KeepAside(fileName, e.Message);
            return false;
        }
    }

    /// <summary>Deletes the file; false when there is none or it cannot be deleted.</summary>
    public static bool Clean(string fileName)
    {
        try
        {
            var path = PathOf(fileName);
            if (!File.Exists(path))
            {
                return false;
            }

            File.Delete(path);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Save Load Controller: cannot delete {fileName} ({e.Message})");
            return false;
        }
    }

    /// <summary>
    /// Moves a damaged save file out of the way so the next save cannot overwrite it, and reports
    /// where. Returns the name it is kept under, or none when it could not be moved (it is then
    /// protected from saves for the rest of the run).
    /// </summary>
    public static string? KeepAside(string fileName, string reason)
    {
        var path = PathOf(fileName);
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var asideName = fileName + CorruptSuffix + stamp;
        for (var n = 2; File.Exists(PathOf(asideName)); n++)
        {
            asideName = fileName + CorruptSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(path, PathOf(asideName));
            Log.Error($"Save Load Controller: {fileName} cannot be read ({reason}); kept aside as {asideName}, its record starts from the authored state");
            return asideName;
        }
        catch (Exception e)
        {
            protectedFiles.Add(path);
            Log.Error($"Save Load Controller: {fileName} cannot be read ({reason}) nor kept aside ({e.Message}); it will not be overwritten");
            return null;
        }
    }

    // The whole file; none when it does not exist, or when it cannot be read (then kept aside).
    private static byte[]? ReadBytes(string fileName)
    {
        string path;
        try
        {
            path = PathOf(fileName);
        }
        catch (Exception e)
        {
            Log.Error($"Save Load Controller: the data folder cannot be opened, {fileName} is not loaded ({e.Message})");
            return null;
        }

        if (!File.Exists(path))
        {
            if (Directory.Exists(path))
            {
                Log.Error($"Save Load Controller: {fileName} is a folder, not a save file; its record starts from the authored state");
            }

            return null;
        }

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e)
        {
            KeepAside(fileName, e.Message);
            return null;
        }
    }

    private static bool IsProtected(string fileName)
    {
        try
        {
            return protectedFiles.Count > 0 && protectedFiles.Contains(PathOf(fileName));
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static string KeptNote(string fileName)
    {
        try
        {
            return File.Exists(PathOf(fileName)) ? "the previous file is kept" : "there is no previous file";
        }
        catch (Exception)
        {
            return "the data folder cannot be opened";
        }
    }

    private static void TryDelete(string? path)
    {
        if (path is null)
        {
            return;
        }

        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The temporary file is rewritten by the next save anyway.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
