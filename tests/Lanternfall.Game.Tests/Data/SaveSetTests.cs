/*
 * Tests that SaveSet treats several files as one unit, so that after an interruption the folder
 * ends up with either all the old contents or all the new ones. New contents wait in .tmp files, a
 * marker listing the names makes the set count as committed, and renames then put the files in
 * place. Commit performs the whole sequence, and Recover finishes or undoes what an interrupted
 * one left. Tests lay out such states by hand and compare the full folder listing, so a stray file
 * fails them too.
 */
using System.Text;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Data;

public sealed class SaveSetTests : TestBase
{
    private readonly string folder;

    public SaveSetTests()
    {
        folder = NewFolder("set");
        Write("a.dat", "old a");
        Write("b.dat", "old b");
    }

    [Fact]
    public void A_commit_replaces_every_file_and_leaves_nothing_else()
    {
        SaveSet.Commit(folder, [File("a.dat", "new a"), File("b.dat", "new b"), File("c.dat", "new c")]);

        Assert.Equal(["a.dat=new a", "b.dat=new b", "c.dat=new c"], Contents());
    }

    // The moments a kill can come: before the marker, after it with none, some or all files renamed.
    [Theory]
    [InlineData(false, 0, "a.dat=old a", "b.dat=old b")]
    [InlineData(true, 0, "a.dat=new a", "b.dat=new b")]
    [InlineData(true, 1, "a.dat=new a", "b.dat=new b")]
    [InlineData(true, 2, "a.dat=new a", "b.dat=new b")]
    public void A_kill_during_a_set_is_rolled_back_or_forward_at_start(bool committed, int renamed, string a, string b)
    {
        Write("a.dat.tmp", "new a");
        Write("b.dat.tmp", "new b");
        if (committed)
        {
            Write(SaveSet.MarkerName, "lanternfall save set\na.dat\nb.dat\n");
        }

        // With renamed at 1, a.dat is already new and its .tmp is gone, yet the marker still lists
        // it. Recover has to accept that and go on to rename b.dat.
        foreach (var name in new[] { "a.dat", "b.dat" }.Take(renamed))
        {
            System.IO.File.Move(Path.Combine(folder, name + ".tmp"), Path.Combine(folder, name), overwrite: true);
        }

        var done = SaveSet.Recover(folder);

        Assert.Equal([a, b], Contents());
        // Recover returns a description of what it did, and each of these cases leaves it
        // something to do.
        Assert.NotEqual(string.Empty, done);
    }

    [Fact]
    public void Leftover_temporary_files_go_and_a_marker_naming_paths_is_not_followed()
    {
        Write("prefs.json.tmp", "{");
        Write("a.dat.tmp", "new a");
        // A listed name must be a plain file name, and "../a.dat" leads out of the folder. The
        // whole marker is therefore rejected, nothing counts as committed, and both .tmp files are
        // deleted, which gives the 2 in the message.
        Write(SaveSet.MarkerName, "lanternfall save set\n../a.dat\n");

        Assert.Equal("an unreadable save set marker was removed; removed 2 unfinished temporary files", SaveSet.Recover(folder));
        Assert.Equal(["a.dat=old a", "b.dat=old b"], Contents());
        // A second run finds nothing to do and says so with an empty text.
        Assert.Equal(string.Empty, SaveSet.Recover(folder));
    }

    [Fact]
    public void A_set_left_committed_is_finished_before_the_next_one_starts()
    {
        // The marker already makes set 1 committed. Commit has to finish it before writing its own
        // marker, or a.dat would be left at "old a".
        Write("a.dat.tmp", "set 1");
        Write(SaveSet.MarkerName, "lanternfall save set\na.dat\n");

        SaveSet.Commit(folder, [File("b.dat", "set 2")]);

        Assert.Equal(["a.dat=set 1", "b.dat=set 2"], Contents());
    }

    [Fact]
    public void Files_are_created_with_a_fresh_mode_even_over_a_stale_temporary_file()
    {
        // Unix mode bits are not supported on Windows, where the calls below would throw.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Write("a.dat.tmp", "stale");
        // Writing into this stale file would keep its execute and other-write bits, and the rename
        // would carry them over to a.dat.
        System.IO.File.SetUnixFileMode(Path.Combine(folder, "a.dat.tmp"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            | UnixFileMode.OtherWrite);

        SaveSet.Commit(folder, [File("a.dat", "new a")]);

        var mode = System.IO.File.GetUnixFileMode(Path.Combine(folder, "a.dat"));
        // The owner must have exactly read and write. Read access for group and others is not
        // checked, as it can depend on the process's umask.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode & (UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute));
        Assert.Equal(UnixFileMode.None, mode & (UnixFileMode.OtherWrite | UnixFileMode.GroupWrite));
    }

    /// <summary>
    /// This helper's name hides System.IO.File inside the class, which is why the other calls spell
    /// out the namespace.
    /// </summary>
    private static SavedFile File(string name, string text) => new(name, Encoding.UTF8.GetBytes(text));

    private void Write(string name, string text) => System.IO.File.WriteAllText(Path.Combine(folder, name), text);

    private string[] Contents() =>
        Directory.GetFiles(folder).Select(f => $"{Path.GetFileName(f)}={System.IO.File.ReadAllText(f)}").Order(StringComparer.Ordinal).ToArray();
}
