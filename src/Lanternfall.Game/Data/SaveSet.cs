using System.Text;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;

namespace Lanternfall.Game.Data;

/// <summary>
/// The save files change as one set: every new file is written beside its old one and forced to the
/// device, then a small marker naming the set commits it, then the files are renamed into place and
/// the marker is removed. At start a committed set is finished (roll forward); new files without a
/// marker belong to a set that never committed and are removed (roll back), as is any other
/// temporary file. A kill at any moment leaves the old set or the new one.
/// </summary>
public static class SaveSet
{
    public const string MarkerName = "saveSet.commit";
    public const string TemporarySuffix = ".tmp";

    private const string MarkerHeading = "lanternfall save set";
    private const UnixFileMode SaveFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    /// <summary>Writes the files as one set; throws (IOException and the like) when the set could not be committed.</summary>
    public static void Commit(string folder, IReadOnlyList<SavedFile> files)
    {
        // A marker left by an interrupted set must be finished before new files could be mistaken for it.
        // Other temporary files are left alone: the preference store may be writing its own just now.
        if (File.Exists(Path.Combine(folder, MarkerName)))
        {
            Recover(folder, removeLeftovers: false);
        }

        var names = new List<string>(files.Count);
        foreach (var file in files)
        {
            CheckName(file.FileName);
            if (Directory.Exists(Path.Combine(folder, file.FileName)))
            {
                Log.Error($"Save Load Controller: cannot write {file.FileName}: a folder is in its place; the other files are saved");
                continue;
            }

            DurableFiles.WriteNew(Path.Combine(folder, file.FileName + TemporarySuffix), file.Bytes, SaveFileMode);
            names.Add(file.FileName);
        }

        DurableFiles.SyncFolder(folder);
        var marker = Path.Combine(folder, MarkerName);
        DurableFiles.WriteNew(marker + TemporarySuffix, Encoding.UTF8.GetBytes(MarkerHeading + "\n" + string.Join("\n", names) + "\n"), SaveFileMode);
        File.Move(marker + TemporarySuffix, marker, overwrite: true);
        DurableFiles.SyncFolder(folder);

        // Committed: from here a kill is finished at the next start.
        MoveIntoPlace(folder, names);
        DurableFiles.SyncFolder(folder);
        File.Delete(marker);
        DurableFiles.SyncFolder(folder);
    }

    /// <summary>
    /// Finishes or rolls back a set interrupted by a kill and removes leftover temporary files; run at
    /// start before the files are read. Returns what it did, for the log (empty when there was nothing to do).
    /// </summary>
    public static string Recover(string folder, bool removeLeftovers = true)
    {
        if (!Directory.Exists(folder))
        {
            return string.Empty;
        }

        var marker = Path.Combine(folder, MarkerName);
        var done = new StringBuilder();
        if (File.Exists(marker))
        {
            var names = ReadMarker(marker);
            if (names is null)
            {
                done.Append("an unreadable save set marker was removed; ");
            }
            else
            {
                var moved = MoveIntoPlace(folder, names);
                done.Append("finished a save set interrupted earlier (").Append(moved).Append(" files moved into place); ");
            }

            DurableFiles.SyncFolder(folder);
            File.Delete(marker);
        }

        var removed = 0;
        if (removeLeftovers)
        {
            foreach (var leftover in Directory.GetFiles(folder, "*" + TemporarySuffix))
            {
                File.Delete(leftover);
                removed++;
            }
        }

        if (removed > 0)
        {
            done.Append("removed ").Append(removed).Append(" unfinished temporary files; ");
        }

        if (done.Length == 0)
        {
            return string.Empty;
        }

        DurableFiles.SyncFolder(folder);
        return done.ToString(0, done.Length - 2);
    }

    private static int MoveIntoPlace(string folder, IReadOnlyList<string> names)
    {
        var moved = 0;
        foreach (var name in names)
        {
            var temporary = Path.Combine(folder, name + TemporarySuffix);
            if (File.Exists(temporary))
            {
                File.Move(temporary, Path.Combine(folder, name), overwrite: true);
                moved++;
            }
        }

        return moved;
    }

    // The file names of the set, or none when the marker is not one this game wrote.
    private static List<string>? ReadMarker(string marker)
    {
        var lines = File.ReadAllText(marker, Encoding.UTF8).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0 || lines[0] != MarkerHeading)
        {
            return null;
        }

        var names = new List<string>(lines.Length - 1);
        for (var i = 1; i < lines.Length; i++)
        {
            if (!IsPlainName(lines[i]))
            {
                return null;
            }

            names.Add(lines[i]);
        }

        return names;
    }

    private static void CheckName(string name)
    {
        if (!IsPlainName(name))
        {
            throw new ArgumentException($"\"{name}\" is not a file name of the data folder");
        }
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(['/', '\\', '\n', '\0']) < 0 && !name.EndsWith(TemporarySuffix, StringComparison.Ordinal);
}
