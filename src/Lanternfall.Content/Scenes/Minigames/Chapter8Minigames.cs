using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Effects;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// Chapter 8's ghost sight and last struggle. The ghost eye is open on the roof: at the altar it shows
/// the true names under the ledger's struck-out ones, and only then can they be read. Writing the
/// Keeper's daughter's name starts the lanterns' pull (the resist game): holding on to Wei is the
/// final ending, letting go the pulled game over.
/// </summary>
public static class Chapter8Minigames
{
    public const string SkyPullGame = "Sky Pull Game";
    public const string FinalEnding = "R1_CP08_End_Final";
    public const string PulledEnding = "R1_CP08_End_Pulled";

    /// <summary>Over the ghost-eye button (70), which would cover the game's hint; still under the pause button and the blink.</summary>
    public const int GameSortOrder = 75;

    public static void Roof(ChapterScene scene)
    {
        ScreenBlinkBuilder.Build();
        GhostEyeBuilder.Build(duration: 10f, cooldown: 8f, unlocked: true);
        TrueNamesSeenOnlyWithTheGhostEye(scene.Stage(Round1Chapter8Stages.LedgerAltar));

        var canvas = ChapterMinigames.Overlay(SkyPullGame, "art/stages/stage_r1cp08_lantern_roof.png", "CP08_PULL_TITLE", "CP08_PULL_HINT");
        canvas.GetComponent<Canvas>()!.SortOrder = GameSortOrder;
        var game = ResistScene.Build(canvas, out var countdown);
        MinigameScreen.StartPanel(canvas).onClick.AddCall(game.SceneObject, nameof(SceneObject.SetActive), true);
        ChapterMinigames.LeadsTo(game.OnVictory, canvas, FinalEnding);
        ChapterMinigames.LeadsTo(countdown.OnCountFinish!, canvas, PulledEnding);
    }

    // The names fade in on the page as the sight opens and go with it.
    private static void TrueNamesSeenOnlyWithTheGhostEye(SceneObject stage)
    {
        var names = stage.FindChild("Picture")?.FindChild(Round1Chapter8Stages.TrueNames)
            ?? throw new InvalidOperationException($"Stage \"{stage.Name}\" has no \"{Round1Chapter8Stages.TrueNames}\"");
        var picture = names.GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException($"\"{Round1Chapter8Stages.TrueNames}\" has no picture");
        picture.Color = picture.Color.WithAlpha(0f);
        var fade = names.AddComponent<SpriteAlphaAnimationBehaviour>();
        fade.duration = 1.2f;
        fade.animationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        names.SetActive(false);
        var listener = GhostEyeBuilder.RevealWhileSeeing(stage, names);
        listener.OnStart.AddCall(fade, nameof(SpriteAlphaAnimationBehaviour.Animate));
    }
}
