using Lanternfall.Content.Data.Chapters;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// The side story's game: crouched behind the shop counter with Yan while the Lantern Keeper leans over
/// it to look (the hold-breath game); holding out leads on, a breath at the wrong moment is the game over.
/// </summary>
public static class SideChapterMinigames
{
    public const string CounterHidingGame = "Counter Hiding Game";
    public const string PassedConversation = "R1_CP11_Passed";
    public const string FoundEnding = "R1_CP11_End_Found";

    public static void NightShift(ChapterScene scene)
    {
        _ = scene;
        var canvas = ChapterMinigames.Overlay(CounterHidingGame, "art/stages/stage_r1cp11_shop.png", "BREATH_TITLE", "CP11_BREATH_HINT");
        var game = HoldBreathScene.Build(canvas);
        MinigameScreen.StartPanel(canvas, game, nameof(HoldBreathGameBehaviour.StartGame));
        ChapterMinigames.LeadsTo(game.OnWin, canvas, PassedConversation);
        ChapterMinigames.LeadsTo(game.OnLose, canvas, FoundEnding);
    }
}
