/*
 * Checks StopDeadline, which gives the game loop a grace period after a stop request and calls the
 * given callback with the exit code if Ended has not been called by then. The tests use real time,
 * so their limits are loose.
 */
using Lanternfall.Desktop.Launch;

namespace Lanternfall.Desktop.Tests.Launch;

public class StopDeadlineTests : TestBase
{
    [Fact]
    public void A_loop_stuck_after_the_signal_is_ended_about_a_second_later_with_the_signals_code()
    {
        var errors = new StringWriter();
        using var ended = new ManualResetEventSlim();
        var code = 0;
        var deadline = new StopDeadline(errors, c =>
        {
            code = c;
            ended.Set();
        });
        var clock = System.Diagnostics.Stopwatch.StartNew();

        // The second request must not replace the code of the first: 143 is reported, not 130.
        deadline.Request(143);
        deadline.Request(130);

        Assert.True(deadline.IsRequested);
        Assert.True(ended.Wait(TimeSpan.FromSeconds(10)));
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.9, 3);
        Assert.Equal(143, code);
        Assert.Equal("error: the game did not stop within a second of the signal; ending it now" + Environment.NewLine, errors.ToString());
    }

    [Fact]
    public void A_loop_that_ends_in_time_is_left_to_end_by_itself()
    {
        var ended = false;
        var deadline = new StopDeadline(new StringWriter(), _ => ended = true);

        deadline.Request(143);
        deadline.Ended();
        // Waits 300 ms past the grace period, so a callback that was not cancelled would have run
        // by now.
        Thread.Sleep(StopDeadline.Grace + TimeSpan.FromMilliseconds(300));

        Assert.False(ended);
    }
}
