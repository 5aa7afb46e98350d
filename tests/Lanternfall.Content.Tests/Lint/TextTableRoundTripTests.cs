/*
 * Proves that exporting the shipped text tables and importing them again loses and reorders
 * nothing. The first test works on copies in a fresh folder: load, export, import, save, compare
 * bytes, then load and export once more. The second checks the layout of the shipped files in
 * place.
 */
using Lanternfall.Engine.Assets;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Content.Tests.Lint;

public sealed class TextTableRoundTripTests : TestBase
{
    private const string Fix = "run: dotnet run --project tools/Lanternfall.TextExchange -- format";
    private readonly string folder;

    public TextTableRoundTripTests() => folder = NewFolder("roundtrip");

    [Fact]
    public void Every_shipped_table_comes_back_byte_for_byte_from_an_export_and_an_import()
    {
        var shipped = ContentPaths.Resolve("text");
        var files = Directory.GetFiles(shipped, "*.csv");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            // Save may rewrite files, so it is given copies and the shipped ones are only read.
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        var tables = TextTableFolder.Load(folder, out var report);
        Assert.False(report.HasErrors, report.Describe());
        // The .out ending keeps the exchange file apart from the .csv tables in the same folder.
        var exported = Path.Combine(folder, "exchange.out");
        Assert.True(TextTableLocalization.ExportAsCSV(tables, exported));

        var result = TextTableLocalization.ImportCSV(tables, exported);
        Assert.True(result.Succeeded, string.Join("\n", result.Errors));
        // Importing an untouched export must report no changed text.
        Assert.Empty(result.Changed);
        var rewritten = TextTableFolder.Save(folder, tables);
        Assert.True(rewritten.Count == 0, $"{string.Join(", ", rewritten)} changed in the round trip; {Fix}");
        foreach (var file in files)
        {
            // The bytes are compared directly as well, so the result does not rest on Save's own
            // list of rewritten files.
            Assert.True(File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder, Path.GetFileName(file)))),
                $"{Path.GetFileName(file)} changed in the round trip; {Fix}");
        }

        // The second export starts from tables loaded afresh from disk, so it would show a
        // difference that had existed only in memory.
        var again = Path.Combine(folder, "exchange-again.out");
        Assert.True(TextTableLocalization.ExportAsCSV(TextTableFolder.Load(folder, out _), again));
        Assert.Equal(File.ReadAllBytes(exported), File.ReadAllBytes(again));
    }

    [Fact]
    public void Every_shipped_table_file_is_in_the_layout_the_exchange_writes()
    {
        var shipped = ContentPaths.Resolve("text");
        var tables = TextTableFolder.Load(shipped, out _);

        Assert.True(TextTableFolder.Unformatted(shipped, tables).Count == 0,
            $"{string.Join(", ", TextTableFolder.Unformatted(shipped, tables))} would change in a round trip; {Fix}");
    }
}
