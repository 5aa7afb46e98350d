using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Collections;

/// <summary>What unlocks one achievement; each kind matches one kind of event.</summary>
public abstract class AchievementUnlockCondition : DataAsset
{
    public AchievementInfo? achievementInfo;

    public AchievementInfo? AchievementInfo => achievementInfo;
}
