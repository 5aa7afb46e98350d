/*
 * Folds database fragments one after another into a single shared database. The loader keeps one
 * instance for a whole load and calls Merge once per source, so the lookup tables below carry over
 * from call to call and also catch repeats within one fragment. The first record to claim an id or
 * name keeps it, which makes the order of the Merge calls significant. Conflicts go to the shared
 * report and merging carries on, so one load can show many of them.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Dialogue.Loading;

/// <summary>
/// Adds each file's records to the master database. Ids and names are unique across all files; a
/// record that repeats one is reported with both files and left out.
/// </summary>
internal sealed class DatabaseMerger
{
    private readonly DialogueDatabase database;
    private readonly LintReport report;
    /// <summary>
    /// The lookup tables hold accepted records only. Names compare ordinally, so two that differ in
    /// case count as different.
    /// </summary>
    private readonly Dictionary<int, Actor> actorIds = new();
    private readonly Dictionary<string, Actor> actorNames = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Item> itemIds = new();
    private readonly Dictionary<string, Item> itemNames = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Location> locationIds = new();
    private readonly Dictionary<string, Location> locationNames = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Variable> variableNames = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Conversation> conversationIds = new();
    private readonly Dictionary<string, Conversation> conversationTitles = new(StringComparer.Ordinal);
    private int nextVariableId = 1;

    public DatabaseMerger(DialogueDatabase database, LintReport report)
    {
        this.database = database;
        this.report = report;
    }

    public void Merge(DialogueDatabase fragment)
    {
        foreach (var actor in fragment.Actors)
        {
            if (IsUnique(actor, "actor", actorIds, actorNames))
            {
                database.Actors.Add(actor);
            }
        }

        foreach (var item in fragment.Items)
        {
            // Quests and items share one list and one pair of tables, so a quest cannot reuse an
            // item's id or name; the kind only changes the wording of the finding.
            if (IsUnique(item, item.IsItem ? "item" : "quest", itemIds, itemNames))
            {
                database.Items.Add(item);
            }
        }

        foreach (var location in fragment.Locations)
        {
            if (IsUnique(location, "location", locationIds, locationNames))
            {
                database.Locations.Add(location);
            }
        }

        foreach (var variable in fragment.Variables)
        {
            MergeVariable(variable);
        }

        foreach (var conversation in fragment.Conversations)
        {
            MergeConversation(conversation);
        }
    }

    /// <summary>
    /// Both checks run even when the first fails, so one record can produce two findings. It is
    /// registered only after passing both, so a rejected record reserves nothing: after actor 3
    /// "Ann", actor 3 "Bob" is refused, yet a later actor 4 "Bob" is accepted.
    /// </summary>
    private bool IsUnique<T>(T record, string kind, Dictionary<int, T> ids, Dictionary<string, T> names)
        where T : Asset
    {
        var unique = true;
        if (ids.TryGetValue(record.Id, out var sameId))
        {
            Error(record.SourceFile, $"{kind} {record.Id} \"{record.Name}\"",
                $"id {record.Id} is already used by {Describe(sameId)} in {sameId.SourceFile}");
            unique = false;
        }

        if (names.TryGetValue(record.Name, out var sameName))
        {
            Error(record.SourceFile, $"{kind} {record.Id} \"{record.Name}\"",
                $"name \"{record.Name}\" is already used by {Describe(sameName)} in {sameName.SourceFile}");
            unique = false;
        }

        if (unique)
        {
            ids[record.Id] = record;
            names[record.Name] = record;
        }

        return unique;
    }

    /// <summary>
    /// The quest pattern must come before the plain Item one, which would match quests too. The
    /// last arm can say location because IsUnique is called only with actors, items and locations.
    /// </summary>
    private static string Describe(Asset asset) => asset switch
    {
        Item { IsItem: false } => $"quest {asset.Id} \"{asset.Name}\"",
        Item => $"item {asset.Id} \"{asset.Name}\"",
        Actor => $"actor {asset.Id} \"{asset.Name}\"",
        _ => $"location {asset.Id} \"{asset.Name}\"",
    };

    private void MergeVariable(Variable variable)
    {
        if (variableNames.TryGetValue(variable.Name, out var same))
        {
            Error(variable.SourceFile, $"variable \"{variable.Name}\"", $"name is already used by a variable in {same.SourceFile}");
            // Leaving before the numbering below means a rejected variable uses up no id.
            return;
        }

        // Id 0 means the variable has no number yet and gets the next one.
        if (variable.Id == 0)
        {
            variable.Id = nextVariableId;
        }

        // Keeps the counter above the highest id accepted so far: ids 0, 5, 0 in that order become
        // 1, 5, 6.
        nextVariableId = Math.Max(nextVariableId, variable.Id + 1);
        variableNames[variable.Name] = variable;
        database.Variables.Add(variable);
    }

    private void MergeConversation(Conversation conversation)
    {
        var unique = true;
        if (conversationIds.TryGetValue(conversation.Id, out var sameId))
        {
            ConversationError(conversation, $"id {conversation.Id} is already used by conversation \"{sameId.Title}\" in {sameId.SourceFile}");
            unique = false;
        }

        // An empty title is neither checked nor registered, so any number of untitled
        // conversations can coexist as long as their ids differ.
        if (conversation.Title.Length > 0 && conversationTitles.TryGetValue(conversation.Title, out var sameTitle))
        {
            ConversationError(conversation, $"title is already used by conversation {sameTitle.Id} in {sameTitle.SourceFile}");
            unique = false;
        }

        if (!unique)
        {
            return;
        }

        conversationIds[conversation.Id] = conversation;
        if (conversation.Title.Length > 0)
        {
            conversationTitles[conversation.Title] = conversation;
        }

        database.Conversations.Add(conversation);
    }

    private void Error(string file, string record, string message) =>
        report.Add(new LintFinding(LintSeverity.Error, file, message) { Record = record });

    private void ConversationError(Conversation conversation, string message) =>
        report.Add(new LintFinding(LintSeverity.Error, conversation.SourceFile, message)
        {
            ConversationId = conversation.Id,
            ConversationTitle = conversation.Title,
        });
}
