/*
 * Lets PathDriver walk a world from its first scene to the opening chapter, stepping it at 60
 * frames a second, and checks its report and the scenes it passed. Each frame must run in the
 * order BeforeStep, Step, AfterFrame.
 */
using Lanternfall.Content;
using Lanternfall.Desktop.Bench;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Services;

namespace Lanternfall.Desktop.Tests.Bench;

public class PathDriverTests : TestBase
{
    [Fact]
    public void The_path_from_the_logo_reaches_the_first_chapters_conversation_with_queued_taps_only()
    {
        // A new folder with a unique name holds no saved game, so the walk starts as it does for a
        // new player.
        var data = Path.Combine(Path.GetTempPath(), "lanternfall-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        AppInfo.ConfigureDataPath(data);
        try
        {
            CurrentLanguage.Set("en");
            var world = new World(GameScenes.Create());
            world.Scenes.LoadImmediately(GameScenes.Create().NameAt(0));
            var driver = new PathDriver();
            var scenes = new List<string>();
            // The ten extra frames let the driver come to its own limit before the loop gives up.
            for (var frame = 0; frame < PathDriver.FrameLimit + 10 && !driver.Done; frame++)
            {
                driver.BeforeStep(world);
                world.Step(1f / 60f);
                driver.AfterFrame(world, 1.0);
                // A name is added only when the scene changes, so the last entry is where the walk
                // ended.
                if (scenes.Count == 0 || scenes[^1] != world.Scenes.ActiveScene.Name)
                {
                    scenes.Add(world.Scenes.ActiveScene.Name);
                }
            }

            world.NotifyQuit();
            var report = new StringWriter();
            driver.Report(report);

            // When this fails, the way a new player reaches the first chapter changed: teach Desktop/Bench/PathDriver.cs the new way.
            Assert.StartsWith("bench-path: walked", report.ToString());
            Assert.Equal("R1_CP01", scenes[^1]);
            Assert.Contains("MainMenuScene", scenes);
        }
        finally
        {
            AppInfo.ConfigureDataPath(null);
            Directory.Delete(data, recursive: true);
        }
    }
}
