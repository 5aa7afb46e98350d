/*
 * Opens the listed mini-games through MinigameTable, starts the games that have a start button,
 * holds a control where one is named, and compares the thread's allocated-byte counter before and
 * after 20 frames. A warm-up comes before the first reading, so one-time costs stay outside the
 * measured window. The ghost sight has its own test because a conversation must be read and a
 * button tapped before it is on.
 */
using Lanternfall.Content.Scenes.Minigames;

namespace Lanternfall.Content.Tests.Minigames;

/// <summary>Every game, started and left running, draws its frames without allocating.</summary>
public sealed class MinigameAllocationTests : TestBase
{
    [Theory]
    [InlineData(SmokeproofDoorScene.Name, "Start", null)]
    [InlineData(HoldBreathScene.Name, "Start", HoldBreathScene.HoldButtonName)]
    [InlineData(ClimbStairScene.Name, "Start", ClimbStairScene.LeftName)]
    [InlineData(SpyPhoneScene.Name, "Start", SpyPhoneScene.PhoneName)]
    [InlineData(WaterPipeScene.Name, null, null)]
    [InlineData(VaseScene.Name, null, null)]
    [InlineData(TouchReactionsScene.Name, null, null)]
    [InlineData(ResistScene.Name, "Start", null)]
    [InlineData(CodeLockScene.Name, null, null)]
    [InlineData(TapCounterScene.Name, "Start", null)]
    [InlineData(LatchScene.Name, null, null)]
    public void Steady_frames_of_a_running_game_allocate_nothing(string scene, string? start, string? hold)
    {
        using var table = new MinigameTable(scene);
        if (start is not null)
        {
            table.Tap(start);
        }

        if (hold is not null)
        {
            table.Press(hold);
        }

        // Half a second is 30 steps of 1/60 s, so allocations made by the start and the press fall
        // before the first reading.
        table.RunSeconds(0.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        table.Host.RunFrames(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The message string is built after the second reading, so its own allocation is not
        // counted.
        Assert.True(allocated == 0, $"{scene}: {allocated} bytes over 20 steady frames");
    }

    [Fact]
    public void Steady_frames_with_the_ghost_sight_on_allocate_nothing()
    {
        using var table = new MinigameTable(GhostEyeScene.Name);
        table.ReadOn();
        table.Tap(GhostEyeBuilder.ButtonName);
        table.RunSeconds(1.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        table.Host.RunFrames(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes over 20 steady frames of the ghost sight");
    }
}
