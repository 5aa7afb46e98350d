/*
 * Plays the breath-holding mini-game against the visiting ghost on a MinigameTable, covering a
 * win, a loss by breathing while she looks in, and a loss by running out of breath. The
 * controllers are looked up on the table at each use, and the hold button is pressed and released
 * as separate steps. The winning test steers by the ghost's own state and clip time, not by fixed
 * waits.
 */
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Tests.Minigames;

public sealed class HoldBreathSceneTests : TestBase
{
    private readonly MinigameTable table;

    public HoldBreathSceneTests()
    {
        table = new MinigameTable(HoldBreathScene.Name);
    }

    private HoldBreathGameBehaviour Game => table.Find<HoldBreathGameBehaviour>();

    private ClosetGhostController Ghost => table.Find<ClosetGhostController>();

    private BreathController Breath => table.Find<BreathController>();

    [Fact]
    public void Holding_the_breath_through_every_look_wins_after_the_last_visit()
    {
        table.Tap("Start");
        var visitsSeen = 0;
        var wasVisiting = false;
        var held = false;
        // The loop gives up after 2400 passes, so a game that never ends fails at the asserts
        // instead of hanging.
        for (var frame = 0; frame < 60 * 40 && !Game.IsGameOver; frame++)
        {
            // Hold from just before she looks in until she has turned away; breathe between visits.
            var visiting = Ghost.IsPlayingGhostShowAnimation;
            // Counting only the change from away to visiting makes a visit of many frames count
            // once.
            if (visiting && !wasVisiting)
            {
                visitsSeen++;
            }

            wasVisiting = visiting;
            // The hold starts 0.3 seconds before the look within the visit clip, so a LookFrom of
            // 2 would mean just after 1.7, and it lasts until she is no longer looking and the
            // clip is before that point or over.
            var shouldHold = Ghost.IsLooking || (visiting && Ghost.animatorTime() > HoldBreathScene.LookFrom - 0.3f);
            if (shouldHold && !held)
            {
                table.Press(HoldBreathScene.HoldButtonName);
                held = true;
            }
            else if (!shouldHold && held)
            {
                table.Release(HoldBreathScene.HoldButtonName);
                held = false;
            }
            else
            {
                // The button is touched only when the wish to hold changes; the passes between
                // simply run one step.
                table.Host.Step();
            }
        }

        Assert.True(table.IsShown(MinigameScreen.WinPanelName));
        Assert.Equal(Game.ghostRound, visitsSeen);
        Assert.False(Logs.Contains(LogLevel.Information, "GameOver by not holding breath"));
    }

    [Fact]
    public void Breathing_while_she_looks_in_loses_at_once()
    {
        table.Tap("Start");
        table.SecondsUntil(() => Ghost.IsLooking, limit: 5f);
        // One step after the look begins, the loss must already have come, with no time of grace.
        table.Host.Step();

        Assert.True(Game.IsGameOver);
        Assert.True(table.IsShown(MinigameScreen.LosePanelName));
        Assert.True(Logs.Contains(LogLevel.Information, "GameOver by not holding breath"));
    }

    [Fact]
    public void Holding_too_long_runs_out_of_breath_once_and_freezes_the_gauge_at_empty()
    {
        var reachedZero = 0;
        Breath.OnCapacityReachZero.AddListener(() => reachedZero++);
        table.Tap("Start");
        table.Press(HoldBreathScene.HoldButtonName);
        // Emptying takes capacity divided by rate, so 10 at 2 a second would wait 5.5 seconds. The
        // extra half second would show a second event or a gauge below zero.
        table.RunSeconds(Breath.capacity / Breath.consumeRate + 0.5f);

        Assert.Equal(1, reachedZero);
        Assert.Equal(0f, Breath.CurrentCapacity);
        Assert.False(Breath.SceneObject.ActiveSelf);
        Assert.True(Game.IsGameOver);
        Assert.True(table.IsShown(MinigameScreen.LosePanelName));
    }
}

/// <summary>
/// Lets the winning test time its breath by the visit clip's own clock; it needs a ghost whose
/// animator is set.
/// </summary>
internal static class GhostTimes
{
    /// <summary>Seconds into the running visit clip.</summary>
    public static float animatorTime(this ClosetGhostController ghost) => ghost.animator!.StateTime;
}
