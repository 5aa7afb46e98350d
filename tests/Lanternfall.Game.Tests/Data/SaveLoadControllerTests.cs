/*
 * Exercises SaveLoadController against real files: building a path, saving, loading into a new or
 * an existing object, deleting, and keeping damaged files. A missing file is answered with null or
 * false rather than an exception.
 */
using Lanternfall.Engine.Services;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Data;

public sealed class SaveLoadControllerTests : TestBase
{
    [Fact]
    public void Path_is_the_data_folder_a_slash_and_the_name()
    {
        Assert.Equal(DataFolder + "/playerData.dat", SaveLoadController.PathOf("playerData.dat"));
    }

    [Fact]
    public void Save_creates_the_folder_and_load_reads_a_new_record_back()
    {
        // Nothing has been saved yet, so this load returns null. The test does not create the
        // folder itself but leaves that to Save.
        Assert.Null(SaveLoadController.Load<PlayerData>("playerData.dat"));

        Assert.True(SaveLoadController.Save(new PlayerData(12, "t", 4), "playerData.dat"));
        var read = SaveLoadController.Load<PlayerData>("playerData.dat");

        Assert.NotNull(read);
        Assert.Equal((12, "t", 4), (read.JadeQuantity, read.LastDrawDateTime, read.DrawQuota));
    }

    [Fact]
    public void Load_to_overwrites_an_existing_object_and_clean_deletes_the_file()
    {
        var target = new PlayerData(1, "keep", 1);
        // Without a file, LoadTo and Clean both report false. Once one is saved, LoadTo fills this
        // same instance, taking its jade from 1 to 30.
        Assert.False(SaveLoadController.LoadTo(target, "playerData.dat"));
        Assert.False(SaveLoadController.Clean("playerData.dat"));

        SaveLoadController.Save(new PlayerData(30, "new", 2), "playerData.dat");
        Assert.True(SaveLoadController.LoadTo(target, "playerData.dat"));
        Assert.Equal(30, target.JadeQuantity);

        Assert.True(SaveLoadController.Clean("playerData.dat"));
        Assert.False(File.Exists(SaveLoadController.PathOf("playerData.dat")));
    }

    [Fact]
    public void Two_damaged_copies_in_the_same_second_are_both_kept()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(SaveLoadController.PathOf("trialRecord.dat"), "first damage");
        // A damaged file yields null, and its text is kept under a name starting with
        // "trialRecord.dat.corrupt-". Both loads can fall within one second, so a name that
        // differed only by the second would let the later copy collide with the earlier one.
        Assert.Null(SaveLoadController.Load<TrialRecord>("trialRecord.dat"));
        File.WriteAllText(SaveLoadController.PathOf("trialRecord.dat"), "second damage");
        Assert.Null(SaveLoadController.Load<TrialRecord>("trialRecord.dat"));

        // Sorted by content, because Directory.GetFiles promises no order.
        var kept = Directory.GetFiles(DataFolder, "trialRecord.dat.corrupt-*").Select(File.ReadAllText).OrderBy(t => t, StringComparer.Ordinal);
        Assert.Equal(new[] { "first damage", "second damage" }, kept);
    }
}
