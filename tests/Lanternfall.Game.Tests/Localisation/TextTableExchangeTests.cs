/*
 * Checks that text tables survive the trip through CSV and that a faulty CSV leaves them as they
 * were. A file holds one block per table: a TextTableName row, a Key row with the language codes,
 * then one row per field, with an empty row between blocks. One group of tests exports and imports
 * single files through TextTableLocalization, and the last one loads and saves a whole folder
 * through TextTableFolder. The helpers at the end build tables in code and write CSV files by
 * hand, in a folder made for the test.
 */
using System.Text;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.Tests.Localisation;

public sealed class TextTableExchangeTests : TestBase
{
    /// <summary>
    /// The order matters: Set adds the languages in this order, and the expected Key rows list
    /// their columns the same way.
    /// </summary>
    private static readonly string[] Languages = ["en", "zh-TW", "zh-CN"];
    private readonly string folder;

    public TextTableExchangeTests() => folder = NewFolder("exchange");

    [Fact]
    public void Quotes_commas_line_breaks_blanks_and_every_language_come_back_unchanged()
    {
        var tables = new List<TextTable> { Tricky(), Plain("Second") };
        var exported = Export(tables, "first.csv");

        // The targets have the same fields with "x" everywhere, so a text the import misses cannot
        // pass for a correct one.
        var fresh = new List<TextTable> { Blank(tables[0]), Blank(tables[1]) };
        var result = TextTableLocalization.ImportCSV(fresh, exported);

        Assert.True(result.Succeeded, string.Join("\n", result.Errors));
        for (var t = 0; t < tables.Count; t++)
        {
            foreach (var field in tables[t].Fields)
            {
                foreach (var language in Languages)
                {
                    // Compares the stored texts themselves, with no lookup in between. An empty
                    // text must come back as empty, as in EMPTY_ONE for zh-TW.
                    Assert.Equal(field.Texts[language], fresh[t].GetField(field.Name)!.Texts[language]);
                }
            }
        }

        // Exporting the imported tables must give the same bytes, which also covers field order,
        // quoting, line ends and encoding.
        Assert.Equal(File.ReadAllBytes(exported), File.ReadAllBytes(Export(fresh, "second.csv")));
    }

    [Fact]
    public void Only_texts_that_need_it_are_quoted_and_quotes_inside_are_doubled()
    {
        // Reading by line works for these four because COMMA and QUOTE are the first fields and
        // contain no line breaks. The BREAKS field further down spreads over several lines.
        var lines = File.ReadAllLines(Export([Tricky()], "quoting.csv"));

        Assert.Equal("TextTableName,Tricky", lines[0]);
        Assert.Equal("Key,en,zh-TW,zh-CN", lines[1]);
        // Only the English text contains the separator. The full-width comma in the Chinese texts
        // is an ordinary character and needs no quotes.
        Assert.Equal("COMMA,\"Wait, listen.\",等等，聽。,等等，听。", lines[2]);
        // The inner quotes are doubled and the whole text is wrapped, so She said "run". is
        // written as "She said ""run"".". The Chinese quotation marks stay as they are.
        Assert.Equal("QUOTE,\"She said \"\"run\"\".\",她說「跑」。,她说“跑”。", lines[3]);
    }

    [Fact]
    public void Export_never_overwrites_a_file()
    {
        var path = Path.Combine(folder, "taken.csv");
        File.WriteAllText(path, "keep me");

        Assert.False(TextTableLocalization.ExportAsCSV([Plain("Menu")], path));
        Assert.Equal("keep me", File.ReadAllText(path));
        // An empty path is refused with false, not with an exception.
        Assert.False(TextTableLocalization.ExportAsCSV([Plain("Menu")], string.Empty));
    }

    [Fact]
    public void Import_overwrites_texts_and_adds_missing_fields_but_removes_nothing()
    {
        var table = Plain("Menu");
        // START is in both the table and the file, QUIT only in the file and BACK only in the
        // table, so one import shows overwriting, adding and keeping. QUIT is the one field
        // counted in the log.
        var path = Write("edit.csv", "TextTableName,Menu\nKey,en,zh-TW,zh-CN\nSTART,Begin,開始吧,开始吧\nQUIT,Leave,離開,离开\n");

        var result = TextTableLocalization.ImportCSV([table], path);

        Assert.True(result.Succeeded);
        Assert.Equal([table], result.Changed);
        Assert.Equal("Begin", table.GetFieldTextForLanguage("START", "en"));
        Assert.Equal("離開", table.GetFieldTextForLanguage("QUIT", "zh-TW"));
        Assert.True(table.HasField("BACK"));
        Assert.True(Logs.Contains(LogLevel.Information, "TextTable Menu added 1 fields."));
        Assert.True(Logs.Contains(LogLevel.Information, "Reading path: " + path));
    }

    [Fact]
    public void A_block_for_a_table_not_given_is_skipped_with_a_warning()
    {
        var table = Plain("Menu");
        var path = Write("other.csv", "TextTableName,Elsewhere\nKey,en,zh-TW,zh-CN\nSTART,x,y,z\n");

        var result = TextTableLocalization.ImportCSV([table], path);

        // A block for an unknown table is no error. The import succeeds with an empty list of
        // changes, and the START row of that block must not end up in Menu.
        Assert.True(result.Succeeded);
        Assert.Empty(result.Changed);
        Assert.True(Logs.Contains(LogLevel.Warning, "Import TextTable csv warning: No such TextTable with name:Elsewhere"));
        Assert.Equal("Start", table.GetFieldTextForLanguage("START", "en"));
    }

    /// <summary>
    /// Rows are counted from 1 over the whole file, empty row included. The block for Other takes
    /// rows 1 to 3, row 4 is empty and row 5 names Menu, so each case's Key row is row 6 and its
    /// START row is row 7. Column 1 is the key, which makes "fr" in the first case column 5.
    /// </summary>
    [Theory]
    [InlineData("Key,en,zh-TW,zh-CN,fr\nSTART,a,b,c,d\n", "row 6, column 5: unknown column \"fr\"")]
    [InlineData("Key,en,zh-TW\nSTART,a,b\n", "row 6, column 4: the column \"zh-CN\" is missing")]
    [InlineData("Key,en,zh-TW,zh-CN\nSTART,a,b\n", "row 7, column 4: the \"zh-CN\" text of \"START\" is missing")]
    [InlineData("Key,en,zh-TW,zh-CN\nSTART,a,b,c,stray\n", "row 7, column 5: unknown column")]
    [InlineData("Key,en,zh-TW,zh-CN\nSTART,\"a,b,c\n", "malformed CSV")]
    public void An_import_with_a_column_missing_or_unknown_names_file_row_and_column_and_changes_nothing(string block, string problem)
    {
        var menu = Plain("Menu");
        var other = Plain("Other");
        var before = Snapshot(menu, other);
        // The sound block for Other comes before the faulty one. An import that applied blocks as
        // it read them would already have changed Other, and the snapshot would differ.
        var path = Write("broken.csv", "TextTableName,Other\nKey,en,zh-TW,zh-CN\nSTART,changed,改,改\n\nTextTableName,Menu\n" + block);

        var result = TextTableLocalization.ImportCSV([menu, other], path);

        Assert.False(result.Succeeded);
        Assert.Contains(result.Errors, e => e.StartsWith("broken.csv", StringComparison.Ordinal) && e.Contains(problem, StringComparison.Ordinal));
        Assert.Empty(result.Changed);
        Assert.Equal(before, Snapshot(menu, other));
    }

    [Fact]
    public void A_new_language_is_added_only_when_asked_for_by_name()
    {
        var table = Plain("Menu");
        var path = Write("french.csv", "TextTableName,Menu\nKey,en,zh-TW,zh-CN,fr\nSTART,Start,開始,开始,Commencer\n");

        // The third argument lists the languages the import may add. Without "fr" in it the same
        // column is reported as unknown, as in the first case of the theory above.
        var result = TextTableLocalization.ImportCSV([table], path, ["fr"]);

        Assert.True(result.Succeeded);
        Assert.True(table.HasLanguage("fr"));
        Assert.Equal("Commencer", table.GetFieldTextForLanguage("START", "fr"));
    }

    [Fact]
    public void A_missing_file_is_reported()
    {
        var path = Path.Combine(folder, "absent.csv");
        var result = TextTableLocalization.ImportCSV([Plain("Menu")], path);

        Assert.False(result.Succeeded);
        Assert.True(Logs.Contains(LogLevel.Warning, "File path not exists: " + path));
    }

    [Fact]
    public void Tables_go_back_to_the_files_they_came_from_and_untouched_files_are_not_written()
    {
        // Two tables share a.csv and one sits alone in b.csv, so saving has to remember which file
        // a table came from.
        Write("a.csv", "TextTableName,First\nKey,en,zh-TW,zh-CN\nONE,One,一,一\n\nTextTableName,Second\nKey,en,zh-TW,zh-CN\nTWO,Two,二,二\n");
        Write("b.csv", "TextTableName,Third\nKey,en,zh-TW,zh-CN\nTHREE,Three,三,三\n");
        var untouched = File.GetLastWriteTimeUtc(Path.Combine(folder, "b.csv"));
        var tables = TextTableFolder.Load(folder, out var report);
        Assert.False(report.HasErrors, report.Describe());

        // Index 1 is Second, the later table of a.csv. The new text contains a comma, so it must
        // be quoted on saving.
        tables[1].SetFieldTextForLanguage("TWO", "en", "Two, again");
        var written = TextTableFolder.Save(folder, tables);

        // Save returns the names of the files it wrote. The whole of a.csv is written again, with
        // First unchanged, while b.csv must keep its write time.
        Assert.Equal(["a.csv"], written);
        Assert.Equal(
            "TextTableName,First\nKey,en,zh-TW,zh-CN\nONE,One,一,一\n\nTextTableName,Second\nKey,en,zh-TW,zh-CN\nTWO,\"Two, again\",二,二\n",
            File.ReadAllText(Path.Combine(folder, "a.csv")));
        Assert.Equal(untouched, File.GetLastWriteTimeUtc(Path.Combine(folder, "b.csv")));
        // After the save, no file in the folder differs from the form the writer would give it.
        Assert.Empty(TextTableFolder.Unformatted(folder, tables));
    }

    /// <summary>
    /// One field for each thing that can go wrong in CSV: separators, quotes inside and at the
    /// start, both kinds of line break, blanks at the edges, leading formula signs, an empty text,
    /// and a key that resembles the start of a block. COMMA and QUOTE must stay first, because the
    /// quoting test reads them by line.
    /// </summary>
    private static TextTable Tricky()
    {
        var table = new TextTable("Tricky");
        Set(table, "COMMA", "Wait, listen.", "等等，聽。", "等等，听。");
        Set(table, "QUOTE", "She said \"run\".", "她說「跑」。", "她说“跑”。");
        Set(table, "BOTH", "\"No,\" he said, \"not yet.\"", "「不，」他說。", "“不，”他说。");
        Set(table, "LEADING_QUOTE", "\"Run\" was all.", "「跑」而已。", "“跑”而已。");
        Set(table, "BREAKS", "Line one\nline two\r\nline three", "第一行\n第二行", "第一行\n第二行");
        Set(table, "BLANKS", "  padded  ", "\t縮排", "尾 ");
        Set(table, "FORMULA", "=1+1", "-減", "+加");
        Set(table, "EMPTY_ONE", "Only English", string.Empty, "简体");
        Set(table, "TextTableName?", "a key that looks like a block start", "鍵", "键");
        return table;
    }

    private static TextTable Plain(string name)
    {
        var table = new TextTable(name);
        Set(table, "START", "Start", "開始", "开始");
        Set(table, "BACK", "Back", "返回", "返回");
        return table;
    }

    // The same languages and fields, every text different: an import must bring each one back.
    private static TextTable Blank(TextTable source)
    {
        var table = new TextTable(source.Name);
        foreach (var field in source.Fields)
        {
            Set(table, field.Name, "x", "x", "x");
        }

        return table;
    }

    /// <summary>
    /// Adds the three languages again for every field, so it relies on AddLanguage accepting one
    /// that is already there.
    /// </summary>
    private static void Set(TextTable table, string key, string en, string traditional, string simplified)
    {
        foreach (var language in Languages)
        {
            table.AddLanguage(language);
        }

        var field = table.AddField(key);
        field.Texts["en"] = en;
        field.Texts["zh-TW"] = traditional;
        field.Texts["zh-CN"] = simplified;
    }

    /// <summary>
    /// Joins the texts and the language lists in one string, so a single comparison catches a
    /// changed text as well as an added language.
    /// </summary>
    private static string Snapshot(params TextTable[] tables) => TextTableCsvWriter.ToText(tables) + string.Join("|", tables.Select(t => string.Join(",", t.Languages)));

    /// <summary>
    /// Exporting refuses a path that is taken, so two exports in one test need different file
    /// names.
    /// </summary>
    private string Export(IReadOnlyList<TextTable> tables, string name)
    {
        var path = Path.Combine(folder, name);
        Assert.True(TextTableLocalization.ExportAsCSV(tables, path));
        return path;
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        // Written without a byte order mark, so the file starts directly with the first cell.
        File.WriteAllText(path, text, new UTF8Encoding(false));
        return path;
    }
}
