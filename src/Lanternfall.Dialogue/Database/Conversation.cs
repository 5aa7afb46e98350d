namespace Lanternfall.Dialogue.Database;

/// <summary>A conversation: id, title, default participants and its entries in stored order.</summary>
public sealed class Conversation
{
    public int Id { get; set; }

    public string Title { get; set; } = string.Empty;

    /// <summary>Default actor and conversant (actor ids) for entries that name none.</summary>
    public int ActorId { get; set; }

    public int ConversantId { get; set; }

    public List<DialogueEntry> DialogueEntries { get; set; } = new();

    public List<Field> Fields { get; set; } = new();

    /// <summary>The content file the conversation came from (empty for conversations built in code).</summary>
    public string SourceFile { get; set; } = string.Empty;

    /// <summary>Entry 0, else the first stored entry, else null.</summary>
    public DialogueEntry? StartEntry => GetDialogueEntry(0) ?? (DialogueEntries.Count > 0 ? DialogueEntries[0] : null);

    /// <summary>The entry stored last (not necessarily the highest id).</summary>
    public DialogueEntry? LastEntry => DialogueEntries.Count > 0 ? DialogueEntries[^1] : null;

    public DialogueEntry? GetDialogueEntry(int entryId)
    {
        for (var i = 0; i < DialogueEntries.Count; i++)
        {
            if (DialogueEntries[i].Id == entryId)
            {
                return DialogueEntries[i];
            }
        }

        return null;
    }

    public override string ToString() => $"Conversation {Id} \"{Title}\"";
}
