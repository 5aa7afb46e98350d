/*
 * Plays the water pipe, vase, touch, resist, code lock, tap counter and latch scenes with taps on
 * a MinigameTable, then checks the win or lose panel together with the controller's state. Each
 * test opens its own table, finds the controller in the loaded scene and adds its listeners before
 * the actions they count. A few controller methods are called directly, to show what they do once
 * the game is won or in a mode that should ignore them. Game time moves only as the table runs
 * frames, so camera moves, panels and time limits need an explicit wait.
 */
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Tests.Minigames;

/// <summary>The small puzzles, each played to its end by taps in its own scene.</summary>
public sealed class PuzzleSceneTests : TestBase
{
    [Fact]
    public void The_pipe_takes_its_cap_turns_upright_in_the_close_up_and_only_then_does_the_tap_run_water()
    {
        using var table = new MinigameTable(WaterPipeScene.Name);
        var pipe = table.Find<WaterPipeController>();

        // Before the fix the tap turns but no water runs.
        table.Tap(WaterPipeScene.TapName);
        Assert.True(pipe.IsTapOn);
        // The win at the end of this test is given the same 1.5 s to show, so a missing panel here
        // means no win and not a late one.
        table.RunSeconds(1.5f);
        Assert.False(table.IsShown(MinigameScreen.WinPanelName));
        // Turns the tap off again. The check in the close-up needs this: from "on", a working
        // switch would also end at false and prove nothing.
        table.Tap(WaterPipeScene.TapName);

        table.Tap(WaterPipeScene.FixName);
        Assert.True(pipe.IsInFixMode);
        // The camera takes time to slide to the close-up; its X is then compared to one decimal
        // place.
        table.RunSeconds(1.2f);
        Assert.Equal(WaterPipeScene.CloseUpX, table.Object("Main Camera").Transform.Position.X, 1);
        // Called directly while the pipe is being fixed. The tap was off, so a switch that still
        // worked would turn it on; staying off shows that the call is ignored.
        pipe.SwitchTap();
        Assert.False(pipe.IsTapOn);

        table.Tap(WaterPipeScene.CapName);
        Assert.True(table.IsShown("Pipe With Cap"));
        table.Tap(WaterPipeScene.TurnName);
        table.Tap(WaterPipeScene.TurnName);
        // The fix is polled because it may complete some frames after the second turn; the wait
        // fails after 10 game seconds instead of hanging.
        table.SecondsUntil(() => pipe.IsFixed, limit: 10f);
        Assert.False(pipe.IsInFixMode);
        table.RunSeconds(1.5f);
        Assert.Equal(0f, table.Object("Main Camera").Transform.Position.X, 1);

        table.Tap(WaterPipeScene.TapName);
        table.RunSeconds(1.5f);
        Assert.True(table.IsShown(MinigameScreen.WinPanelName));
    }

    [Fact]
    public void Five_strikes_shatter_the_vase_and_later_strikes_only_spill_more()
    {
        using var table = new MinigameTable(VaseScene.Name);
        var vase = table.Find<VaseHitBehaviour>();
        var hits = 0;
        var done = 0;
        vase.OnHit.AddListener(() => hits++);
        vase.OnHitDone.AddListener(() => done++);

        // One strike more than the five that shatter the vase: the hit count and OnHit reach 6,
        // while OnHitDone stays at 1.
        for (var i = 0; i < 6; i++)
        {
            table.Tap(VaseScene.VaseTargetName);
            table.RunSeconds(0.5f);
        }

        Assert.Equal(6, vase.HitCount);
        Assert.Equal(6, hits);
        Assert.Equal(1, done);
        Assert.True(table.IsShown("Blood 3"));
        table.RunSeconds(1.5f);
        Assert.True(table.IsShown(MinigameScreen.WinPanelName));
    }

    [Fact]
    public void Each_spot_answers_its_first_touch_and_repeats_are_only_repeats_until_she_has_had_enough()
    {
        using var table = new MinigameTable(TouchReactionsScene.Name);
        var girl = table.Find<TouchLarmController>();
        var repeats = 0;
        girl.OnRepeatTouch.AddListener(() => repeats++);
        var saying = table.Object(TouchReactionsScene.SayingName).GetComponent<Lanternfall.Engine.Interface.Text>()!;

        // A first touch gets the spot's own line and leaves the repeat count at 0; the second
        // touch of the same spot raises OnRepeatTouch.
        table.Tap(TouchReactionsScene.GlassName);
        Assert.Equal("Hey! My glasses!", saying.Value);
        table.Tap(TouchReactionsScene.GlassName);
        Assert.Equal(1, repeats);
        Assert.Equal("Stop it.", saying.Value);
        // The glasses have been touched by now, so the shy face must use the sprite without them.
        girl.SetLarmShy();
        Assert.Same(girl.noGlassShySprite, girl.larmSpriteRenderer!.Sprite);

        table.Tap(TouchReactionsScene.MouthName);
        // Two of the three spots are touched, which is not enough; the third brings the win panel
        // within 1.2 s.
        Assert.False(table.IsShown(MinigameScreen.WinPanelName));
        table.Tap(TouchReactionsScene.ClotheName);
        table.RunSeconds(1.2f);
        Assert.True(table.IsShown(MinigameScreen.WinPanelName));
        // Still 1 from the glasses: the first touches of the mouth and the clothes did not count
        // as repeats.
        Assert.Equal(1, repeats);
    }

    [Fact]
    public void Tapping_faster_than_the_grip_recovers_wins_and_the_gauge_below_empty_still_reports_each_tap()
    {
        using var table = new MinigameTable(ResistScene.Name);
        table.Tap("Start");
        var grip = table.Find<ResistGameController>();
        var victories = 0;
        grip.OnVictory.AddListener(() => victories++);
        // Stops at the win; the cap of 200 taps ends the loop if the grip can never be beaten, and
        // the panel check then fails.
        for (var i = 0; i < 200 && !grip.IsWin; i++)
        {
            table.Tap(ResistScene.StruggleName);
        }

        Assert.True(table.IsShown(MinigameScreen.WinPanelName));
        // Consuming again after the win raises OnVictory a second time: one from the winning tap
        // and one from this call.
        grip.Consume();
        Assert.Equal(2, victories);
        // Runs a whole time limit after the win, so a clock that had kept going would have shown
        // the lose panel.
        table.RunSeconds(ResistScene.TimeLimit);
        Assert.False(table.IsShown(MinigameScreen.LosePanelName));
    }

    [Fact]
    public void Not_struggling_runs_out_the_clock()
    {
        using var table = new MinigameTable(ResistScene.Name);
        table.Tap("Start");
        table.RunSeconds(ResistScene.TimeLimit + 0.2f);
        Assert.True(table.IsShown(MinigameScreen.LosePanelName));
        Assert.True(Logs.Contains(LogLevel.Information, "End!"));
    }

    [Fact]
    public void The_wheels_read_in_order_wrap_from_nine_and_open_only_on_the_code()
    {
        using var table = new MinigameTable(CodeLockScene.Name);
        var lockController = table.Find<NumpadController>();
        Assert.Equal("0000", lockController.Input);

        // The wheels start at 0 and go up by one a tap, so these counts are also the digits
        // expected: 9374.
        int[] taps = [9, 3, 7, 4];
        for (var w = 0; w < 4; w++)
        {
            for (var t = 0; t < taps[w]; t++)
            {
                // Wheel names count from 1 while the loop counts from 0, hence w + 1.
                table.Tap(CodeLockScene.WheelPrefix + (w + 1) + " Target");
            }
        }

        Assert.Equal("9374", lockController.Input);
        table.Tap(CodeLockScene.TryName);
        Assert.False(lockController.IsOpened);

        // A wheel at 9 goes round to 0; on from 9374 to the code 0413.
        int[] more = [1, 1, 4, 9];
        // Digits add up modulo 10: 9+1 gives 0, 3+1 gives 4, 7+4 gives 1 and 4+9 gives 3.
        for (var w = 0; w < 4; w++)
        {
            for (var t = 0; t < more[w]; t++)
            {
                table.Tap(CodeLockScene.WheelPrefix + (w + 1) + " Target");
            }
        }

        Assert.Equal(CodeLockScene.Code, lockController.Input);
        var opened = 0;
        lockController.OnPasswordSuccess.AddListener(() => opened++);
        table.Tap(CodeLockScene.TryName);
        // A second check on the open lock must not raise the success event again, so the count
        // stays at 1.
        lockController.CheckPw();
        Assert.Equal(1, opened);
        Assert.True(table.IsShown(MinigameScreen.WinPanelName));
    }

    [Fact]
    public void The_door_cracks_at_the_tenth_tap_breaks_at_the_count_and_says_enough_on_every_tap_after()
    {
        using var table = new MinigameTable(TapCounterScene.Name);
        table.Tap("Start");
        var counter = table.Find<ClickCounter>();
        var door = table.Object(TapCounterScene.DoorName).GetComponent<SwapSprite>()!;
        var enough = 0;
        counter.OnClickEnough.AddListener(() => enough++);

        // Counts from 1 so that i equals the taps made: results[1] is the cracked door at tap 10,
        // results[2] the broken one after the last tap.
        for (var i = 1; i <= TapCounterScene.Taps; i++)
        {
            table.Tap(TapCounterScene.DoorTargetName);
            if (i == 10)
            {
                Assert.Same(door.results[1], door.source!.Sprite);
            }
        }

        Assert.Same(door.results[2], door.source!.Sprite);
        Assert.Equal(1, enough);
        // OnClickEnough is not a one-time event: each click past the count raises it again, so the
        // total goes from 1 to 2.
        counter.AddClick();
        Assert.Equal(2, enough);
        Assert.True(table.IsShown(MinigameScreen.WinPanelName));
    }

    [Fact]
    public void Too_few_taps_before_the_time_is_up_loses()
    {
        using var table = new MinigameTable(TapCounterScene.Name);
        table.Tap("Start");
        for (var i = 0; i < 5; i++)
        {
            table.Tap(TapCounterScene.DoorTargetName);
        }

        // The five taps have already used some frames, so a full time limit on top takes the clock
        // past its end.
        table.RunSeconds(TapCounterScene.TimeLimit);
        Assert.True(table.IsShown(MinigameScreen.LosePanelName));
        Assert.False(table.IsShown(MinigameScreen.WinPanelName));
    }

    [Fact]
    public void The_bolt_dropped_over_the_latch_is_caught_and_held()
    {
        using var table = new MinigameTable(LatchScene.Name);
        var bolt = table.Object(LatchScene.BoltName);
        var latch = table.Object(LatchScene.LatchName);

        // Wait for the sway to bring the bolt over the latch, then drop.
        table.SecondsUntil(() => MathF.Abs(bolt.Transform.Position.X - latch.Transform.Position.X) < 0.1f, limit: 5f);
        table.Tap(LatchScene.DropName);
        // Leaves time for the fall, the catch and the panel that follows.
        table.RunSeconds(2.5f);

        Assert.True(table.Find<AddJointOnCollide>().IsJointed);
        Assert.True(table.IsShown(MinigameScreen.WinPanelName));
        Assert.False(table.IsShown(MinigameScreen.LosePanelName));
        Assert.True(Logs.Contains(LogLevel.Information, "Collision Enter"));
    }

    [Fact]
    public void The_bolt_dropped_beside_the_latch_falls_to_the_floor_and_the_door_gives()
    {
        using var table = new MinigameTable(LatchScene.Name);
        var bolt = table.Object(LatchScene.BoltName);
        // Waits until the bolt is within 0.3 of the SwayFrom end of its sway, far enough from the
        // latch to miss it.
        table.SecondsUntil(() => bolt.Transform.Position.X < LatchScene.SwayFrom + 0.3f, limit: 5f);
        table.Tap(LatchScene.DropName);
        table.RunSeconds(2.5f);

        Assert.False(table.Find<AddJointOnCollide>().IsJointed);
        Assert.True(table.IsShown(MinigameScreen.LosePanelName));
    }
}
