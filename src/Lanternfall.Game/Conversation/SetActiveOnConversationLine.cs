using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Conversation;

/// <summary>
/// Shows a character figure while its actor speaks and hides it when the next line belongs to
/// someone else or a response menu follows.
/// </summary>
public class SetActiveOnConversationLine : Component, IConversationLineHandler, IConversationLineEndHandler
{
    public Animator? animator;

    /// <summary>The actor this figure stands for, learned from the first line it hears.</summary>
    public int actorID = -1;

    public bool isShow;

    public void OnConversationLine(Subtitle subtitle)
    {
        if (actorID == -1)
        {
            actorID = subtitle.DialogueEntry.ActorId;
        }

        Show();
    }

    public void OnConversationLineEnd(Subtitle subtitle)
    {
        var next = NextEntry(subtitle.DialogueEntry);
        if (next is not null && next.ActorId == actorID)
        {
            return;
        }

        Hide();
    }

    protected override void OnStart() => isShow = false;

    // Only a single link has a known next line; a jump to a conversation's START means the line after it.
    private static DialogueEntry? NextEntry(DialogueEntry entry)
    {
        if (entry.OutgoingLinks.Count != 1 || ConversationEngine.Database is not { } database)
        {
            return null;
        }

        var link = entry.OutgoingLinks[0];
        var next = database.GetDialogueEntry(link.DestinationConversationId, link.DestinationDialogueId);
        if (next is not null && next.Title == DialogueEntry.StartTitle)
        {
            next = database.GetDialogueEntry(link.DestinationConversationId, link.DestinationDialogueId + 1);
        }

        return next;
    }

    private void Show()
    {
        if (!isShow)
        {
            animator?.SetTrigger("Show");
            isShow = true;
        }
    }

    private void Hide()
    {
        if (isShow)
        {
            animator?.SetTrigger("Hide");
            isShow = false;
        }
    }
}
