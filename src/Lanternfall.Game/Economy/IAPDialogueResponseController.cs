using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Economy;

/// <summary>Sells paid responses: the response is recorded as bought only after its jade is gone.</summary>
public class IAPDialogueResponseController : Component
{
    public IAPDialogueResponseRecordDataReference? iAPDialogueResponseDataReference;

    private IAPDialogueResponseRecord? Record => iAPDialogueResponseDataReference?.iAPDialogueResponseRecord;

    public bool IsResponseUnlock(int conversationID, int dialogueID) => Record?.IsUnlock(conversationID, dialogueID) ?? false;

    public bool ExistsDialogue(int conversationID, int dialogueID) => Record?.ExistsDialogue(conversationID, dialogueID) ?? false;

    /// <summary>The authored price in jade; 0 for a response that is not paid.</summary>
    public int GetUnlockJade(int conversationID, int dialogueID) =>
        Record?.GetDialogueResponseModel(conversationID, dialogueID)?.UnlockJadeQuantity ?? 0;

    /// <summary>Asks the wallet for the authored price; on payment marks the response bought, then runs <paramref name="successAction"/>.</summary>
    public void UnlockResponse(int conversationID, int dialogueID, Action? successAction)
    {
        var record = Record;
        var model = record?.GetDialogueResponseModel(conversationID, dialogueID);
        if (record is null || model is null || model.IsUnlock)
        {
            return;
        }

        PlayerDataController.TryRemoveJade(model.UnlockJadeQuantity, () =>
        {
            record.Unlock(conversationID, dialogueID);
            successAction?.Invoke();
        });
    }
}
