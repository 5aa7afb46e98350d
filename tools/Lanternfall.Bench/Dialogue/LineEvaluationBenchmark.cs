/*
 * Measures the scripting work behind one dialogue line without a runner or a scene. Setup loads
 * the generated database and builds a Lua environment over its variables, quests and items. Run
 * evaluates the conditions, runs a script that changes a variable, and parses a sequence, so the
 * variable state carries over between runs.
 */
using Lanternfall.Bench.Harness;
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Dialogue.Lua;
using Lanternfall.Dialogue.Quests;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Dialogue.Variables;

namespace Lanternfall.Bench.Dialogue;

/// <summary>What one line costs the engine: four link conditions, the line's script and parsing its sequence.</summary>
public sealed class LineEvaluationBenchmark : IBenchmark
{
    /// <summary>
    /// Results shift as knocks grows by one per run from 0: the first turns true on the third run,
    /// and the last stays true until knocks reaches 100.
    /// </summary>
    private static readonly string[] conditions =
    [
        "Variable['knocks'] >= 2",
        "Item['Key'].Quantity == 0 and not Variable['isGhostEyeOn']",
        "CurrentQuestEntryState('R1_CP01', 1) == 'active'",
        "Variable['knocks'] < 100 or Item['Key']['Is Persistent']",
    ];

    private LuaEnvironment lua = null!;
    private int iteration;

    public string Name => "dialogue.line.four-conditions-script-sequence";

    public Budget Budget => Budget.Time(0.2);

    public void Setup()
    {
        var database = DialogueDatabaseLoader.Load(DialogueBenchData.Sources());
        // The generated data has no quest, so this one is added to give the third condition an
        // entry number 1 to look up.
        database.Items.Add(new Item { Id = 100, Name = "R1_CP01", IsItem = false, Entries = { new QuestEntry { Number = 1 } } });
        lua = new LuaEnvironment(new VariableTable(database), new QuestLog(database), database);
    }

    public void Run()
    {
        var shown = 0;
        for (var i = 0; i < conditions.Length; i++)
        {
            if (lua.IsTrue(conditions[i]))
            {
                shown++;
            }
        }

        lua.Run("Variable['knocks'] = Variable['knocks'] + 1");
        // The mask cycles the number through 0 to 1023, varying the text between runs, and the
        // cache is switched off so that each run really parses.
        var sequence = SequenceParser.Parse(
            "SetContinueMode(false);AudioWait(Spy_7_" + (iteration++ & 1023) + ", SpyPhoneVoiceOver)->Message(VoiceOverDone);Delay(1.5)@Message(VoiceOverDone)->Message(AllDone);Continue()@Message(AllDone);",
            useCache: false);
        // The text holds four commands: SetContinueMode, AudioWait, Delay and Continue.
        if (sequence.Commands.Count != 4 || shown < 0)
        {
            throw new InvalidOperationException("unexpected parse");
        }
    }
}
