using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Chapter;
using DatabaseConversation = Lanternfall.Dialogue.Database.Conversation;

namespace Lanternfall.Game.Conversation;

/// <summary>
/// Turns the conversation engine's notifications into the game's conversation events, remembers
/// the last line shown and tells whether a conversation ended on its last stored entry. Placed on
/// the conversation engine's object of each chapter scene; all of its state is static. The last line
/// and the news of an end at it are kept in <see cref="LastLineShown"/>, where the chapter end flow reads them.
/// </summary>
public class ChapterConversationEvent : Component, IConversationStartHandler, IConversationLineHandler, IConversationEndHandler
{
    static ChapterConversationEvent()
    {
        StaticState.Register(typeof(ChapterConversationEvent), ResetStatics);
    }

    public static new event Action? OnStart;

    public static event Action? OnEnd;

    public static event Action<DatabaseConversation>? OnConversationStarted;

    public static event Action<DatabaseConversation>? OnConversationEndAtLastLine
    {
        add => LastLineShown.EndedAtLastLine += value;
        remove => LastLineShown.EndedAtLastLine -= value;
    }

    public static event Action<Subtitle>? OnConversationSubtitle;

    /// <summary>Conversation id of the last line shown since the application started.</summary>
    public static int LastConversationID => LastLineShown.ConversationId;

    /// <summary>Dialogue entry id of the last line shown since the application started.</summary>
    public static int LastConversationSubtitleID => LastLineShown.EntryId;

    public void OnConversationStart(SceneObject? actor) => OnStart?.Invoke();

    public void OnConversationLine(Subtitle subtitle)
    {
        var entry = subtitle.DialogueEntry;
        LastLineShown.Record(entry.ConversationId, entry.Id);
        if (entry.Id == 0)
        {
            var conversation = ConversationEngine.Database?.GetConversation(entry.ConversationId);
            if (conversation is not null)
            {
                OnConversationStarted?.Invoke(conversation);
            }
        }

        OnConversationSubtitle?.Invoke(subtitle);
    }

    public void OnConversationEnd(SceneObject? actor)
    {
        var conversation = ConversationEngine.Database?.GetConversation(LastLineShown.ConversationId);
        if (conversation is not null && IsLastStoredEntry(conversation, LastLineShown.EntryId))
        {
            LastLineShown.RaiseEndedAtLastLine(conversation);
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
        OnStart = null;
        OnEnd = null;
        OnConversationStarted = null;
        OnConversationSubtitle = null;
    }
}
