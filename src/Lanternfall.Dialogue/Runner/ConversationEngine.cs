using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Lua;
using Lanternfall.Dialogue.Quests;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Dialogue.Variables;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Dialogue.Runner;

/// <summary>
/// Static access point of the conversation engine: the runner of the current scene (the last one
/// enabled) and the operations the game calls without holding a reference to it.
/// </summary>
public static class ConversationEngine
{
    private static readonly List<ConversationRunner> runners = new();
    private static bool databaseFailed;

    static ConversationEngine()
    {
        StaticState.Register(typeof(ConversationEngine), ResetStatics);
    }

    /// <summary>The runner that starts conversations, or null when no scene holds one.</summary>
    public static ConversationRunner? Runner => runners.Count > 0 ? runners[^1] : null;

    public static bool IsConversationActive => Runner?.IsConversationActive ?? false;

    /// <summary>Title of the conversation started last in this run; empty before the first.</summary>
    public static string LastConversationStarted { get; internal set; } = string.Empty;

    /// <summary>Starts a conversation by title, optionally at an entry id and with actor and conversant objects.</summary>
    public static bool StartConversation(string title, SceneObject? actor = null, SceneObject? conversant = null, int entryId = -1)
    {
        var runner = Runner;
        if (runner is null)
        {
            Log.Warning($"Conversation Engine: no conversation runner to start \"{title}\"");
            return false;
        }

        return runner.StartConversation(title, actor, conversant, entryId);
    }

    public static void StopConversation() => Runner?.StopConversation();

    /// <summary>The master database, or null before one is loaded.</summary>
    public static DialogueDatabase? Database { get; private set; }

    /// <summary>Variables and item fields of the run; kept across scenes.</summary>
    public static VariableTable Variables { get; private set; } = new();

    /// <summary>Quest and quest-entry states of the run; kept across scenes.</summary>
    public static QuestLog Quests { get; private set; } = new();

    /// <summary>The sandboxed Lua of conditions and scripts, over <see cref="Variables"/> and <see cref="Quests"/>.</summary>
    public static LuaEnvironment Lua { get; private set; } = new(Variables, Quests);

    /// <summary>The current language code (see <see cref="CurrentLanguage"/>).</summary>
    public static string Language => CurrentLanguage.Code;

    /// <summary>Makes a database the master one and gives the variable table and quest log its starting values.</summary>
    public static void SetDatabase(DialogueDatabase database)
    {
        Database = database;
        databaseFailed = false;
        Variables.Initialize(database);
        Quests.Initialize(database);
        Lua.Database = database;
    }

    /// <summary>
    /// The master database, read from the content folder's "dialogue" files the first time it is needed.
    /// A database that cannot be read is reported once; later calls answer null without reading again.
    /// </summary>
    public static DialogueDatabase? EnsureDatabase()
    {
        if (Database is null)
        {
            // The start-up may be reading it on a worker thread; this waits for it and sets it.
            DatabaseHandOver.RunPending();
        }

        if (Database is not null || databaseFailed)
        {
            return Database;
        }

        databaseFailed = true;
        try
        {
            SetDatabase(DialogueDatabaseLoader.LoadDirectory(ContentPaths.Resolve("dialogue")));
        }
        catch (Exception e) when (e is DialogueDatabaseException or IOException)
        {
            Log.Error($"Conversation Engine: the conversation database could not be read: {e.Message}");
        }

        return Database;
    }

    /// <summary>Plays a sequence outside any conversation.</summary>
    public static void PlaySequence(string sequence) => Sequencer.PlaySequence(sequence);

    internal static void Register(ConversationRunner runner)
    {
        runners.Remove(runner);
        runners.Add(runner);
    }

    internal static void Unregister(ConversationRunner runner) => runners.Remove(runner);

    private static void ResetStatics()
    {
        runners.Clear();
        LastConversationStarted = string.Empty;
        Database = null;
        databaseFailed = false;
        Variables = new VariableTable();
        Quests = new QuestLog();
        Lua = new LuaEnvironment(Variables, Quests);
    }
}
