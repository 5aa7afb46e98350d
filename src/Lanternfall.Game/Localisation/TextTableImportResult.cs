using Lanternfall.Dialogue.TextTables;

namespace Lanternfall.Game.Localisation;

/// <summary>What an import of a text-table CSV file found and did: nothing is changed when it found an error.</summary>
public sealed class TextTableImportResult
{
    /// <summary>Problems that stopped the import, each naming the file, row and column.</summary>
    public List<string> Errors { get; } = new();

    /// <summary>Blocks skipped (a table the import was not given).</summary>
    public List<string> Warnings { get; } = new();

    /// <summary>The tables that gained or changed a text, in the order they were given.</summary>
    public List<TextTable> Changed { get; } = new();

    public bool Succeeded => Errors.Count == 0;
}
