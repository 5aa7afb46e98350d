using System.Text;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Game.Localisation;

/// <summary>
/// The text tables of a content folder as files: loaded in the game's order (file name, then table
/// order within a file), and written back, each table to the file it came from, in the layout the
/// export writes. Only files whose bytes change are written.
/// </summary>
public static class TextTableFolder
{
    /// <summary>Every table of the folder's *.csv files; problems go to the report.</summary>
    public static List<TextTable> Load(string directory, out LintReport report)
    {
        report = TextTableLibrary.Check(directory, null, out var loaded);
        return loaded;
    }

    /// <summary>The file text each source file should have for its tables.</summary>
    public static Dictionary<string, string> Render(IReadOnlyList<TextTable> tables)
    {
        var files = new Dictionary<string, List<TextTable>>(StringComparer.Ordinal);
        foreach (var table in tables)
        {
            if (table.SourceFile.Length == 0)
            {
                throw new InvalidOperationException($"{table} has no source file to be written to");
            }

            if (!files.TryGetValue(table.SourceFile, out var list))
            {
                files[table.SourceFile] = list = new List<TextTable>();
            }

            list.Add(table);
        }

        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (file, list) in files)
        {
            texts[file] = TextTableCsvWriter.ToText(list);
        }

        return texts;
    }

    /// <summary>The files whose bytes differ from what <see cref="Save"/> would write.</summary>
    public static List<string> Unformatted(string directory, IReadOnlyList<TextTable> tables)
    {
        var differing = new List<string>();
        foreach (var (file, text) in Render(tables))
        {
            var path = Path.Combine(directory, file);
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(new UTF8Encoding(false).GetBytes(text)))
            {
                differing.Add(file);
            }
        }

        differing.Sort(StringComparer.Ordinal);
        return differing;
    }

    /// <summary>Writes every table back to its file; returns the names of the files that changed.</summary>
    public static List<string> Save(string directory, IReadOnlyList<TextTable> tables)
    {
        var written = new List<string>();
        foreach (var (file, text) in Render(tables))
        {
            var path = Path.Combine(directory, file);
            var bytes = new UTF8Encoding(false).GetBytes(text);
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            {
                continue;
            }

            // Written beside and moved over, so an interrupted write never leaves half a table.
            var temporary = path + ".writing";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
            written.Add(file);
        }

        written.Sort(StringComparer.Ordinal);
        return written;
    }
}
