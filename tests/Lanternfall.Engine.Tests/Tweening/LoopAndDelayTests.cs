/*
 * Checks how repeated passes and a start delay turn elapsed time into a tweened value. Each test
 * starts a tween that reads and writes a Box through its Get and Set delegates, moves the host on
 * with RunSeconds, then compares the value at that moment. A host step lasts a quarter of a
 * second, so the sampled times land exactly on frames.
 */
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Tests.Tweening;

public class LoopAndDelayTests : TweenTestBase
{
    /// <summary>
    /// At 1.25 s the tween is a quarter into its second pass: Restart gives 2.5, while Yoyo runs
    /// that pass backwards and gives 7.5. From 3 s on both rest at 10, because the third Yoyo pass
    /// runs forwards again.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 2.75f, 7.5f)]
    [InlineData(LoopType.Restart, 3f, 10f)]
    [InlineData(LoopType.Restart, 9f, 10f)]
    [InlineData(LoopType.Yoyo, 0.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2f, 0f)]
    [InlineData(LoopType.Yoyo, 2.75f, 7.5f)]
    [InlineData(LoopType.Yoyo, 3f, 10f)]
    public void Three_loops_of_one_second_show_the_expected_value(LoopType type, float seconds, float expected)
    {
        var box = new Box();
        var completed = 0;
        Tweens.Value(box.Get, box.Set, 10f, 1f).WithLoops(3, type).WhenComplete(() => completed++);
        RunSeconds(seconds);
        AssertNear(expected, box.Value);
        Assert.Equal(seconds >= 3f ? 1 : 0, completed);
    }

    [Fact]
    public void An_even_number_of_yoyo_loops_ends_back_at_the_start()
    {
        var box = new Box { Value = 1f };
        Tweens.Value(box.Get, box.Set, 5f, 0.5f).WithLoops(2, LoopType.Yoyo);
        RunSeconds(5f);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void An_endless_yoyo_never_completes_and_keeps_swinging_after_a_long_time()
    {
        var box = new Box();
        var completed = false;
        var tween = Tweens.Value(box.Get, box.Set, 10f, 1f).WithLoops(-1, LoopType.Yoyo).WhenComplete(() => completed = true);
        Assert.True(tween.IsEndless);
        Assert.Equal(float.PositiveInfinity, tween.TotalDuration);

        // Pass 1001, counted from zero, is odd and so runs backwards; half of it gives 5, and a
        // further quarter gives 2.5.
        RunSeconds(1001.5f);
        AssertNear(5f, box.Value);
        RunSeconds(0.25f);
        AssertNear(2.5f, box.Value);
        Assert.False(completed);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void A_delay_holds_the_value_then_the_tween_runs_its_full_duration()
    {
        var box = new Box { Value = 1f };
        var completedAt = -1;
        Tweens.Value(box.Get, box.Set, 3f, 1f).WithDelay(1.5f).WhenComplete(() => completedAt = Host.World.Time.FrameCount);
        RunSeconds(1.5f);
        Assert.Equal(1f, box.Value);
        RunSeconds(0.5f);
        AssertNear(2f, box.Value);
        RunSeconds(0.5f);
        Assert.Equal(3f, box.Value);
        // 1.5 s of delay plus 1 s of tween is 2.5 s, or ten steps of 0.25 s.
        Assert.Equal(10, completedAt);
    }

    [Fact]
    public void The_delay_runs_once_before_all_loops()
    {
        var box = new Box();
        Tweens.Value(box.Get, box.Set, 10f, 1f).WithDelay(1f).WithLoops(2);
        // After one delay of 1 s, 1.5 s of looping is half of the second pass. A delay repeated
        // for each pass would still be holding the tween here.
        RunSeconds(2.5f);
        AssertNear(5f, box.Value);
    }
}
