/*
 * Pairs an achievement's string id, which has no setter because AchievementRecord keys its lookup
 * on it, with an unlock flag that the record sets, clears on reset and overwrites on load.
 */
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>One achievement's saved state.</summary>
[Serializable]
public sealed class AchievementRecordModel
{
    [Saved]
    private string id = string.Empty;

    [Saved]
    private bool isUnlock;

    public AchievementRecordModel()
    {
    }

    public AchievementRecordModel(string id, bool isUnlock = false)
    {
        this.id = id;
        this.isUnlock = isUnlock;
    }

    public string Id => id;

    public bool IsUnlock
    {
        get => isUnlock;
        set => isUnlock = value;
    }

    public void Unlock() => isUnlock = true;
}
