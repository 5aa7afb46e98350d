/*
 * Checks the Lua environment that runs dialogue conditions and scripts. The constructor loads the
 * valid fixture, builds the variable table and quest log from it and hands those same objects to
 * the environment, so what a script writes can be read back in C# and the other way round. IsTrue
 * judges a condition and Run executes statements; both turn a failure into a logged warning
 * instead of an exception, which is why many tests read Logs. CheckSyntax is static and looks at
 * source text without running it.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Lua;
using Lanternfall.Dialogue.Quests;
using Lanternfall.Dialogue.Variables;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Dialogue.Tests.Lua;

public sealed class LuaEnvironmentTests : TestBase
{
    private readonly DialogueDatabase database;
    private readonly VariableTable variables;
    private readonly QuestLog quests;
    private readonly LuaEnvironment lua;

    public LuaEnvironmentTests()
    {
        database = DialogueDatabaseLoader.LoadDirectory(Fixture.Valid);
        variables = new VariableTable(database);
        quests = new QuestLog(database);
        lua = new LuaEnvironment(variables, quests, database);
    }

    // Each must stop quickly, be logged once and leave the environment working.
    [Theory]
    [InlineData("while true do end", "ran past its budget")]
    [InlineData("local t = {} for i = 1, 1e9 do t[i] = i end", "ran past its budget")]
    [InlineData("local s = string.rep('x', 1e9)", "longer than")]
    [InlineData("local s = ('x'):rep(1e9)", "longer than")]
    [InlineData("local s = 'xxxxxxxx' while true do s = s .. s end", "memory")]
    [InlineData("local function f() return 1 + f() end f()", "")]
    [InlineData("repeat local x = 1 until false", "ran past its budget")]
    [InlineData("local t = {} while true do t[#t + 1] = '' end", "ran")]
    [InlineData("string.find(('a'):rep(100000), ('a?'):rep(100000))", "patterns are not available")]
    [InlineData("table.sort({3, 2, 1}, function(a, b) while true do end end)", "no comparison function")]
    [InlineData("string.gsub('aaa', 'a', function() while true do end end)", "text replacement")]
    public void Hostile_scripts_are_stopped_logged_once_and_count_as_done(string code, string reason)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        lua.Run(code);
        // The second run repeats the failure, so that the single warning found below proves it is
        // logged once per script and not once per run.
        lua.Run(code);
        // Wrapping the code in a function lets statements stand inside a condition. If the code
        // came back normally, "or true" would make the result true, so false proves that it was
        // cut off.
        Assert.False(lua.IsTrue($"(function() {code} end)() or true"));

        // The limit covers all three attempts together.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"took {clock.Elapsed}");
        var line = Assert.Single(Logs.TextsAt(LogLevel.Warning), l => l.StartsWith($"Lua: script \"{code}\" failed and was skipped: ", StringComparison.Ordinal));
        Assert.True(line.Contains(reason, StringComparison.Ordinal), line);
        // A plain condition must still work after the failures, so stopping a script does not
        // spoil the environment.
        Assert.True(lua.IsTrue("1 + 1 == 2"));
    }

    [Theory]
    [InlineData(5_000, "(", ")")]
    [InlineData(5_000, "{", "}")]
    [InlineData(3_000, "- ", "1")]
    [InlineData(3_000, "not ", "true")]
    [InlineData(800, "if true then ", " end")]
    public void Deeply_nested_sources_are_refused_before_compiling(int depth, string open, string close)
    {
        // Builds source that nests to the given depth. Brackets get a 1 in the middle and are
        // closed as often as they are opened, so depth 2 gives "return ((1))". For the operators,
        // close is the operand and is added once, as in "return - - 1"; the space after the minus
        // matters, since two joined minus signs start a Lua comment. The "if" blocks are
        // statements and take no "return".
        var code = open == "if true then "
            ? string.Concat(Enumerable.Repeat(open, depth)) + string.Concat(Enumerable.Repeat(close, depth))
            : "return " + string.Concat(Enumerable.Repeat(open, depth)) + (close.Length == 1 && char.IsPunctuation(close[0]) ? "1" : string.Empty)
              + string.Concat(Enumerable.Repeat(close, close is "1" or "true" ? 1 : depth));

        lua.Run(code);

        Assert.Contains("nests deeper than", Assert.Single(Logs.TextsAt(LogLevel.Warning)), StringComparison.Ordinal);
        Assert.NotNull(LuaEnvironment.CheckSyntax(code, isExpression: false));
        // Ordinary nesting must still pass, so the depth limit does not get in the way of normal
        // scripts.
        Assert.Null(LuaEnvironment.CheckSyntax("if a then if b then x = (1) elseif c then y = {2} end end", isExpression: false));
    }

    [Theory]
    [InlineData("os.execute('echo hacked')")]
    [InlineData("io.open('/etc/passwd')")]
    [InlineData("require('os')")]
    [InlineData("dofile('/etc/passwd')")]
    [InlineData("loadfile('/etc/passwd')")]
    [InlineData("load('return 1')()")]
    [InlineData("debug.getinfo(1)")]
    [InlineData("package.loadlib('x', 'y')")]
    public void Sandbox_has_no_system_file_or_loading_access(string code)
    {
        lua.Run(code);

        // The skipped-script warning is the proof that the call did not go through. The error text
        // after the prefix is left open.
        Assert.True(Logs.ContainsFragment(LogLevel.Warning, $"Lua: script \"{code}\" failed and was skipped: "));
    }

    [Fact]
    public void Sandbox_globals_are_absent_but_plain_libraries_work()
    {
        // The names are joined with "and", so a single one that is present makes the whole
        // condition false.
        Assert.True(lua.IsTrue("os == nil and io == nil and require == nil and dofile == nil and loadfile == nil and load == nil and debug == nil"));
        Assert.True(lua.IsTrue("string.upper('a') == 'A' and math.max(1, 2) == 2 and #table.concat({'x', 'y'}) == 2"));
    }

    /// <summary>
    /// A blank condition passes, and a variable or item that does not exist reads as nil without an
    /// error. Only nil and false are false in Lua, so 0 counts as true. Field names with a space
    /// can be written in brackets or with an underscore, as in Is_Persistent. An unknown quest has
    /// 0 entries.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("   ", true)]
    [InlineData("Variable[\"isGhostEyeOn\"] == false", true)]
    [InlineData("Variable['doorKnocks'] + 1 == 1", true)]
    [InlineData("Variable['lastWord'] == 'none'", true)]
    [InlineData("Variable['neverSet'] == nil", true)]
    [InlineData("Item[\"Match\"].Quantity >= 2", true)]
    [InlineData("Item['Lantern']['Is Persistent'] and not Item['Match'].Is_Persistent", true)]
    [InlineData("Item['Lantern']['Display Name'] == 'Lantern'", true)]
    [InlineData("Item['Nothing'] == nil", true)]
    [InlineData("CurrentQuestEntryState('R1_CP01', 1) == 'unassigned'", true)]
    [InlineData("GetQuestEntryCount('R1_CP01') == 2 and GetQuestEntryCount('R9_CP99') == 0", true)]
    [InlineData("Item['Lantern'].Quantity > 0", false)]
    [InlineData("nil", false)]
    [InlineData("0", true)]
    public void Conditions_read_variables_items_and_quests(string condition, bool expected)
    {
        Assert.Equal(expected, lua.IsTrue(condition));
        // Reading a missing name is normal use and must not leave a warning.
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Scripts_write_the_same_tables_the_game_reads()
    {
        // Starting from the fixture, doorKnocks goes from 0 to 3 and the Match quantity from 2 to
        // 1. Assigning nil removes lastWord altogether, so HasVariable turns false.
        lua.Run("""
            Variable["isGhostEyeOn"] = true
            Variable["doorKnocks"] = Variable["doorKnocks"] + 3
            Variable["lastWord"] = nil
            Item["Match"].Quantity = Item["Match"].Quantity - 1
            Item["Lantern"]["Crafting Recipe"] = "Oil,Torch"
            Item["Lantern"].Is_Persistent = false
            SetQuestEntryState("R1_CP01", 2, "active")
            SetQuestState("R1_CP01", "success")
            """);

        Assert.Empty(Logs.Lines);
        Assert.True(variables.GetVariable("isGhostEyeOn").AsBoolean());
        Assert.Equal(3, variables.GetVariable("doorKnocks").AsInt());
        Assert.False(variables.HasVariable("lastWord"));
        Assert.Equal(1, variables.GetItemQuantity("Match"));
        Assert.Equal("Oil,Torch", variables.GetItemField("Lantern", Item.CraftingRecipeField).AsText());
        Assert.False(variables.GetItemField("Lantern", Item.IsPersistentField).AsBoolean());
        Assert.Equal(QuestState.Active, quests.GetEntryState("R1_CP01", 2));
        Assert.Equal(QuestState.Success, quests.GetQuestState("R1_CP01"));

        // The other direction: a quantity set from C# is seen by the next condition, so Lua does
        // not work on a copy taken earlier.
        variables.SetItemQuantity("Match", 5);
        Assert.True(lua.IsTrue("Item['Match'].Quantity == 5"));
    }

    [Fact]
    public void Localised_item_fields_follow_the_current_language()
    {
        CurrentLanguage.Store = new MemoryLanguageStore();
        // The language changes after the constructor has built the environment, so the display
        // name must be chosen when the field is read.
        CurrentLanguage.Set("zh-TW");

        Assert.Equal("燈籠", lua.Evaluate("Item['Lantern']['Display Name']").AsText());
    }

    [Fact]
    public void Failing_conditions_are_false_and_failing_scripts_stop_where_they_fail()
    {
        // Passed along so that the warnings can say which conversation and entry the code belongs
        // to.
        var entry = database.GetDialogueEntry(1, 3)!;

        // This condition compiles and fails when run, because a missing item is nil and has no
        // Quantity. The next one is cut short and does not compile. Both count as false.
        Assert.False(lua.IsTrue("Item['Ladder'].Quantity > 0", entry));
        Assert.False(lua.IsTrue("Variable['doorKnocks'] >", entry));
        // The unknown state stops the script at its second statement. The first assignment is kept
        // and the third is not reached, so doorKnocks ends as 1, neither restored to 0 nor raised
        // to 2.
        lua.Run("Variable['doorKnocks'] = 1; SetQuestEntryState('R1_CP01', 1, 'finished'); Variable['doorKnocks'] = 2", entry);

        var warnings = Logs.TextsAt(LogLevel.Warning).ToList();
        Assert.Equal(3, warnings.Count);
        Assert.StartsWith("Lua: condition \"Item['Ladder'].Quantity > 0\" in conversation 1 \"R1_CP01_Intro\", entry 3 failed and counts as false: ", warnings[0]);
        Assert.StartsWith("Lua: condition \"Variable['doorKnocks'] >\" in conversation 1 \"R1_CP01_Intro\", entry 3 failed", warnings[1]);
        Assert.Contains("unknown quest state \"finished\"", warnings[2]);
        Assert.Equal(1, variables.GetVariable("doorKnocks").AsInt());
    }

    [Fact]
    public void Compiled_chunks_are_reused_per_source_text()
    {
        for (var i = 0; i < 3; i++)
        {
            lua.IsTrue("Variable['doorKnocks'] == 0");
            lua.Run("Variable['lastWord'] = 'x'");
        }

        // Six calls use two different source texts, so two chunks are kept.
        Assert.Equal(2, lua.CachedChunkCount);
    }

    /// <summary>
    /// A null expectation means that the code compiles. The same assignment is valid as a statement
    /// but not as an expression, where the parser is done after Variable['a'] and expects the end
    /// of the text.
    /// </summary>
    [Theory]
    [InlineData("Variable['a'] == 1", true, null)]
    [InlineData("Variable['a'] = 1", false, null)]
    [InlineData("Variable['a'] = 1", true, "<eof> expected")]
    [InlineData("if then", false, "unexpected symbol")]
    public void Syntax_check_reports_what_does_not_compile(string code, bool isExpression, string? expected)
    {
        var message = LuaEnvironment.CheckSyntax(code, isExpression);

        if (expected is null)
        {
            Assert.Null(message);
        }
        else
        {
            Assert.Contains(expected, message);
        }
    }
}
