using Lanternfall.Content.Data.Chapters;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// The first DLC chapter's game: the first lantern calls whoever stands nearest, and Fook struggles free
/// (the resist game); breaking free leads on, the countdown running out is the game over.
/// </summary>
public static class DlcChapter1Minigames
{
    public const string LanternCallGame = "Lantern Call Game";
    public const string FreeConversation = "R10_CP01_Free";
    public const string CalledEnding = "R10_CP01_End_Called";

    public static void FirstLantern(ChapterScene scene)
    {
        _ = scene;
        var canvas = ChapterMinigames.Overlay(LanternCallGame, "art/stages/stage_r10cp01_new_stairwell.png", "RESIST_TITLE", "DLC1_RESIST_HINT");
        var game = ResistScene.Build(canvas, out var countdown);
        MinigameScreen.StartPanel(canvas).onClick.AddCall(game.SceneObject, nameof(SceneObject.SetActive), true);
        ChapterMinigames.LeadsTo(game.OnVictory, canvas, FreeConversation);
        ChapterMinigames.LeadsTo(countdown.OnCountFinish!, canvas, CalledEnding);
    }
}
