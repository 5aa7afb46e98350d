/*
 * Turns CSV text into text tables in two steps. ReadBlocks walks the parser's rows as a small
 * state machine (outside a block, awaiting the header, inside a block) and returns raw blocks that
 * still hold repeated fields, surplus columns and line numbers; Read then folds each block into a
 * TextTable. Bad data does not stop the work: it becomes a finding in the caller's report, and the
 * lists returned hold whatever could be read. Callers must therefore look at the report as well as
 * the result. Failures to open or read a file are not caught here.
 */
using CsvHelper;
using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Dialogue.TextTables;

/// <summary>
/// Reads text tables from CSV in the exchange layout: per table a row "TextTableName, name", a
/// header row of languages (from the second column), field rows "KEY, text, text..." and an empty
/// row. Fields may be quoted; blanks around fields are trimmed. Rows outside blocks are skipped.
/// </summary>
public static class TextTableCsv
{
    /// <summary>
    /// Compared exactly, case included, with the first field of a row. Inside a block it takes
    /// precedence over field rows, so no field can bear this name. TextTableCsvWriter writes the
    /// same constant.
    /// </summary>
    public const string BlockStart = "TextTableName";

    /// <summary>
    /// The settings of the field parser: commas, no header record, quoted fields, blank rows kept
    /// (they end blocks), blanks around fields trimmed. A quote inside an unquoted text is kept as
    /// text (exported texts are quoted only when they hold a comma); other broken quoting is reported.
    /// </summary>
    public static CsvReaderOptions CreateParserOptions(string fileName, LintReport report) => new()
    {
        Separator = ',',
        HasHeader = false,
        Mode = CsvMode.Rfc4180,
        SkipEmptyLines = false,
        TrimWhitespace = true,
        TrackLineNumbers = true,
        MalformedData = CsvMalformedDataHandling.Recover,
        FieldCountMismatch = CsvFieldCountHandling.Allow,
        OnMalformedRecord = record =>
        {
            // Runs while the parser reads, so these findings appear in the report between those
            // ReadBlocks adds for the rows around them.
            switch (record.Reason)
            {
                // Needs no finding: the quote stays in the text as an ordinary character.
                case CsvMalformedReason.StrayQuote:
                    break;
                case CsvMalformedReason.UnterminatedQuote:
                    report.Add(Finding(LintSeverity.Error, fileName, record.LineNumber, "malformed CSV: a quoted text is never closed"));
                    break;
                default:
                    report.Add(Finding(LintSeverity.Warning, fileName, record.LineNumber, $"malformed CSV ({record.Reason}); read as well as possible"));
                    break;
            }
        },
    };

    /// <summary>Every table block of a CSV text; malformed data is reported with the file and line.</summary>
    public static List<TextTableCsvBlock> ReadBlocks(TextReader reader, string fileName, LintReport report)
    {
        var blocks = new List<TextTableCsvBlock>();
        // The caller keeps ownership of the reader, hence leaveOpen; only the parser is disposed
        // here.
        using var parser = CsvReader.Create(reader, CreateParserOptions(fileName, report), leaveOpen: true);
        // The state of the walk: a null block means rows are skipped, and expectHeader means the
        // next row is the language header. The pending name and line carry the "TextTableName" row
        // over to the header row, where the block is created.
        TextTableCsvBlock? block = null;
        var expectHeader = false;
        string? pendingName = null;
        long pendingLine = 0;
        try
        {
            while (parser.Read())
            {
                var row = new string[parser.FieldCount];
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] = parser.GetString(i);
                }

                var first = row.Length > 0 ? row[0] : string.Empty;
                var line = parser.LineNumber;
                // Tested before anything else, so the row right after a "TextTableName" row is
                // taken as the header whatever it holds, even when it is blank or starts with
                // "TextTableName" itself.
                if (expectHeader)
                {
                    expectHeader = false;
                    var languages = new List<string>();
                    for (var i = 1; i < row.Length; i++)
                    {
                        languages.Add(row[i]);
                    }

                    // The name is not null here, because expectHeader is set only after
                    // pendingName has been assigned. It may be empty, which has been reported by
                    // then; the block is still built.
                    block = new TextTableCsvBlock(pendingName!, languages, pendingLine) { HeaderLine = line };
                    blocks.Add(block);
                    CheckLanguages(languages, fileName, line, block.TableName, report);
                    continue;
                }

                if (first == BlockStart)
                {
                    // A new block also ends one left open.
                    block = null;
                    pendingName = row.Length > 1 ? row[1] : string.Empty;
                    pendingLine = line;
                    if (pendingName.Length == 0)
                    {
                        report.Add(Finding(LintSeverity.Error, fileName, line, "a \"TextTableName\" row without a table name"));
                    }

                    expectHeader = true;
                    continue;
                }

                if (block is null)
                {
                    continue;
                }

                // Only the first field decides: a row such as ",text" ends the block just as an
                // empty line does. Later rows are skipped until the next "TextTableName" row.
                if (first.Length == 0)
                {
                    block = null;
                    continue;
                }

                // Trailing empty columns are harmless, so only surplus text is reported. With two
                // languages, "KEY,a,b," has three columns after the name but none with text from
                // index 3 on, while "KEY,a,b,c" finds text at index 3 and warns.
                if (row.Length - 1 > block.Languages.Count && FirstText(row, block.Languages.Count + 1) >= 0)
                {
                    report.Add(Finding(LintSeverity.Warning, fileName, line,
                        $"text table \"{block.TableName}\", field \"{first}\": more texts than languages; the extra ones are ignored"));
                }

                // Sized by the header and not by the row, so Read can index Languages with the
                // same i. With three languages, "KEY,a" gives "a" and two empty texts.
                var texts = new string[block.Languages.Count];
                for (var i = 0; i < texts.Length; i++)
                {
                    texts[i] = i + 1 < row.Length ? row[i + 1] : string.Empty;
                }

                block.Rows.Add(new TextTableCsvRow(first, texts, line) { FieldCount = row.Length, FirstExtraText = FirstText(row, block.Languages.Count + 1) });
            }
        }
        catch (CsvFormatException e)
        {
            // Ends the reading but keeps the blocks and rows gathered so far. Only the first line
            // of the exception's message goes into the finding.
            report.Add(Finding(LintSeverity.Error, fileName, e.LineNumber, "malformed CSV: " + e.Message.Split('\n')[0]));
        }

        // Still set when the input ended, or the parser gave up, straight after a "TextTableName"
        // row. No block exists for that name, so the finding points at the name's own line.
        if (expectHeader)
        {
            report.Add(Finding(LintSeverity.Error, fileName, pendingLine, $"text table \"{pendingName}\" has no language header row"));
        }

        return blocks;
    }

    /// <summary>Builds tables from a CSV text (one table per block); problems go to the report.</summary>
    public static List<TextTable> Read(TextReader reader, string fileName, LintReport report)
    {
        var tables = new List<TextTable>();
        foreach (var block in ReadBlocks(reader, fileName, report))
        {
            var table = new TextTable(block.TableName) { SourceFile = fileName };
            // A table without fields is an error, yet it is still built and returned.
            if (block.Rows.Count == 0)
            {
                report.Add(Finding(LintSeverity.Error, fileName, block.Line, $"text table \"{block.TableName}\" has no fields"));
            }

            // AddLanguage ignores a repeated name, so the table can have fewer languages than the
            // block. Texts are therefore matched below through block.Languages, whose positions
            // fit the row's.
            foreach (var language in block.Languages)
            {
                table.AddLanguage(language);
            }

            foreach (var row in block.Rows)
            {
                // The first row of a name wins; texts of later ones are dropped, not merged.
                if (table.HasField(row.FieldName))
                {
                    report.Add(Finding(LintSeverity.Error, fileName, row.Line,
                        $"text table \"{table.Name}\": field \"{row.FieldName}\" is given twice"));
                    continue;
                }

                var field = table.AddField(row.FieldName);
                for (var i = 0; i < row.Texts.Count; i++)
                {
                    // An empty cell stores nothing. When a language has two columns, the later one
                    // replaces the earlier text only if it holds some.
                    if (row.Texts[i].Length > 0)
                    {
                        field.Texts[block.Languages[i]] = row.Texts[i];
                    }
                }
            }

            tables.Add(table);
        }

        return tables;
    }

    /// <summary>
    /// Findings and SourceFile carry the bare file name, without its folder.
    /// </summary>
    public static List<TextTable> ReadFile(string path, LintReport report)
    {
        using var reader = new StreamReader(path);
        return Read(reader, Path.GetFileName(path), report);
    }

    /// <summary>
    /// Index of the first non-empty field at or after the given one, or -1; a start past the end of
    /// the row also gives -1.
    /// </summary>
    private static int FirstText(string[] row, int from)
    {
        for (var i = from; i < row.Length; i++)
        {
            if (row[i].Length > 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Reports only; the columns stay in the block. A header "Key,en,,en" gives one finding for the
    /// unnamed column and one for the second "en".
    /// </summary>
    private static void CheckLanguages(List<string> languages, string fileName, long line, string table, LintReport report)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var language in languages)
        {
            if (language.Length == 0)
            {
                report.Add(Finding(LintSeverity.Error, fileName, line, $"text table \"{table}\": a language column has no name"));
            }
            else if (!seen.Add(language))
            {
                report.Add(Finding(LintSeverity.Error, fileName, line, $"text table \"{table}\": language \"{language}\" is given twice"));
            }
        }
    }

    /// <summary>
    /// Findings are placed by row, not by column, so the position is fixed at 1.
    /// </summary>
    private static LintFinding Finding(LintSeverity severity, string file, long line, string message) =>
        new(severity, file, message) { Line = line, Position = 1 };
}
