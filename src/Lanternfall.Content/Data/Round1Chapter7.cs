using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>
/// Chapter 7, "The Ledger": Lantern Court's lobby at night and the office behind it, where
/// Aunt Qiao's ledger is kept. Forcing the door and barring it again are the chapter's two puzzles;
/// opening it to the knock is its death ending, and barring it clears the stage, without Wei.
/// </summary>
public static class Round1Chapter7
{
    public static readonly ChapterDefinition Definition = new(new ChapterID(0, 6))
    {
        Stages = Round1Chapter7Stages.All,

        // With the ledger's first page bought it costs seven; the stage clear pays ten back.
        Price = 4,
        PaysStageClearReward = true,
        Additions = [Chapter7Staging.Office, Chapter7Minigames.Office],
        Endings =
        [
            new(Chapter7Minigames.DoorBarred, ChapterEndingFlowType.StageClear) { MakesAvailable = [Round1Chapter8.Definition.Id] },
            new("R1_CP07_End_Opened", ChapterEndingFlowType.GameOver) { UnlocksDeathEnding = 0 },
            new(Chapter7Minigames.LanternsArrive, ChapterEndingFlowType.GameOver),
            new(Chapter7Minigames.BoltFalls, ChapterEndingFlowType.GameOver),
        ],
    };
}
