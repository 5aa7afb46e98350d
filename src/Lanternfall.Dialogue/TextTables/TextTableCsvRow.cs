namespace Lanternfall.Dialogue.TextTables;

/// <summary>A field row of a text-table block: the field name, its texts by header column, and its line.</summary>
public sealed record TextTableCsvRow(string FieldName, IReadOnlyList<string> Texts, long Line);
