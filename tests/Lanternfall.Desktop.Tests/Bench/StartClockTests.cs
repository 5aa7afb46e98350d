/*
 * Checks where the start clock takes its origin from and what the frame bench writes in its
 * report. Both work on raw Stopwatch timestamps.
 */
using System.Diagnostics;
using System.Globalization;
using Lanternfall.Desktop.Bench;

namespace Lanternfall.Desktop.Tests.Bench;

public class StartClockTests
{
    /// <summary>
    /// Stopwatch.Frequency is the number of ticks in a second, so the accepted reading lies half a
    /// second back. The refused ones are absent, not a number, negative, 60 s ahead and 120 s old.
    /// </summary>
    public static TheoryData<string?, bool> Readings()
    {
        var now = Stopwatch.GetTimestamp();
        return new TheoryData<string?, bool>
        {
            { (now - Stopwatch.Frequency / 2).ToString(CultureInfo.InvariantCulture), true },
            { null, false },
            { "soon", false },
            { "-5", false },
            // Far enough ahead to stay in the future however long after discovery the case runs.
            { (now + Stopwatch.Frequency * 60).ToString(CultureInfo.InvariantCulture), false },
            { (now - Stopwatch.Frequency * 120).ToString(CultureInfo.InvariantCulture), false },
        };
    }

    [Theory]
    [MemberData(nameof(Readings))]
    public void A_launchers_reading_is_used_only_when_it_is_a_recent_past_moment(string? launchedAt, bool fromLaunch)
    {
        var clock = StartClock.FromEnvironment(launchedAt, Stopwatch.GetTimestamp());

        Assert.Equal(fromLaunch, clock.Origin == "launch");
        // A refused reading must still give a working clock, only with another origin.
        Assert.True(clock.ElapsedMs() >= 0);
    }

    [Fact]
    public void The_report_names_the_worst_frame_and_the_frames_over_budget()
    {
        // Three empty frames stay far below 16.7 ms, so both over-budget counts are 0. The
        // measured times differ from run to run and are matched by pattern only.
        var bench = new FrameBench(new StartClock(Stopwatch.GetTimestamp(), "test"));
        for (var i = 0; i < 3; i++)
        {
            bench.BeginFrame();
            bench.EndUpdate();
            bench.EndDraw();
        }

        var report = new StringWriter();
        bench.Report(report);

        var text = report.ToString();
        Assert.Contains("bench: frames 3 (steady 3, first 0 dropped as warm-up)", text);
        Assert.Matches(@"bench: update\+draw p50 [0-9.]+ ms p99 [0-9.]+ ms max [0-9.]+ ms", text);
        Assert.Contains("bench: steady frames over 16.7 ms: 0, over 33.3 ms: 0", text);
        Assert.Contains("all threads", text);
        Assert.Contains("bench: collections in steady frames gen0", text);
    }
}
