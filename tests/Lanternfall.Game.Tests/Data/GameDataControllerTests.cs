/*
 * Runs the game data controller on a headless host against real files in a test folder, from
 * loading at creation to saving on pause, on quit or on request. CreateController attaches the
 * authored records and lets the controller load the files into them, so tests write files first
 * and read the records afterwards. Whether data has been loaded is static state, so a second run
 * needs Restart, which also supplies fresh records. The failure tests share one rule: a bad file,
 * folder or reference is logged, and the game goes on with authored state.
 */
using System.Text;
using System.Text.RegularExpressions;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Data;

public sealed class GameDataControllerTests : TestBase
{
    private readonly HeadlessHost host;
    /// <summary>
    /// Not readonly, because Restart swaps in new records; a controller made earlier keeps the old
    /// ones.
    /// </summary>
    private AuthoredRecords records = new();

    public GameDataControllerTests()
    {
        // The folder must exist before a test puts its own files there, which happens before the
        // controller is made.
        Directory.CreateDirectory(DataFolder);
        host = new HeadlessHost(new SceneCatalog().Register("Start", _ => { }));
        host.LoadScene("Start");
    }

    private string FileOf(string name) => Path.Combine(DataFolder, name);

    private string ReadFile(string name) => File.ReadAllText(FileOf(name), Encoding.UTF8);

    /// <summary>
    /// Writes UTF-8 without a byte-order mark, the same form the game's own save files have.
    /// </summary>
    private void WriteFile(string name, string text) => File.WriteAllText(FileOf(name), text, new UTF8Encoding(false));

    private GameDataController CreateController()
    {
        // Loading waits for the end of this scope, so the references can be assigned after
        // AddComponent. The return leaves the scope, so the caller gets a controller that has
        // already loaded.
        using (host.World.Lifecycle.BeginConstruction())
        {
            var controller = new SceneObject("game data").AddComponent<GameDataController>();
            records.AssignTo(controller);
            return controller;
        }
    }

    // A new run of the application: statics start over and content makes its records afresh.
    private void Restart()
    {
        // The data path is configured after the reset, so that the reset cannot undo it. The new
        // records hold no progress, so whatever a test finds in them later must have come from the
        // files.
        Engine.Statics.StaticState.ResetAll();
        AppInfo.ConfigureDataPath(DataFolder);
        records = new AuthoredRecords();
    }

    private static void Save(GameDataController controller)
    {
        controller.SaveGameData();
        // Waits for the writer to finish, or gives up at the limit. True means finished, not
        // successful: tests of failing writes pass through here too and read the outcome from the
        // log.
        Assert.True(SaveSetWriter.WaitUntilWritten(10_000));
    }

    /// <summary>
    /// Counts the log again at each read, so a test can compare it before and after a step.
    /// </summary>
    private int SavesLogged => Logs.TextsAt(LogLevel.Information).Count(t => t == "Game saved");

    [Fact]
    public void First_start_keeps_the_authored_state_and_the_first_pause_writes_all_eight_files()
    {
        CreateController();

        Assert.True(GameDataController.isDataLoaded);
        // With no files there is still exactly one information line, and a missing file is not an
        // error.
        Assert.Equal(new[] { "Load saved data" }, Logs.TextsAt(LogLevel.Information));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
        Assert.True(records.Chapters.data.isChapterUnlock(new ChapterID(0, 0)));
        Assert.Equal(PlayerData.maxDrawQuota, records.Player.playerData.DrawQuota);
        // Loading alone writes nothing, so the files found after the pause come from the pause.
        Assert.Empty(Directory.GetFiles(DataFolder));

        host.Pause(true);

        // Both sides are sorted because the order of a directory listing is not guaranteed.
        // Equality also means no temporary file is left, and the files are there as soon as Pause
        // returns.
        Assert.Equal(
            GameDataController.FileNames.OrderBy(n => n, StringComparer.Ordinal),
            Directory.GetFiles(DataFolder).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal));
    }

    [Fact]
    public void Save_files_have_the_engine_envelope_with_keys_in_declaration_order()
    {
        // Played records give a mix of true and false flags, so a wrong key order or a swapped
        // flag shows up in the exact text.
        records.Play();
        Save(CreateController());

        Assert.Equal(
            "{\"chapterRecordModels\":[{\"chapterID\":{\"round\":0,\"chapter\":0},\"isAvailable\":true,\"isUnlock\":true,\"isFinish\":true}," +
            "{\"chapterID\":{\"round\":0,\"chapter\":1},\"isAvailable\":true,\"isUnlock\":false,\"isFinish\":false}]," +
            "\"chapterEndRecordModel\":[{\"chapterID\":{\"round\":0,\"chapter\":0},\"id\":0,\"isUnlock\":false}]," +
            "\"chapterDeathEndRecordModel\":[{\"chapterID\":{\"round\":0,\"chapter\":0},\"id\":1,\"isUnlock\":true}]}",
            ReadFile("chapterRecord.dat"));
        // Only the text before and after the value of lastDrawDateTime is compared, which leaves
        // the value itself open.
        Assert.StartsWith("{\"jadeQuantity\":25,\"lastDrawDateTime\":\"", ReadFile("playerData.dat"));
        Assert.EndsWith("\",\"drawQuota\":3}", ReadFile("playerData.dat"));
        Assert.Equal(
            "{\"isFirstIAPDialogueResponseAwarded\":false,\"isReviewShown\":true,\"isTrialDone\":false,\"rewardedChapter\":[{\"round\":0,\"chapter\":0}]}",
            ReadFile("trialRecord.dat"));
        Assert.Equal("{\"dialogueResponseModels\":[{\"conversationID\":1,\"dialogueID\":2,\"isVisited\":true}]}", ReadFile("dialogueResponseRecord.dat"));
        Assert.Equal(
            "{\"iAPDialogueResponseModels\":[{\"conversationID\":1,\"dialogueID\":3,\"isUnlock\":true,\"unlockJadeQuantity\":5}]}",
            ReadFile("iapDialogueResponseRecord.dat"));
        Assert.Equal("{\"achievementRecordModels\":[{\"id\":\"first_steps\",\"isUnlock\":true}]}", ReadFile("achievementRecord.dat"));
        Assert.Equal(
            "{\"characterProfileRecordModels\":[{\"characterProfileID\":7,\"isUnlock\":true,\"outlookRecordModels\":[{\"id\":0,\"isUnlock\":false},{\"id\":1,\"isUnlock\":true}]}]}",
            ReadFile("characterProfileRecord.dat"));
        Assert.Equal(
            "{\"galleryRecordModels\":[{\"galleryID\":{\"round\":0,\"chapter\":0,\"id\":1},\"isUnlock\":true}]}",
            ReadFile("galleryRecord.dat"));
        // Checked on raw bytes, since File.ReadAllText drops a byte-order mark and would hide it.
        // The UTF-8 mark begins with 0xEF.
        Assert.False(File.ReadAllBytes(FileOf("galleryRecord.dat"))[0] == 0xEF, "no byte-order mark");
    }

    [Fact]
    public void Progress_saved_at_quit_is_back_in_the_authored_records_of_the_next_run()
    {
        records.Play();
        CreateController();
        // Quitting is what saves here; the test does not call SaveGameData.
        host.Quit();

        Restart();
        CreateController();

        Assert.Equal(25, records.Player.playerData.JadeQuantity);
        Assert.True(records.Trial.trialRecord.isChapterRewarded(new ChapterID(0, 0)));
        Assert.True(records.Chapters.data.isChapterFinish(new ChapterID(0, 0)));
        Assert.True(records.Chapters.data.isChapterDeathEndUnlock(new ChapterID(0, 0), 1));
        Assert.True(records.Responses.dialogueResponseRecord.IsVisited(1, 2));
        Assert.True(records.PaidResponses.iAPDialogueResponseRecord.IsUnlock(1, 3));
        Assert.True(records.Achievements.achievementRecord.isUnlock("first_steps"));
        Assert.True(records.Profiles.characterProfileRecord.GetRecordModel(7)!.OutlookRecordModels[1].IsUnlock);
        Assert.True(records.Gallery.galleryRecord.isUnlock(new GalleryRecordID(0, 0, 1)));
        // A complete save has a match for all authored entries, so the load has nothing to warn
        // about.
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void A_second_controller_in_the_same_run_does_not_reload()
    {
        CreateController();
        // The 40 jade exist only in memory, while the file written next says 1. A reload by the
        // second controller, which is given the same records, would replace 40 with 1.
        records.Player.playerData.AddJade(40);
        WriteFile("playerData.dat", "{\"jadeQuantity\":1,\"lastDrawDateTime\":\"\",\"drawQuota\":1}");

        CreateController();

        Assert.Equal(40, records.Player.playerData.JadeQuantity);
        Assert.Single(Logs.TextsAt(LogLevel.Information), t => t == "Load saved data");
    }

    [Fact]
    public void An_unknown_key_loads_without_error_and_the_next_save_drops_it()
    {
        // Besides the unknown vipLevel, the date "x" shows that this field is carried as plain
        // text through load and save, with no check that it is a date.
        WriteFile("playerData.dat", "{\"jadeQuantity\":7,\"vipLevel\":3,\"lastDrawDateTime\":\"x\",\"drawQuota\":2}");

        Save(CreateController());

        Assert.Equal(7, records.Player.playerData.JadeQuantity);
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
        Assert.Equal("{\"jadeQuantity\":7,\"lastDrawDateTime\":\"x\",\"drawQuota\":2}", ReadFile("playerData.dat"));
    }

    [Fact]
    public void A_missing_key_takes_the_value_of_a_new_record_not_the_authored_one()
    {
        // The file is read into a new record, not on top of the authored one. The absent drawQuota
        // is therefore 0, not maxDrawQuota, and the absent date is an empty string.
        WriteFile("playerData.dat", "{\"jadeQuantity\":7}");

        CreateController();

        Assert.Equal(7, records.Player.playerData.JadeQuantity);
        Assert.Equal(0, records.Player.playerData.DrawQuota);
        Assert.Equal(string.Empty, records.Player.playerData.LastDrawDateTime);
    }

    [Fact]
    public void Pausing_saves_once_resuming_saves_nothing_and_the_chapter_end_event_alone_saves_nothing()
    {
        CreateController();

        host.Pause(true);
        host.Pause(false);
        // Still one after the resume, so only the pause has saved.
        Assert.Equal(1, SavesLogged);

        // The end flow saves after it has recorded the chapter's end, not on the announcement.
        ChapterFlowController.RaiseChapterEnd();
        Assert.Equal(1, SavesLogged);
    }

    [Fact]
    public void A_damaged_chapter_record_is_kept_aside_reported_and_the_authored_record_is_used()
    {
        // Cut off in the middle of an object, as an incomplete write would leave it.
        const string damaged = "{\"chapterRecordModels\":[{\"chapterID\":{\"round\":0,";
        WriteFile("chapterRecord.dat", damaged);
        WriteFile("playerData.dat", "{\"jadeQuantity\":9,\"lastDrawDateTime\":\"\",\"drawQuota\":4}");

        CreateController();

        var aside = Directory.GetFiles(DataFolder, "chapterRecord.dat.corrupt-*").Select(Path.GetFileName).ToArray();
        var asideName = Assert.Single(aside)!;
        // The suffix is a date of eight digits, a T, a time of six digits and a Z. The test looks
        // the name up by pattern because the time is not known beforehand.
        Assert.Matches(new Regex(@"^chapterRecord\.dat\.corrupt-\d{8}T\d{6}Z$"), asideName);
        Assert.Equal(damaged, ReadFile(asideName));
        // The damaged file is moved, not copied: its content is found under the new name and the
        // old name is free for the next save.
        Assert.False(File.Exists(FileOf("chapterRecord.dat")));
        var error = Assert.Single(Logs.TextsAt(LogLevel.Error));
        Assert.Contains("chapterRecord.dat", error, StringComparison.Ordinal);
        Assert.Contains(asideName, error, StringComparison.Ordinal);

        Assert.True(records.Chapters.data.isChapterUnlock(new ChapterID(0, 0)));
        Assert.False(records.Chapters.data.isChapterAvailable(new ChapterID(0, 1)));
        // Damage in one file does not stop the others from loading.
        Assert.Equal(9, records.Player.playerData.JadeQuantity);
        Assert.True(GameDataController.isDataLoaded);

        host.Pause(true);
        Assert.True(File.Exists(FileOf("chapterRecord.dat")));
        // The new save creates a fresh chapterRecord.dat and leaves the damaged copy as it was.
        Assert.Equal(damaged, ReadFile(asideName));
    }

    /// <summary>
    /// Valid JSON is not enough: null and an array are refused as well. In the last row a complete
    /// object is followed by a stray brace, and the whole file is refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"jadeQuantity\":1}{")]
    public void Files_that_are_not_a_record_are_kept_aside(string text)
    {
        WriteFile("playerData.dat", text);

        CreateController();

        Assert.Single(Directory.GetFiles(DataFolder, "playerData.dat.corrupt-*"));
        Assert.Single(Logs.TextsAt(LogLevel.Error));
        // The quota is still at its maximum, so nothing from the refused file, such as the
        // readable part of the last row, has reached the record.
        Assert.Equal(PlayerData.maxDrawQuota, records.Player.playerData.DrawQuota);
    }

    /// <summary>
    /// These files are valid JSON objects with null lists, entries or ids inside, which is not
    /// treated as damage. Only the unusable parts are passed over, and the file stays in place.
    /// </summary>
    [Theory]
    [InlineData("chapterRecord.dat", "{\"chapterRecordModels\":[null,{\"chapterID\":null,\"isAvailable\":true}],\"chapterEndRecordModel\":null}")]
    [InlineData("trialRecord.dat", "{\"isTrialDone\":true,\"rewardedChapter\":[null]}")]
    [InlineData("achievementRecord.dat", "{\"achievementRecordModels\":[null,{\"id\":null,\"isUnlock\":true}]}")]
    [InlineData("characterProfileRecord.dat", "{\"characterProfileRecordModels\":[{\"characterProfileID\":7,\"outlookRecordModels\":[null]}]}")]
    [InlineData("galleryRecord.dat", "{\"galleryRecordModels\":[{\"galleryID\":null,\"isUnlock\":true}]}")]
    [InlineData("dialogueResponseRecord.dat", "{\"dialogueResponseModels\":null}")]
    public void Empty_entries_in_a_file_are_skipped_and_the_authored_entries_stay(string file, string text)
    {
        WriteFile(file, text);

        CreateController();

        Assert.Empty(Logs.TextsAt(LogLevel.Error));
        Assert.True(File.Exists(FileOf(file)));
        Assert.True(records.Chapters.data.isChapterUnlock(new ChapterID(0, 0)));
        // In the gallery row an entry without an id says unlocked; it must not unlock the authored
        // picture.
        Assert.False(records.Gallery.galleryRecord.GalleryRecordModels[0].IsUnlock);
    }

    [Fact]
    public void Invalid_utf8_is_damage_too()
    {
        // Written as raw bytes because WriteFile encodes a string and could not produce them. The
        // bytes 0xFF and 0xFE never occur in valid UTF-8.
        File.WriteAllBytes(FileOf("achievementRecord.dat"), new byte[] { (byte)'{', (byte)'"', 0xFF, 0xFE, (byte)'"', (byte)'}' });

        CreateController();

        Assert.Single(Directory.GetFiles(DataFolder, "achievementRecord.dat.corrupt-*"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_and_leaves_the_previous_set_whole()
    {
        const string previous = "{\"jadeQuantity\":3,\"lastDrawDateTime\":\"\",\"drawQuota\":1}";
        WriteFile("playerData.dat", previous);
        var controller = CreateController();
        records.Player.playerData.AddJade(50);
        // A folder with the name of the gallery's temporary file makes that one write fail.
        Directory.CreateDirectory(FileOf("galleryRecord.dat.tmp"));

        Save(controller);

        // The 50 jade added above are not in the file, although only the gallery was blocked: no
        // file of the set is replaced unless the whole set can be written.
        Assert.Equal(previous, ReadFile("playerData.dat"));
        Assert.Contains("galleryRecord.dat", Assert.Single(Logs.TextsAt(LogLevel.Error)), StringComparison.Ordinal);
        // The one .dat file is the playerData.dat the test wrote, so the failed save has added
        // none.
        Assert.Single(Directory.GetFiles(DataFolder, "*.dat"));

        Restart();
        CreateController();
        Assert.Equal(3, records.Player.playerData.JadeQuantity);
        // Directory.GetFiles lists files only, so the blocking folder does not count here; what
        // must be gone are temporary files of the failed save.
        Assert.Empty(Directory.GetFiles(DataFolder, "*.tmp"));
    }

    [Fact]
    public void A_folder_in_place_of_a_save_file_is_reported_as_such_and_the_other_files_are_saved()
    {
        Directory.CreateDirectory(FileOf("trialRecord.dat"));

        var controller = CreateController();
        Save(controller);

        // The first message comes from loading and the second from saving. Unlike a blocked
        // temporary file, a folder in the place of the save file itself excludes only that file
        // from the set.
        Assert.Equal(
        [
            "Save Load Controller: trialRecord.dat is a folder, not a save file; its record starts from the authored state",
            "Save Load Controller: cannot write trialRecord.dat: a folder is in its place; the other files are saved",
        ], Logs.TextsAt(LogLevel.Error));
        // Eight files less trialRecord.dat, whose folder is not counted as a file.
        Assert.Equal(7, Directory.GetFiles(DataFolder).Length);
    }

    [Fact]
    public void An_unwritable_data_folder_reports_every_file_and_the_game_goes_on()
    {
        // A plain file serves as the data path, so no folder can be opened or created there.
        var blocker = FileOf("not-a-folder");
        File.WriteAllText(blocker, "x");
        AppInfo.ConfigureDataPath(blocker);
        var controller = CreateController();
        // Loading reports the problem once for each of the eight files, while the save below
        // reports the set once.
        Assert.Equal(8, Logs.TextsAt(LogLevel.Error).Count(t => t.Contains("data folder cannot be opened", StringComparison.Ordinal)));
        Assert.True(GameDataController.isDataLoaded);
        // Cleared so that the error expected below can only come from the save.
        Logs.Clear();

        Save(controller);
        host.Step();

        Assert.Contains("cannot write the save set", Assert.Single(Logs.TextsAt(LogLevel.Error)), StringComparison.Ordinal);
        Assert.Equal("x", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_missing_data_reference_is_reported_and_the_other_records_still_load_and_save()
    {
        WriteFile("galleryRecord.dat", "{\"galleryRecordModels\":[{\"galleryID\":{\"round\":0,\"chapter\":0,\"id\":1},\"isUnlock\":true}]}");
        GameDataController controller;
        // Built here instead of through CreateController, because the reference has to be null
        // before the scope closes and loading begins.
        using (host.World.Lifecycle.BeginConstruction())
        {
            controller = new SceneObject("game data").AddComponent<GameDataController>();
            records.AssignTo(controller);
            controller.trialDataReference = null;
        }

        Save(controller);

        Assert.True(records.Gallery.galleryRecord.isUnlock(new GalleryRecordID(0, 0, 1)));
        // Two errors name the file over the load and the save together, so the gap is not reported
        // just once and then forgotten.
        Assert.Equal(2, Logs.TextsAt(LogLevel.Error).Count(t => t.Contains("trialRecord.dat", StringComparison.Ordinal)));
        // The record without a reference has no file, and the other seven are written.
        Assert.Equal(7, Directory.GetFiles(DataFolder).Length);
    }
}
