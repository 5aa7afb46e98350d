using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Data;

/// <summary>Holds the run's live <see cref="AchievementRecord"/>.</summary>
public sealed class AchievementRecordDataReference : DataAsset
{
    public AchievementRecord achievementRecord = new();

    /// <summary>Authoring-time reset: an empty record.</summary>
    public void Reset() => achievementRecord = new AchievementRecord();
}
