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

    // Stand-ins until the database, Lua and sequencer land.
    public static Lanternfall.Dialogue.Database.DialogueDatabase? Database { get; set; }

    public static string Language { get; set; } = "en";

    public static ITemporaryLua Lua { get; set; } = new PassThroughLua();

    public static ITemporarySequencer Sequencer { get; set; } = new SilentSequencer();

    /// <summary>The master database, read from the content folder's "dialogue" files the first time it is needed.</summary>
    public static Lanternfall.Dialogue.Database.DialogueDatabase? EnsureDatabase()
    {
        if (Database is not null)
        {
            return Database;
        }

        try
        {
            Database = Lanternfall.Dialogue.Loading.DialogueDatabaseLoader.LoadDirectory(Lanternfall.Engine.Assets.ContentPaths.Resolve("dialogue"));
        }
        catch (Exception e) when (e is Lanternfall.Dialogue.Loading.DialogueDatabaseException or IOException)
        {
            Log.Error($"Conversation Engine: the conversation database could not be read: {e.Message}");
        }

        return Database;
    }

    public static void PlaySequence(string sequence) => Sequencer.Play(sequence, null, null, Runner!);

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
        Language = "en";
        Lua = new PassThroughLua();
        Sequencer = new SilentSequencer();
    }
}
