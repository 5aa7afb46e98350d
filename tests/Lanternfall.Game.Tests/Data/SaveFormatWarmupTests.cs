/*
 * Checks that SaveFormatWarmup.Begin only reads: run over a damaged file, a file holding an empty
 * object and missing ones, it changes nothing and logs nothing.
 */
using Lanternfall.Engine.Services;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Data;

public class SaveFormatWarmupTests : TestBase
{
    [Fact]
    public async Task ReadyingTheFormOverDamagedMissingAndWholeFilesChangesNoFileAndLogsNothing()
    {
        var folder = AppInfo.PersistentDataPath;
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, GameDataController.ChapterRecordFile), "{ not json");
            File.WriteAllText(Path.Combine(folder, GameDataController.PlayerDataFile), "{}");
            // Pairing each path with its text makes an added, deleted or rewritten file show up as
            // a difference.
            var before = Directory.GetFiles(folder).Select(f => (f, File.ReadAllText(f))).ToArray();

            await SaveFormatWarmup.Begin(folder);

            Assert.Equal(before, Directory.GetFiles(folder).Select(f => (f, File.ReadAllText(f))).ToArray());
            Assert.Empty(Logs.Lines);
        }
        finally
        {
            // Runs after a failed assertion too, so the damaged file does not stay in the data
            // path.
            Directory.Delete(folder, recursive: true);
        }
    }
}
