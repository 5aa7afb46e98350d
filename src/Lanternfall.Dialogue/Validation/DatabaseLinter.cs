/*
 * Walks a dialogue database record by record and collects findings in one LintReport, without
 * stopping at the first problem. Lint is the entry: it checks actors, items with quests, and
 * locations, then gathers the variables that scripts assign, and last goes through conversations
 * and their entries, which need that set. Code checks hang on one nullable LuaSyntaxChecker passed
 * down the calls: when it is null, Lua is not compiled and sequences are not parsed, but names
 * inside Lua are still looked up by regular expression. Small helpers at the end attach the record
 * or conversation to each finding.
 */
using System.Text.RegularExpressions;
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Lua;
using Lanternfall.Dialogue.Quests;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Dialogue.Variables;

namespace Lanternfall.Dialogue.Validation;

/// <summary>
/// Checks a merged database and reports everything at once: missing start entries, links to
/// entries that do not exist, unknown actors, Lua that does not compile or names unknown items,
/// quests or variables, sequences that do not parse, item fields of the wrong kind, and (as
/// warnings) texts missing in a shipped language.
/// </summary>
public static partial class DatabaseLinter
{
    /// <summary>
    /// Checks a database. Compiling its Lua (a tenth of a millisecond per piece) and parsing its
    /// sequences are the slow part, so the game's loader leaves them to the content lint (checkCode).
    /// </summary>
    public static LintReport Lint(DialogueDatabase database, IReadOnlyList<string>? languages = null, bool checkCode = false)
    {
        var report = new LintReport();
        // A null list means all shipped languages, while an empty list turns the missing-text
        // warnings off.
        var shipped = languages ?? ShippedLanguages.All;
        LintActors(database, shipped, report);
        LintItems(database, shipped, report);
        LintLocations(database, shipped, report);
        // Gathered over all conversations before any is checked, since a condition in the first
        // conversation may read a variable that only a script in the last one sets.
        var assigned = AssignedVariables(database);
        // One checker, with its environment built from this database, serves all entries. Null
        // stands for "no code checks" further down, for sequences too.
        var lua = checkCode ? new LuaSyntaxChecker(new LuaEnvironment(new VariableTable(database), new QuestLog(database), database)) : null;
        foreach (var conversation in database.Conversations)
        {
            LintConversation(database, conversation, shipped, assigned, lua, report);
        }

        return report;
    }

    private static void LintActors(DialogueDatabase database, IReadOnlyList<string> languages, LintReport report)
    {
        foreach (var actor in database.Actors)
        {
            var label = $"actor {actor.Id} \"{actor.Name}\"";
            // Bundles the report with the file and label, so the language checks below can add
            // warnings without knowing what kind of record they are looking at.
            var where = new FindingPlace(report, actor.SourceFile, label);
            CheckLanguages(actor.DisplayName, "displayName", languages, where);
            CheckLocalizedFields(actor.Fields, languages, where);
        }
    }

    /// <summary>
    /// Items and quests share one list, told apart by IsItem. Texts and entries are checked for
    /// both, field kinds and recipes only for items.
    /// </summary>
    private static void LintItems(DialogueDatabase database, IReadOnlyList<string> languages, LintReport report)
    {
        foreach (var item in database.Items)
        {
            var label = $"{(item.IsItem ? "item" : "quest")} {item.Id} \"{item.Name}\"";
            var where = new FindingPlace(report, item.SourceFile, label);
            CheckLocalizedFields(item.Fields, languages, where);
            foreach (var entry in item.Entries)
            {
                CheckLanguages(entry.Text, $"entry {entry.Number} text", languages, where);
            }

            // Quests stop here; the fields checked below are looked at on items alone.
            if (!item.IsItem)
            {
                continue;
            }

            CheckFieldKind(item, Item.QuantityField, FieldType.Number, report, label);
            CheckFieldKind(item, Item.IsPersistentField, FieldType.Boolean, report, label);
            CheckFieldKind(item, Item.PicturesField, FieldType.Text, report, label);
            CheckFieldKind(item, Item.CraftingRecipeField, FieldType.Text, report, label);
            CheckRecipe(database, item, report, label);
        }
    }

    /// <summary>
    /// A field that is absent passes; only one present with another type is an error. The type's
    /// name goes into the message in lower case, as in "must be a number".
    /// </summary>
    private static void CheckFieldKind(Item item, string title, FieldType expected, LintReport report, string label)
    {
        var field = item.GetField(title);
        if (field is not null && field.Type != expected)
        {
            Error(report, item.SourceFile, label, $"field \"{title}\" must be a {expected.ToString().ToLowerInvariant()}");
        }
    }

    // Recipe text: "partner,result" entries joined by ';', names exactly as written.
    private static void CheckRecipe(DialogueDatabase database, Item item, LintReport report, string label)
    {
        var recipe = item.GetField(Item.CraftingRecipeField);
        // A recipe field of the wrong type is left alone here because CheckFieldKind has just
        // reported it; reading it as text would only add follow-up errors.
        if (recipe is null || recipe.Type != FieldType.Text || recipe.Value.AsText().Length == 0)
        {
            return;
        }

        foreach (var part in recipe.Value.AsText().Split(';'))
        {
            // Splitting leaves empty parts at a trailing or doubled ';'. "Rope,Ladder;" gives
            // "Rope,Ladder" and "", and the empty one is no mistake.
            if (part.Length == 0)
            {
                continue;
            }

            var names = part.Split(',');
            // Without exactly two names it is unclear which is partner and which is result, so "a"
            // or "a,b,c" gets one error and its names are not looked up.
            if (names.Length != 2)
            {
                Error(report, item.SourceFile, label, $"recipe \"{part}\" must be \"partner,result\"");
                continue;
            }

            foreach (var name in names)
            {
                // The pattern fails for an unknown name and also for a quest of that name. Names
                // are not trimmed, so "Rope, Ladder" looks up " Ladder" with its leading blank.
                if (database.GetItem(name) is not { IsItem: true })
                {
                    Error(report, item.SourceFile, label, $"recipe \"{part}\" names \"{name}\", which is not an item");
                }
            }
        }
    }

    private static void LintLocations(DialogueDatabase database, IReadOnlyList<string> languages, LintReport report)
    {
        foreach (var location in database.Locations)
        {
            var label = $"location {location.Id} \"{location.Name}\"";
            // Only the field's presence is tested here. Whether its text exists in the shipped
            // languages is left to CheckLocalizedFields, and only when the field is localized.
            if (location.GetField(Location.DescriptionField) is null)
            {
                Warn(report, location.SourceFile, label, "has no \"Description\" field");
            }

            CheckLocalizedFields(location.Fields, languages, new FindingPlace(report, location.SourceFile, label));
        }
    }

    // Variables some script sets count as defined: reading them elsewhere is no mistake.
    private static HashSet<string> AssignedVariables(DialogueDatabase database)
    {
        // Names are compared by exact case, as Lua does. Only user scripts are searched, because
        // conditions are expressions and assign nothing.
        var assigned = new HashSet<string>(StringComparer.Ordinal);
        foreach (var conversation in database.Conversations)
        {
            foreach (var entry in conversation.DialogueEntries)
            {
                foreach (Match match in TableReference().Matches(entry.UserScript))
                {
                    // The match ends with the closing bracket, so its index plus length is the
                    // first character after the reference, where an assignment sign would follow.
                    if (match.Groups["table"].Value == "Variable" && IsAssignment(entry.UserScript, match.Index + match.Length))
                    {
                        assigned.Add(match.Groups["name"].Value);
                    }
                }
            }
        }

        return assigned;
    }

    /// <summary>
    /// Tells "=" from "==" after optional white space: for Variable["Met"] = true the rest " =
    /// true" gives true, while " == true" gives false, as does code that ends right after the
    /// bracket.
    /// </summary>
    private static bool IsAssignment(string code, int after)
    {
        var i = after;
        while (i < code.Length && char.IsWhiteSpace(code[i]))
        {
            i++;
        }

        // The length test before the second character lets code ending in a lone '=' count as an
        // assignment instead of reading past the end.
        return i < code.Length && code[i] == '=' && (i + 1 >= code.Length || code[i + 1] != '=');
    }

    private static void LintConversation(DialogueDatabase database, Conversation conversation, IReadOnlyList<string> languages,
        HashSet<string> assigned, LuaSyntaxChecker? lua, LintReport report)
    {
        // A null entry id makes the finding one about the conversation as a whole.
        if (conversation.GetDialogueEntry(0) is null)
        {
            ConversationFinding(report, LintSeverity.Error, conversation, null, "has no start entry (an entry with id 0)");
        }

        // Id 0 passes here as "none named", since required keeps its default of false.
        CheckActor(database, conversation, null, conversation.ActorId, "actor", report);
        CheckActor(database, conversation, null, conversation.ConversantId, "conversant", report);
        // A repeated id is reported at its second and later occurrences, and those entries are
        // still checked in full below.
        var seen = new HashSet<int>();
        foreach (var entry in conversation.DialogueEntries)
        {
            if (!seen.Add(entry.Id))
            {
                ConversationFinding(report, LintSeverity.Error, conversation, entry.Id, "entry id is used twice in this conversation");
            }

            if (entry.Id == 0 && entry.Title != DialogueEntry.StartTitle)
            {
                ConversationFinding(report, LintSeverity.Warning, conversation, 0,
                    $"the start entry is titled \"{entry.Title}\"; start entries are titled \"{DialogueEntry.StartTitle}\"");
            }

            LintEntry(database, conversation, entry, languages, assigned, lua, report);
        }
    }

    private static void LintEntry(DialogueDatabase database, Conversation conversation, DialogueEntry entry, IReadOnlyList<string> languages,
        HashSet<string> assigned, LuaSyntaxChecker? lua, LintReport report)
    {
        // An entry without text that shares the conversation's actor is skipped, as
        // LintConversation has already checked that id. An entry with text is checked in any case,
        // because it needs a speaker: actor 0 is then an error even when the conversation names 0
        // too.
        if (entry.ActorId != conversation.ActorId || entry.Text.Count > 0)
        {
            CheckActor(database, conversation, entry, entry.ActorId, "actor", report, required: entry.Text.Count > 0);
        }

        // An equal id was checked with the conversation; repeating the check would give the same
        // error for each entry.
        if (entry.ConversantId != conversation.ConversantId)
        {
            CheckActor(database, conversation, entry, entry.ConversantId, "conversant", report);
        }

        foreach (var link in entry.OutgoingLinks)
        {
            var target = database.GetConversation(link.DestinationConversationId);
            // The conversation is looked up first, so a link with a wrong conversation id gives
            // one error and not a second one about the entry.
            if (target is null)
            {
                ConversationFinding(report, LintSeverity.Error, conversation, entry.Id,
                    $"links to conversation {link.DestinationConversationId}, which does not exist");
            }
            else if (target.GetDialogueEntry(link.DestinationDialogueId) is null)
            {
                ConversationFinding(report, LintSeverity.Error, conversation, entry.Id,
                    $"links to entry {link.DestinationDialogueId} of conversation {target.Id} \"{target.Title}\", which does not exist");
            }
        }

        // The checker itself is not used for sequences; its presence only tells that code checks
        // were asked for.
        if (lua is not null && entry.Sequence.Length > 0)
        {
            LintSequence(conversation, entry, report);
        }

        // The flag differs because conditions are compiled as expressions that yield a value, and
        // user scripts as statements.
        CheckLua(database, conversation, entry, entry.ConditionsString, "condition", isExpression: true, assigned, lua, report);
        CheckLua(database, conversation, entry, entry.UserScript, "script", isExpression: false, assigned, lua, report);
        var where = new FindingPlace(report, conversation, entry.Id);
        CheckLanguages(entry.Text, "text", languages, where);
        CheckLanguages(entry.MenuText, "menuText", languages, where);
        CheckLocalizedFields(entry.Fields, languages, where);
    }

    // Every command must be declared by the sequencer and its arguments must fit the declaration.
    private static void LintSequence(Conversation conversation, DialogueEntry entry, LintReport report)
    {
        var parsed = SequenceParser.Parse(entry.Sequence, useCache: false);
        foreach (var error in parsed.Errors)
        {
            ConversationFinding(report, LintSeverity.Error, conversation, entry.Id, $"sequence: {error}");
        }

        // Commands that did parse are checked even when the sequence has errors elsewhere. The
        // check uses the commands registered at this moment, so the game's own must be registered
        // before linting or they are reported as unknown.
        foreach (var command in parsed.Commands)
        {
            foreach (var problem in SequencerCommands.Check(command, AudioClipFinder.Exists))
            {
                ConversationFinding(report, LintSeverity.Error, conversation, entry.Id, $"sequence: {command.Text}: {problem}");
            }
        }
    }

    /// <summary>
    /// A null entry places the finding on the conversation. The role is used only to word the
    /// message.
    /// </summary>
    private static void CheckActor(DialogueDatabase database, Conversation conversation, DialogueEntry? entry, int actorId, string role,
        LintReport report, bool required = false)
    {
        // Id 0 means "nobody" and is accepted unless required. So 0 passes for a conversant, fails
        // for the actor of an entry with text, and an unknown 7 fails everywhere.
        if (database.GetActor(actorId) is not null || (actorId == 0 && !required))
        {
            return;
        }

        var message = actorId == 0 ? $"names no {role} (a line needs one that speaks)" : $"{role} {actorId} is not an actor of the database";
        ConversationFinding(report, LintSeverity.Error, conversation, entry?.Id, message);
    }

    private static void CheckLua(DialogueDatabase database, Conversation conversation, DialogueEntry entry, string code, string what,
        bool isExpression, HashSet<string> assigned, LuaSyntaxChecker? lua, LintReport report)
    {
        // Blank code is usual for entries without a condition or script, and there is nothing in
        // it to check.
        if (code.Trim().Length == 0)
        {
            return;
        }

        // Without a checker both this and the budget test give null, and only the name checks
        // below run.
        var syntax = lua?.Check(code, isExpression);
        if (syntax is not null)
        {
            ConversationFinding(report, LintSeverity.Error, conversation, entry.Id, $"{what} does not compile: {syntax}");
        }
        else if (lua?.FindBudgetFailure(code, isExpression) is { } budget)
        {
            ConversationFinding(report, LintSeverity.Error, conversation, entry.Id, $"{what} {budget} when run once");
        }

        // Works on the text of the code, so it runs even when the code does not compile. It sees
        // quoted literal names only; a name computed at run time goes unchecked.
        foreach (Match match in TableReference().Matches(code))
        {
            var table = match.Groups["table"].Value;
            var name = match.Groups["name"].Value;
            // An unknown item is an error, an unknown variable only a warning, and none at all
            // when some user script in the database assigns it.
            switch (table)
            {
                case "Item" when database.GetItem(name) is null:
                    ConversationFinding(report, LintSeverity.Error, conversation, entry.Id, $"{what} names item \"{name}\", which does not exist");
                    break;
                case "Variable" when database.GetVariable(name) is null && !assigned.Contains(name):
                    ConversationFinding(report, LintSeverity.Warning, conversation, entry.Id,
                        $"{what} names variable \"{name}\", which the database does not define (it starts empty)");
                    break;
            }
        }

        // Quest names are looked up with GetQuest and not through the Item table's case above,
        // because the calls pass them as a first argument.
        foreach (Match match in QuestCall().Matches(code))
        {
            var name = match.Groups["name"].Value;
            if (database.GetQuest(name) is null)
            {
                ConversationFinding(report, LintSeverity.Error, conversation, entry.Id, $"{what} names quest \"{name}\", which does not exist");
            }
        }
    }

    /// <summary>
    /// Fields of other types hold no text per language and are passed over.
    /// </summary>
    private static void CheckLocalizedFields(List<Field> fields, IReadOnlyList<string> languages, FindingPlace warn)
    {
        foreach (var field in fields)
        {
            if (field.Type == FieldType.Localized)
            {
                CheckLanguages(field.Localized, $"field \"{field.Title}\"", languages, warn);
            }
        }
    }

    // A text authored in some language should exist in every shipped one.
    private static void CheckLanguages(LocalizedText text, string what, IReadOnlyList<string> languages, FindingPlace warn)
    {
        // A text absent in all languages is taken as not authored and passes. One that has only
        // "en", with "en" and "de" shipped, gives a single warning for "de".
        if (text.IsEmpty)
        {
            return;
        }

        foreach (var language in languages)
        {
            if (!text.Has(language))
            {
                warn.Warn($"{what} has no \"{language}\" text");
            }
        }
    }

    /// <summary>
    /// These two serve records outside conversations: the label of the actor, item or location goes
    /// into Record, while conversation findings carry ids instead.
    /// </summary>
    private static void Error(LintReport report, string file, string record, string message) =>
        report.Add(new LintFinding(LintSeverity.Error, file, message) { Record = record });

    private static void Warn(LintReport report, string file, string record, string message) =>
        report.Add(new LintFinding(LintSeverity.Warning, file, message) { Record = record });

    /// <summary>
    /// Sets id and title together so a finding can be traced in the database as well as in its
    /// file; entryId stays null for faults of the conversation itself.
    /// </summary>
    private static void ConversationFinding(LintReport report, LintSeverity severity, Conversation conversation, int? entryId, string message) =>
        report.Add(new LintFinding(severity, conversation.SourceFile, message)
        {
            ConversationId = conversation.Id,
            ConversationTitle = conversation.Title,
            EntryId = entryId,
        });

    /// <summary>
    /// Matches Item["Old Key"] with table "Item" and name "Old Key"; blanks around the brackets and
    /// quotes are allowed. The back reference makes the closing quote the same kind as the opening
    /// one, and the word boundary keeps MyItem["x"] out.
    /// </summary>
    [GeneratedRegex("""\b(?<table>Item|Variable)\s*\[\s*(?<q>["'])(?<name>[^"'\]]*)\k<q>\s*\]""")]
    private static partial Regex TableReference();

    /// <summary>
    /// Captures the first argument when it is a quoted literal, whatever follows it:
    /// SetQuestState("Find Tom", "active") gives "Find Tom". A new Lua function that takes a quest
    /// name must be added to this list, or its names go unchecked.
    /// </summary>
    [GeneratedRegex("""\b(?:CurrentQuestState|SetQuestState|CurrentQuestEntryState|SetQuestEntryState|GetQuestEntry|GetQuestEntryCount)\s*\(\s*(?<q>["'])(?<name>[^"']*)\k<q>""")]
    private static partial Regex QuestCall();
}
