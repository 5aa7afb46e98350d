using System.Runtime.InteropServices;
using Lanternfall.Content;
using Lanternfall.Desktop.Bench;
using Lanternfall.Desktop.CommandLine;
using Lanternfall.Desktop.Screenshots;
using Lanternfall.Desktop.Window;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Data;

namespace Lanternfall.Desktop.Launch;

/// <summary>Reads the command line, prepares the run and hands it to the window or the headless loop.</summary>
public static class GameLauncher
{
    public static int Run(string[] args, TextWriter output, TextWriter errors, Func<string, string?> environment)
    {
        var parsed = CommandLineParser.Parse(args);
        if (!parsed.IsSuccess)
        {
            errors.WriteLine($"error: {parsed.Error}");
            errors.WriteLine(CommandLineParser.Usage);
            return ExitCode.Usage;
        }

        var options = parsed.Options!;
        if (options.Help)
        {
            output.WriteLine(CommandLineParser.Usage);
            return ExitCode.Success;
        }

        if (options.CheckScreenshotPath is not null)
        {
            return ScreenshotCheck.CheckFile(options.CheckScreenshotPath, output) ? ExitCode.Success : ExitCode.Failure;
        }

        if (options.Lint)
        {
            return LintCommand.Run(options, output);
        }

        if (options.StoryCheck)
        {
            return StoryCheckCommand.Run(output);
        }

        if (!options.Headless && !DisplayProbe.HasDisplay(environment))
        {
            errors.WriteLine(DisplayProbe.NoDisplayMessage);
            return ExitCode.NoDisplay;
        }

        var bench = options.Bench ? new FrameBench() : null;
        bench?.MarkStartupAt("main entry", bench.MainEntryMs());
        bench?.MarkStartup("options");
        if (!options.Headless)
        {
            StartupWarmup.Begin();
        }

        // A player's launch opens the logo, so the catalog is built on a worker while the window opens;
        // a scene asked for by name is checked before any window appears.
        var catalog = options.Scene is null ? Task.Run(GameScenes.Create) : Task.FromResult(GameScenes.Create());
        var firstScene = options.Scene ?? GameScenes.Logo;
        if (options.Scene is not null && !catalog.Result.Contains(firstScene))
        {
            errors.WriteLine($"error: no scene named \"{firstScene}\"; scenes: {string.Join(", ", catalog.Result.Names)}");
            return ExitCode.Usage;
        }

        if (options.Language is not null)
        {
            var language = SystemLanguages.FromName(options.Language);
            if (language == SystemLanguage.Unknown)
            {
                errors.WriteLine($"error: unknown language code \"{options.Language}\"");
                return ExitCode.Usage;
            }

            AppInfo.OverrideSystemLanguage(language);
        }

        var dataDirectory = DataDirectory.Resolve(options.DataDirectory, environment);
        var problem = WritablePlaces.CheckDataFolder(dataDirectory);
        FileLogSink? logFile = null;
        if (problem is null && options.ScreenshotPath is not null)
        {
            problem = WritablePlaces.CheckScreenshot(options.ScreenshotPath);
        }

        if (problem is null && options.LogPath is not null)
        {
            problem = WritablePlaces.OpenLog(options.LogPath, out logFile);
        }

        if (problem is not null)
        {
            errors.WriteLine(problem);
            return ExitCode.CannotWrite;
        }

        try
        {
            if (logFile is not null)
            {
                Log.AddSink(logFile);
            }

            AppInfo.ConfigureDataPath(dataDirectory);

            // The first load and save of the run cost what later ones do.
            _ = SaveFilesWarmup.Begin();

            // An explicit --lang in a shipped language is this launch's choice, over one stored earlier.
            if (options.Language is not null && ShippedLanguages.All.Contains(options.Language))
            {
                CurrentLanguage.Set(options.Language);
            }
            bench?.MarkStartup("data folder");
            var exit = RunGame(catalog, firstScene, options, bench, errors);
            bench?.Report(output);
            return exit;
        }
        catch (BrokenContentException e)
        {
            errors.WriteLine(e.Report.Describe());
            return ExitCode.BrokenContent;
        }
        catch (IOException e)
        {
            errors.WriteLine($"error: {e.Message}");
            return ExitCode.Failure;
        }
        finally
        {
            if (logFile is not null)
            {
                Log.RemoveSink(logFile);
                logFile.Dispose();
            }
        }
    }

    private static int RunGame(Task<SceneCatalog> catalog, string firstScene, LaunchOptions options, FrameBench? bench, TextWriter errors)
    {
        // Ctrl+C and SIGTERM end the loop like closing the window, so the quit work still runs; a loop
        // stuck in a frame is ended a second later (128 + the signal's number, as shells report it).
        var deadline = new StopDeadline(errors);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c =>
        {
            c.Cancel = true;
            deadline.Request(ExitCode.Interrupted);
        });
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c =>
        {
            c.Cancel = true;
            deadline.Request(ExitCode.Terminated);
        });
        try
        {
            return RunLoop(catalog, firstScene, options, bench, () => deadline.IsRequested);
        }
        finally
        {
            deadline.Ended();
        }
    }

    private static int RunLoop(Task<SceneCatalog> catalog, string firstScene, LaunchOptions options, FrameBench? bench, Func<bool> stopRequested)
    {
        if (options.Headless)
        {
            BrokenContentException.ThrowIfBroken(GameContentLint.LoadAndCheck());
            var headless = new World(catalog.GetAwaiter().GetResult());
            headless.Scenes.LoadImmediately(firstScene);
            return HeadlessRunner.Run(headless, options, bench, stopRequested);
        }

        // Read and checked once, on a worker thread, while the window opens and the logo plays; the
        // frame loop hands it over (or ends the run with its report) as soon as it is read.
        bench?.MarkStartup("signals");
        StartupContent.Begin();
        bench?.MarkStartup("content");
        return new WindowHost(options, bench).Run(
            audio =>
            {
                // The device comes first: sources that play as the scene starts must find it.
                var world = new World(catalog.GetAwaiter().GetResult());
                AudioSystem.For(world).Device = audio;
                world.Screen.SetSize(WindowSettings.Width, WindowSettings.Height);
                world.Scenes.LoadImmediately(firstScene);
                return world;
            },
            stopRequested,
            static () =>
            {
                if (StartupContent.ApplyIfRead() is { HasErrors: true } report)
                {
                    throw new BrokenContentException(report);
                }
            });
    }
}
