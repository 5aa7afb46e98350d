using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Collections;

/// <summary>One achievement as authored: its id, the text keys of its name and description, and its category.</summary>
public partial class AchievementInfo : DataAsset
{
    public string id = string.Empty;
    public string achievementLabel = string.Empty;
    public AchievementUnlockType unlockType;
    public string description = string.Empty;

    public string Id => id;

    public string AchievementLabel => achievementLabel;

    public AchievementUnlockType UnlockType => unlockType;

    public string Description => description;
}
