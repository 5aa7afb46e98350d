using Lanternfall.Engine.Logging;

namespace Lanternfall.Desktop.Launch;

/// <summary>
/// The two places a run writes to, checked before anything else is written: the data folder and the
/// --log file. A problem is one line saying what and where.
/// </summary>
public static class WritablePlaces
{
    /// <summary>Creates the data folder when missing and proves a file can be written in it; the problem, or null.</summary>
    public static string? CheckDataFolder(string folder)
    {
        if (File.Exists(folder))
        {
            return $"error: the data folder {folder} is a file, not a folder";
        }

        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"error: cannot write the data folder {folder}: {Reason(e)}";
        }
    }

    /// <summary>Opens the log file (its folder must exist); the problem, or null with the sink.</summary>
    public static string? OpenLog(string path, out FileLogSink? sink)
    {
        sink = null;
        if (Directory.Exists(path))
        {
            return $"error: cannot write the log file {path}: it is a folder";
        }

        var parent = Path.GetDirectoryName(Path.GetFullPath(path));
        if (parent is not null && !Directory.Exists(parent))
        {
            return $"error: cannot write the log file {path}: the folder {parent} does not exist";
        }

        try
        {
            sink = new FileLogSink(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"error: cannot write the log file {path}: {Reason(e)}";
        }
    }

    /// <summary>The screenshot's folder must exist (nothing is created for it); the problem, or null.</summary>
    public static string? CheckScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full))
        {
            return $"error: cannot write the screenshot {path}: it is a folder";
        }

        var parent = Path.GetDirectoryName(full);
        return parent is not null && !Directory.Exists(parent)
            ? $"error: cannot write the screenshot {path}: the folder {parent} does not exist"
            : null;
    }

    private static string Reason(Exception e) => e is UnauthorizedAccessException ? "permission denied" : e.Message;
}
