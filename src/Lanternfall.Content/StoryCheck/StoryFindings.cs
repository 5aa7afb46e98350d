using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Content.StoryCheck;

/// <summary>What the exploration saw (lines reached, items held per chapter) and what it found wrong, each finding once.</summary>
internal sealed class StoryFindings
{
    private readonly HashSet<string> written = new(StringComparer.Ordinal);
    private readonly HashSet<(int Conversation, int Entry)> reached = [];
    private readonly Dictionary<string, HashSet<string>> held = new(StringComparer.Ordinal);
    private HashSet<string> chapterHeld = new(StringComparer.Ordinal);

    public LintReport Report { get; } = new();

    public void BeginChapter(string sceneName)
    {
        chapterHeld = new HashSet<string>(StringComparer.Ordinal);
        held[sceneName] = chapterHeld;
    }

    public int ReachedCount => reached.Count;

    public void Reach(DialogueEntry entry) => reached.Add((entry.ConversationId, entry.Id));

    public bool IsReached(DialogueEntry entry) => reached.Contains((entry.ConversationId, entry.Id));

    /// <summary>Notes the items the player holds at this point of the current chapter.</summary>
    public void Hold(StoryState state)
    {
        foreach (var (item, quantity) in state.Items)
        {
            if (quantity > 0)
            {
                chapterHeld.Add(item);
            }
        }
    }

    /// <summary>Whether any path of the chapter gives the item.</summary>
    public bool WasHeld(string sceneName, string item) => held.TryGetValue(sceneName, out var items) && items.Contains(item);

    public void AtEntry(Conversation conversation, int? entryId, string message) => Add(new LintFinding(LintSeverity.Error, conversation.SourceFile, message)
    {
        ConversationId = conversation.Id,
        ConversationTitle = conversation.Title,
        EntryId = entryId,
    });

    public void AtRecord(string file, string record, string message) => Add(new LintFinding(LintSeverity.Error, file, message) { Record = record });

    private void Add(LintFinding finding)
    {
        if (written.Add(finding.ToString()))
        {
            Report.Add(finding);
        }
    }
}
