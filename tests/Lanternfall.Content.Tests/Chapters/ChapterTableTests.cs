/*
 * Checks the chapter table against the dialogue files, the scene catalog and its own lint. The
 * first two tests read the real content and pin down the records, marked responses and ending
 * flows of the early chapters. The other two feed the lint faulty input, once as chapter
 * definitions and once as a dialogue file, and compare its messages. Chapter ids count from 0
 * while scene names count from 1, so ChapterID(0, 19) appears as R1_CP20 in the messages.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Tests.Chapters;

public sealed class ChapterTableTests : TestBase
{
    [Fact]
    public void A_fresh_record_holds_the_written_chapters_their_endings_and_the_responses_the_dialogue_files_mark()
    {
        // Chapter 8 (written on its own, out of order) is checked by its id below, so later chapters change none of these lists.
        var record = ChapterTable.CreateChapterRecord();
        // Chapters after the third are written side by side; each brings its own records after these.
        Assert.Equal(
            [(0, 0, true, true), (0, 1, false, false), (0, 2, false, false)],
            record.ChapterRecordModels.Take(3).Select(m => (m.ChapterID.Round, m.ChapterID.Chapter, m.IsAvailable, m.IsUnlock)));
        // Only the first chapter starts unlocked; for the rest, availability has to follow
        // IsOnSaleFromStart in the table.
        Assert.All(record.ChapterRecordModels.Skip(1), m => Assert.Equal((ChapterTable.Get(m.ChapterID).IsOnSaleFromStart, false), (m.IsAvailable, m.IsUnlock)));
        // The triples are round, chapter and ending number, all from 0: (0, 1, 0) is the first
        // ending of R1_CP02.
        Assert.Equal([(0, 1, 0)], record.ChapterEndRecordModels.Take(1).Select(m => (m.ChapterID.Round, m.ChapterID.Chapter, m.Id)));
        Assert.Equal([(0, 1, 0), (0, 2, 0)], record.ChapterDeathEndRecordModels.Take(2).Select(m => (m.ChapterID.Round, m.ChapterID.Chapter, m.Id)));

        var database = ConversationEngine.EnsureDatabase()!;
        // Each pair is a conversation and an entry in it. Order matters, and Take(16) leaves later
        // chapters free to add responses behind these.
        Assert.Equal(
            [(1101, 4), (1101, 5), (1102, 4), (1102, 5), (1102, 6), (1102, 7), (1201, 4), (1201, 5), (1202, 3), (1202, 4), (1202, 5), (1401, 5), (1401, 6), (1403, 4), (1403, 5), (1403, 6)],
            AuthoredResponses.Remembered(database).Take(16).Select(m => (m.ConversationID, m.DialogueID)));
        // The third number is the price in jade, so entry 7 of conversation 1102 costs 5. All
        // three paid responses also stand in the remembered list above.
        Assert.Equal(
            [(1102, 7, 5), (1202, 5, 5), (1403, 6, 3)],
            AuthoredResponses.Paid(database).Take(3).Select(m => (m.ConversationID, m.DialogueID, m.UnlockJadeQuantity)));
    }

    [Fact]
    public void Ending_flows_unlock_what_the_table_says_and_every_chapter_scene_is_in_the_catalog()
    {
        // ToDictionary throws on a repeated key, so this also proves that no conversation ends two
        // flows.
        var flows = ChapterTable.EndingFlows().ToDictionary(f => f.EndingConversation);

        Assert.Equal([Round1.Laundry.Id], flows["R1_CP01_End_StageClear"].ChapterToUnlock);
        Assert.Empty(flows["R1_CP01_End_GameOver"].ChapterToUnlock);
        Assert.Equal(ChapterEndingFlowType.ReachEnding, flows["R1_CP02_End_Lantern"].FlowType);
        Assert.Equal([(Round1.Laundry.Id, 0)], flows["R1_CP02_End_Lantern"].ChapterEndingToUnlock.Select(e => (e.ChapterID, e.EndingID)));
        // The two laundry endings share chapter and number 0 and differ only in the list they
        // fill, so this list must be empty for the lantern.
        Assert.Empty(flows["R1_CP02_End_Lantern"].ChapterDeathEndingToUnlock);
        Assert.Equal([(Round1.Laundry.Id, 0)], flows["R1_CP02_End_Machine"].ChapterDeathEndingToUnlock.Select(e => (e.ChapterID, e.EndingID)));

        var catalog = GameScenes.Create();
        Assert.All(ChapterTable.Written, c => Assert.True(catalog.Contains(c.SceneName), c.SceneName));
        // The reverse holds too: a chapter not yet written must have no scene, so the catalog and
        // IsWritten cannot drift apart.
        Assert.All(ChapterTable.All.Where(c => !c.IsWritten), c => Assert.False(catalog.Contains(c.SceneName), c.SceneName));
    }

    [Fact]
    public void The_lint_names_each_missing_piece_of_a_chapter()
    {
        // Each part carries its own fault: the first stage has no art file, the second reuses its
        // name but has real art, the first ending has no conversation and makes an unwritten
        // chapter available, and the second takes a conversation that already ends chapter 1.
        var broken = new ChapterDefinition(new ChapterID(0, 19))
        {
            Stages = [new("Stage_Roof", "art/stages/no_such_roof.png", Color.White), new("Stage_Roof", "art/stages/stage_r1cp01_corridor.png", Color.White)],
            Endings =
            [
                new("R1_CP20_End_Lantern", ChapterEndingFlowType.ReachEnding) { UnlocksEnding = 0, MakesAvailable = [new ChapterID(2, 0)] },
                new("R1_CP01_End_GameOver", ChapterEndingFlowType.GameOver),
            ],
        };
        // A side chapter, R1_CP12 in the messages, attached to an id that the lint does not accept
        // as a main chapter.
        var lonelySide = new ChapterDefinition(new ChapterID(0, 11)) { GraphPlace = ChapterGraphPlace.Side, SideOf = new ChapterID(0, 9) };

        // The faulty chapters are added to the real table, not checked alone: the shared ending
        // conversation is only a clash beside chapter 1, and the real chapters show that sound
        // entries draw no errors.
        var messages = ChapterTableLint.Check(ContentPaths.Root, [.. ChapterTable.All, broken, lonelySide]).Errors.Select(f => f.ToString()).ToList();

        Assert.Contains("error: chapter table: chapter R1_CP20: no location record \"R1_CP20\" (its title card) in the dialogue files", messages);
        Assert.Contains("error: chapter table: chapter R1_CP20: no quest \"R1_CP20\" in the dialogue files", messages);
        Assert.Contains("error: chapter table: chapter R1_CP20: no opening conversation \"R1_CP20_Opening\" in the dialogue files", messages);
        Assert.Contains("error: chapter table: chapter R1_CP20: stage \"Stage_Roof\": no art file \"art/stages/no_such_roof.png\"", messages);
        Assert.Contains("error: chapter table: chapter R1_CP20: two stages are named \"Stage_Roof\"", messages);
        Assert.Contains("error: chapter table: chapter R1_CP20: no ending conversation \"R1_CP20_End_Lantern\" in the dialogue files", messages);
        Assert.Contains("error: chapter table: chapter R1_CP20: the ending conversation \"R1_CP01_End_GameOver\" ends more than one chapter", messages);
        Assert.Contains(messages, m => m.Contains("makes available", StringComparison.Ordinal) && m.Contains("no written chapter", StringComparison.Ordinal));
        // The ending's number is raised by one and written with two digits, so UnlocksEnding = 0
        // looks for R1_CP20_End_01.
        Assert.Contains("error: chapter table: chapter R1_CP20: no location record \"R1_CP20_End_01\" (its ending name) in the dialogue files", messages);
        Assert.Contains("error: chapter table: chapter R1_CP20: no text \"R1_CP20_ENDING_NAME\" in the text table \"EndingStrings\" for its ending card", messages);
        Assert.Contains(messages, m => m.StartsWith("error: chapter table: chapter R1_CP12: a side chapter needs a main chapter", StringComparison.Ordinal));
        // The colon after the scene name matters: the message about R1_CP01_End_GameOver belongs
        // to chapter R1_CP20 and must not count against chapter 1.
        Assert.DoesNotContain(messages, m => m.Contains("chapter R1_CP01:", StringComparison.Ordinal) || m.Contains("chapter R1_CP02:", StringComparison.Ordinal)
            || m.Contains("chapter R1_CP03:", StringComparison.Ordinal) || m.Contains("chapter R1_CP04:", StringComparison.Ordinal)
            || m.Contains("chapter R1_CP05:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_response_mark_on_a_line_the_player_does_not_say_or_with_a_price_that_is_no_whole_jade_is_an_error()
    {
        var root = NewFolder("content");
        Directory.CreateDirectory(Path.Combine(root, "dialogue"));
        Directory.CreateDirectory(Path.Combine(root, "text"));
        File.WriteAllText(Path.Combine(root, "dialogue", "marks.json"), """
            { "actors": [ { "id": 1, "name": "Player", "isPlayer": true }, { "id": 2, "name": "Aunt" } ],
              "conversations": [ { "id": 7, "title": "Marks", "actor": "Aunt", "conversant": "Player", "entries": [
                { "id": 0, "links": [1, 2, 3, 4] },
                { "id": 1, "text": "Aunt speaks.", "fields": { "Remembered": true } },
                { "id": 2, "actor": "Player", "text": "Half a jade.", "fields": { "Jade Price": 2.5 } },
                { "id": 3, "actor": "Player", "text": "Free.", "fields": { "Jade Price": 0, "Remembered": "yes" } },
                { "id": 4, "actor": "Player", "text": "Fine.", "fields": { "Jade Price": 3 } } ] } ] }
            """);

        // An empty table leaves only the faults of the dialogue file to report.
        var messages = ChapterTableLint.Check(root, []).Errors.Select(f => f.ToString()).ToList();

        // The whole list is compared, in entry order. Entry 1 is spoken by Aunt, 2.5 is not whole,
        // 0 is below 1 and "yes" is text rather than true or false, so entry 3 gives two errors.
        // Entry 4, with a price of 3, must give none.
        Assert.Equal(
            [
                "error: marks.json: conversation 7 \"Marks\", entry 1: only a player line is a response that can be remembered or paid for",
                "error: marks.json: conversation 7 \"Marks\", entry 2: \"Jade Price\" is a whole number of jade, at least 1",
                "error: marks.json: conversation 7 \"Marks\", entry 3: \"Remembered\" is true or false",
                "error: marks.json: conversation 7 \"Marks\", entry 3: \"Jade Price\" is a whole number of jade, at least 1",
            ],
            messages);
    }
}
