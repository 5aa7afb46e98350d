using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>
/// The first DLC chapter, "The First Lantern": Temple Street, 1958. The lantern maker's apprentice follows a
/// grieving mother and the first named lantern up Lantern Court's new stairs.
/// </summary>
public static class DlcChapter1
{
    public static readonly ChapterDefinition Definition = new(new ChapterID(9, 0))
    {
        GraphPlace = ChapterGraphPlace.Dlc,
        Stages = DlcChapter1Stages.All,

        // On sale in the DLC tab from the first day, for more than a main chapter costs: a player has 20 jade
        // after chapter 1 (the gift and the first stage clear) and more as the main line goes on.
        IsOnSaleFromStart = true,
        Price = 15,
        Additions = [DlcChapter1Staging.FirstLantern, DlcChapter1Minigames.FirstLantern],
        Endings =
        [
            new("R10_CP01_End_Shut", ChapterEndingFlowType.StageClear),
            new("R10_CP01_End_Kept", ChapterEndingFlowType.ReachEnding) { UnlocksEnding = 0 },
            new("R10_CP01_End_Dark", ChapterEndingFlowType.GameOver) { UnlocksDeathEnding = 0 },
            new(DlcChapter1Minigames.CalledEnding, ChapterEndingFlowType.GameOver),
        ],
    };
}
