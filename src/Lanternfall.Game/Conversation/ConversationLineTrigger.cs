using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Conversation;

/// <summary>
/// A scene event at one line of a conversation: raises its authored reactions each time the line
/// with this entry id of the conversation with this title is shown.
/// </summary>
public class ConversationLineTrigger : Component
{
    public string conversation = string.Empty;
    public int entryID;
    public AuthoredEvent OnLine = new();

    private Action<Subtitle>? lineShown;
    private int conversationID = -1;

    public void OnConversationLine(Subtitle subtitle)
    {
        var entry = subtitle.DialogueEntry;
        if (entry.Id != entryID)
        {
            return;
        }

        if (conversationID < 0)
        {
            var found = ConversationEngine.Database?.GetConversation(conversation);
            if (found is null)
            {
                Log.Error($"Conversation Line Trigger: \"{SceneObject.Name}\" names the conversation \"{conversation}\", which does not exist");
                Enabled = false;
                return;
            }

            conversationID = found.Id;
        }

        if (entry.ConversationId == conversationID)
        {
            OnLine.Invoke();
        }
    }

    protected override void OnEnable() => ChapterConversationEvent.OnConversationSubtitle += lineShown ??= OnConversationLine;

    protected override void OnDisable() => ChapterConversationEvent.OnConversationSubtitle -= lineShown;
}
