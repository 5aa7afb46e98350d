using System.Text;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Dialogue.Validation;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Game.Localisation;

/// <summary>
/// Exchanges text tables with CSV files while authoring (never in the game). The export writes the same
/// layout the import reads and the shipped files use (a key column, then one column per language), so
/// a file goes out to translators and comes back in. The import checks the whole file before it changes
/// anything: a header column that is not one of the table's languages, a language the header lacks, a
/// row with a column missing or a column too many, each stop it with the file, row and column named.
/// </summary>
public static class TextTableLocalization
{
    /// <summary>
    /// Writes every table to a new file at <paramref name="path"/> and echoes its lines. An empty path does
    /// nothing; an existing file is never overwritten (false).
    /// </summary>
    public static bool ExportAsCSV(IReadOnlyList<TextTable> textTables, string path, TextWriter? echo = null)
    {
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }

        if (File.Exists(path))
        {
            Log.Warning("Export TextTable csv: the file already exists and is left unchanged: " + path);
            return false;
        }

        File.WriteAllText(path, TextTableCsvWriter.ToText(textTables), new UTF8Encoding(false));
        if (echo is not null)
        {
            foreach (var line in File.ReadLines(path))
            {
                echo.WriteLine(line);
            }
        }

        return true;
    }

    /// <summary>
    /// Merges a CSV file into the given tables: texts are set (existing ones overwritten), missing fields
    /// added, nothing removed. A language outside the table's is added only when listed in
    /// <paramref name="newLanguages"/>. Any error leaves every table as it was.
    /// </summary>
    public static TextTableImportResult ImportCSV(IReadOnlyList<TextTable> textTables, string path, IReadOnlyCollection<string>? newLanguages = null)
    {
        var result = new TextTableImportResult();
        if (string.IsNullOrEmpty(path))
        {
            return result;
        }

        Log.Info("Reading path: " + path);
        if (!File.Exists(path))
        {
            Log.Warning("File path not exists: " + path);
            result.Errors.Add("File path not exists: " + path);
            return result;
        }

        var byName = new Dictionary<string, TextTable>(StringComparer.Ordinal);
        foreach (var table in textTables)
        {
            byName.Add(table.Name, table);
        }

        var file = Path.GetFileName(path);
        var report = new LintReport();
        List<TextTableCsvBlock> blocks;
        using (var reader = new StreamReader(path, Encoding.UTF8))
        {
            blocks = TextTableCsv.ReadBlocks(reader, file, report);
        }

        foreach (var finding in report.Findings)
        {
            if (finding.Severity == LintSeverity.Error)
            {
                result.Errors.Add($"{file}: row {finding.Line}: {finding.Message}");
            }
        }

        var known = new List<(TextTableCsvBlock Block, TextTable Table)>();
        foreach (var block in blocks)
        {
            if (!byName.TryGetValue(block.TableName, out var table))
            {
                var warning = $"Import TextTable csv warning: No such TextTable with name:{block.TableName}";
                Log.Warning(warning);
                result.Warnings.Add(warning);
                continue;
            }

            Check(block, table, file, newLanguages ?? [], result.Errors);
            known.Add((block, table));
        }

        if (!result.Succeeded)
        {
            foreach (var error in result.Errors)
            {
                Log.Error("Import TextTable csv: " + error);
            }

            return result;
        }

        foreach (var (block, table) in known)
        {
            if (Apply(block, table) && !result.Changed.Contains(table))
            {
                result.Changed.Add(table);
            }
        }

        return result;
    }

    private static void Check(TextTableCsvBlock block, TextTable table, string file, IReadOnlyCollection<string> newLanguages, List<string> errors)
    {
        var where = $"{file}: text table \"{table.Name}\"";
        for (var i = 0; i < block.Languages.Count; i++)
        {
            var language = block.Languages[i];
            if (language.Length > 0 && !table.HasLanguage(language) && !newLanguages.Contains(language))
            {
                errors.Add($"{where}, row {block.HeaderLine}, column {i + 2}: unknown column \"{language}\" "
                    + $"(the table's languages are {string.Join(", ", table.Languages)}; a new language must be asked for by name)");
            }
        }

        foreach (var language in table.Languages)
        {
            if (!block.Languages.Contains(language))
            {
                errors.Add($"{where}, row {block.HeaderLine}, column {block.Languages.Count + 2}: the column \"{language}\" is missing");
            }
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in block.Rows)
        {
            if (!seen.Add(row.FieldName))
            {
                errors.Add($"{where}, row {row.Line}, column 1: the field \"{row.FieldName}\" is given twice");
            }

            if (row.FieldCount < block.Languages.Count + 1)
            {
                errors.Add($"{where}, row {row.Line}, column {row.FieldCount + 1}: the \"{block.Languages[row.FieldCount - 1]}\" text of "
                    + $"\"{row.FieldName}\" is missing (write an empty field to clear a text)");
            }

            if (row.FirstExtraText >= 0)
            {
                errors.Add($"{where}, row {row.Line}, column {row.FirstExtraText + 1}: unknown column (the header names "
                    + $"{block.Languages.Count} language{(block.Languages.Count == 1 ? string.Empty : "s")})");
            }
        }
    }

    // The merge itself, once the whole file is known to be sound. True when a text changed.
    private static bool Apply(TextTableCsvBlock block, TextTable table)
    {
        var fieldsBefore = table.FieldCount;
        var changed = false;
        for (var i = 0; i < block.Languages.Count; i++)
        {
            var language = block.Languages[i];
            changed |= !table.HasLanguage(language);
            table.AddLanguage(language);
            foreach (var row in block.Rows)
            {
                var field = table.AddField(row.FieldName);
                if (field.Texts[language] != row.Texts[i])
                {
                    field.Texts[language] = row.Texts[i];
                    changed = true;
                }
            }
        }

        Log.Info("TextTable ends");
        var added = table.FieldCount - fieldsBefore;
        if (added > 0)
        {
            Log.Info($"TextTable {table.Name} added {added} fields.");
        }

        return changed || added > 0;
    }
}
