using Lanternfall.Game.Data;

namespace Lanternfall.Game.Collections;

/// <summary>Unlocks when the chapter is finished by an ending that is not a game over.</summary>
public class AchievementUnlockConditionOnChapterFinish : AchievementUnlockCondition
{
    public ChapterID chapterID = new(0, 0);

    public ChapterID ChapterID => chapterID;
}
