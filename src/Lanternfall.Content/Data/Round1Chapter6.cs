using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>
/// Chapter 6, "The Paper Shop": the paper-offering shop on Temple Street where the first lantern was made.
/// The paper maid, the altar vase and the strongbox open the back room; there Lin makes a blank lantern and
/// inks the lantern maker's brush, and leaves with them (the stage clear) or writes Wei's name (the death ending).
/// Three wrong codes on the strongbox are the game over.
/// </summary>
public static class Round1Chapter6
{
    public static readonly ChapterDefinition Definition = new(new ChapterID(0, 5))
    {
        Stages = Round1Chapter6Stages.All,
        Price = 2,
        PaysStageClearReward = true,
        Additions =
        [
            Chapter6Staging.PaperShop,
            Chapter6Minigames.PaperShop,
            ItemReactions.OnGain(Round1Chapter6Stages.BlankLantern, "R1_CP06_埸景描述_BlankLantern"),
        ],
        Endings =
        [
            new("R1_CP06_End_Lantern", ChapterEndingFlowType.StageClear),
            new(Chapter6Minigames.LockEnding, ChapterEndingFlowType.GameOver),
            new("R1_CP06_End_Name", ChapterEndingFlowType.GameOver) { UnlocksDeathEnding = 0 },
        ],
    };
}
