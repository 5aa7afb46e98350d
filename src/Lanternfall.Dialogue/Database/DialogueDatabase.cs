namespace Lanternfall.Dialogue.Database;

/// <summary>
/// The master conversation database: actors, items and quests (one list), locations, variables and
/// conversations, merged from every content file. Authored content; read-only while the game runs
/// (current values live in the variable table).
/// </summary>
public sealed class DialogueDatabase
{
    private readonly RecordIndex<int, Actor> actorsById = new(a => a.Id);
    private readonly RecordIndex<string, Actor> actorsByName = new(a => a.Name, StringComparer.Ordinal);
    private readonly RecordIndex<int, Item> itemsById = new(i => i.Id);
    private readonly RecordIndex<string, Item> itemsByName = new(i => i.Name, StringComparer.Ordinal);
    private readonly RecordIndex<string, Location> locationsByName = new(l => l.Name, StringComparer.Ordinal);
    private readonly RecordIndex<string, Variable> variablesByName = new(v => v.Name, StringComparer.Ordinal);
    private readonly RecordIndex<int, Conversation> conversationsById = new(c => c.Id);
    private readonly RecordIndex<string, Conversation> conversationsByTitle = new(c => c.Title, StringComparer.Ordinal);

    public List<Actor> Actors { get; set; } = new();

    /// <summary>Items and quests together; <see cref="Item.IsItem"/> tells them apart.</summary>
    public List<Item> Items { get; set; } = new();

    public List<Location> Locations { get; set; } = new();

    public List<Variable> Variables { get; set; } = new();

    public List<Conversation> Conversations { get; set; } = new();

    /// <summary>The content files merged into this database, in load order.</summary>
    public List<string> SourceFiles { get; set; } = new();

    public Actor? GetActor(int id) => actorsById.Find(Actors, id);

    public Actor? GetActor(string name) => actorsByName.Find(Actors, name);

    /// <summary>An item or quest record by id.</summary>
    public Item? GetItem(int id) => itemsById.Find(Items, id);

    /// <summary>An item or quest record by name; test <see cref="Item.IsItem"/> to tell which.</summary>
    public Item? GetItem(string name) => itemsByName.Find(Items, name);

    /// <summary>A quest by name (records that are not items).</summary>
    public Item? GetQuest(string name) => GetItem(name) is { IsItem: false } quest ? quest : null;

    public Location? GetLocation(string name) => locationsByName.Find(Locations, name);

    public Variable? GetVariable(string name) => variablesByName.Find(Variables, name);

    public Conversation? GetConversation(int id) => conversationsById.Find(Conversations, id);

    public Conversation? GetConversation(string title) => conversationsByTitle.Find(Conversations, title);

    public DialogueEntry? GetDialogueEntry(int conversationId, int entryId) =>
        GetConversation(conversationId)?.GetDialogueEntry(entryId);

    /// <summary>The entry a link leads to, or null when it leads nowhere.</summary>
    public DialogueEntry? GetDestination(Link link) =>
        GetDialogueEntry(link.DestinationConversationId, link.DestinationDialogueId);
}
