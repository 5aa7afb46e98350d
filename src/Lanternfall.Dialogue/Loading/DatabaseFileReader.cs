/*
 * Turns one JSON database file into records in a fragment and reports what does not fit, with its
 * place. A static entry point first looks for text that cannot be decoded, then parses the file
 * and hands the root to a private instance that lives for that one file. Each record list is
 * walked by its own read method, and these share helpers for keys, texts, fields and actor
 * references. Actors given by name are not looked up here: they are appended to a list passed in
 * by the caller, with 0 as the id meanwhile. A conversation's own actors must be read before its
 * entries, because entries inherit them through instance state.
 */
using System.Text.Json;
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Dialogue.Loading;

/// <summary>
/// Reads one database file into records. Shape errors are reported with the file, record,
/// conversation and entry and the reader goes on, so one pass reports everything.
/// </summary>
internal sealed class DatabaseFileReader
{
    /// <summary>
    /// The token pass in FindUnreadableText sets the same two allowances. Keep them equal, or one
    /// pass would stop on a file that the other accepts.
    /// </summary>
    private static readonly JsonDocumentOptions options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Keys outside these lists get a warning, and their values are not used. Seen keys are tracked
    /// as bits of an int, so no list may grow beyond 32 names: in C# a shift by 32 equals a shift
    /// by 0, and key 32 would pass for key 0.
    /// </summary>
    private static readonly string[] topKeys = ["actors", "items", "quests", "locations", "variables", "conversations"];
    private static readonly string[] actorKeys = ["id", "name", "displayName", "isPlayer", "portrait", "fields"];
    private static readonly string[] itemKeys = ["id", "name", "fields"];
    private static readonly string[] questKeys = ["id", "name", "state", "fields", "entries"];
    private static readonly string[] questEntryKeys = ["state", "text"];
    private static readonly string[] locationKeys = ["id", "name", "fields"];
    private static readonly string[] variableKeys = ["id", "name", "type", "initial"];
    private static readonly string[] conversationKeys = ["id", "title", "actor", "conversant", "fields", "entries"];
    /// <summary>
    /// The order matters: the Entry…Key constants below are indexes into this array. A new key
    /// needs its name here, its constant and a higher EntryKeyCount.
    /// </summary>
    private static readonly string[] entryKeys =
        ["id", "title", "actor", "conversant", "text", "menuText", "sequence", "condition", "script", "links", "tag", "fields"];

    private static readonly string[] linkKeys = ["conversation", "entry"];

    // Positions in entryKeys.
    private const int EntryIdKey = 0;
    private const int EntryTitleKey = 1;
    private const int EntryActorKey = 2;
    private const int EntryConversantKey = 3;
    private const int EntryTextKey = 4;
    private const int EntryMenuTextKey = 5;
    private const int EntrySequenceKey = 6;
    private const int EntryConditionKey = 7;
    private const int EntryScriptKey = 8;
    private const int EntryLinksKey = 9;
    private const int EntryTagKey = 10;
    private const int EntryFieldsKey = 11;
    /// <summary>
    /// Sizes the value buffer that Capture fills by key index, so it must cover the length of
    /// entryKeys; a smaller number would make Capture index out of range.
    /// </summary>
    private const int EntryKeyCount = 12;
    private static readonly string[] commonLanguages = ["en", "zh-TW", "zh-CN"];

    private readonly string file;
    private readonly LintReport report;
    /// <summary>
    /// Receives the finished records. A record is added at the end of its read method, once its id
    /// and, except for conversations, its name have proved usable.
    /// </summary>
    private readonly DialogueDatabase fragment;
    /// <summary>
    /// Owned by the caller and only appended to here. It may already hold references when this
    /// reader starts, so ReadConversation remembers the count before adding its own.
    /// </summary>
    private readonly List<ActorReference> actorReferences;
    /// <summary>
    /// The current conversation's actor when it was given by name, otherwise null. ReadConversation
    /// sets this and conversantByName anew before any entry is read.
    /// </summary>
    private ActorReference? actorByName;
    private ActorReference? conversantByName;
    /// <summary>
    /// Scratch set for CheckKeys, holding the unknown key names of one object. It is cleared at the
    /// start of each check, so checks must not be nested.
    /// </summary>
    private readonly HashSet<string> seenKeys = new(StringComparer.Ordinal);
    /// <summary>
    /// One buffer reused for each entry, indexed by the Entry…Key constants. Its elements point
    /// into the open JsonDocument and are usable only until that is disposed.
    /// </summary>
    private readonly JsonElement[] entryValues = new JsonElement[EntryKeyCount];

    private DatabaseFileReader(string file, LintReport report, DialogueDatabase fragment, List<ActorReference> actorReferences)
    {
        this.file = file;
        this.report = report;
        this.fragment = fragment;
        this.actorReferences = actorReferences;
    }

    /// <summary>Reads a file's records into the fragment; findings go to the report.</summary>
    public static void Read(DatabaseSource source, DialogueDatabase fragment, List<ActorReference> actorReferences, LintReport report)
    {
        // This has to run before the parse: JsonDocument.Parse accepts such a text, and the
        // exception would come later, from a GetString in the middle of reading. After a hit
        // nothing of the file enters the fragment.
        if (FindUnreadableText(source, report))
        {
            return;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(source.Json, options);
        }
        catch (JsonException e)
        {
            report.Add(new LintFinding(LintSeverity.Error, source.FileName, "malformed JSON: " + FirstSentence(e.Message))
            {
                Line = (e.LineNumber ?? 0) + 1,
                Position = (e.BytePositionInLine ?? 0) + 1,
            });
            return;
        }

        // The elements are views into the document, so all reading ends inside this block. What
        // the records keep are strings and numbers taken out of it.
        using (document)
        {
            new DatabaseFileReader(source.FileName, report, fragment, actorReferences).ReadRoot(document.RootElement);
        }
    }

    // A text the JSON reader accepts but that is no valid text (a lone surrogate such as "\ud800") would
    // throw wherever it is read; one pass over every text finds it first and names its place.
    private static bool FindUnreadableText(DatabaseSource source, LintReport report)
    {
        if (!MayEscapeSurrogate(source.Json))
        {
            return false;
        }

        // The reader works on UTF-8, and its token offsets are byte offsets. The same array goes
        // to PlaceOf so that the offset and the bytes agree.
        var utf8 = System.Text.Encoding.UTF8.GetBytes(source.Json);
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName)
                {
                    try
                    {
                        // Called only for its exception: GetString decodes the escapes and throws
                        // InvalidOperationException on a surrogate without its partner. Property
                        // names are decoded too, since they become field titles, language codes
                        // and parts of messages.
                        _ = reader.GetString();
                    }
                    catch (InvalidOperationException e)
                    {
                        var (line, position) = PlaceOf(utf8, reader.TokenStartIndex);
                        report.Add(new LintFinding(LintSeverity.Error, source.FileName, "unreadable text: " + FirstSentence(e.Message))
                        {
                            Line = line,
                            Position = position,
                        });
                        // Stops at the first bad text, so a file yields at most one finding of
                        // this kind.
                        return true;
                    }
                }
            }
        }
        catch (JsonException)
        {
            // Malformed JSON is reported by the parse that follows, with its place.
        }

        return false;
    }

    // Only a \uD800–\uDFFF escape can make such a text; most files have none, and skip the pass.
    internal static bool MayEscapeSurrogate(string json)
    {
        var at = json.IndexOf("\\u", StringComparison.Ordinal);
        while (at >= 0 && at + 3 < json.Length)
        {
            if (json[at + 2] is 'd' or 'D' && char.IsAsciiHexDigit(json[at + 3]) && json[at + 3] >= '8')
            {
                return true;
            }

            at = json.IndexOf("\\u", at + 2, StringComparison.Ordinal);
        }

        return false;
    }

    private static (long Line, long Position) PlaceOf(byte[] utf8, long offset)
    {
        long line = 1;
        long lineStart = 0;
        for (long i = 0; i < offset && i < utf8.Length; i++)
        {
            if (utf8[i] == (byte)'\n')
            {
                line++;
                lineStart = i + 1;
            }
        }

        return (line, offset - lineStart + 1);
    }

    private static string FirstSentence(string message)
    {
        // Line and position are reported separately, 1-based.
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        }

        // With no marker, or one at the very start, the whole message is kept, so cutting never
        // leaves the finding without its reason.
        return cut > 0 ? message[..cut] : message;
    }

    /// <summary>
    /// Reads the lists in this fixed order, whatever their order in the file. A root that is not an
    /// object ends the reading with a single error.
    /// </summary>
    private void ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            Error(null, "the file must hold one JSON object with record lists (\"actors\", \"conversations\"...)");
            return;
        }

        CheckKeys(root, topKeys, (string?)null);
        ReadList(root, "actors", ReadActor);
        ReadList(root, "items", e => ReadItem(e, isItem: true));
        ReadList(root, "quests", e => ReadItem(e, isItem: false));
        ReadList(root, "locations", ReadLocation);
        ReadList(root, "variables", ReadVariable);
        ReadList(root, "conversations", ReadConversation);
    }

    private void ReadList(JsonElement root, string key, Action<JsonElement> readOne)
    {
        // A missing list is fine, as a file may hold only some kinds of record. A list given as
        // null is not missing and gets the error below.
        if (!root.TryGetProperty(key, out var list))
        {
            return;
        }

        if (list.ValueKind != JsonValueKind.Array)
        {
            Error(null, $"\"{key}\" must be a list");
            return;
        }

        foreach (var element in list.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Object)
            {
                // A bad element costs only itself; the loop goes on with the next one.
                Error(null, $"every element of \"{key}\" must be an object");
                continue;
            }

            readOne(element);
        }
    }

    /// <summary>
    /// Fills in name, source file and id, and returns whether the record may be kept. Callers read
    /// the remaining keys even after false, so that one pass shows those problems too, and only
    /// then leave the record out.
    /// </summary>
    private bool ReadIdAndName(JsonElement element, string kind, Asset asset, bool idRequired = true)
    {
        var name = element.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : string.Empty;
        var label = $"{kind} \"{name}\"";
        if (name.Length == 0)
        {
            // No return here: the id is still read, so a record lacking both gets both findings
            // and its later label can show an id. The last line of the method turns the empty name
            // into false.
            Error(label, "has no \"name\"");
        }

        asset.Name = name;
        asset.SourceFile = file;
        if (element.TryGetProperty("id", out var id))
        {
            // The kind is tested first because TryGetInt32 throws on anything but a number. It
            // returns false for 1.5 or 3000000000, which are then reported. A bad id rejects the
            // record even where the id is optional.
            if (id.ValueKind != JsonValueKind.Number || !id.TryGetInt32(out var value))
            {
                Error(label, "\"id\" must be a whole number");
                return false;
            }

            asset.Id = value;
        }
        else if (idRequired)
        {
            Error(label, "has no \"id\"");
            return false;
        }

        return name.Length > 0;
    }

    /// <summary>
    /// Call it after ReadIdAndName, which sets the id and name it prints.
    /// </summary>
    private static string Label(string kind, Asset asset) => $"{kind} {asset.Id} \"{asset.Name}\"";

    private void ReadActor(JsonElement element)
    {
        var actor = new Actor();
        var ok = ReadIdAndName(element, "actor", actor);
        var label = Label("actor", actor);
        CheckKeys(element, actorKeys, label);
        if (element.TryGetProperty("displayName", out var display))
        {
            actor.DisplayName = ReadLocalized(display, label, "displayName");
        }

        actor.IsPlayer = ReadBool(element, "isPlayer", label);
        actor.Portrait = ReadString(element, "portrait", label);
        ReadFields(element, actor.Fields, label);
        if (ok)
        {
            fragment.Actors.Add(actor);
        }
    }

    /// <summary>
    /// Items and quests share one record type and one list in the fragment, told apart by IsItem.
    /// Only quests have a state and entries, so on an item those keys are reported as unknown.
    /// </summary>
    private void ReadItem(JsonElement element, bool isItem)
    {
        var kind = isItem ? "item" : "quest";
        var item = new Item { IsItem = isItem };
        var ok = ReadIdAndName(element, kind, item);
        var label = Label(kind, item);
        CheckKeys(element, isItem ? itemKeys : questKeys, label);
        ReadFields(element, item.Fields, label);
        if (!isItem)
        {
            item.InitialState = ReadState(element, label);
            if (element.TryGetProperty("entries", out var entries))
            {
                if (entries.ValueKind != JsonValueKind.Array)
                {
                    Error(label, "\"entries\" must be a list");
                }
                else
                {
                    foreach (var entry in entries.EnumerateArray())
                    {
                        // The number comes from the entries kept so far, starting at 1. An element
                        // that is not an object takes no number: after one good entry and a bad
                        // one, the next good entry is number 2.
                        var number = item.Entries.Count + 1;
                        var entryLabel = $"{label}, entry {number}";
                        if (entry.ValueKind != JsonValueKind.Object)
                        {
                            Error(entryLabel, "must be an object with \"state\" and \"text\"");
                            continue;
                        }

                        CheckKeys(entry, questEntryKeys, entryLabel);
                        item.Entries.Add(new QuestEntry
                        {
                            Number = number,
                            InitialState = ReadState(entry, entryLabel),
                            Text = entry.TryGetProperty("text", out var text) ? ReadLocalized(text, entryLabel, "text") : new LocalizedText(),
                        });
                    }
                }
            }
        }

        if (ok)
        {
            fragment.Items.Add(item);
        }
    }

    /// <summary>
    /// A missing, null or empty state means Unassigned without a finding. A value that is not a
    /// text has already been reported by ReadString and ends up the same way, so it is not reported
    /// twice.
    /// </summary>
    private QuestState ReadState(JsonElement element, string label)
    {
        var text = ReadString(element, "state", label);
        if (text.Length == 0)
        {
            return QuestState.Unassigned;
        }

        if (QuestStateNames.TryParse(text, out var state))
        {
            return state;
        }

        Error(label, $"unknown quest state \"{text}\" (use {QuestStateNames.AllNames})");
        return QuestState.Unassigned;
    }

    private void ReadLocation(JsonElement element)
    {
        var location = new Location();
        var ok = ReadIdAndName(element, "location", location);
        var label = Label("location", location);
        CheckKeys(element, locationKeys, label);
        ReadFields(element, location.Fields, label);
        if (ok)
        {
            fragment.Locations.Add(location);
        }
    }

    private void ReadVariable(JsonElement element)
    {
        var variable = new Variable();
        // Variables may leave out the id, so their label uses the name alone.
        var ok = ReadIdAndName(element, "variable", variable, idRequired: false);
        var label = $"variable \"{variable.Name}\"";
        CheckKeys(element, variableKeys, label);
        var typeName = ReadString(element, "type", label);
        // The result is ignored on purpose: when the key is missing, initial is a default element
        // of kind Undefined, which the switches below handle.
        element.TryGetProperty("initial", out var initial);
        // Without a type the initial value decides: 3 gives Number, true gives Boolean, and a
        // text, null or nothing gives Text. An unknown name becomes -1, a marker outside the enum
        // that the next check turns into an error, and the variable is dropped.
        var type = typeName switch
        {
            "text" => FieldType.Text,
            "number" => FieldType.Number,
            "boolean" => FieldType.Boolean,
            "" => initial.ValueKind switch
            {
                JsonValueKind.Number => FieldType.Number,
                JsonValueKind.True or JsonValueKind.False => FieldType.Boolean,
                _ => FieldType.Text,
            },
            _ => (FieldType)(-1),
        };
        if ((int)type < 0)
        {
            Error(label, $"unknown \"type\" \"{typeName}\" (use text, number or boolean)");
            return;
        }

        variable.Type = type;
        // The guarded arms come first and take a value of the fitting kind; the others supply 0,
        // false or an empty text. The guards are needed because GetDouble, GetBoolean and
        // GetString throw on the wrong kind.
        variable.InitialValue = type switch
        {
            FieldType.Number when initial.ValueKind == JsonValueKind.Number => DialogueValue.FromNumber(initial.GetDouble()),
            FieldType.Boolean when initial.ValueKind is JsonValueKind.True or JsonValueKind.False =>
                DialogueValue.FromBoolean(initial.GetBoolean()),
            FieldType.Text when initial.ValueKind == JsonValueKind.String => DialogueValue.FromText(initial.GetString()!),
            FieldType.Number => DialogueValue.FromNumber(0d),
            FieldType.Boolean => DialogueValue.FromBoolean(false),
            _ => DialogueValue.FromText(string.Empty),
        };
        // A missing or null initial value silently takes the default. Type number with the text
        // "3" gets the default 0 and an error, but the variable is still added so that it exists
        // under its name.
        if (initial.ValueKind is not JsonValueKind.Undefined and not JsonValueKind.Null && variable.InitialValue.Type == type
            && !Matches(initial, type))
        {
            Error(label, $"\"initial\" does not fit the type {typeName}");
        }

        if (ok)
        {
            fragment.Variables.Add(variable);
        }
    }

    /// <summary>
    /// These pairs must stay the same as the guards in ReadVariable's value switch; otherwise a
    /// value could be replaced by the default without a finding.
    /// </summary>
    private static bool Matches(JsonElement value, FieldType type) => type switch
    {
        FieldType.Number => value.ValueKind == JsonValueKind.Number,
        FieldType.Boolean => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
        _ => value.ValueKind == JsonValueKind.String,
    };

    private void ReadConversation(JsonElement element)
    {
        var conversation = new Conversation { SourceFile = file };
        // Read before the id so that a finding about the id can already show the title.
        conversation.Title = ReadString(element, "title", (string?)null);
        var hasId = element.TryGetProperty("id", out var id);
        if (hasId && id.ValueKind == JsonValueKind.Number && id.TryGetInt32(out var value))
        {
            conversation.Id = value;
        }
        else
        {
            // Without an id the conversation is given up and its entries are not read: entries,
            // links and findings all carry that id. A missing title is reported below, but the
            // conversation is kept.
            ConversationError(conversation, null, hasId ? "\"id\" must be a whole number" : "has no \"id\"");
            return;
        }

        if (conversation.Title.Length == 0)
        {
            ConversationError(conversation, null, "has no \"title\"");
        }

        CheckKeys(element, conversationKeys, conversation, null);
        // Marks where this conversation's references begin. If the list held 7 and both actors are
        // given by name, they land at 7 and 8, and Skip(7) finds just these. Given by id they add
        // nothing and both fields become null, which also drops the previous conversation's names.
        var referenceCount = actorReferences.Count;
        conversation.ActorId = ReadActorReference(element, "actor", conversation, isConversant: false);
        conversation.ConversantId = ReadActorReference(element, "conversant", conversation, isConversant: true);
        actorByName = actorReferences.Skip(referenceCount).FirstOrDefault(r => !r.IsConversant);
        conversantByName = actorReferences.Skip(referenceCount).FirstOrDefault(r => r.IsConversant);
        ReadFields(element, conversation.Fields, $"conversation {conversation.Id} \"{conversation.Title}\"");
        if (element.TryGetProperty("entries", out var entries))
        {
            if (entries.ValueKind != JsonValueKind.Array)
            {
                ConversationError(conversation, null, "\"entries\" must be a list");
            }
            else
            {
                foreach (var entryElement in entries.EnumerateArray())
                {
                    ReadEntry(entryElement, conversation);
                }
            }
        }

        fragment.Conversations.Add(conversation);
    }

    private void ReadEntry(JsonElement element, Conversation conversation)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            ConversationError(conversation, null, "every entry must be an object");
            return;
        }

        // Entries are the bulk of a file: their keys are read in one pass instead of one search each.
        var values = entryValues;
        // Without this, a key missing from this entry would keep the previous entry's value.
        Array.Clear(values);
        var clean = Capture(element, entryKeys, values);
        var entry = new DialogueEntry { ConversationId = conversation.Id };
        var id = values[EntryIdKey];
        var hasId = id.ValueKind != JsonValueKind.Undefined;
        // Entry ids may not be negative, unlike conversation ids, for which any int passes. An
        // entry with a bad id is skipped, and the rest of the conversation is still read.
        if (hasId && id.ValueKind == JsonValueKind.Number && id.TryGetInt32(out var value) && value >= 0)
        {
            entry.Id = value;
        }
        else
        {
            var index = conversation.DialogueEntries.Count;
            ConversationError(conversation, null,
                $"entry at position {index + 1}: " + (hasId ? "\"id\" must be a whole number, 0 or more" : "has no \"id\""));
            return;
        }

        var place = new Place(conversation, entry.Id);
        // The slower check runs only when Capture saw an unknown or repeated key, and it does the
        // reporting. Place holds just the conversation and the id, so no label text is built for
        // an entry without findings.
        if (!clean)
        {
            CheckKeys(element, entryKeys, place);
        }

        entry.Title = ReadText(values[EntryTitleKey], "title", place);
        // Entry 0 is the start entry and gets the standard title when it has none; other entries
        // may stay untitled without a finding.
        if (entry.Id == 0 && entry.Title.Length == 0)
        {
            entry.Title = DialogueEntry.StartTitle;
        }

        entry.ActorId = ReadEntryActor(values[EntryActorKey], "actor", conversation, entry, isConversant: false);
        entry.ConversantId = ReadEntryActor(values[EntryConversantKey], "conversant", conversation, entry, isConversant: true);
        // A missing text leaves the entry's own default in place. An explicit null does get here
        // and is reported by ReadLocalized, whereas null for sequence, condition, script or tag
        // counts as missing.
        if (values[EntryTextKey].ValueKind != JsonValueKind.Undefined)
        {
            entry.Text = ReadLocalized(values[EntryTextKey], place, "text");
        }

        if (values[EntryMenuTextKey].ValueKind != JsonValueKind.Undefined)
        {
            entry.MenuText = ReadLocalized(values[EntryMenuTextKey], place, "menuText");
        }

        entry.Sequence = ReadText(values[EntrySequenceKey], "sequence", place);
        entry.ConditionsString = ReadText(values[EntryConditionKey], "condition", place);
        entry.UserScript = ReadText(values[EntryScriptKey], "script", place);
        entry.EntryTag = ReadText(values[EntryTagKey], "tag", place);
        ReadLinks(values[EntryLinksKey], conversation, entry);
        ReadFieldList(values[EntryFieldsKey], entry.Fields, place);
        conversation.DialogueEntries.Add(entry);
    }

    // Keeps each known key's value (the last one, as a search would find) and tells whether every key
    // is known and given once; a file with other keys is checked again to name them.
    private static bool Capture(JsonElement element, string[] known, Span<JsonElement> values)
    {
        // Bit n stands for known[n]. With the keys id, text, id the mask goes 1, then 17, and the
        // second id finds bit 0 set: clean becomes false and values[0] takes the later value.
        // Callers pass values cleared and at least as long as known.
        var seen = 0;
        var clean = true;
        foreach (var property in element.EnumerateObject())
        {
            var index = IndexOfName(property, known);
            if (index < 0 || (seen & (1 << index)) != 0)
            {
                clean = false;
            }

            if (index >= 0)
            {
                seen |= 1 << index;
                values[index] = property.Value;
            }
        }

        return clean;
    }

    /// <summary>
    /// A link is either a number, meaning an entry of the same conversation, or an object with an
    /// entry and an optional conversation. A bad link is reported and dropped, and the others stay.
    /// Whether the destination exists is not checked here.
    /// </summary>
    private void ReadLinks(JsonElement links, Conversation conversation, DialogueEntry entry)
    {
        if (links.ValueKind == JsonValueKind.Undefined)
        {
            return;
        }

        if (links.ValueKind != JsonValueKind.Array)
        {
            ConversationError(conversation, entry.Id, "\"links\" must be a list");
            return;
        }

        foreach (var link in links.EnumerateArray())
        {
            // In conversation 3, the link 5 becomes (3, 5). A number such as 1.5 fails here and
            // falls through to the error below, as it is no object either.
            if (link.ValueKind == JsonValueKind.Number && link.TryGetInt32(out var sameConversationEntry))
            {
                entry.OutgoingLinks.Add(new Link(conversation.Id, sameConversationEntry));
                continue;
            }

            if (link.ValueKind != JsonValueKind.Object)
            {
                ConversationError(conversation, entry.Id, "a link must be an entry id or {\"conversation\": id, \"entry\": id}");
                continue;
            }

            CheckKeys(link, linkKeys, conversation, entry.Id);
            var destinationConversation = conversation.Id;
            // destinationConversation starts as the link's own conversation and is overwritten
            // only when the key is present. A failed TryGetInt32 sets it to 0, but that link is
            // then skipped.
            if (link.TryGetProperty("conversation", out var c) && !(c.ValueKind == JsonValueKind.Number && c.TryGetInt32(out destinationConversation)))
            {
                ConversationError(conversation, entry.Id, "a link's \"conversation\" must be a whole number");
                continue;
            }

            if (!link.TryGetProperty("entry", out var e) || e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var destinationEntry))
            {
                ConversationError(conversation, entry.Id, "a link needs a whole-number \"entry\"");
                continue;
            }

            entry.OutgoingLinks.Add(new Link(destinationConversation, destinationEntry));
        }
    }

    // An entry without its own actor takes the conversation's, by id or by the same name.
    private int ReadEntryActor(JsonElement value, string key, Conversation conversation, DialogueEntry entry, bool isConversant)
    {
        // Only a missing key inherits. An explicit null goes to ReadActorReference and gives 0, so
        // an entry can decline the conversation's actor.
        if (value.ValueKind != JsonValueKind.Undefined)
        {
            return ReadActorReference(value, key, conversation, entry, isConversant);
        }

        var byName = isConversant ? conversantByName : actorByName;
        if (byName is not null)
        {
            // The copy keeps the file, conversation, role and name, and adds the entry, so the
            // entry can be resolved on its own later. The id returned below is 0 in this case, as
            // the conversation's own is not resolved yet.
            actorReferences.Add(byName with { Entry = entry, Inherited = true });
        }

        return isConversant ? conversation.ConversantId : conversation.ActorId;
    }

    private int ReadActorReference(JsonElement element, string key, Conversation conversation, bool isConversant) =>
        ReadActorReference(element.TryGetProperty(key, out var value) ? value : default, key, conversation, null, isConversant);

    /// <summary>
    /// Returns the id when one is given. The result is 0 for a missing or null value, for a name,
    /// which is queued in actorReferences, and for a malformed value, which is reported. An empty
    /// name counts as malformed.
    /// </summary>
    private int ReadActorReference(JsonElement value, string key, Conversation conversation, DialogueEntry? entry, bool isConversant)
    {
        if (value.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null)
        {
            return 0;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var id))
        {
            return id;
        }

        if (value.ValueKind == JsonValueKind.String && value.GetString()!.Length > 0)
        {
            actorReferences.Add(new ActorReference(file, conversation, entry, isConversant, value.GetString()!));
            return 0;
        }

        ConversationError(conversation, entry?.Id, $"\"{key}\" must be an actor id or an actor name");
        return 0;
    }

    private void ReadFields(JsonElement element, List<Field> fields, string label) => ReadFields(element, fields, new Place(label));

    // The place of a finding is named only when there is one: most files have none, and entries are many.
    private void ReadFields(JsonElement element, List<Field> fields, Place place) =>
        ReadFieldList(element.TryGetProperty("fields", out var list) ? list : default, fields, place);

    /// <summary>
    /// A missing value means no fields, but an explicit null is an error. Each property becomes a
    /// field typed by its JSON kind, and an object is read as texts by language.
    /// </summary>
    private void ReadFieldList(JsonElement list, List<Field> fields, Place place)
    {
        if (list.ValueKind == JsonValueKind.Undefined)
        {
            return;
        }

        if (list.ValueKind != JsonValueKind.Object)
        {
            Report(place, LintSeverity.Error, "\"fields\" must be an object of field names and values");
            return;
        }

        foreach (var property in list.EnumerateObject())
        {
            var title = property.Name;
            var value = property.Value;
            Field? field = value.ValueKind switch
            {
                JsonValueKind.String => new Field(title, DialogueValue.FromText(value.GetString()!)),
                JsonValueKind.Number => new Field(title, DialogueValue.FromNumber(value.GetDouble())),
                JsonValueKind.True or JsonValueKind.False => new Field(title, DialogueValue.FromBoolean(value.GetBoolean())),
                JsonValueKind.Object => new Field(title, ReadLocalized(value, place, title)),
                _ => null,
            };
            if (field is null)
            {
                Report(place, LintSeverity.Error, $"field \"{title}\" must be a text, number, boolean or an object of texts by language");
                continue;
            }

            // The first value wins here, unlike the known keys of a record, where the last one
            // counts. The value has been read by now, so problems inside a repeated field's texts
            // are reported too.
            if (HasField(fields, title))
            {
                Report(place, LintSeverity.Error, $"field \"{title}\" is given twice");
                continue;
            }

            fields.Add(field);
        }
    }

    /// <summary>
    /// Titles are compared with regard to case, so "Mood" and "mood" are two fields.
    /// </summary>
    private static bool HasField(List<Field> fields, string title)
    {
        foreach (var f in fields)
        {
            if (f.Title == title)
            {
                return true;
            }
        }

        return false;
    }

    private LocalizedText ReadLocalized(JsonElement value, string label, string key) => ReadLocalized(value, new Place(label), key);

    /// <summary>
    /// A plain text is stored under the default language, and an object gives one text per language
    /// code. It returns an object even after an error, holding the texts that were good, so callers
    /// need no null check.
    /// </summary>
    private LocalizedText ReadLocalized(JsonElement value, Place place, string key)
    {
        var text = new LocalizedText();
        if (value.ValueKind == JsonValueKind.String)
        {
            text[LocalizedText.DefaultLanguage] = value.GetString()!;
            return text;
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            Report(place, LintSeverity.Error, $"\"{key}\" must be a text or an object of texts by language code");
            return text;
        }

        foreach (var language in value.EnumerateObject())
        {
            var code = LanguageCode(language);
            if (language.Value.ValueKind != JsonValueKind.String)
            {
                Report(place, LintSeverity.Error, $"\"{key}\" in \"{code}\" must be a text");
                continue;
            }

            if (code.Length == 0)
            {
                Report(place, LintSeverity.Error, $"\"{key}\" has a text without a language code");
                continue;
            }

            // Tested before storing, so the first text for a language stays and the later one is
            // only reported.
            if (text.Contains(code))
            {
                Report(place, LintSeverity.Error, $"\"{key}\" gives \"{code}\" twice");
                continue;
            }

            text[code] = language.Value.GetString()!;
        }

        return text;
    }

    private string ReadString(JsonElement element, string key, string? label) => ReadString(element, key, new Place(label));

    private string ReadString(JsonElement element, string key, Place place) =>
        ReadText(element.TryGetProperty(key, out var value) ? value : default, key, place);

    /// <summary>
    /// Missing, null and wrong kinds all come back as an empty text, and only the wrong kind is
    /// reported. Callers therefore treat an empty result as not given.
    /// </summary>
    private string ReadText(JsonElement value, string key, Place place)
    {
        if (value.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null)
        {
            return string.Empty;
        }

        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString()!;
        }

        Report(place, LintSeverity.Error, $"\"{key}\" must be a text");
        return string.Empty;
    }

    /// <summary>
    /// False stands for missing, null and wrong kinds alike; only the last is reported.
    /// </summary>
    private bool ReadBool(JsonElement element, string key, string label)
    {
        if (!element.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return false;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        Error(label, $"\"{key}\" must be true or false");
        return false;
    }

    private void CheckKeys(JsonElement element, string[] known, string? label) => CheckKeys(element, known, new Place(label));

    private void CheckKeys(JsonElement element, string[] known, Conversation conversation, int? entryId) =>
        CheckKeys(element, known, new Place(conversation, entryId));

    // Known keys are matched in place (a property's name would be a new string each time it is read).
    private void CheckKeys(JsonElement element, string[] known, Place place)
    {
        var seen = 0;
        seenKeys.Clear();
        foreach (var property in element.EnumerateObject())
        {
            var index = IndexOfName(property, known);
            // Known keys are remembered as bits and unknown ones in seenKeys. An unknown key given
            // twice gets a warning the first time and a repeat error the second, because Add then
            // returns false.
            var twice = index >= 0 ? (seen & (1 << index)) != 0 : !seenKeys.Add(property.Name);
            seen |= index >= 0 ? 1 << index : 0;
            if (twice)
            {
                Report(place, LintSeverity.Error, $"\"{property.Name}\" is given twice");
            }
            else if (index < 0)
            {
                Report(place, LintSeverity.Warning, $"unknown key \"{property.Name}\" (ignored)");
            }
        }
    }

    /// <summary>
    /// Returns the position of the property's name, or -1. The match is exact, so "Id" is not "id"
    /// and counts as unknown. The position doubles as bit number and buffer index for the callers.
    /// </summary>
    private static int IndexOfName(JsonProperty property, string[] names)
    {
        for (var i = 0; i < names.Length; i++)
        {
            if (property.NameEquals(names[i]))
            {
                return i;
            }
        }

        return -1;
    }

    // The shipped languages' codes are shared strings; any other is read as written.
    private static string LanguageCode(JsonProperty language)
    {
        var index = IndexOfName(language, commonLanguages);
        return index >= 0 ? commonLanguages[index] : language.Name;
    }

    /// <summary>
    /// The single point where a place becomes a finding: one with a conversation carries its id,
    /// title and entry, any other its record label, which may be null for the file as a whole.
    /// </summary>
    private void Report(Place place, LintSeverity severity, string message)
    {
        if (place.Conversation is not null)
        {
            AddConversation(severity, place.Conversation, place.EntryId, message);
        }
        else
        {
            Add(severity, place.Label, message);
        }
    }

    private void Error(string? label, string message) => Add(LintSeverity.Error, label, message);

    private void Add(LintSeverity severity, string? label, string message) =>
        report.Add(new LintFinding(severity, file, message) { Record = label });

    private void ConversationError(Conversation conversation, int? entryId, string message) =>
        AddConversation(LintSeverity.Error, conversation, entryId, message);

    /// <summary>
    /// Copies the id and title as they are at this moment, so whatever should appear in a finding
    /// must be set on the conversation before the call.
    /// </summary>
    private void AddConversation(LintSeverity severity, Conversation conversation, int? entryId, string message) =>
        report.Add(new LintFinding(severity, file, message)
        {
            ConversationId = conversation.Id,
            ConversationTitle = conversation.Title,
            EntryId = entryId,
        });

    /// <summary>Where a finding belongs: a record label, or a conversation and entry.</summary>
    private readonly struct Place
    {
        /// <summary>
        /// Either the label or the conversation is set, never both, and Report chooses by the
        /// conversation. As a struct of references it can be made for each entry without an
        /// allocation.
        /// </summary>
        public Place(string? label)
        {
            Label = label;
            Conversation = null;
            EntryId = null;
        }

        public Place(Conversation conversation, int? entryId)
        {
            Label = null;
            Conversation = conversation;
            EntryId = entryId;
        }

        public string? Label { get; }

        public Conversation? Conversation { get; }

        public int? EntryId { get; }
    }
}
