/*
 * Prepares a full set of save files on disk for the save, load and write benchmarks, and removes
 * it afterwards. Setup points the data path at a new temporary folder, fills a controller with
 * records, saves them, waits for the writer and then runs the warm-up. Benchmarks use Controller
 * only between Setup and Cleanup. The data path and the log sinks are process-wide settings, which
 * Cleanup sets again.
 */
using Lanternfall.Bench.Harness;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Data;

namespace Lanternfall.Bench.Game;

/// <summary>
/// A game data controller over records of a full game's size (30 chapters with 150 endings,
/// 300 tracked and 40 paid responses, 60 achievements, 12 characters, 72 pictures) in a temporary
/// data folder.
/// </summary>
public sealed class SaveFilesFixture
{
    private HeadlessHost? host;
    private string? folder;

    public GameDataController Controller { get; private set; } = null!;

    public void Setup()
    {

        // The random part gives each run its own folder, so parallel or repeated runs do not meet
        // each other's files.
        folder = Path.Combine(Path.GetTempPath(), "lanternfall-bench-" + Guid.NewGuid().ToString("N"));
        AppInfo.ConfigureDataPath(folder);
        // With no sinks given, log output is not written to the console while the benchmark runs.
        Log.SetSinks();
        host = BenchWorld.Create();
        // The controller's references are all assigned before this scope closes; a new reference
        // belongs inside it too.
        using (host.World.Lifecycle.BeginConstruction())
        {
            Controller = new SceneObject("game data").AddComponent<GameDataController>();
            Controller.playerDataReference = new PlayerDataReference { playerData = new PlayerData(120, DateTime.MinValue.ToString(), 10) };
            Controller.trialDataReference = new TrialDataReference();
            Controller.chapterRecordDataReference = new ChapterRecordDataReference { data = Chapters() };
            // Ten responses share each first value, 0 to 29, and every third one is flagged, 100
            // in all.
            Controller.dialogueResponseDataReference = new DialogueResponseDataReference
            {
                dialogueResponseRecord = new DialogueResponseRecord(Enumerable.Range(0, 300).Select(i => new DialogueResponseModel(i / 10, i, i % 3 == 0))),
            };
            Controller.iAPDialogueResponseRecordDataReference = new IAPDialogueResponseRecordDataReference
            {
                iAPDialogueResponseRecord = new IAPDialogueResponseRecord(Enumerable.Range(0, 40).Select(i => new IAPDialogueResponseModel(i, i * 2, 5, i % 2 == 0))),
            };
            Controller.achievementDataReference = new AchievementRecordDataReference
            {
                achievementRecord = new AchievementRecord(Enumerable.Range(0, 60).Select(i => new AchievementRecordModel("achievement_" + i, i % 4 == 0))),
            };
            Controller.characterProfileRecordDataReference = new CharacterProfileRecordDataReference
            {
                characterProfileRecord = new CharacterProfileRecord(Enumerable.Range(0, 12).Select(i =>
                    new CharacterProfileRecordModel(i, Enumerable.Range(0, 4).Select(o => new CharacterOutlookRecordModel(o, o == 0)), i < 6))),
            };
            // The index is split into 3 × 8 × 3 parts, so all 72 IDs differ: i = 50 gives (2, 0,
            // 2).
            Controller.galleryRecordDataReference = new GalleryRecordDataReference
            {
                galleryRecord = new GalleryRecord(Enumerable.Range(0, 72).Select(i => new GalleryRecordModel(new GalleryRecordID(i / 24, i / 3 % 8, i % 3), i % 5 == 0))),
            };
        }

        for (var i = 0; i < 3; i++)
        {
            Controller.trialDataReference.trialRecord.AddRewardedChapter(new ChapterID(0, i));
        }

        // Saving hands the files to a writer on another thread, so the wait is needed before the
        // warm-up can read a complete set.
        Controller.SaveGameData();
        SaveSetWriter.WaitUntilWritten();

        // As at the game's start, the first load of the process comes after the warm-up has read the files.
        SaveFilesWarmup.Run();
    }

    public void Cleanup()
    {
        // The last iteration may have left a save in progress. Waiting first keeps the writer from
        // using the folder while it is being deleted and the path is being changed.
        SaveSetWriter.WaitUntilWritten();
        Log.SetSinks(new ConsoleLogSink());
        AppInfo.ConfigureDataPath(null);
        if (folder is not null && Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Three rounds of 8 chapters and one of 6 make 30. Each has 2 endings and 3 death endings, so
    /// 60 + 90 gives 150. Only round 0 is marked available, so most records hold their locked
    /// state.
    /// </summary>
    private static ChapterRecord Chapters()
    {
        var chapters = new List<ChapterRecordModel>();
        var endings = new List<ChapterEndRecordModel>();
        var deathEndings = new List<ChapterEndRecordModel>();
        for (var round = 0; round < 4; round++)
        {
            for (var chapter = 0; chapter < (round < 3 ? 8 : 6); chapter++)
            {
                var id = new ChapterID(round, chapter);
                chapters.Add(new ChapterRecordModel(id, round == 0, round == 0, round == 0 && chapter < 4));
                endings.Add(new ChapterEndRecordModel(id, 0, round == 0));
                endings.Add(new ChapterEndRecordModel(id, 1));
                for (var d = 0; d < 3; d++)
                {
                    deathEndings.Add(new ChapterEndRecordModel(id, d, d == 0));
                }
            }
        }

        return new ChapterRecord(chapters, endings, deathEndings);
    }
}
