using Lanternfall.Dialogue.Database;

namespace Lanternfall.Content.StoryCheck;

/// <summary>Where one path through a conversation stops, with what the player has then; finished when it stops on the closing line.</summary>
internal sealed record WalkEnd(StoryState State, Conversation Conversation, DialogueEntry Entry)
{
    public bool Finished => ReferenceEquals(Conversation.LastEntry, Entry);
}
