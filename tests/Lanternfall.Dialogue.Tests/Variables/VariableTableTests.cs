/*
 * Tests the runtime state that is laid over a dialogue database: variables and item fields in
 * VariableTable, conversions in DialogueValue, and entry states in QuestLog. The constructor loads
 * the valid fixture folder, and the tests then build a table or log on top of that database and
 * compare reads with what the fixture holds. The expected names, texts and counts therefore depend
 * on the fixture's content and must change along with it.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Dialogue.Quests;
using Lanternfall.Dialogue.Variables;

namespace Lanternfall.Dialogue.Tests.Variables;

public sealed class VariableTableTests : TestBase
{
    private readonly DialogueDatabase database;

    public VariableTableTests()
    {
        // xUnit creates a new instance for each test and each theory row, so the database is
        // loaded afresh and no test sees another's changes.
        database = DialogueDatabaseLoader.LoadDirectory(Fixture.Valid);
    }

    [Fact]
    public void Starts_from_the_database_values_of_variables_and_item_fields()
    {
        var table = new VariableTable(database);

        Assert.Equal(DialogueValue.FromBoolean(false), table.GetVariable("isGhostEyeOn"));
        Assert.Equal(DialogueValue.FromNumber(0), table.GetVariable("doorKnocks"));
        Assert.Equal("none", table.GetVariable("lastWord").AsText());
        Assert.Equal(2, table.GetItemQuantity("Match"));
        Assert.Equal("Match,LitLantern", table.GetItemField("Lantern", Item.CraftingRecipeField).AsText());
        // TryGetItemField tells an absent field apart by returning false, whereas GetVariable
        // below answers an unknown name with a value that reads as empty text.
        Assert.False(table.TryGetItemField("Lantern", Item.DisplayNameField, out _));
        Assert.Equal(string.Empty, table.GetVariable("unknown").AsText());
    }

    [Fact]
    public void Reset_restores_variables_but_keeps_item_quantities()
    {
        var table = new VariableTable(database);
        table.SetVariable("isGhostEyeOn", true);
        table.SetVariable("doorKnocks", 4);
        table.SetVariable("lastWord", "door");
        // This name is not in the database, so the reset has no starting value for it and leaves
        // it at "x".
        table.SetVariable("madeUp", "x");
        table.SetItemQuantity("Lantern", 1);

        table.ResetVariables(database);

        Assert.False(table.GetVariable("isGhostEyeOn").AsBoolean());
        Assert.Equal(0, table.GetVariable("doorKnocks").AsInt());
        Assert.Equal("none", table.GetVariable("lastWord").AsText());
        Assert.Equal("x", table.GetVariable("madeUp").AsText());
        Assert.Equal(1, table.GetItemQuantity("Lantern"));
    }

    /// <summary>
    /// The columns are kind, source text, then the expected number, integer and truth. Integers are
    /// cut and not rounded: 3.75 gives 3. A number is true when it is not zero, but the text "3.75"
    /// is false while "TRUE" is true, so text is judged by the word, whatever its case, and not by
    /// its numeric value.
    /// </summary>
    [Theory]
    [InlineData(FieldType.Number, "2.5", 2.5, 2, true)]
    [InlineData(FieldType.Number, "0", 0d, 0, false)]
    [InlineData(FieldType.Boolean, "true", 1d, 1, true)]
    [InlineData(FieldType.Text, "3.75", 3.75, 3, false)]
    [InlineData(FieldType.Text, "TRUE", 0d, 0, true)]
    [InlineData(FieldType.Text, "", 0d, 0, false)]
    public void Values_convert_between_kinds(FieldType type, string text, double number, int integer, bool truth)
    {
        // Parsing with the invariant culture keeps "2.5" valid on machines whose decimal separator
        // is a comma.
        var value = type switch
        {
            FieldType.Number => DialogueValue.FromNumber(double.Parse(text, System.Globalization.CultureInfo.InvariantCulture)),
            FieldType.Boolean => DialogueValue.FromBoolean(bool.Parse(text)),
            _ => DialogueValue.FromText(text),
        };

        Assert.Equal(text, value.AsText());
        Assert.Equal(number, value.AsNumber());
        Assert.Equal(integer, value.AsInt());
        Assert.Equal(truth, value.AsBoolean());
    }

    [Fact]
    public void Quest_log_keeps_entry_states_and_texts()
    {
        var quests = new QuestLog(database);
        var changes = new List<(string, int)>();
        quests.StateChanged += (quest, entry) => changes.Add((quest, entry));

        // Entry numbers run from 1 up to and including the count.
        for (var n = 1; n <= quests.GetEntryCount("R1_CP01"); n++)
        {
            quests.SetEntryState("R1_CP01", n, QuestState.Active);
        }

        quests.SetEntryState("R1_CP01", 1, QuestState.Success);
        // Setting the state an entry already has raises no event: four calls in all leave three
        // changes in the list below.
        quests.SetEntryState("R1_CP01", 1, QuestState.Success);

        Assert.Equal(QuestState.Success, quests.GetEntryState("R1_CP01", 1));
        Assert.Equal(QuestState.Active, quests.GetEntryState("R1_CP01", 2));
        Assert.Equal([("R1_CP01", 1), ("R1_CP01", 2), ("R1_CP01", 1)], changes);
        Assert.Equal("點亮它。", quests.GetEntryText("R1_CP01", 2, "zh-TW"));
        // Without a language argument and with none chosen, the text comes back in English.
        Assert.Equal("Light it.", quests.GetEntryText("R1_CP01", 2));
    }

    /// <summary>
    /// The rows cover an entry number below the first, one above the last of two, a quest that does
    /// not exist, and a name that belongs to an item. Writes to them are dropped without an
    /// exception, and reads give Unassigned and empty text.
    /// </summary>
    [Theory]
    [InlineData("R1_CP01", 0)]
    [InlineData("R1_CP01", 3)]
    [InlineData("R9_CP09", 1)]
    [InlineData("Match", 1)]
    public void Quest_log_ignores_missing_quests_and_entries(string quest, int entry)
    {
        var quests = new QuestLog(database);

        quests.SetEntryState(quest, entry, QuestState.Active);

        Assert.Equal(QuestState.Unassigned, quests.GetEntryState(quest, entry));
        Assert.Equal(string.Empty, quests.GetEntryText(quest, entry));
    }
}
