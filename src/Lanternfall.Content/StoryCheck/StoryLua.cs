/*
 * Turns a StoryState into live game tables and back, so that conditions and scripts can be tried
 * on it. The variable table and quest log are shared with the Lua environment, so what Load puts
 * there is what entries see, and what scripts change there is what Capture reads. The order is
 * Load (or Initial), then IsTrue and Run, then Capture; one instance holds one state at a time,
 * and the next Load replaces it.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Lua;
using Lanternfall.Dialogue.Quests;
using Lanternfall.Dialogue.Variables;

namespace Lanternfall.Content.StoryCheck;

/// <summary>
/// The game's own sandboxed Lua over one story state at a time: a state is loaded, conditions and
/// scripts run exactly as in a conversation, and what the scripts changed is read back as a new state.
/// </summary>
internal sealed class StoryLua
{
    private readonly DialogueDatabase database;
    private readonly VariableTable variables = new();
    private readonly QuestLog quests = new();
    private readonly LuaEnvironment lua;
    /// <summary>
    /// Database records that are not items are treated as quests; Capture goes through this list to
    /// know which states to read.
    /// </summary>
    private readonly List<Item> questRecords;

    public StoryLua(DialogueDatabase database)
    {
        this.database = database;
        lua = new LuaEnvironment(variables, quests, database);
        questRecords = database.Items.Where(i => !i.IsItem).ToList();
    }

    /// <summary>The database's starting values, as a fresh chapter has them.</summary>
    public StoryState Initial()
    {
        variables.Initialize(database);
        quests.Initialize(database);
        return Capture([]);
    }

    /// <summary>
    /// Starts from the database's values and lays the state over them. The state's marks are not
    /// loaded, as Lua has no place for them here, so the caller must hand them to Capture again.
    /// </summary>
    public void Load(StoryState state)
    {
        variables.Initialize(database);
        quests.Initialize(database);
        // Variables absent from the state are removed, so one that did not exist at that point
        // does not come back with its starting value. The names are copied first because the loop
        // removes from the table it reads.
        foreach (var name in variables.VariableNames.ToList())
        {
            if (!state.Variables.ContainsKey(name))
            {
                variables.RemoveVariable(name);
            }
        }

        foreach (var (name, value) in state.Variables)
        {
            variables.SetVariable(name, value);
        }

        foreach (var (name, quantity) in state.Items)
        {
            variables.SetItemQuantity(name, quantity);
        }

        foreach (var (name, states) in state.Quests)
        {
            // Index 0 is the quest's own state and entries count from 1, the layout Capture
            // writes.
            quests.SetQuestState(name, states[0]);
            for (var entry = 1; entry < states.Length; entry++)
            {
                quests.SetEntryState(name, entry, states[entry]);
            }
        }
    }

    /// <summary>The loaded values as they are now, with the chapter facts given.</summary>
    public StoryState Capture(IReadOnlyCollection<string> marks)
    {
        var values = new Dictionary<string, DialogueValue>(StringComparer.Ordinal);
        foreach (var name in variables.VariableNames)
        {
            values[name] = variables.GetVariable(name);
        }

        var items = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var name in variables.ItemNames)
        {
            // Items without a quantity field are left out instead of being recorded as zero.
            if (variables.HasItemField(name, Item.QuantityField))
            {
                items[name] = variables.GetItemQuantity(name);
            }
        }

        var states = new Dictionary<string, QuestState[]>(StringComparer.Ordinal);
        foreach (var quest in questRecords)
        {
            // One slot more than there are entries: a quest with two entries fills indexes 0, 1
            // and 2.
            var progress = new QuestState[quest.EntryCount + 1];
            progress[0] = quests.GetQuestState(quest.Name);
            for (var entry = 1; entry <= quest.EntryCount; entry++)
            {
                progress[entry] = quests.GetEntryState(quest.Name, entry);
            }

            states[quest.Name] = progress;
        }

        return new StoryState(values, items, states, marks);
    }

    public bool IsTrue(DialogueEntry entry) => lua.IsTrue(entry.ConditionsString, entry);

    /// <summary>
    /// Changes stay in the shared tables until the next Load or Initial, so scripts run one after
    /// another build on each other.
    /// </summary>
    public void Run(DialogueEntry entry) => lua.Run(entry.UserScript, entry);
}
