using Lanternfall.Dialogue.Localization;

namespace Lanternfall.Dialogue.Database;

/// <summary>
/// One node of a conversation: who says what to whom, its menu text for response menus, the
/// sequence it plays, the Lua condition that gates it and the Lua script run when it is shown,
/// and its outgoing links in authored order.
/// </summary>
public sealed class DialogueEntry
{
    /// <summary>Title of every conversation's start entry (id 0).</summary>
    public const string StartTitle = "START";

    private string entryTag = string.Empty;

    public int Id { get; set; }

    /// <summary>Id of the conversation that owns the entry.</summary>
    public int ConversationId { get; set; }

    public int ActorId { get; set; }

    public int ConversantId { get; set; }

    public string Title { get; set; } = string.Empty;

    public LocalizedText Text { get; set; } = new();

    /// <summary>What a response menu shows for this entry; the text is used when it is empty.</summary>
    public LocalizedText MenuText { get; set; } = new();

    public string Sequence { get; set; } = string.Empty;

    /// <summary>Lua expression; the entry can be reached only while it is true (empty: always).</summary>
    public string ConditionsString { get; set; } = string.Empty;

    /// <summary>Lua statements run when the entry is shown (empty: none).</summary>
    public string UserScript { get; set; } = string.Empty;

    public List<Link> OutgoingLinks { get; set; } = new();

    /// <summary>Further authored fields, read by name.</summary>
    public List<Field> Fields { get; set; } = new();

    /// <summary>The line's name for per-line files (voice-over clips): as authored, else conversation and entry ids.</summary>
    public string EntryTag
    {
        get => entryTag.Length > 0 ? entryTag : $"Entry_{ConversationId}_{Id}";
        set => entryTag = value ?? string.Empty;
    }

    public bool IsStart => Id == 0;

    public string GetText(string language) => Text.Get(language);

    /// <summary>The menu text in a language, falling back to the line's text.</summary>
    public string GetMenuText(string language)
    {
        var menu = MenuText.Get(language);
        return menu.Length > 0 ? menu : Text.Get(language);
    }

    public Field? GetField(string title)
    {
        for (var i = 0; i < Fields.Count; i++)
        {
            if (string.Equals(Fields[i].Title, title, StringComparison.Ordinal))
            {
                return Fields[i];
            }
        }

        return null;
    }

    public override string ToString() => $"[{ConversationId}:{Id}] {Title}";
}
