namespace Lanternfall.Game.Chapter;

/// <summary>The kind of ending an ending conversation leads to; stored as a number in authored data.</summary>
public enum ChapterEndingFlowType
{
    StageClear = 0,
    GameOver = 1,
    ReachEnding = 2,
    ReachFinalEnding = 3,
    PromotionScene = 4,
}
