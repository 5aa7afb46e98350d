using Lanternfall.Engine.Statics;
using DatabaseConversation = Lanternfall.Dialogue.Database.Conversation;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// The last line shown in any conversation since the application started, and the news that a conversation
/// ended on its last stored entry. The conversation bridge writes both and the chapter end flow reads them
/// here, below the bridge. Every listener of that news shares this one invocation list, so listeners hear a
/// chapter's end in the order they subscribed, whether through here or through the bridge's event.
/// </summary>
public static class LastLineShown
{
    private static Action<DatabaseConversation>? endedAtLastLine;

    static LastLineShown()
    {
        StaticState.Register(typeof(LastLineShown), ResetStatics);
    }

    /// <summary>A conversation ended while its last dialogue entry was the last line shown.</summary>
    public static event Action<DatabaseConversation>? EndedAtLastLine
    {
        add => endedAtLastLine += value;
        remove => endedAtLastLine -= value;
    }

    /// <summary>Conversation id of the last line shown.</summary>
    public static int ConversationId { get; private set; }

    /// <summary>Dialogue entry id of the last line shown.</summary>
    public static int EntryId { get; private set; }

    internal static void Record(int conversationId, int entryId)
    {
        ConversationId = conversationId;
        EntryId = entryId;
    }

    internal static void RaiseEndedAtLastLine(DatabaseConversation conversation) => endedAtLastLine?.Invoke(conversation);

    private static void ResetStatics()
    {
        ConversationId = 0;
        EntryId = 0;
        endedAtLastLine = null;
    }
}
