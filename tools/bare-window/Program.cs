// Start-up yardstick. Without arguments: open a 540x960 Raylib window, draw one frame and print
// the time from process start to that frame. With "--compare GAME [ARGS...]": run this bare window
// and the game (which must print "bench: start to first frame N ms") five times each, alternating,
// and print both medians and their ratio.
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

const int Runs = 5;

if (args.Length >= 2 && args[0] == "--compare")
{
    var bare = new List<double>();
    var game = new List<double>();
    var self = Environment.ProcessPath!;
    for (var i = 0; i < Runs; i++)
    {
        bare.Add(Measure(self, []));
        game.Add(Measure(args[1], args[2..]));
    }

    var bareMedian = Median(bare);
    var gameMedian = Median(game);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare window: median {bareMedian:F1} ms ({string.Join(", ", bare.Select(v => v.ToString("F1", CultureInfo.InvariantCulture)))})"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game:        median {gameMedian:F1} ms ({string.Join(", ", game.Select(v => v.ToString("F1", CultureInfo.InvariantCulture)))})"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio game/bare: {gameMedian / bareMedian:F2}"));
    return 0;
}

double beforeWindow;
using (var process = Process.GetCurrentProcess())
{
    beforeWindow = (DateTime.Now - process.StartTime).TotalMilliseconds;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Lanternfall bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(10, 9, 14, 255));
Raylib.EndDrawing();
using (var process = Process.GetCurrentProcess())
{
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: start to first frame {(DateTime.Now - process.StartTime).TotalMilliseconds:F1} ms"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: start-up main {beforeWindow:F0} ms"));
}

Raylib.CloseWindow();
return 0;

static double Measure(string program, string[] arguments)
{
    var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
    foreach (var a in arguments)
    {
        start.ArgumentList.Add(a);
    }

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
    return sorted[sorted.Length / 2];
}
