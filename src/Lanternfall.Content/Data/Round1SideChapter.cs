using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>
/// Round 1's side story beside chapter 3, "The Night Shift": the same night, an hour before Lin comes home,
/// a girl missing since 1987 comes into the all-night shop for a paper lantern with her name on it.
/// </summary>
public static class Round1SideChapter
{
    public static readonly ChapterDefinition Definition = new(new ChapterID(0, 10))
    {
        GraphPlace = ChapterGraphPlace.Side,
        SideOf = new ChapterID(0, 2),
        Stages = Round1SideChapterStages.All,

        // Chapter 3's clear makes it available. There a player who bought every paid response still holds
        // 10 jade (the economy lint's walk), so 5 is always affordable; its own first stage clear pays the
        // one-time reward, so buying it need not leave the next main chapter short.
        Price = 5,
        PaysStageClearReward = true,
        Additions = [SideChapterStaging.NightShift, SideChapterMinigames.NightShift],
        Endings =
        [
            new("R1_CP11_End_Shift", ChapterEndingFlowType.StageClear),
            new("R1_CP11_End_Free", ChapterEndingFlowType.ReachEnding) { UnlocksEnding = 0 },
            new("R1_CP11_End_Signed", ChapterEndingFlowType.GameOver) { UnlocksDeathEnding = 0 },
            new(SideChapterMinigames.FoundEnding, ChapterEndingFlowType.GameOver),
        ],
    };
}
