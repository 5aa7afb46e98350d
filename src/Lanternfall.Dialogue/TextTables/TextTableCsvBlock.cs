namespace Lanternfall.Dialogue.TextTables;

/// <summary>
/// One table block of a text-table CSV file: a "TextTableName" row naming the table, a header row
/// whose columns from the second on are languages, then field rows (name, one text per language)
/// up to a row whose first field is empty.
/// </summary>
public sealed class TextTableCsvBlock
{
    public TextTableCsvBlock(string tableName, IReadOnlyList<string> languages, long line)
    {
        TableName = tableName;
        Languages = languages;
        Line = line;
    }

    public string TableName { get; }

    /// <summary>Header columns 1.. (column 0 of the header is ignored).</summary>
    public IReadOnlyList<string> Languages { get; }

    /// <summary>Line of the "TextTableName" row.</summary>
    public long Line { get; }

    /// <summary>Line of the header row of languages.</summary>
    public long HeaderLine { get; init; }

    /// <summary>Field rows: column 0 is the field name, column i the text for language i.</summary>
    public List<TextTableCsvRow> Rows { get; } = new();
}
