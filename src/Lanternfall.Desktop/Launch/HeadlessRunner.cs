using System.Diagnostics;
using Lanternfall.Desktop.Bench;
using Lanternfall.Desktop.CommandLine;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Desktop.Launch;

/// <summary>
/// `--headless`: the frame loop without a window. With a frame count it runs as fast as it can;
/// without one it keeps real time until the game or a signal asks it to stop.
/// </summary>
internal static class HeadlessRunner
{
    public const float DefaultStep = 1f / 60f;

    public static int Run(World world, LaunchOptions options, FrameBench? bench, Func<bool> stopRequested)
    {
        if (options.ScreenshotPath is not null)
        {
            Log.Warning("Headless: nothing is drawn, so no screenshot is written");
        }

        var step = options.FixedStep ?? DefaultStep;
        var paced = options.Frames is null;
        var frames = 0;
        try
        {
            while (!world.QuitRequested && !stopRequested() && (options.Frames is not int limit || frames < limit))
            {
                var started = Stopwatch.GetTimestamp();
                bench?.BeginFrame();
                world.Step(step);
                bench?.EndUpdate();
                bench?.EndDraw();
                frames++;
                if (frames == 1)
                {
                    bench?.MarkFirstFrame();
                }

                if (paced)
                {
                    var left = TimeSpan.FromSeconds(step) - Stopwatch.GetElapsedTime(started);
                    if (left > TimeSpan.Zero)
                    {
                        Thread.Sleep(left);
                    }
                }
            }
        }
        finally
        {
            world.NotifyQuit();
        }

        return ExitCode.Success;
    }
}
