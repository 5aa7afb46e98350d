using System.Diagnostics;
using System.Globalization;

namespace Lanternfall.Desktop.Bench;

/// <summary>
/// Collects per-frame timings and allocations without allocating itself, and reports them at exit:
/// start-up to first frame, update and draw-submission percentiles, bytes per steady frame, peak memory.
/// </summary>
public sealed class FrameBench
{
    /// <summary>Frames left out of the steady figures while code is compiled and caches fill.</summary>
    public const int WarmUpFrames = 60;

    private const int Capacity = 1 << 16;
    private readonly float[] updateMs = new float[Capacity];
    private readonly float[] drawMs = new float[Capacity];
    private readonly long[] allocated = new long[Capacity];
    private readonly List<(string Phase, double Ms)> startup = new();
    private int count;
    private long frameStartTicks;
    private long updateEndTicks;
    private long frameStartBytes;

    public double StartToFirstFrameMs { get; private set; } = double.NaN;

    public int Frames => count;

    public void BeginFrame()
    {
        frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
        frameStartTicks = Stopwatch.GetTimestamp();
    }

    public void EndUpdate() => updateEndTicks = Stopwatch.GetTimestamp();

    /// <summary>Call once the frame's drawing was submitted (before the buffer swap).</summary>
    public void EndDraw()
    {
        var now = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - frameStartBytes;
        if (count < Capacity)
        {
            updateMs[count] = (float)Stopwatch.GetElapsedTime(frameStartTicks, updateEndTicks).TotalMilliseconds;
            drawMs[count] = (float)Stopwatch.GetElapsedTime(updateEndTicks, now).TotalMilliseconds;
            allocated[count] = bytes;
        }

        count++;
    }

    /// <summary>Notes how far start-up has come (milliseconds since the process started).</summary>
    public void MarkStartup(string phase)
    {
        if (double.IsNaN(StartToFirstFrameMs))
        {
            startup.Add((phase, SinceProcessStartMs()));
        }
    }

    /// <summary>Call when the first frame is on screen.</summary>
    public void MarkFirstFrame()
    {
        if (double.IsNaN(StartToFirstFrameMs))
        {
            StartToFirstFrameMs = SinceProcessStartMs();
        }
    }

    public static double SinceProcessStartMs()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    public void Report(TextWriter output)
    {
        var n = Math.Min(count, Capacity);
        var from = n > WarmUpFrames * 2 ? WarmUpFrames : 0;
        var steady = n - from;
        var update = new float[steady];
        var draw = new float[steady];
        var both = new float[steady];
        long bytes = 0, maxBytes = 0;
        for (var i = 0; i < steady; i++)
        {
            update[i] = updateMs[from + i];
            draw[i] = drawMs[from + i];
            both[i] = update[i] + draw[i];
            bytes += allocated[from + i];
            maxBytes = Math.Max(maxBytes, allocated[from + i]);
        }

        using var process = Process.GetCurrentProcess();
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(c, "bench: frames {0} (steady {1})", n, steady));
        output.WriteLine(string.Format(c, "bench: start to first frame {0:F1} ms", StartToFirstFrameMs));
        if (startup.Count > 0)
        {
            output.WriteLine("bench: start-up " + string.Join(", ", startup.Select(p => string.Format(c, "{0} {1:F0}", p.Phase, p.Ms))) + " ms");
        }
        output.WriteLine(string.Format(c, "bench: update p50 {0:F3} ms p99 {1:F3} ms", Percentile(update, 0.5), Percentile(update, 0.99)));
        output.WriteLine(string.Format(c, "bench: draw p50 {0:F3} ms p99 {1:F3} ms", Percentile(draw, 0.5), Percentile(draw, 0.99)));
        output.WriteLine(string.Format(c, "bench: update+draw p50 {0:F3} ms p99 {1:F3} ms", Percentile(both, 0.5), Percentile(both, 0.99)));
        output.WriteLine(string.Format(c, "bench: allocated per steady frame {0:F1} bytes (max {1})", steady == 0 ? 0 : (double)bytes / steady, maxBytes));
        output.WriteLine(string.Format(c, "bench: peak working set {0:F1} MB", process.PeakWorkingSet64 / (1024.0 * 1024.0)));
    }

    /// <summary>Nearest-rank percentile; sorts the array.</summary>
    public static float Percentile(float[] values, double fraction)
    {
        if (values.Length == 0)
        {
            return float.NaN;
        }

        Array.Sort(values);
        var rank = (int)Math.Ceiling(fraction * values.Length) - 1;
        return values[Math.Clamp(rank, 0, values.Length - 1)];
    }
}
