using System.Diagnostics;
using System.Globalization;

namespace Lanternfall.Desktop.Bench;

/// <summary>
/// Collects per-frame timings and allocations without allocating itself, and reports them at exit:
/// start-up to first frame, update, draw (up to and including the buffer swap) and whole-frame
/// percentiles with the maximum and the frames over 16.7 and 33 ms, bytes per steady frame over all
/// threads, collections, peak memory.
/// </summary>
public sealed class FrameBench
{
    /// <summary>Frames left out of the steady figures while code is compiled and caches fill.</summary>
    public const int WarmUpFrames = 60;

    /// <summary>A frame of a 60 Hz display, and two of them.</summary>
    public const double OneFrameMs = 1000.0 / 60.0;

    public const double TwoFramesMs = 2000.0 / 60.0;

    private const int Capacity = 1 << 16;
    private readonly float[] updateMs = new float[Capacity];
    private readonly float[] drawMs = new float[Capacity];
    private readonly long[] allocated = new long[Capacity];
    private readonly List<(string Phase, double Ms)> startup = new();
    private readonly StartClock clock;
    private readonly int[] collectionsAtFirstFrame = new int[3];
    private readonly int[] collectionsAfterWarmUp = new int[3];
    private int count;
    private long frameStartTicks;
    private long updateEndTicks;
    private long frameStartBytes;

    public FrameBench(StartClock? clock = null)
    {
        this.clock = clock ?? StartClock.ForThisProcess();
    }

    public double StartToFirstFrameMs { get; private set; } = double.NaN;

    public int Frames => count;

    public void BeginFrame()
    {
        if (count == 0 || count == WarmUpFrames)
        {
            var into = count == 0 ? collectionsAtFirstFrame : collectionsAfterWarmUp;
            for (var g = 0; g < into.Length; g++)
            {
                into[g] = GC.CollectionCount(g);
            }
        }

        // Every thread's allocations count: a worker that allocates per frame costs the frame too.
        frameStartBytes = GC.GetTotalAllocatedBytes(precise: false);
        frameStartTicks = Stopwatch.GetTimestamp();
    }

    public void EndUpdate() => updateEndTicks = Stopwatch.GetTimestamp();

    /// <summary>Call once the frame is on screen (after the buffer swap), so the flush and swap count.</summary>
    public void EndDraw()
    {
        var now = Stopwatch.GetTimestamp();
        var bytes = GC.GetTotalAllocatedBytes(precise: false) - frameStartBytes;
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
            startup.Add((phase, clock.ElapsedMs()));
        }
    }

    /// <summary>Milliseconds since start, for a phase timed on another thread and marked later with <see cref="MarkStartupAt"/>.</summary>
    public double StartupElapsedMs() => clock.ElapsedMs();

    public double MainEntryMs() => clock.MainEntryMs();

    /// <summary>Notes a phase that ended at <paramref name="ms"/> (from <see cref="StartupElapsedMs"/>), in time order.</summary>
    public void MarkStartupAt(string phase, double ms)
    {
        if (double.IsNaN(StartToFirstFrameMs))
        {
            var at = startup.FindIndex(p => p.Ms > ms);
            startup.Insert(at < 0 ? startup.Count : at, (phase, ms));
        }
    }

    /// <summary>Call when the first frame is on screen.</summary>
    public void MarkFirstFrame()
    {
        if (double.IsNaN(StartToFirstFrameMs))
        {
            StartToFirstFrameMs = clock.ElapsedMs();
        }
    }

    public void Report(TextWriter output)
    {
        var n = Math.Min(count, Capacity);
        var from = SteadyFrom(n);
        var steady = n - from;
        var update = new float[steady];
        var draw = new float[steady];
        var both = new float[steady];
        long bytes = 0, maxBytes = 0;
        int overOne = 0, overTwo = 0;
        for (var i = 0; i < steady; i++)
        {
            update[i] = updateMs[from + i];
            draw[i] = drawMs[from + i];
            both[i] = update[i] + draw[i];
            bytes += allocated[from + i];
            maxBytes = Math.Max(maxBytes, allocated[from + i]);
            overOne += both[i] > OneFrameMs ? 1 : 0;
            overTwo += both[i] > TwoFramesMs ? 1 : 0;
        }

        var collectionsBefore = from == 0 ? collectionsAtFirstFrame : collectionsAfterWarmUp;
        using var process = Process.GetCurrentProcess();
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(c, "bench: frames {0} (steady {1}, first {2} dropped as warm-up)", n, steady, from));
        output.WriteLine(string.Format(c, "bench: start to first frame {0:F1} ms (from {1})", StartToFirstFrameMs, clock.Origin));
        if (startup.Count > 0)
        {
            output.WriteLine("bench: start-up " + string.Join(", ", startup.Select(p => string.Format(c, "{0} {1:F0}", p.Phase, p.Ms))) + " ms");
        }
        output.WriteLine(Line(c, "update", update));
        output.WriteLine(Line(c, "draw", draw));
        output.WriteLine(Line(c, "update+draw", both));
        output.WriteLine(string.Format(c, "bench: steady frames over {0:F1} ms: {1}, over {2:F1} ms: {3}", OneFrameMs, overOne, TwoFramesMs, overTwo));
        output.WriteLine(string.Format(c, "bench: allocated per steady frame {0:F1} bytes (max {1}, all threads)", steady == 0 ? 0 : (double)bytes / steady, maxBytes));
        output.WriteLine(string.Format(
            c,
            "bench: collections in steady frames gen0 {0} gen1 {1} gen2 {2}",
            GC.CollectionCount(0) - collectionsBefore[0],
            GC.CollectionCount(1) - collectionsBefore[1],
            GC.CollectionCount(2) - collectionsBefore[2]));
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

    // Short runs keep every frame; longer ones drop the warm-up.
    private static int SteadyFrom(int frames) => frames > WarmUpFrames * 2 ? WarmUpFrames : 0;

    private static string Line(IFormatProvider c, string name, float[] values)
    {
        var p50 = Percentile(values, 0.5);
        var p99 = Percentile(values, 0.99);
        var max = values.Length == 0 ? float.NaN : values[^1];
        return string.Format(c, "bench: {0} p50 {1:F3} ms p99 {2:F3} ms max {3:F3} ms", name, p50, p99, max);
    }
}
