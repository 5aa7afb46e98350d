using Lanternfall.Game.Data;

namespace Lanternfall.Game.Collections;

/// <summary>Unlocks when the chapter's ending (or death ending) of this number is unlocked.</summary>
public class AchievementUnlockConditionOnChapterEndUnlock : AchievementUnlockCondition
{
    public ChapterID chapterID = new(0, 0);
    public int endingID;

    public ChapterID ChapterID => chapterID;

    public int EndingID => endingID;
}
