using System.Diagnostics;
using System.Globalization;

namespace Lanternfall.Desktop.Bench;

/// <summary>
/// Where start-up time is counted from. A launcher that measures us (tools/bare-window --compare)
/// passes its own monotonic clock reading taken just before it started the process, in
/// <see cref="LaunchedAtVariable"/>; without one the count starts at <c>Main</c>, which leaves out the
/// runtime's own start (the process start time the system keeps moves in 10 ms steps).
/// </summary>
public sealed class StartClock
{
    /// <summary>The launcher's <see cref="Stopwatch.GetTimestamp"/> (monotonic, shared by processes on Linux).</summary>
    public const string LaunchedAtVariable = "LANTERNFALL_LAUNCHED_AT";

    private static long mainEntry = Stopwatch.GetTimestamp();

    private readonly long origin;

    public StartClock(long origin, string label)
    {
        this.origin = origin;
        Origin = label;
    }

    /// <summary>What the figures count from, for the report.</summary>
    public string Origin { get; }

    /// <summary>Call first thing in <c>Main</c>.</summary>
    public static void MarkMainEntry() => mainEntry = Stopwatch.GetTimestamp();

    public static StartClock ForThisProcess() => FromEnvironment(Environment.GetEnvironmentVariable(LaunchedAtVariable), Stopwatch.GetTimestamp());

    /// <summary>The launcher's reading when it is a plausible moment of the last minute, else <c>Main</c>.</summary>
    public static StartClock FromEnvironment(string? launchedAt, long now)
    {
        if (long.TryParse(launchedAt, NumberStyles.None, CultureInfo.InvariantCulture, out var at)
            && at <= now && now - at < Stopwatch.Frequency * 60)
        {
            return new StartClock(at, "launch");
        }

        return new StartClock(mainEntry, "Main; the runtime's start is not included");
    }

    public double ElapsedMs() => Stopwatch.GetElapsedTime(origin).TotalMilliseconds;

    /// <summary>When <c>Main</c> was entered, on this clock (0 when it counts from there).</summary>
    public double MainEntryMs() => Stopwatch.GetElapsedTime(origin, mainEntry).TotalMilliseconds;
}
