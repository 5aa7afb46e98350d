namespace Lanternfall.Game.Collections;

public partial class AchievementController
{
    /// <summary>An unlocked achievement's name, already in the current language.</summary>
    public sealed class AchievementUnlockArgs : EventArgs
    {
        public AchievementUnlockArgs(string achievementLabel)
        {
            this.achievementLabel = achievementLabel;
        }

        public string achievementLabel { get; }
    }
}
