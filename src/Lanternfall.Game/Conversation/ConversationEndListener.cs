/*
 * Runs an authored reaction when the static last-line end event reports a conversation whose title
 * equals the configured one; it is subscribed only while the component is enabled.
 */
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using DatabaseConversation = Lanternfall.Dialogue.Database.Conversation;

namespace Lanternfall.Game.Conversation;

/// <summary>Invokes an authored reaction when the conversation with a given title ends on its last line.</summary>
public class ConversationEndListener : Component
{
    public string conversationToTrigger = string.Empty;

    public AuthoredEvent OnConversationEnd = new();

    protected override void OnEnable() => ChapterConversationEvent.OnConversationEndAtLastLine += HandleEndAtLastLine;

    protected override void OnDisable() => ChapterConversationEvent.OnConversationEndAtLastLine -= HandleEndAtLastLine;

    private void HandleEndAtLastLine(DatabaseConversation conversation)
    {
        // The ordinal comparison is exact, so case and spaces count: "Intro" does not match
        // "intro".
        if (string.Equals(conversation.Title, conversationToTrigger, StringComparison.Ordinal))
        {
            OnConversationEnd.Invoke();
        }
    }
}
