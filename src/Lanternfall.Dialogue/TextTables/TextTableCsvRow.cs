namespace Lanternfall.Dialogue.TextTables;

/// <summary>
/// A field row of a text-table block: the field name, its texts by header column, its line, and the
/// number of fields written on it (a short row lacks columns; a long one has columns no header names).
/// </summary>
public sealed record TextTableCsvRow(string FieldName, IReadOnlyList<string> Texts, long Line)
{
    /// <summary>Fields as written, the name's included.</summary>
    public int FieldCount { get; init; } = Texts.Count + 1;

    /// <summary>The first column past the header's that holds text (0-based), or -1.</summary>
    public int FirstExtraText { get; init; } = -1;
}
