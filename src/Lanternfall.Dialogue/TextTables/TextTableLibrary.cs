using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Validation;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Dialogue.TextTables;

/// <summary>The run's text tables by name, loaded from the CSV files of the content's text folder.</summary>
public static class TextTableLibrary
{
    private static readonly Dictionary<string, TextTable> tables = new(StringComparer.Ordinal);

    static TextTableLibrary()
    {
        StaticState.Register(typeof(TextTableLibrary), tables.Clear);
    }

    public static IEnumerable<TextTable> All => tables.Values;

    public static TextTable? Get(string name) => tables.TryGetValue(name, out var table) ? table : null;

    /// <summary>Registers a table; a table of the same name is replaced.</summary>
    public static void Register(TextTable table) => tables[table.Name] = table;

    /// <summary>
    /// Loads every *.csv of a folder (name order) and registers its tables. Returns every finding:
    /// duplicate tables are errors (the first is kept), texts missing in a shipped language warnings.
    /// </summary>
    public static LintReport LoadDirectory(string directory, IReadOnlyList<string>? languages = null)
    {
        var report = Check(directory, languages, out var loaded);
        foreach (var table in loaded)
        {
            Register(table);
        }

        return report;
    }

    /// <summary>Reads and checks a folder of text tables without registering them.</summary>
    public static LintReport Check(string directory, IReadOnlyList<string>? languages, out List<TextTable> loaded)
    {
        var report = new LintReport();
        loaded = new List<TextTable>();
        if (!Directory.Exists(directory))
        {
            report.Add(new LintFinding(LintSeverity.Error, directory, "the text table folder does not exist"));
            return report;
        }

        var files = Directory.GetFiles(directory, "*.csv", SearchOption.TopDirectoryOnly);
        Array.Sort(files, StringComparer.Ordinal);
        var byName = new Dictionary<string, TextTable>(StringComparer.Ordinal);
        foreach (var path in files)
        {
            var read = TextTableCsv.ReadFile(path, report);
            if (read.Count == 0)
            {
                report.Add(new LintFinding(LintSeverity.Error, Path.GetFileName(path), "holds no text table (a \"TextTableName\" row starts one)"));
            }

            foreach (var table in read)
            {
                if (byName.TryGetValue(table.Name, out var first))
                {
                    report.Add(new LintFinding(LintSeverity.Error, table.SourceFile,
                        $"text table \"{table.Name}\" is already defined in {first.SourceFile}"));
                    continue;
                }

                byName[table.Name] = table;
                loaded.Add(table);
                CheckLanguages(table, languages ?? ShippedLanguages.All, report);
            }
        }

        return report;
    }

    private static void CheckLanguages(TextTable table, IReadOnlyList<string> languages, LintReport report)
    {
        foreach (var language in languages)
        {
            if (!table.HasLanguage(language))
            {
                report.Add(new LintFinding(LintSeverity.Warning, table.SourceFile, $"text table \"{table.Name}\" has no \"{language}\" column"));
                continue;
            }

            foreach (var field in table.Fields)
            {
                if (!field.Texts.Has(language))
                {
                    report.Add(new LintFinding(LintSeverity.Warning, table.SourceFile,
                        $"text table \"{table.Name}\": field \"{field.Name}\" has no \"{language}\" text"));
                }
            }
        }
    }
}
