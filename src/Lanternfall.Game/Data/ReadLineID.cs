using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>One line of the story by its conversation and entry.</summary>
[Serializable]
public sealed class ReadLineID
{
    [Saved]
    private int conversationId;

    [Saved]
    private int entryId;

    public ReadLineID()
    {
    }

    public ReadLineID(int conversationId, int entryId)
    {
        this.conversationId = conversationId;
        this.entryId = entryId;
    }

    public int ConversationId => conversationId;

    public int EntryId => entryId;
}
