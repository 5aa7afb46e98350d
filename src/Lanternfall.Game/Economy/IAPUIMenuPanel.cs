/*
 * Adds price, lock and visited state to the buttons of a response menu. OnCreate looks up the
 * controllers that were not assigned, and SetResponseButton then dresses one button for one
 * response. The purchase starts later, in the button's own click, through the controller handed
 * over here. Buttons are reused between responses, so both the paid and the free branch must set
 * the button's state.
 */
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Game.Economy;

/// <summary>
/// The response menu with the game's two additions: paid responses show locked or unlocked, and
/// responses chosen before show in the visited colour.
/// </summary>
public class IAPUIMenuPanel : ResponseMenu
{
    public IAPDialogueResponseController? iAPDialogueResponseController;

    public DialogueResponseRecordController? dialogueResponseRecordController;

    public PlayerDataController? playerDataController;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A controller assigned beforehand is kept. A missing one is only logged, because
        // SetResponseButton copes with null: without this one the responses count as free, without
        // the record controller none counts as visited.
        iAPDialogueResponseController ??= World.FindComponent<IAPDialogueResponseController>();
        dialogueResponseRecordController ??= World.FindComponent<DialogueResponseRecordController>();
        playerDataController ??= World.FindComponent<PlayerDataController>();
        if (iAPDialogueResponseController is null)
        {
            Log.Warning("IAP Dialogue Controller is null");
        }

        if (dialogueResponseRecordController is null)
        {
            Log.Warning("Dialogue Response Record Controller is null");
        }

        if (playerDataController is null)
        {
            Log.Warning("Player Data Controller is null");
        }
    }

    protected override void SetResponseButton(ResponseButton button, Response response, IResponseTarget target, int buttonNumber)
    {
        base.SetResponseButton(button, response, target, buttonNumber);
        if (button is null)
        {
            return;
        }

        // A response is identified by the entry it leads to, the same pair of ids the button
        // passes to UnlockResponse when tapped.
        var conversationID = response.DestinationEntry.ConversationId;
        var dialogueID = response.DestinationEntry.Id;
        if (iAPDialogueResponseController?.ExistsDialogue(conversationID, dialogueID) ?? false)
        {
            var paidButton = button.GetComponent<IAPUIResponseButton>();
            if (paidButton is null)
            {
                Log.Error("IAPUIMenuPanel: SetResponseButton error, missing IAPUIResponseButton component on the response button");
                return;
            }

            paidButton.IAPDialogueResponseController = iAPDialogueResponseController;
            // Must come before ShowPrice, which reads the unlocked state. A locked response priced
            // 5 shows "5"; a bought one, or a price of 0, hides the label.
            paidButton.IsUnlocked = iAPDialogueResponseController.IsResponseUnlock(conversationID, dialogueID);
            paidButton.ShowPrice(iAPDialogueResponseController.GetUnlockJade(conversationID, dialogueID));
        }
        else
        {
            // A button without the paid component is acceptable here, while for a paid response it
            // is an error.
            button.GetComponent<IAPUIResponseButton>()?.ShowAsFreeResponse();
        }

        var visitedButton = button.GetComponent<CustomUIResponseButton>();
        if (visitedButton is null)
        {
            Log.Error("IAPUIMenuPanel: visited Response Button is null");
            return;
        }

        visitedButton.DialogueResponseController = dialogueResponseRecordController;
        visitedButton.IsVisited = dialogueResponseRecordController?.IsVisited(conversationID, dialogueID) ?? false;
    }
}
