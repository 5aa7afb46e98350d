using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>Round 1, "Lantern Court": its chapters as the chapter table lists them.</summary>
public static class Round1
{
    private static readonly ChapterID CorridorId = new(0, 0);
    private static readonly ChapterID LaundryId = new(0, 1);
    private static readonly ChapterID FourthFloorId = new(0, 2);

    /// <summary>Chapter 1, "The Corridor": the third-floor corridor of Lantern Court and its back stairwell.</summary>
    public static readonly ChapterDefinition Corridor = new(CorridorId)
    {
        Stages = Round1Stages.Chapter1,
        Additions = [ChapterStaging.Corridor, ChapterMinigames.Corridor],
        IsOpenFromStart = true,
        PaysStageClearReward = true,

        // The stairwell holds the first paid response: the gift pays for it, so chapter 2 stays affordable.
        JadeGiftConversation = "R1_CP01_Stairwell",
        Endings =
        [
            new("R1_CP01_End_StageClear", ChapterEndingFlowType.StageClear) { MakesAvailable = [LaundryId] },
            new("R1_CP01_End_GameOver", ChapterEndingFlowType.GameOver),
            new("R1_CP01_End_Promotion", ChapterEndingFlowType.PromotionScene) { MakesAvailable = [LaundryId] },
        ],
    };

    /// <summary>Chapter 2, "The Laundry Room": the humming machines and the lantern shrine behind them.</summary>
    public static readonly ChapterDefinition Laundry = new(LaundryId)
    {
        Stages = Round1Stages.Chapter2,
        // Five, so that with every paid response bought up to here chapter 3 is still affordable.
        Price = 5,

        // The crafted fire tells the player what it is for.
        Additions = [ChapterStaging.Laundry, ItemReactions.OnGain(Round1Stages.BurningTalisman, "R1_CP02_埸景描述_Fire"), ChapterMinigames.Laundry],
        Endings =
        [
            new("R1_CP02_End_Lantern", ChapterEndingFlowType.ReachEnding) { UnlocksEnding = 0, MakesAvailable = [FourthFloorId] },
            new("R1_CP02_End_Machine", ChapterEndingFlowType.GameOver) { UnlocksDeathEnding = 0 },
            new(ChapterMinigames.PulledEnding, ChapterEndingFlowType.GameOver),
        ],
    };

    /// <summary>Chapter 3, "The Fourth Floor": the lift lobby of Lin and Wei's new block and Wei's bedroom.</summary>
    public static readonly ChapterDefinition FourthFloor = new(FourthFloorId)
    {
        Stages = Round1Chapter3Stages.All,
        Price = 2,
        PaysStageClearReward = true,
        Endings =
        [
            new("R1_CP03_End_Dark", ChapterEndingFlowType.StageClear) { MakesAvailable = [Round1Chapter4.Definition.Id, Round1SideChapter.Definition.Id] },
            new("R1_CP03_End_Wardrobe", ChapterEndingFlowType.GameOver) { UnlocksDeathEnding = 0 },
        ],
    };
}
