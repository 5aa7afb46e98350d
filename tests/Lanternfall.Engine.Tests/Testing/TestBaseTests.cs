/*
 * Checks the isolation that TestBase gives to other tests: paths stay inside the run's root
 * folder, and ending a test removes its files. A nested Probe class acts as a test within the
 * test, so its setup and disposal can be observed.
 */
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Engine.Tests.Testing;

public sealed class TestBaseTests : TestBase
{
    [Fact]
    public void Even_a_test_that_resets_the_data_folder_to_the_default_writes_inside_the_run_and_so_do_temporary_files()
    {
        // Drops the folder set by the constructor, so the path below is the default one.
        StaticState.ResetAll();

        // The trailing separator keeps a sibling folder whose name merely begins like the root
        // from passing.
        Assert.StartsWith(TestRun.Root + Path.DirectorySeparatorChar, AppInfo.PersistentDataPath, StringComparison.Ordinal);
        Assert.StartsWith(TestRun.Root + Path.DirectorySeparatorChar, Path.GetTempPath(), StringComparison.Ordinal);
    }

    [Fact]
    public void Each_test_has_a_data_folder_of_its_own_and_ending_the_test_removes_everything_it_wrote()
    {
        var first = new Probe();
        var second = new Probe();
        File.WriteAllText(Path.Combine(second.Data, "playerData.dat"), "{}");
        File.WriteAllText(Path.Combine(second.Fixture, "a.json"), "{}");

        Assert.NotEqual(first.Data, second.Data);
        // Constructing a Probe configures the data path anew, so the one created last is current.
        Assert.Equal(second.Data, AppInfo.PersistentDataPath);
        ((IDisposable)second).Dispose();
        ((IDisposable)first).Dispose();

        Assert.False(Directory.Exists(second.Data));
        Assert.False(Directory.Exists(second.Fixture));
        Assert.False(Directory.Exists(Path.GetDirectoryName(second.Data)));
    }

    private sealed class Probe : TestBase
    {
        public Probe()
        {
            Directory.CreateDirectory(DataFolder);
            Fixture = NewFolder("fixture");
        }

        /// <summary>
        /// Still usable after disposal, because it is only a path.
        /// </summary>
        public string Data => Path.GetFullPath(DataFolder);

        public string Fixture { get; }
    }
}
