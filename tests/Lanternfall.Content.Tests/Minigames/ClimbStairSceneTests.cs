/*
 * Drives the stair climbing mini-game through its buttons on a MinigameTable made anew for each
 * test. Tapping left and right in turn buys play time for a film, and the tests follow the floor
 * count up to both endings, the top floor and the skip button. Game looks the controller up on the
 * table at each use, and the end events are counted by listeners added after the start.
 */
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Engine.Interface;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Tests.Minigames;

/// <summary>The climb has no way to lose: it ends at the top floor or by the skip button.</summary>
public sealed class ClimbStairSceneTests : TestBase
{
    private readonly MinigameTable table;

    public ClimbStairSceneTests()
    {
        table = new MinigameTable(ClimbStairScene.Name);
    }

    private ClimbStairGameController Game => table.Find<ClimbStairGameController>();

    [Fact]
    public void Tapping_left_and_right_in_turn_climbs_floor_by_floor_to_the_top()
    {
        table.Tap("Start");
        var floorsSeen = new List<string>();
        var reached = 0;
        Game.OnMaxFloorReached.AddListener(() => reached++);
        // The cap of 600 taps keeps a stalled climb from looping for ever; the asserts below then
        // report it.
        for (var i = 0; i < 600 && !Game.IsGameDone; i++)
        {
            var before = Game.CurrentFloor;
            // Even passes tap left and odd ones right, because the same side twice in a row buys
            // nothing.
            table.Tap(i % 2 == 0 ? ClimbStairScene.LeftName : ClimbStairScene.RightName);
            if (Game.CurrentFloor != before)
            {
                // The label is read only when the floor number changes, so each floor adds one
                // entry and the label must already be up to date at that tap.
                floorsSeen.Add(table.Object(ClimbStairScene.FloorLabelName).GetComponent<Text>()!.Value);
            }
        }

        Assert.Equal(["1/F", "2/F", "3/F", "4/F"], floorsSeen);
        Assert.Equal(1, reached);
        Assert.True(table.IsShown(MinigameScreen.WinPanelName));
        Assert.False(Game.stairGameCanvas!.Enabled);
        Assert.False(Game.videoPlayer!.IsPlaying);
    }

    [Fact]
    public void The_same_button_twice_does_nothing_and_bought_time_never_passes_one_second()
    {
        table.Tap("Start");
        table.Tap(ClimbStairScene.LeftName);
        var bought = Game.CurrentPlayTime;
        table.Tap(ClimbStairScene.LeftName);
        // The repeated tap adds nothing while the film goes on spending time, so the value must
        // drop, not just stay level.
        Assert.True(Game.CurrentPlayTime < bought);

        // Walk is called directly, with no frame run in between, so no time is spent and the total
        // can be compared with its cap exactly.
        for (var i = 0; i < 12; i++)
        {
            Game.Walk();
        }

        Assert.Equal(ClimbStairGameController.maxPlayTimeStored, Game.CurrentPlayTime);

        // Without taps the film stops once the bought time is spent.
        table.RunSeconds(1.2f);
        // The wait is longer than the one-second cap, and the time must stop at zero instead of
        // going negative.
        Assert.Equal(0f, Game.CurrentPlayTime);
        Assert.False(Game.CurrentVideoPlayer!.IsPlaying);
    }

    [Fact]
    public void The_skip_button_shows_at_the_end_of_the_flight_that_reaches_its_floor_and_skips()
    {
        table.Tap("Start");
        var skipped = 0;
        Game.OnSkip.AddListener(() => skipped++);
        for (var i = 0; i < 600 && Game.CurrentFloor < Game.minFloorToEnableSkip; i++)
        {
            // Checked before each tap, so the button has to stay hidden right up to the tap that
            // reaches the floor.
            Assert.False(table.IsShown(ClimbStairScene.SkipName));
            table.Tap(i % 2 == 0 ? ClimbStairScene.LeftName : ClimbStairScene.RightName);
        }

        Assert.True(table.IsShown(ClimbStairScene.SkipName));
        table.Tap(ClimbStairScene.SkipName);
        Assert.Equal(1, skipped);
        Assert.True(Game.IsGameDone);
        Assert.True(table.IsShown(MinigameScreen.WinPanelName));
    }
}
