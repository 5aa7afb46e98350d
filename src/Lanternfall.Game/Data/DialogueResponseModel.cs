/*
 * Keeps a visited flag for a response identified by its conversation and dialogue ids together, a
 * pair that DialogueResponseRecord matches by walking its list.
 */
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>A tracked response, named by the dialogue entry it leads to.</summary>
[Serializable]
public sealed class DialogueResponseModel
{
    [Saved]
    private int conversationID;

    [Saved]
    private int dialogueID;

    [Saved]
    private bool isVisited;

    public DialogueResponseModel()
    {
    }

    public DialogueResponseModel(int conversationID, int dialogueID, bool isVisited = false)
    {
        this.conversationID = conversationID;
        this.dialogueID = dialogueID;
        this.isVisited = isVisited;
    }

    public int ConversationID => conversationID;

    public int DialogueID => dialogueID;

    public bool IsVisited => isVisited;

    public void Visit() => isVisited = true;

    /// <summary>
    /// Unlike Visit, this can also clear the flag, which DialogueResponseRecord needs when it
    /// resets or loads.
    /// </summary>
    internal void SetVisited(bool value) => isVisited = value;
}
