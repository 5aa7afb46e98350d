/*
 * Seeds a fuzz run with the CSV text tables from the content folder and puts each input through
 * the table reader, with a fresh lint report per call.
 */
using System.Text;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Dialogue.Validation;
using Lanternfall.Engine.Assets;

namespace Lanternfall.Bench.Stress;

/// <summary>The text-table reader over mutated copies of the shipped CSV files.</summary>
public sealed class TextTableFuzz : FuzzRun
{
    public override string Name => "stress.fuzz.text-table-reader";

    /// <summary>
    /// Ordinal sorting keeps the seed order independent of how the file system lists the folder.
    /// </summary>
    protected override IReadOnlyList<byte[]> Seeds() =>
        Directory.GetFiles(ContentPaths.Resolve("text"), "*.csv").Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();

    protected override void Feed(byte[] input)
    {
        using var reader = new StringReader(Encoding.UTF8.GetString(input));
        TextTableCsv.Read(reader, "mutated.csv", new LintReport());
    }
}
