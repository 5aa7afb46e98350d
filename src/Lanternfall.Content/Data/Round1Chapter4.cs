using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>Chapter 4, "Aunt Qiao's Books": the landlady's flat, her tin of receipts, the smoke-proof door and the back stairs.</summary>
public static class Round1Chapter4
{
    public static readonly ChapterDefinition Definition = new(new ChapterID(0, 3))
    {
        Stages = Round1Chapter4Stages.All,

        // Three, with the one paid response of three: the stage clear of chapter 3 pays for both and leaves some over.
        Price = 3,
        PaysStageClearReward = true,
        Additions =
        [
            Chapter4Staging.Compose,
            ItemReactions.OnGain(Round1Chapter4Stages.WetTowel, Round1Chapter4Stages.WetTowelConversation),
            Chapter4Minigames.Compose,
        ],
        Endings =
        [
            new(Chapter4Minigames.HomeEnding, ChapterEndingFlowType.StageClear) { MakesAvailable = [Round1Chapter5.Definition.Id] },
            new(Chapter4Minigames.HandsEnding, ChapterEndingFlowType.GameOver),
            new(Chapter4Minigames.SmokeEnding, ChapterEndingFlowType.GameOver) { UnlocksDeathEnding = 0 },
        ],
    };
}
