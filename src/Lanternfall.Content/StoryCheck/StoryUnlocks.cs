using Lanternfall.Content.Data;
using Lanternfall.Game.Collections;

namespace Lanternfall.Content.StoryCheck;

/// <summary>
/// What the story unlocks besides endings: the gallery's pictures (by art path, in gallery order), the
/// story moments that show them or unlock secrets, and the achievements' unlock conditions.
/// </summary>
public sealed record StoryUnlocks(IReadOnlyList<string> Pictures, IReadOnlyList<StoryMoment> Moments, IReadOnlyList<AchievementUnlockCondition> Achievements)
{
    public static StoryUnlocks None { get; } = new([], [], []);

    public static StoryUnlocks Shipped() => new(
        CollectionsContent.Pictures.Select(p => p.Art).ToList(),
        CollectionsContent.Moments,
        CollectionsContent.AchievementConditions().OfType<AchievementUnlockCondition>().ToList());
}
