/*
 * Ties a conversation and dialogue pair to a price and an unlock flag. Nothing here takes payment:
 * Unlock only sets the flag, so charging the jade is up to the caller.
 */
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>A paid response: locked until its price in jade is paid.</summary>
[Serializable]
public sealed class IAPDialogueResponseModel
{
    [Saved]
    private int conversationID;

    [Saved]
    private int dialogueID;

    [Saved]
    private bool isUnlock;

    [Saved]
    private int unlockJadeQuantity;

    public IAPDialogueResponseModel()
    {
    }

    public IAPDialogueResponseModel(int conversationID, int dialogueID, int unlockJadeQuantity, bool isUnlock = false)
    {
        this.conversationID = conversationID;
        this.dialogueID = dialogueID;
        this.unlockJadeQuantity = unlockJadeQuantity;
        this.isUnlock = isUnlock;
    }

    public int ConversationID => conversationID;

    public int DialogueID => dialogueID;

    public bool IsUnlock => isUnlock;

    public int UnlockJadeQuantity => unlockJadeQuantity;

    public void Unlock() => isUnlock = true;

    /// <summary>
    /// Can also lock the entry again, which IAPDialogueResponseRecord relies on when it resets or
    /// loads its entries.
    /// </summary>
    internal void SetUnlock(bool value) => isUnlock = value;
}
