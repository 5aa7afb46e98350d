using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;
using DatabaseConversation = Lanternfall.Dialogue.Database.Conversation;

namespace Lanternfall.Game.Conversation;

/// <summary>
/// Turns the conversation engine's notifications into the game's conversation events, remembers
/// the last line shown and tells whether a conversation ended on its last stored entry. Placed on
/// the conversation engine's object of each chapter scene; all of its state is static.
/// </summary>
public class ChapterConversationEvent : Component, IConversationStartHandler, IConversationLineHandler, IConversationEndHandler
{
    private static int lastConversationID;
    private static int lastConversationSubtitleID;

    static ChapterConversationEvent()
    {
        StaticState.Register(typeof(ChapterConversationEvent), ResetStatics);
    }

    public static new event Action? OnStart;

    public static event Action? OnEnd;

    public static event Action<DatabaseConversation>? OnConversationStarted;

    public static event Action<DatabaseConversation>? OnConversationEndAtLastLine;

    public static event Action<Subtitle>? OnConversationSubtitle;

    /// <summary>Conversation id of the last line shown since the application started.</summary>
    public static int LastConversationID => lastConversationID;

    /// <summary>Dialogue entry id of the last line shown since the application started.</summary>
    public static int LastConversationSubtitleID => lastConversationSubtitleID;

    public void OnConversationStart(SceneObject? actor) => OnStart?.Invoke();

    public void OnConversationLine(Subtitle subtitle)
    {
        var entry = subtitle.DialogueEntry;
        lastConversationID = entry.ConversationId;
        lastConversationSubtitleID = entry.Id;
        if (entry.Id == 0)
        {
            var conversation = ConversationEngine.Database?.GetConversation(lastConversationID);
            if (conversation is not null)
            {
                OnConversationStarted?.Invoke(conversation);
            }
        }

        OnConversationSubtitle?.Invoke(subtitle);
    }

    public void OnConversationEnd(SceneObject? actor)
    {
        var conversation = ConversationEngine.Database?.GetConversation(lastConversationID);
        if (conversation is not null && IsLastStoredEntry(conversation, lastConversationSubtitleID))
        {
            OnConversationEndAtLastLine?.Invoke(conversation);
        }

        OnEnd?.Invoke();
    }

    // The entry stored last, not the highest id nor an entry without links.
    private static bool IsLastStoredEntry(DatabaseConversation conversation, int entryId)
    {
        var entries = conversation.DialogueEntries;
        return entries.Count > 0 && entries[^1].Id == entryId;
    }

    private static void ResetStatics()
    {
        lastConversationID = 0;
        lastConversationSubtitleID = 0;
        OnStart = null;
        OnEnd = null;
        OnConversationStarted = null;
        OnConversationEndAtLastLine = null;
        OnConversationSubtitle = null;
    }
}
