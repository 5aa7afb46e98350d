/*
 * Runs the content checkers over the shipped dialogue, chapter table and text tables, and expects
 * them to find nothing. The first two tests leave the work to a lint class and assert on its
 * report; the third reads four interface text tables itself, field by field, in each of the three
 * languages.
 */
using Lanternfall.Content.Data;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Dialogue.Validation;
using Lanternfall.Engine.Assets;

namespace Lanternfall.Content.Tests.Lint;

public sealed class ContentLintTests : TestBase
{
    private static readonly string[] Languages = ["en", "zh-TW", "zh-CN"];

    [Fact]
    public void The_shipped_conversations_and_text_tables_have_no_errors_and_no_missing_language()
    {
        var report = GameContentLint.Check();

        // Findings are turned into text so that a failed assertion prints their messages. Warnings
        // fail the test just as errors do.
        Assert.Empty(report.Errors.Select(f => f.ToString()));
        Assert.Empty(report.Warnings.Select(f => f.ToString()));
    }

    [Fact]
    public void The_chapter_table_names_only_conversations_quests_titles_art_and_texts_the_content_holds()
    {
        var report = ChapterTableLint.Check(ContentPaths.Root);

        Assert.Empty(report.Findings.Select(f => f.ToString()));
    }

    [Fact]
    public void Every_text_the_result_screens_and_the_menu_read_exists_in_every_language()
    {
        // The library must be filled before Get can find a table.
        TextTableLibrary.LoadDirectory(ContentPaths.Resolve("text"));
        foreach (var table in new[] { "ResultStrings", "EndingStrings", "MenuStrings", "JadeStrings" })
        {
            var found = TextTableLibrary.Get(table);
            Assert.NotNull(found);
            foreach (var field in found.Fields)
            {
                foreach (var language in Languages)
                {
                    // Text made only of white space counts as missing.
                    Assert.False(string.IsNullOrWhiteSpace(found.GetFieldTextForLanguage(field.Name, language)), $"{table}.{field.Name} has no {language} text");
                }
            }
        }
    }
}
