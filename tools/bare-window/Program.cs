// Start-up yardstick. Without arguments: open a 540x960 Raylib window, draw one frame and print
// the time from launch to that frame. With "--compare [--runs N] GAME [ARGS...]": run this bare
// window and the game (which must print "bench: start to first frame N ms") N times each (default
// 15), in pairs, and print min / median / max of each and the median of the paired ratios.
// Both are told the launch moment (LANTERNFALL_LAUNCHED_AT, the monotonic clock just before the
// process starts), so the figures count from the same instant to the first frame on screen.
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

const string LaunchedAt = "LANTERNFALL_LAUNCHED_AT";
var c = CultureInfo.InvariantCulture;

if (args.Length >= 2 && args[0] == "--compare")
{
    var rest = args[1..];
    var runs = 15;
    if (rest.Length >= 2 && rest[0] == "--runs")
    {
        runs = int.Parse(rest[1], c);
        rest = rest[2..];
    }

    var bare = new List<double>();
    var game = new List<double>();
    var ratios = new List<double>();
    var self = Environment.ProcessPath!;
    for (var i = 0; i < runs; i++)
    {
        // Alternate which goes first, so a warming disk cache favours neither.
        double b, g;
        if (i % 2 == 0)
        {
            b = Measure(self, []);
            g = Measure(rest[0], rest[1..]);
        }
        else
        {
            g = Measure(rest[0], rest[1..]);
            b = Measure(self, []);
        }

        bare.Add(b);
        game.Add(g);
        ratios.Add(g / b);
    }

    Console.WriteLine(Summary("bare window", bare));
    Console.WriteLine(Summary("game       ", game));
    Console.WriteLine(string.Create(c, $"ratio game/bare (median of {runs} paired runs): {Median(ratios):F2} (min {ratios.Min():F2}, max {ratios.Max():F2})"));
    return 0;
}

var origin = long.TryParse(Environment.GetEnvironmentVariable(LaunchedAt), NumberStyles.None, c, out var at) ? at : Stopwatch.GetTimestamp();
var beforeWindow = Stopwatch.GetElapsedTime(origin).TotalMilliseconds;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Lanternfall bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(10, 9, 14, 255));
Raylib.EndDrawing();
Console.WriteLine(string.Create(c, $"bench: start to first frame {Stopwatch.GetElapsedTime(origin).TotalMilliseconds:F1} ms"));
Console.WriteLine(string.Create(c, $"bench: start-up main {beforeWindow:F0} ms"));
Raylib.CloseWindow();
return 0;

static double Measure(string program, string[] arguments)
{
    var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
    foreach (var a in arguments)
    {
        start.ArgumentList.Add(a);
    }

    start.Environment[LaunchedAt] = Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture);
    using var p = Process.Start(start)!;
    var output = p.StandardOutput.ReadToEnd();
    p.StandardError.ReadToEnd();
    p.WaitForExit();
    var phases = Regex.Match(output, @"bench: start-up [^\n]*");
    if (phases.Success)
    {
        Console.WriteLine($"  {Path.GetFileName(program)}: {phases.Value}");
    }

    var m = Regex.Match(output, @"start to first frame ([0-9.]+) ms");
    if (!m.Success)
    {
        throw new InvalidOperationException($"{program} printed no start-up time:\n{output}");
    }

    return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
}

static double Median(List<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
}

static string Summary(string name, List<double> values) =>
    string.Create(CultureInfo.InvariantCulture, $"{name}: min {values.Min():F1} ms, median {Median(values):F1} ms, max {values.Max():F1} ms");
