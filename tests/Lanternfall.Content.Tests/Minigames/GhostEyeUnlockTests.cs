/*
 * Registers a bare scene with a locked ghost eye under a chapter's scene name, opens that chapter
 * through ChapterSceneLoader, and checks the controller's starting state and whether its button
 * shows. Round and chapter count from zero, so (1, 4) is the fifth chapter of the second round.
 */
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Engine.Hosting;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Tests.Minigames;

/// <summary>Only the chapters from the fifth of the second round on offer the sight without authoring.</summary>
public sealed class GhostEyeUnlockTests : TestBase
{
    [Theory]
    [InlineData(0, 9, GhostEyeModeController.InactiveState)]
    [InlineData(1, 3, GhostEyeModeController.InactiveState)]
    [InlineData(1, 4, GhostEyeModeController.SleepState)]
    [InlineData(1, 9, GhostEyeModeController.SleepState)]
    [InlineData(2, 6, GhostEyeModeController.InactiveState)]
    public void A_locked_controller_opens_only_in_the_later_chapters_of_the_second_round(int round, int chapter, string expected)
    {
        var scene = ChapterSceneLoader.SceneNameOf(round, chapter);
        // The scene holds only the blink and the eye, so the round and chapter alone decide
        // whether it unlocks.
        var catalog = GameScenes.Create().Register(scene, _ =>
        {
            ScreenBlinkBuilder.Build();
            GhostEyeBuilder.Build(5f, 5f, unlocked: false);
        });
        var host = new HeadlessHost(catalog);
        host.LoadScene(GameScenes.Logo);
        ChapterSceneLoader.LoadChapter(round, chapter);
        host.RunFrames(3);

        var controller = host.World.FindComponent<GhostEyeModeController>()!;
        Assert.Equal(expected, controller.CurrentState);
        // A button that cannot be found counts as hidden, so the locked cases pass whether it is
        // inactive or absent.
        Assert.Equal(expected != GhostEyeModeController.InactiveState, host.World.FindObject(GhostEyeBuilder.ButtonName)?.ActiveInHierarchy ?? false);
    }
}
