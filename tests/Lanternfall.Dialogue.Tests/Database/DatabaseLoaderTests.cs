/*
 * Checks how JSON sources are merged into one dialogue database and how problems in them are
 * reported. TryLoad and TryLoadDirectory hand back a result that carries both the database and a
 * report of findings, so a test can look at a failed load, while LoadDirectory throws when the
 * report holds errors. Some tests read the fixture folders and others pass JSON text straight in
 * as a DatabaseSource. The expected ids, counts and texts repeat what the fixture files contain,
 * so a change to a fixture has to be matched here.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Dialogue.Tests.Database;

public sealed class DatabaseLoaderTests : TestBase
{
    /// <summary>
    /// Wraps one JSON string as the sole source. The file name is just the label that findings
    /// carry; nothing is read from disk.
    /// </summary>
    private static DatabaseLoadResult LoadJson(string json, string file = "test.json") =>
        DialogueDatabaseLoader.TryLoad([new DatabaseSource(file, json)]);

    [Fact]
    public void Valid_fixture_merges_every_file_without_errors_or_warnings()
    {
        var result = DialogueDatabaseLoader.TryLoadDirectory(Fixture.Valid);

        // Findings holds warnings as well as errors, so a mere warning about the valid fixture
        // fails this test.
        Assert.Empty(result.Report.Findings);
        var db = result.Database;
        Assert.Equal(["R1_CP01.json", "shared.json"], db.SourceFiles);
        Assert.Equal(3, db.Actors.Count);
        Assert.True(db.GetActor("Player")!.IsPlayer);
        Assert.Equal("portraits/lin.png", db.GetActor(1)!.Portrait);
        Assert.Equal("米婭", db.GetActor(2)!.GetDisplayName("zh-TW"));
        Assert.Equal("Narrator", db.GetActor(3)!.GetDisplayName("zh-CN"));
        Assert.Equal(["R1_CP01", "R1_CP01_End_01"], db.Locations.Select(l => l.Name));
        Assert.Equal("第一章：灯笼", db.GetLocation("R1_CP01")!.LookupText(Location.DescriptionField, "zh-CN"));
        Assert.Equal(3, db.Variables.Count);
    }

    [Fact]
    public void Items_and_quests_share_one_list_and_read_fields_by_name()
    {
        var db = DialogueDatabaseLoader.LoadDirectory(Fixture.Valid);

        // Id 100 stands ahead of 10, which shows that the merged list is not sorted by id.
        Assert.Equal([100, 10, 11, 12], db.Items.Select(i => i.Id));
        var match = db.GetItem("Match")!;
        Assert.True(match.IsItem);
        Assert.Equal(2, match.LookupInt(Item.QuantityField));
        Assert.False(match.LookupBool(Item.IsPersistentField));
        Assert.Equal("火柴", match.LookupText(Item.DisplayNameField, "zh-TW"));
        Assert.Equal("[match]", match.LookupText(Item.PicturesField));
        Assert.Equal("Match,LitLantern", db.GetItem("Lantern")!.LookupText(Item.CraftingRecipeField));

        var quest = db.GetQuest("R1_CP01")!;
        Assert.False(quest.IsItem);
        // "Match" is in the shared list, but as an item. The quest lookup checks the kind, so it
        // gives null instead of an entry of the wrong kind.
        Assert.Null(db.GetQuest("Match"));
        // Quest entries are numbered from 1: with a count of 2, both GetEntry(1) and GetEntry(2)
        // exist.
        Assert.Equal(2, quest.EntryCount);
        Assert.Equal("Light it.", quest.GetEntry(2)!.Text.Get("en"));
        Assert.Equal(QuestState.Unassigned, quest.GetEntry(1)!.InitialState);
    }

    [Fact]
    public void Conversations_keep_stored_order_links_and_entry_defaults()
    {
        var db = DialogueDatabaseLoader.LoadDirectory(Fixture.Valid);
        var intro = db.GetConversation("R1_CP01_Intro")!;

        // Lookup by title and lookup by id must lead to the same object, not to two equal copies.
        Assert.Same(intro, db.GetConversation(1));
        Assert.Equal([0, 1, 2, 3, 4], intro.DialogueEntries.Select(e => e.Id));
        var start = intro.StartEntry!;
        Assert.Equal(DialogueEntry.StartTitle, start.Title);
        Assert.Equal(2, start.ActorId);
        Assert.Equal(1, start.ConversantId);

        var response = intro.GetDialogueEntry(2)!;
        Assert.Equal(1, response.ActorId);
        Assert.Equal("Me.", response.GetMenuText("en"));
        Assert.Equal("Variable[\"lastWord\"] = \"me\"", response.UserScript);
        Assert.Equal("是我，林。", intro.GetDialogueEntry(2)!.GetText("zh-CN"));
        Assert.Equal("Nobody.", intro.GetDialogueEntry(3)!.GetMenuText("en"));

        // A link names a conversation and an entry in it. The pair (2, 0) leaves conversation 1
        // for the start entry of conversation 2, so it is resolved through the database and not
        // through intro.
        var cross = intro.GetDialogueEntry(3)!.OutgoingLinks.Single();
        Assert.Equal((2, 0), (cross.DestinationConversationId, cross.DestinationDialogueId));
        Assert.Equal("START", db.GetDestination(cross)!.Title);
        // The comparison is by position, so links that came back as 3, 2 would fail.
        Assert.Equal([2, 3], intro.GetDialogueEntry(1)!.OutgoingLinks.Select(l => l.DestinationDialogueId));
        Assert.Equal("Delay(1)", intro.GetDialogueEntry(1)!.Sequence);
        Assert.Equal("Mia_Intro_04", intro.LastEntry!.EntryTag);
        Assert.Equal("Entry_1_1", intro.GetDialogueEntry(1)!.EntryTag);
    }

    [Theory]
    [InlineData("{ \"actors\": [ { \"id\": 1, \"name\": \"A\" }, ] }", 0)]
    [InlineData("{ \"actors\": [\n  { \"id\": 1 \"name\": \"A\" }\n] }", 2)]
    [InlineData("{\n\n  \"actors\": [ ", 3)]
    public void Malformed_json_names_file_line_and_position(string json, int expectedLine)
    {
        var result = LoadJson(json, "R1_CP02.json");

        if (expectedLine == 0)
        {
            Assert.False(result.Report.HasErrors);
            return;
        }

        // One syntax error must give one finding, not a chain of follow-up errors.
        var finding = Assert.Single(result.Report.Findings);
        Assert.Equal(LintSeverity.Error, finding.Severity);
        Assert.Equal("R1_CP02.json", finding.File);
        Assert.Equal(expectedLine, finding.Line);
        Assert.True(finding.Position > 0);
        Assert.StartsWith($"error: R1_CP02.json (line {expectedLine}, position ", finding.ToString());
    }

    [Fact]
    public void Duplicates_across_files_name_both_files()
    {
        // The order of the sources decides who keeps an id: shared.json comes first, so its
        // entries stay and the later file is blamed. Items and quests draw on the same ids, which
        // is why quest 5 clashes with item 5.
        var result = DialogueDatabaseLoader.TryLoad(
        [
            new DatabaseSource("shared.json", """{ "actors": [ { "id": 1, "name": "Mia" } ], "items": [ { "id": 5, "name": "Key" } ] }"""),
            new DatabaseSource("R1_CP01.json", """{ "actors": [ { "id": 1, "name": "Kai" } ], "quests": [ { "id": 5, "name": "R1_CP01" } ] }"""),
        ]);

        Assert.Equal(
        [
            "error: R1_CP01.json: actor 1 \"Kai\": id 1 is already used by actor 1 \"Mia\" in shared.json",
            "error: R1_CP01.json: quest 5 \"R1_CP01\": id 5 is already used by item 5 \"Key\" in shared.json",
        ], result.Report.Findings.Select(f => f.ToString()));
        // The clash does not empty the database: the first actor 1, Mia, stays and Kai is dropped.
        Assert.Equal("Mia", Assert.Single(result.Database.Actors).Name);
    }

    [Fact]
    public void Load_refuses_a_broken_database_and_lists_its_errors()
    {
        var e = Assert.Throws<DialogueDatabaseException>(() => DialogueDatabaseLoader.LoadDirectory(Fixture.Broken));

        // The count is taken from the exception's own report, so adding another fault to the
        // broken fixture does not break this line.
        Assert.StartsWith($"The conversation database has {e.Report.ErrorCount} error(s):", e.Message);
        Assert.Contains("c_chapter.json: conversation 6 \"No_Start\": has no start entry (an entry with id 0)", e.Message);
        Assert.DoesNotContain("warning", e.Message);
    }

    [Fact]
    public void Missing_folder_is_an_error_not_an_empty_database()
    {
        // The Try variant reports the missing folder as a finding and does not throw.
        var result = DialogueDatabaseLoader.TryLoadDirectory(Path.Combine(Fixture.Valid, "nope"));

        Assert.True(result.Report.HasErrors);
        Assert.Contains("does not exist", result.Report.Findings[0].Message);
    }

    [Fact]
    public void Hand_built_database_lookups_follow_list_edits()
    {
        var db = new DialogueDatabase();
        db.Conversations.Add(new Conversation { Id = 3, Title = "A" });
        // This lookup has to come before the edit, so that any index kept by the database is
        // already built and could go stale.
        Assert.Equal("A", db.GetConversation(3)!.Title);

        // Replacing an element leaves the list's count at 1, so a change check based on the count
        // alone would miss it.
        db.Conversations[0] = new Conversation { Id = 4, Title = "B" };

        Assert.Null(db.GetConversation(3));
        Assert.Equal("B", db.GetConversation("B")!.Title);
        Assert.Equal(4, db.GetConversation(4)!.Id);
    }

    /// <summary>
    /// The doubled backslash puts a JSON escape, not the character itself, into the source. The
    /// cases are a high surrogate alone, a low one after plain text, and a high one followed by the
    /// letter A instead of a low one. All expect position 22, the opening quote of the text value
    /// counted from 1, wherever the bad character sits inside it. Changing the indentation of the
    /// third JSON line moves that number.
    /// </summary>
    [Theory]
    [InlineData("\\ud800", 3, 22)]
    [InlineData("ok\\udfff", 3, 22)]
    [InlineData("\\ud83d\\u0041", 3, 22)]
    public void A_lone_surrogate_in_any_text_is_the_loaders_error_naming_the_file_and_place(string text, int line, int position)
    {
        var report = DialogueDatabaseLoader.TryLoad([new DatabaseSource("broken.json", $$"""
            { "actors": [ { "id": 1, "name": "A" } ],
              "conversations": [ { "id": 1, "title": "T", "actor": 1, "conversant": 1, "entries": [
              { "id": 0, "text": "{{text}}" } ] } ] }
            """)], ["en"], checkCode: true).Report;

        // Although a language list and checkCode are passed too, the unreadable text must be the
        // sole finding.
        var finding = Assert.Single(report.Findings);
        Assert.StartsWith($"error: broken.json (line {line}, position {position}): unreadable text: ", finding.ToString(), StringComparison.Ordinal);
    }
}
