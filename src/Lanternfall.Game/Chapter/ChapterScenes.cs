/*
 * Names the scenes that the chapter's behaviours pass to the scene changer; the main menu's name
 * is also declared in ChapterSceneLoader and GameSceneLoader, so keep all three equal.
 */
namespace Lanternfall.Game.Chapter;

/// <summary>Names of the scenes a chapter leads to.</summary>
public static class ChapterScenes
{
    public const string MainMenuScene = "MainMenuScene";
    public const string StageClearScene = "StageClearScene";
    public const string GameOverScene = "GameOverScene";
    public const string EndingScene = "EndingScene";
    public const string FinalEndingScene = "FinalEndingScene";
    public const string PromotionScene = "PromotionScene";
}
