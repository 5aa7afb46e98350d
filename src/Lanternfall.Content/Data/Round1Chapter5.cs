using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>Chapter 5, "The Boiler Room": the basement of Kam Fung Mansions, its old phone line to Lantern Court and the flooded boiler room.</summary>
public static class Round1Chapter5
{
    public static readonly ChapterDefinition Definition = new(new ChapterID(0, 4))
    {
        Stages = Round1Chapter5Stages.All,

        // Four, and four for Uncle Tak's story: with every paid response bought the line still affords the next chapter.
        Price = 4,
        PaysStageClearReward = true,
        Additions = [Chapter5Staging.Compose, Chapter5Minigames.Place],
        Endings =
        [
            new(Chapter5Minigames.ClearEnding, ChapterEndingFlowType.StageClear) { MakesAvailable = [Round1Chapter6.Definition.Id] },
            new(Chapter5Minigames.LineEnding, ChapterEndingFlowType.GameOver),
            new(Chapter5Minigames.DrownedEnding, ChapterEndingFlowType.GameOver) { UnlocksDeathEnding = 0 },
        ],
    };
}
