namespace Lanternfall.Game.Collections;

/// <summary>Unlocks when a scene's trigger names its achievement.</summary>
public class AchievementUnlockConditionCustom : AchievementUnlockCondition
{
}
