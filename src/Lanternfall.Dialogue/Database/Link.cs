namespace Lanternfall.Dialogue.Database;

/// <summary>An outgoing link of a dialogue entry to an entry of the same or another conversation.</summary>
public sealed class Link
{
    public Link()
    {
    }

    public Link(int destinationConversationId, int destinationDialogueId)
    {
        DestinationConversationId = destinationConversationId;
        DestinationDialogueId = destinationDialogueId;
    }

    public int DestinationConversationId { get; set; }

    public int DestinationDialogueId { get; set; }

    public override string ToString() => $"-> [{DestinationConversationId}:{DestinationDialogueId}]";
}
