using CsvHelper;

namespace Lanternfall.Dialogue.TextTables;

/// <summary>
/// Writes text tables in the layout the reader takes, the layout of the shipped files: per table a row
/// "TextTableName,name", a header "Key,language,...", one row per field in id order, and an empty
/// line between tables. Fields are quoted only when they must be (a comma, a quote, a line break, or a
/// blank at either end, which the reader would trim); a quote inside is doubled. Lines end with LF.
/// Reading what it writes gives the same tables, and writing those again gives the same bytes.
/// </summary>
public static class TextTableCsvWriter
{
    /// <summary>Column 0 of the header row (the reader ignores it).</summary>
    public const string KeyColumn = "Key";

    private static readonly CsvWriterOptions Options = CsvWriterOptions.Default with
    {
        Separator = ',',
        Mode = CsvMode.Rfc4180,
        Quoting = CsvQuoting.WhenNeededOrWhitespace,
        NewLine = "\n",
        ValidateFieldCount = false,
        Injection = CsvInjection.None,
    };

    public static void Write(TextWriter output, IEnumerable<TextTable> tables)
    {
        var first = true;
        foreach (var table in tables)
        {
            if (!first)
            {
                output.Write('\n');
            }

            first = false;
            WriteTable(output, table);
        }
    }

    public static string ToText(IEnumerable<TextTable> tables)
    {
        using var text = new StringWriter();
        Write(text, tables);
        return text.ToString();
    }

    private static void WriteTable(TextWriter output, TextTable table)
    {
        // A writer per table: the empty line between tables is not a record.
        using var csv = CsvWriter.Create(output, Options, leaveOpen: true);
        csv.WriteRecord([TextTableCsv.BlockStart, table.Name]);
        var row = new string[table.Languages.Count + 1];
        row[0] = KeyColumn;
        for (var i = 0; i < table.Languages.Count; i++)
        {
            row[i + 1] = table.Languages[i];
        }

        csv.WriteRecord(row);
        foreach (var field in table.Fields)
        {
            row[0] = field.Name;
            for (var i = 0; i < table.Languages.Count; i++)
            {
                row[i + 1] = field.Texts[table.Languages[i]];
            }

            csv.WriteRecord(row);
        }

        csv.Flush();
    }
}
