using Lanternfall.Dialogue.Database;

namespace Lanternfall.Dialogue.Runner;

/// <summary>One choice of a response menu: the player entry it leads to and the text of its button.</summary>
public sealed class Response
{
    public Response(DialogueEntry destinationEntry, string text)
    {
        DestinationEntry = destinationEntry;
        Text = text;
    }

    /// <summary>The entry the response leads to; it carries its conversation id and entry id.</summary>
    public DialogueEntry DestinationEntry { get; }

    public string Text { get; }

    public override string ToString() => $"[{DestinationEntry.ConversationId}:{DestinationEntry.Id}] {Text}";
}
