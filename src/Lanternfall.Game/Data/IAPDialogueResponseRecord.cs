/*
 * Keeps a list of paid responses and answers queries about them by conversation and dialogue pair.
 * Queries, unlocking and loading go through one linear lookup, so they agree on which entry stands
 * for a pair. Loading and resetting change only the flags, never the entries or their prices.
 */
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>Which authored paid responses the player has bought. Prices always come from the authored list.</summary>
[Serializable]
public sealed class IAPDialogueResponseRecord : ISavedRecord<IAPDialogueResponseRecord>
{
    [Saved]
    private List<IAPDialogueResponseModel> iAPDialogueResponseModels = new();

    public IAPDialogueResponseRecord()
    {
    }

    public IAPDialogueResponseRecord(IEnumerable<IAPDialogueResponseModel> models)
    {
        // Copies the list but shares the model objects, so unlocking here also shows on the models
        // passed in.
        iAPDialogueResponseModels = new List<IAPDialogueResponseModel>(models);
    }

    public IReadOnlyList<IAPDialogueResponseModel> IAPDialogueResponseModels => iAPDialogueResponseModels;

    /// <summary>
    /// Does nothing when the pair is not in the list.
    /// </summary>
    public void Unlock(int conversationID, int dialogueID) => GetDialogueResponseModel(conversationID, dialogueID)?.Unlock();

    public bool IsUnlock(int conversationID, int dialogueID) =>
        GetDialogueResponseModel(conversationID, dialogueID)?.IsUnlock ?? false;

    public bool ExistsDialogue(int conversationID, int dialogueID) =>
        GetDialogueResponseModel(conversationID, dialogueID) is not null;

    /// <summary>The first authored entry for the pair, or none.</summary>
    public IAPDialogueResponseModel? GetDialogueResponseModel(int conversationID, int dialogueID)
    {
        if (iAPDialogueResponseModels is null)
        {
            return null;
        }

        // List order decides between duplicates: with two entries for pair (3, 7), only the first
        // is returned, so only that one gets unlocked.
        foreach (var model in iAPDialogueResponseModels)
        {
            if (model is not null && model.ConversationID == conversationID && model.DialogueID == dialogueID)
            {
                return model;
            }
        }

        return null;
    }

    public void ResetRecord()
    {
        foreach (var model in iAPDialogueResponseModels)
        {
            model.SetUnlock(false);
        }
    }

    /// <summary>Each authored entry takes the saved flag for its pair; the saved price is never used.</summary>
    public void Load(IAPDialogueResponseRecord? savedData)
    {
        if (savedData is null)
        {
            return;
        }

        foreach (var model in iAPDialogueResponseModels)
        {
            // A pair missing from the save becomes locked, even if it was unlocked before, and a
            // saved pair not listed here is dropped.
            model.SetUnlock(savedData.IsUnlock(model.ConversationID, model.DialogueID));
        }
    }
}
