using System.Diagnostics;
using Lanternfall.Desktop.Audio;
using Lanternfall.Desktop.Bench;
using Lanternfall.Desktop.CommandLine;
using Lanternfall.Desktop.Input;
using Lanternfall.Desktop.Launch;
using Lanternfall.Desktop.Rendering;
using Lanternfall.Desktop.Rendering.Text;
using Lanternfall.Desktop.Screenshots;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Platform;
using Raylib_cs;

namespace Lanternfall.Desktop.Window;

/// <summary>
/// The game in a Raylib window: each frame reads input, steps the world with real (or fixed)
/// time and draws it. Closing the window quits cleanly so saves are written.
/// </summary>
internal sealed class WindowHost
{
    private readonly LaunchOptions options;
    private readonly FrameBench? bench;
    private readonly PathDriver? path;
    private World world = null!;

    public WindowHost(LaunchOptions options, FrameBench? bench)
    {
        this.options = options;
        this.bench = bench;
        path = options.BenchPath ? new PathDriver() : null;
    }

    /// <summary>
    /// Opens the window and runs the game. Opening the window is a few hundred milliseconds of
    /// native work on this thread; meanwhile a helper thread opens the sound device, builds the world
    /// with its first scene (<paramref name="buildWorld"/>) and rasterises the font. The world is
    /// handed over once, before its first frame: from then on only this thread touches it.
    /// </summary>
    public int Run(Func<IAudioDevice, World> buildWorld, Func<bool> stopRequested, Action beforeEachFrame)
    {
        bench?.MarkStartup("main");

        // Raylib's own lines stay quiet meanwhile (a missing sound card alone prints a dozen); failures
        // are reported in our words below.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        // One helper thread does all three in turn, so log sinks never see two writers at once.
        double soundAt = 0, builtAt = 0, glyphsAt = 0;
        var prepared = Task.Run(() =>
        {
            var device = RaylibAudioDevice.Open();
            soundAt = bench?.StartupElapsedMs() ?? 0;
            var built = buildWorld(device);
            builtAt = bench?.StartupElapsedMs() ?? 0;
            var glyphs = FontLibrary.RasterizeDefault();
            glyphsAt = bench?.StartupElapsedMs() ?? 0;
            return (World: built, Font: glyphs);
        });
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (windowWidth, windowHeight) = options.WindowSize ?? (WindowSettings.Width, WindowSettings.Height);
        Raylib.InitWindow(windowWidth, windowHeight, WindowSettings.Title);
        bench?.MarkStartup("window");
        var ready = Raylib.IsWindowReady();
        LoadedFont? font;
        try
        {
            (world, font) = prepared.GetAwaiter().GetResult();
        }
        catch
        {
            if (ready)
            {
                Raylib.CloseWindow();
            }

            throw;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bench?.MarkStartupAt("(helper) sound device", soundAt);
        bench?.MarkStartupAt("(helper) world built", builtAt);
        bench?.MarkStartupAt("(helper) glyphs", glyphsAt);
        bench?.MarkStartup("world");
        var audio = AudioSystem.For(world);
        if (!ready)
        {
            Log.Error("Window: could not open a window");
            audio.Device.Shutdown();
            return ExitCode.Failure;
        }

        // Escape is the game's back key, not a way out; frames are paced by hand (see FramePacer).
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        var exit = ExitCode.Success;
        try
        {
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            world.Screen.SetSize(box.Width, box.Height);
            var input = new RaylibInputPump(world.Input) { Viewport = box };
            var renderer = new FrameRenderer();
            bench?.MarkStartup("renderer");
            renderer.Fonts.UseDefault(font);
            renderer.InstallTextMeasurer();
            bench?.MarkStartup("font");
            exit = Loop(input, renderer, stopRequested, beforeEachFrame);
            renderer.Unload();
        }
        finally
        {
            world.NotifyQuit();
            audio.Device.Shutdown();
            Raylib.CloseWindow();
        }

        return exit;
    }

    private int Loop(RaylibInputPump input, FrameRenderer renderer, Func<bool> stopRequested, Action beforeEachFrame)
    {
        var pacer = new FramePacer(WindowSettings.FramesPerSecond);
        var sample = input.Sample;
        var pollAndSample = () =>
        {
            Raylib.PollInputEvents();
            sample();
        };
        var frames = 0;
        var exit = ExitCode.Success;
        var minimized = false;
        var sounds = AudioSystem.For(world).Device as RaylibAudioDevice;
        Lanternfall.Engine.Scenes.Scene? scene = null;
        while (true)
        {
            if (!ReferenceEquals(scene, world.Scenes.ActiveScene))
            {
                scene = world.Scenes.ActiveScene;
                sounds?.ReleaseIdleSamples();
            }

            // A minimised window is the desktop's "sent to the background": the game saves and pauses.
            if (Raylib.IsWindowMinimized() != minimized)
            {
                minimized = !minimized;
                world.SetApplicationPaused(minimized);
            }

            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Viewport = box;
            input.Sample();
            world.Screen.SetSize(box.Width, box.Height);
            var real = Math.Min(pacer.TakeFrameSeconds(), WindowSettings.MaxFrameSeconds);
            var step = options.FixedStep ?? real;

            var frameStarted = Stopwatch.GetTimestamp();
            beforeEachFrame();
            path?.BeforeStep(world);
            bench?.BeginFrame();
            world.Step(step);
            bench?.EndUpdate();
            var updateEnded = Stopwatch.GetTimestamp();
            bench?.MarkStartup("step");
            Raylib.BeginDrawing();
            renderer.Draw(world, box);
            bench?.MarkStartup("draw");
            frames++;

            // The closing frame is known before the swap, so the screenshot shows it.
            var last = (options.Frames is int limit && frames >= limit) || path is { Done: true }
                || world.QuitRequested || stopRequested() || Raylib.WindowShouldClose();
            if (last && options.ScreenshotPath is not null && !ScreenshotWriter.Write(options.ScreenshotPath))
            {
                exit = ExitCode.Failure;
            }

            // The batch flush and the swap are part of what a player waits for.
            Raylib.EndDrawing();
            bench?.EndDraw();
            path?.AfterFrame(world, Stopwatch.GetElapsedTime(frameStarted).TotalMilliseconds, Stopwatch.GetElapsedTime(frameStarted, updateEnded).TotalMilliseconds);
            if (frames == 1)
            {
                bench?.MarkFirstFrame();
                RuntimeCachesWarmup.Begin();
                PlatformSettings.ReadAhead();
                Log.Info($"Window: first frame of \"{world.Scenes.ActiveScene.Name}\" shown at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
            }

            if (last)
            {
                break;
            }

            input.Sample();
            pacer.WaitForNextFrame(pollAndSample);
        }

        path?.Report(Console.Out);
        return exit;
    }
}
