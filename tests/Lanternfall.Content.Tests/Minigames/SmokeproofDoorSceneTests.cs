/*
 * Plays the door game, in which hands force a door open and taps on the hands and the door push
 * back. xUnit builds a new instance for each test, so the constructor gives each one a newly
 * loaded scene, and the tests tap Start before anything else. Game looks the controller up in that
 * scene, and FirstPresentHand reads its hand pools to choose what to tap next. Progress at or
 * below 0 is the win and at 100 the loss.
 */
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Tests.Minigames;

public sealed class SmokeproofDoorSceneTests : TestBase
{
    private readonly MinigameTable table;

    public SmokeproofDoorSceneTests()
    {
        table = new MinigameTable(SmokeproofDoorScene.Name);
    }

    private SmokeproofDoorGameController Game => table.Find<SmokeproofDoorGameController>();

    [Fact]
    public void Beating_back_every_hand_and_pushing_the_door_shut_wins()
    {
        table.Tap("Start");
        Assert.Equal(SmokeproofDoorGameController.StartProgress, Game.DoorCurrentProgress, 0);
        Assert.True(Logs.Contains(LogLevel.Information, "Start Game"));

        // Hands go first and the door is tapped when none is left. The loop also ends on a loss,
        // which the panel checks then report; 2000 taps is the cap.
        for (var i = 0; i < 2000 && !Game.IsGameFlowDone; i++)
        {
            var hand = FirstPresentHand();
            table.Tap(hand is null ? SmokeproofDoorScene.DoorName : hand.SceneObject.Name);
        }

        Assert.True(table.IsShown(MinigameScreen.WinPanelName));
        Assert.False(table.IsShown(MinigameScreen.LosePanelName));
        Assert.True(Game.DoorCurrentProgress <= 0f);
        Assert.True(Logs.Contains(LogLevel.Information, "Victory"));
    }

    [Fact]
    public void Leaving_the_door_alone_loses_as_it_opens_fully_and_every_hand_withdraws()
    {
        table.Tap("Start");
        var seconds = table.SecondsUntil(() => Game.IsGameFlowDone, limit: 120f);

        Assert.True(table.IsShown(MinigameScreen.LosePanelName));
        Assert.True(Game.DoorCurrentProgress >= 100f);
        Assert.True(Logs.Contains(LogLevel.Information, "Game Over"));
        // The hands need a moment to withdraw after the loss.
        table.RunSeconds(0.5f);
        Assert.Null(FirstPresentHand());
        Assert.InRange(seconds, 10f, 40f);

        // Once lost, the door takes no more taps.
        var progress = Game.DoorCurrentProgress;
        table.Tap(SmokeproofDoorScene.DoorName);
        Assert.Equal(progress, Game.DoorCurrentProgress);
    }

    [Fact]
    public void The_first_spawn_draws_a_stronger_hand_that_lifts_the_door_and_holds_it_at_its_floor()
    {
        table.Tap("Start");
        Assert.Equal(1, Game.HandLevel);
        table.SecondsUntil(() => Game.HandLevel > 1, limit: 10f);

        // 20 + the spawn's opening gives level 2: with the two weak hands present, a strong one comes and lifts the door to 40.
        Assert.Equal(2, Game.HandLevel);
        Assert.True(Logs.Contains(LogLevel.Information, "Hand level = 2"));
        Assert.True(table.IsShown(SmokeproofDoorScene.HandPrefix + 3));
        Assert.True(Game.DoorCurrentProgress >= 40f);

        // Without a floor, 40 taps would push the door below 40; the upper bound leaves half a
        // point for movement between taps.
        for (var i = 0; i < 40; i++)
        {
            table.Tap(SmokeproofDoorScene.DoorName);
        }

        Assert.InRange(Game.DoorCurrentProgress, 40f, 40.5f);
    }

    [Fact]
    public void A_withdrawing_hand_takes_no_more_taps()
    {
        table.Tap("Start");
        var hand = FirstPresentHand()!;
        table.RunSeconds(0.3f);
        for (var i = 0; i < hand.maxHealth; i++)
        {
            table.Tap(hand.SceneObject.Name);
        }

        Assert.True(hand.IsDisabling);
        Assert.Equal(0f, hand.CurrentHealth);
        // Called directly, since the hand is already on its way out; health must stay at 0 and not
        // go negative.
        hand.OnClick();
        Assert.Equal(0f, hand.CurrentHealth);
        table.RunSeconds(0.4f);
        Assert.False(hand.IsPresent);
    }

    /// <summary>
    /// Searches pool 3 first, then 2, then 1. Hands that are withdrawing are skipped because they
    /// ignore taps, and null means that no hand is left to hit.
    /// </summary>
    private SmokeproofDoorGameHandBehaviour? FirstPresentHand()
    {
        foreach (var pool in new[] { Game.ghostHandPool3, Game.ghostHandPool2, Game.ghostHandPool1 })
        {
            foreach (var hand in pool)
            {
                if (hand is { IsPresent: true, IsDisabling: false })
                {
                    return hand;
                }
            }
        }

        return null;
    }
}
