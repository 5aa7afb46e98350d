/*
 * Tests how localized text tables are read from CSV, looked up in memory and loaded from a folder.
 * The CSV tests go through Read, which parses inline text under the name ui.csv, and then check
 * both the returned tables and the findings gathered in the LintReport. The lookup tests build a
 * TextTable in code, and the last test writes real files and loads them through TextTableLibrary.
 * The current language and the library are reached through static members, so these tests rely on
 * the base class resetting statics before each one.
 */
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Dialogue.Tests.TextTables;

public sealed class TextTableTests : TestBase
{
    private static List<TextTable> Read(string csv, LintReport report) => TextTableCsv.Read(new StringReader(csv), "ui.csv", report);

    [Fact]
    public void Import_layout_reads_blocks_quoted_fields_and_trimmed_blanks()
    {
        var report = new LintReport();
        // The row before the first TextTableName row is skipped without a finding. The row after a
        // table name lists the languages from its second cell on; its first cell is not checked,
        // so "ignored" works as well as "Key".
        var tables = Read("""
            stray,row,before any block
            TextTableName, Menu
            ignored, en, zh-TW
            START, Start, 開始
            QUIT, "Quit, now", "離開"
            SAY, He said "hi", 他說

            TextTableName,Hints
            Key,en
            NO_HINTS,None
            """, report);

        Assert.Empty(report.Findings);
        Assert.Equal(["Menu", "Hints"], tables.Select(t => t.Name));
        var menu = tables[0];
        Assert.Equal(["en", "zh-TW"], menu.Languages);
        Assert.Equal(["START", "QUIT", "SAY"], menu.Fields.Select(f => f.Name));
        // Field ids start at 1 and follow row order, which is why id 1 below finds START.
        Assert.Equal([1, 2, 3], menu.Fields.Select(f => f.Id));
        Assert.Equal("Quit, now", menu.GetFieldTextForLanguage("QUIT", "en"));
        // The cell does not begin with a quote, so the quotes inside it are plain characters and
        // stay in the text.
        Assert.Equal("He said \"hi\"", menu.GetFieldTextForLanguage("SAY", "en"));
        Assert.Equal("開始", menu.GetFieldTextForLanguage(1, "zh-TW"));
        Assert.Equal("None", tables[1].GetFieldTextForLanguage("NO_HINTS", "en"));
    }

    [Fact]
    public void Missing_languages_and_fields_fall_back_or_read_empty()
    {
        var table = new TextTable("Menu");
        table.SetFieldTextForLanguage("START", "en", "Start");
        table.SetFieldTextForLanguage("START", "zh-TW", "開始");

        // The table has no zh-CN column, so the lookup falls back to the English text and not to
        // the other Chinese one.
        Assert.Equal("Start", table.GetFieldTextForLanguage("START", "zh-CN"));
        Assert.Equal(string.Empty, table.GetFieldTextForLanguage("NOPE", "en"));
        Assert.Equal("Start", table.GetFieldText("START"));

        CurrentLanguage.Store = new MemoryLanguageStore();
        CurrentLanguage.Set("zh-TW");
        // The call without a language follows the current one: the same call gave "Start" before
        // zh-TW was set.
        Assert.Equal("開始", table.GetFieldText("START"));
    }

    [Fact]
    public void Adding_languages_and_fields_keeps_existing_ones()
    {
        var table = new TextTable("Menu");
        // AddLanguage returns a zero-based index, and a repeated name gets its old index back.
        // Field ids below are one-based, so the second field, "B", has id 2.
        Assert.Equal(0, table.AddLanguage("en"));
        Assert.Equal(1, table.AddLanguage("zh-CN"));
        Assert.Equal(0, table.AddLanguage("en"));
        var first = table.AddField("A");

        Assert.Same(first, table.AddField("A"));
        Assert.Equal(2, table.AddField("B").Id);
        // Setting a text in an unknown language adds that language, but an unknown field id is
        // refused: id 9 throws below.
        table.SetFieldTextForLanguage(2, "fr", "bé");
        Assert.True(table.HasLanguage("fr"));
        Assert.True(table.HasField(2));
        Assert.False(table.HasField(3));
        Assert.Throws<ArgumentException>(() => table.SetFieldTextForLanguage(9, "en", "x"));
    }

    [Fact]
    public void Broken_tables_are_reported_with_file_and_line()
    {
        var report = new LintReport();
        Read("""
            TextTableName,Menu
            Key,en,en
            START,Start,Go,Extra
            START,Again
            TextTableName,
            Key,en
            """, report);

        Assert.Equal(
        [
            "error: ui.csv (line 2, position 1): text table \"Menu\": language \"en\" is given twice",
            "warning: ui.csv (line 3, position 1): text table \"Menu\", field \"START\": more texts than languages; the extra ones are ignored",
            "error: ui.csv (line 5, position 1): a \"TextTableName\" row without a table name",
            "error: ui.csv (line 4, position 1): text table \"Menu\": field \"START\" is given twice",
            "error: ui.csv (line 5, position 1): text table \"\" has no fields",
        ], report.Findings.Select(f => f.ToString()));
    }

    [Fact]
    public void Unclosed_quote_is_malformed_csv()
    {
        var report = new LintReport();

        Read("TextTableName,Menu\nKey,en\nSTART,\"Start\n", report);

        var finding = Assert.Single(report.Findings);
        Assert.True(finding.IsError);
        Assert.Equal("error: ui.csv (line 3, position 1): malformed CSV: a quoted text is never closed", finding.ToString());
    }

    [Fact]
    public void Library_loads_a_folder_and_lints_every_shipped_language()
    {
        var folder = Path.Combine(Path.GetTempPath(), "texts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, "a.csv"), "TextTableName,Menu\nKey,en,zh-TW\nSTART,Start,\nQUIT,Quit,離開\n");
            File.WriteAllText(Path.Combine(folder, "b.csv"), "TextTableName,Menu\nKey,en\nX,y\n");
            File.WriteAllText(Path.Combine(folder, "c.csv"), "");
            File.WriteAllText(Path.Combine(folder, "d.csv"), "TextTableName,Empty\nKey,en,zh-TW,zh-CN\n");

            var report = TextTableLibrary.LoadDirectory(folder, ["en", "zh-TW", "zh-CN"]);

            // Files are handled in name order. A missing column gives one warning for the table,
            // while an empty cell is reported per field. The rejected b.csv gets just the
            // duplicate error, although it lacks two languages as well.
            Assert.Equal(
            [
                "warning: a.csv: text table \"Menu\": field \"START\" has no \"zh-TW\" text",
                "warning: a.csv: text table \"Menu\" has no \"zh-CN\" column",
                "error: b.csv: text table \"Menu\" is already defined in a.csv",
                "error: c.csv: holds no text table (a \"TextTableName\" row starts one)",
                "error: d.csv (line 1, position 1): text table \"Empty\" has no fields",
            ], report.Findings.Select(f => f.ToString()));
            // The table from a.csv stays registered after the duplicate in b.csv, which has no
            // QUIT field.
            Assert.Equal("離開", TextTableLibrary.Get("Menu")!.GetFieldTextForLanguage("QUIT", "zh-TW"));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, true);
        }
    }
}
