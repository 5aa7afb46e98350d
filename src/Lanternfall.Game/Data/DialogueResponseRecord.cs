using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>Which authored responses the player has chosen at least once.</summary>
[Serializable]
public sealed class DialogueResponseRecord : ISavedRecord<DialogueResponseRecord>
{
    [Saved]
    private List<DialogueResponseModel> dialogueResponseModels = new();

    public DialogueResponseRecord()
    {
    }

    public DialogueResponseRecord(IEnumerable<DialogueResponseModel> models)
    {
        dialogueResponseModels = new List<DialogueResponseModel>(models);
    }

    public IReadOnlyList<DialogueResponseModel> DialogueResponseModels => dialogueResponseModels;

    /// <summary>Marks an authored response visited; a response not in the list is never recorded.</summary>
    public void Visit(int conversationID, int dialogueID) => Find(conversationID, dialogueID)?.Visit();

    public bool IsVisited(int conversationID, int dialogueID) => Find(conversationID, dialogueID)?.IsVisited ?? false;

    public bool ExistsDialogue(int conversationID, int dialogueID) => Find(conversationID, dialogueID) is not null;

    public void ResetRecord()
    {
        foreach (var model in dialogueResponseModels)
        {
            model.SetVisited(false);
        }
    }

    /// <summary>Each authored response takes the saved answer for its pair; pairs only in the file are ignored.</summary>
    public void Load(DialogueResponseRecord? savedData)
    {
        if (savedData is null)
        {
            return;
        }

        foreach (var model in dialogueResponseModels)
        {
            model.SetVisited(savedData.IsVisited(model.ConversationID, model.DialogueID));
        }
    }

    private DialogueResponseModel? Find(int conversationID, int dialogueID)
    {
        if (dialogueResponseModels is null)
        {
            return null;
        }

        foreach (var model in dialogueResponseModels)
        {
            if (model is not null && model.ConversationID == conversationID && model.DialogueID == dialogueID)
            {
                return model;
            }
        }

        return null;
    }
}
