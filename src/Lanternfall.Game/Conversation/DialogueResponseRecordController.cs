using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Conversation;

/// <summary>The scene's door to the live record of responses the player has already chosen.</summary>
public class DialogueResponseRecordController : Component
{
    public DialogueResponseDataReference? dialogueResponseDataReference;

    public bool IsVisited(int conversationId, int dialogueID) =>
        dialogueResponseDataReference?.dialogueResponseRecord.IsVisited(conversationId, dialogueID) ?? false;

    public void Visit(int conversationId, int dialogueID) =>
        dialogueResponseDataReference?.dialogueResponseRecord.Visit(conversationId, dialogueID);
}
