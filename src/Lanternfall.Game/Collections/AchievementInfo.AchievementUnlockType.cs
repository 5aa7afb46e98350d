namespace Lanternfall.Game.Collections;

public partial class AchievementInfo
{
    /// <summary>The category shown in the list; its name is also the text key of its label.</summary>
    public enum AchievementUnlockType
    {
        CHAPTER_FINISH = 0,
        CHAPTER_ENDING_FINISH = 1,
        CHAPTER_DEATH_END = 2,
        CONVERSATION_START = 3,
        CUSTOM = 4,
    }
}
