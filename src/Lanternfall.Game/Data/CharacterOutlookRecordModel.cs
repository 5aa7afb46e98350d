/*
 * Pairs an outlook id with an unlock flag. CharacterProfileRecordModel.UnlockOutlook searches by
 * the id, whereas CharacterProfileRecord.Load copies the flag by list position and does not
 * compare ids.
 */
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>One outlook (alternative look) of a character and whether it is unlocked.</summary>
[Serializable]
public sealed class CharacterOutlookRecordModel
{
    [Saved]
    private int id;

    [Saved]
    private bool isUnlock;

    public CharacterOutlookRecordModel()
    {
    }

    public CharacterOutlookRecordModel(int id, bool isUnlock = false)
    {
        this.id = id;
        this.isUnlock = isUnlock;
    }

    public int Id => id;

    public bool IsUnlock
    {
        get => isUnlock;
        set => isUnlock = value;
    }

    public void Unlock() => isUnlock = true;
}
