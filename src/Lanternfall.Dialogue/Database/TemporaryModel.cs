// Stand-in until the database model lands on main; deleted then.
#pragma warning disable
namespace Lanternfall.Dialogue.Database;

public sealed class Actor
{
    public int Id;
    public string Name = "";
    public bool IsPlayer;
    public string GetDisplayName(string language) => Name;
}

public sealed class Link
{
    public int DestinationConversationId;
    public int DestinationDialogueId;
}

public sealed class DialogueEntry
{
    public int Id;
    public int ConversationId;
    public int ActorId;
    public int ConversantId;
    public string Title = "";
    public const string StartTitle = "START";
    public Dictionary<string, string> Text = new();
    public string MenuTextValue = "";
    public string Sequence = "";
    public string ConditionsString = "";
    public string UserScript = "";
    public List<Link> OutgoingLinks = new();
    /// <summary>
    /// Tries the requested language, then "en", then gives an empty string: with only "en" = "Hi"
    /// stored, asking for "de" returns "Hi". A text that is stored but empty counts as found and
    /// does not fall back.
    /// </summary>
    public string GetText(string language) => Text.TryGetValue(language, out var t) ? t : Text.TryGetValue("en", out var e) ? e : "";
    public string GetMenuText(string language) => MenuTextValue;
}

public sealed class Conversation
{
    public int Id;
    public string Title = "";
    public const string StartTitle = "START";
    public int ActorId;
    public int ConversantId;
    public List<DialogueEntry> DialogueEntries = new();
    /// <summary>
    /// Id 0 wins wherever it stands in the list; without one the first entry in list order is used,
    /// and only an empty list gives null.
    /// </summary>
    public DialogueEntry? StartEntry => DialogueEntries.Find(e => e.Id == 0) ?? (DialogueEntries.Count > 0 ? DialogueEntries[0] : null);
    public DialogueEntry? GetDialogueEntry(int id) => DialogueEntries.Find(e => e.Id == id);
}

/// <summary>
/// Lookups scan the lists afresh on each call, so added or renamed records are found at once. The
/// first match in list order wins among duplicates, and a miss returns null.
/// </summary>
public sealed class DialogueDatabase
{
    public List<Actor> Actors = new();
    public List<Conversation> Conversations = new();
    /// <summary>
    /// The comparison is ordinal, so titles must match in case as well.
    /// </summary>
    public Conversation? GetConversation(string title) => Conversations.Find(c => c.Title == title);
    public Conversation? GetConversation(int id) => Conversations.Find(c => c.Id == id);
    public Actor? GetActor(int id) => Actors.Find(a => a.Id == id);
    /// <summary>
    /// Entries are searched only within their own conversation, so both ids are needed; a missing
    /// conversation gives null just as a missing entry does.
    /// </summary>
    public DialogueEntry? GetDialogueEntry(int conversationId, int entryId) => GetConversation(conversationId)?.GetDialogueEntry(entryId);
}

public interface ITemporaryLua
{
    bool IsTrue(string condition, DialogueEntry entry);
    void RunScript(string script, DialogueEntry entry);
}

public interface ITemporarySequencer
{
    /// <summary>
    /// The returned handle is what Stop and IsPlaying take, so a caller has to keep it; speaker and
    /// listener may be null.
    /// </summary>
    Runner.SequenceHandle Play(string sequence, Engine.Objects.SceneObject? speaker, Engine.Objects.SceneObject? listener, Runner.ConversationRunner runner);
    void Stop(Runner.SequenceHandle handle);
    bool IsPlaying(Runner.SequenceHandle handle);
}
