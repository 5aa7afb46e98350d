/*
 * Holds a character's unlock flag and, separately, a list of outlooks with flags of their own;
 * unlocking one side does not touch the other. CharacterProfileRecord finds the model by
 * characterProfileID but pairs saved outlooks with live ones by list position, so reordering the
 * authored outlooks would shift flags loaded from older saves.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>One character's saved state: the profile and its outlooks in display order.</summary>
[Serializable]
public sealed class CharacterProfileRecordModel
{
    [Saved]
    private int characterProfileID;

    [Saved]
    private bool isUnlock;

    [Saved]
    private List<CharacterOutlookRecordModel> outlookRecordModels = new();

    public CharacterProfileRecordModel()
    {
    }

    public CharacterProfileRecordModel(int characterProfileID, IEnumerable<CharacterOutlookRecordModel>? outlooks = null, bool isUnlock = false)
    {
        this.characterProfileID = characterProfileID;
        this.isUnlock = isUnlock;
        outlookRecordModels = outlooks is null ? new() : new List<CharacterOutlookRecordModel>(outlooks);
    }

    public int CharacterProfileID => characterProfileID;

    public bool IsUnlock
    {
        get => isUnlock;
        set => isUnlock = value;
    }

    /// <summary>
    /// Hands out the list itself, not a copy; CharacterProfileRecord resets and loads the outlook
    /// flags through it.
    /// </summary>
    public List<CharacterOutlookRecordModel> OutlookRecordModels => outlookRecordModels;

    public void Unlock() => isUnlock = true;

    /// <summary>Unlocks the first outlook with the id; the profile itself stays as it is.</summary>
    public void UnlockOutlook(int outlookID)
    {
        if (outlookRecordModels is not null)
        {
            foreach (var outlook in outlookRecordModels)
            {
                if (outlook is not null && outlook.Id == outlookID)
                {
                    outlook.Unlock();
                    // Returning here keeps the log line below for a null list or an id without a
                    // match.
                    return;
                }
            }
        }

        Log.Info($"Unlock character outlook failed: outlookID:{outlookID} not found.");
    }
}
