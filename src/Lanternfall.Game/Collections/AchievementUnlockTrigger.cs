using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Collections;

/// <summary>A scene's scripted moment that unlocks a custom achievement; bound to a scene event.</summary>
public class AchievementUnlockTrigger : Component
{
    public AchievementUnlockConditionCustom? achievementToUnlock;

    static AchievementUnlockTrigger()
    {
        StaticState.Register(typeof(AchievementUnlockTrigger), static () => OnCustomUnlockConditionMeet = null);
    }

    /// <summary>A custom condition was met; the argument is the achievement's id.</summary>
    public static event Action<string>? OnCustomUnlockConditionMeet;

    public void Unlock()
    {
        if (achievementToUnlock?.AchievementInfo is not { } info)
        {
            Log.Error($"Achievement Unlock Trigger: \"{SceneObject.Name}\" has no custom condition with an achievement to unlock");
            return;
        }

        Log.Info("invoke achievement id " + info.Id);
        OnCustomUnlockConditionMeet?.Invoke(info.Id);
    }
}
