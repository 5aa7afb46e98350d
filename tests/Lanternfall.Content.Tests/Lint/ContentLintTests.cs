using Lanternfall.Content.Data;
using Lanternfall.Dialogue.Loading;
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

        Assert.Empty(report.Errors.Select(f => f.ToString()));
        Assert.Empty(report.Warnings.Select(f => f.ToString()));
    }

    [Fact]
    public void Every_ending_conversation_of_the_flow_data_exists_and_every_chapter_has_its_quest_and_title_card()
    {
        var database = DialogueDatabaseLoader.LoadDirectory(ContentPaths.Resolve("dialogue"));
        foreach (var flow in GameData.EndingFlows())
        {
            Assert.NotNull(database.GetConversation(flow.EndingConversation));
        }

        foreach (var chapter in new[] { "R1_CP01", "R1_CP02" })
        {
            Assert.NotNull(database.GetQuest(chapter));
            var card = database.GetLocation(chapter)!.LookupText("Description", "zh-TW");
            Assert.Equal(2, card.Split(';').Length);
        }
    }

    [Fact]
    public void Every_text_the_result_screens_and_the_menu_read_exists_in_every_language()
    {
        TextTableLibrary.LoadDirectory(ContentPaths.Resolve("text"));
        foreach (var table in new[] { "ResultStrings", "EndingStrings", "MenuStrings", "JadeStrings" })
        {
            var found = TextTableLibrary.Get(table);
            Assert.NotNull(found);
            foreach (var field in found.Fields)
            {
                foreach (var language in Languages)
                {
                    Assert.False(string.IsNullOrWhiteSpace(found.GetFieldTextForLanguage(field.Name, language)), $"{table}.{field.Name} has no {language} text");
                }
            }
        }
    }
}
