/*
 * Plays chapter scenes in a headless host through a Player and checks the mini-games and the ghost
 * sight at the points where the story opens them. The constructor brings every test to the same
 * place, just past the first choice of R1_CP01, and the tests go on from there, using
 * ChapterRoutes for the longer stretches. Choices are made by their text and stage objects by
 * name, so the steps must match the chapters' dialogue and their order.
 */
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Content.Tests.Playthrough;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Tests.Minigames;

/// <summary>The mini-games where chapter 1 places them, tapped through from the chapter's opening.</summary>
public sealed class ChapterMinigameTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public ChapterMinigameTests()
    {
        // The choices in these tests are written in English, so the language is set before any
        // scene loads.
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), 1f / 60f);
        player = new Player(host);
        host.LoadScene("R1_CP01");
        host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose("Stay quiet and listen.");
        player.ReadOn();
    }

    [Fact]
    public void Breathing_while_she_looks_under_the_stairs_ends_the_chapter_in_its_game_over()
    {
        ChapterRoutes.CorridorToStairs(player);
        player.Choose("Hide under the stairs and wait.");
        player.ReadOn();
        // Checking that the game has opened before playing it tells a game that never started from
        // a route that went wrong.
        Assert.True(host.World.FindObject(ChapterMinigames.HidingGame)!.ActiveInHierarchy);

        ChapterRoutes.HoldBreathUnderTheStairs(player, breatheWhileSheLooks: true);
        player.WaitForScene("GameOverScene");
        Assert.True(Logs.Contains(LogLevel.Information, "GameOver by not holding breath"));
    }

    [Fact]
    public void The_ghost_sight_opens_in_the_corridor_and_shows_who_waits_on_the_stairs()
    {
        var eye = host.World.FindObject(GhostEyeBuilder.ButtonName)!;
        Assert.True(eye.GetComponent<Button>()!.Interactable);
        player.TapStageObject("sneaker");
        player.ReadOn();
        player.TapSlotOf(Round1Stages.GateKey);
        player.TapStageObject("ajar_door");
        player.ReadOn();
        player.MoveTo(Round1Stages.ToStairwell);
        player.TapAt(eye);
        // The sight does not come on with the tap itself but after a blink, so some time has to
        // pass first.
        host.RunSeconds(0.5f);

        Assert.True(GhostEyeModeController.IsOn);
        Assert.True(host.World.FindObject(ChapterMinigames.StairGhostName)!.ActiveInHierarchy);
        // This wait must outlast the sight's duration and its closing blink. Afterwards the lookup
        // of the ghost must find nothing at all, not merely an inactive object.
        host.RunSeconds(9f);
        Assert.False(GhostEyeModeController.IsOn);
        Assert.Null(host.World.FindObject(ChapterMinigames.StairGhostName));
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Giving_in_to_the_lanterns_pull_ends_chapter_2_in_the_pulled_ending()
    {
        // This replaces the chapter 1 scene left by the constructor, so the new chapter's own
        // title card has to be tapped away again.
        host.LoadScene("R1_CP02");
        host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose("I'm getting you out. Now.");
        player.ReadOn();
        ChapterRoutes.LaundryToFire(player);
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);
        player.TapSlotOf(Round1Stages.BurningTalisman);
        player.TapStageObject("water_tank");
        player.ReadOn();
        Assert.True(host.World.FindObject(ChapterMinigames.LanternPullGame)!.ActiveInHierarchy);

        ChapterRoutes.StruggleFree(player, giveIn: true, readEnding: false);
        // The route is told not to read the ending, so the test can check which conversation
        // started before reading it through to the game over scene.
        Assert.Equal(ChapterMinigames.PulledEnding, Lanternfall.Dialogue.Runner.ConversationEngine.LastConversationStarted);
        player.ReadOn();
        player.WaitForScene("GameOverScene");
    }
}
