using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Localization;

namespace Lanternfall.Dialogue.Quests;

/// <summary>
/// Current states of the quests and of their numbered entries (1..count), started from the
/// database. A quest the database lacks has no entries: reads answer unassigned, writes do nothing.
/// </summary>
public sealed class QuestLog
{
    private readonly Dictionary<string, QuestProgress> quests = new(StringComparer.Ordinal);
    private DialogueDatabase database = new();

    public QuestLog()
    {
    }

    public QuestLog(DialogueDatabase database)
    {
        Initialize(database);
    }

    /// <summary>Raised after a quest's or an entry's state changes: quest name and entry number (0 for the quest itself).</summary>
    public event Action<string, int>? StateChanged;

    public void Initialize(DialogueDatabase source)
    {
        database = source;
        quests.Clear();
        foreach (var item in source.Items)
        {
            if (item.IsItem)
            {
                continue;
            }

            var progress = new QuestProgress(item.InitialState, new QuestState[item.Entries.Count]);
            for (var i = 0; i < item.Entries.Count; i++)
            {
                progress.Entries[i] = item.Entries[i].InitialState;
            }

            quests[item.Name] = progress;
        }
    }

    public bool HasQuest(string quest) => quests.ContainsKey(quest);

    public int GetEntryCount(string quest) => quests.TryGetValue(quest, out var p) ? p.Entries.Length : 0;

    public QuestState GetQuestState(string quest) => quests.TryGetValue(quest, out var p) ? p.State : QuestState.Unassigned;

    public void SetQuestState(string quest, QuestState state)
    {
        if (quests.TryGetValue(quest, out var p) && p.State != state)
        {
            p.State = state;
            StateChanged?.Invoke(quest, 0);
        }
    }

    /// <summary>State of entry n (1-based); unassigned when the quest or entry does not exist.</summary>
    public QuestState GetEntryState(string quest, int entryNumber) =>
        quests.TryGetValue(quest, out var p) && entryNumber >= 1 && entryNumber <= p.Entries.Length
            ? p.Entries[entryNumber - 1]
            : QuestState.Unassigned;

    public void SetEntryState(string quest, int entryNumber, QuestState state)
    {
        if (!quests.TryGetValue(quest, out var p) || entryNumber < 1 || entryNumber > p.Entries.Length)
        {
            return;
        }

        if (p.Entries[entryNumber - 1] != state)
        {
            p.Entries[entryNumber - 1] = state;
            StateChanged?.Invoke(quest, entryNumber);
        }
    }

    /// <summary>Text of entry n in the current language; empty when it does not exist.</summary>
    public string GetEntryText(string quest, int entryNumber) => GetEntryText(quest, entryNumber, CurrentLanguage.Code);

    public string GetEntryText(string quest, int entryNumber, string language) =>
        database.GetQuest(quest)?.GetEntry(entryNumber)?.Text.Get(language) ?? string.Empty;

    private sealed class QuestProgress
    {
        public QuestProgress(QuestState state, QuestState[] entries)
        {
            State = state;
            Entries = entries;
        }

        public QuestState State { get; set; }

        public QuestState[] Entries { get; }
    }
}
