using System.Diagnostics;

namespace Lanternfall.Desktop.Window;

/// <summary>
/// Keeps the loop at the target rate and hands the waiting time to a callback (input polling),
/// so input is read about once a millisecond instead of once a frame.
/// </summary>
internal sealed class FramePacer
{
    private readonly long ticksPerFrame;
    private long nextFrameAt;
    private long lastFrameAt;

    public FramePacer(int framesPerSecond)
    {
        ticksPerFrame = Stopwatch.Frequency / framesPerSecond;
        lastFrameAt = Stopwatch.GetTimestamp();
        nextFrameAt = lastFrameAt + ticksPerFrame;
    }

    /// <summary>Real seconds since the previous call.</summary>
    public float TakeFrameSeconds()
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = (float)Stopwatch.GetElapsedTime(lastFrameAt, now).TotalSeconds;
        lastFrameAt = now;
        return seconds;
    }

    public void WaitForNextFrame(Action whileWaiting)
    {
        while (Stopwatch.GetTimestamp() < nextFrameAt)
        {
            Thread.Sleep(1);
            whileWaiting();
        }

        var now = Stopwatch.GetTimestamp();
        nextFrameAt += ticksPerFrame;
        if (nextFrameAt < now)
        {
            // Running late: start counting again from now instead of rushing to catch up.
            nextFrameAt = now + ticksPerFrame;
        }
    }
}
