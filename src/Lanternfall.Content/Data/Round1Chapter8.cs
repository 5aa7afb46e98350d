using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>
/// Chapter 8, "The Lantern Ledger", the last of round 1: the roof of Lantern Court, the lease ledger and
/// the last lantern. Its struggle won is the round's final ending; Lin's own name written is its death ending.
/// </summary>
public static class Round1Chapter8
{
    public const string InkedConversation = "R1_CP08_埸景描述_Inked";

    public static readonly ChapterDefinition Definition = new(new ChapterID(0, 7))
    {
        Stages = Round1Chapter8Stages.All,

        // With both of its paid responses bought the chapter costs 7 of the jade the main line earns.
        Price = 3,

        // The inked brush says what it is for.
        Additions = [Chapter8Staging.Roof, Chapter8Minigames.Roof, ItemReactions.OnGain(Round1Chapter8Stages.InkedBrush, InkedConversation)],
        Endings =
        [
            new(Chapter8Minigames.FinalEnding, ChapterEndingFlowType.ReachFinalEnding) { UnlocksEnding = 0 },
            new("R1_CP08_End_Lin", ChapterEndingFlowType.GameOver) { UnlocksDeathEnding = 0 },
            new(Chapter8Minigames.PulledEnding, ChapterEndingFlowType.GameOver),
        ],
    };
}
