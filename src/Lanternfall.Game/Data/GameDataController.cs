using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Data;

/// <summary>
/// Fills the eight live records from their save files once per run (the first controller created
/// does it) and writes all eight back when the application goes to the background, when it quits
/// and at every chapter end.
/// </summary>
public class GameDataController : Component
{
    public const string PlayerDataFile = "playerData.dat";
    public const string TrialRecordFile = "trialRecord.dat";
    public const string ChapterRecordFile = "chapterRecord.dat";
    public const string DialogueResponseRecordFile = "dialogueResponseRecord.dat";
    public const string IAPDialogueResponseRecordFile = "iapDialogueResponseRecord.dat";
    public const string AchievementRecordFile = "achievementRecord.dat";
    public const string CharacterProfileRecordFile = "characterProfileRecord.dat";
    public const string GalleryRecordFile = "galleryRecord.dat";

    /// <summary>The save files in the order of loading and saving: adding a save file is one line here.</summary>
    public static readonly IReadOnlyList<SaveSlot> Slots =
    [
        SaveSlot.Of(PlayerDataFile, static c => c.playerDataReference, static (c, r) => c.playerDataReference = r, static r => r.playerData),
        SaveSlot.Of(TrialRecordFile, static c => c.trialDataReference, static (c, r) => c.trialDataReference = r, static r => r.trialRecord),
        SaveSlot.Of(ChapterRecordFile, static c => c.chapterRecordDataReference, static (c, r) => c.chapterRecordDataReference = r, static r => r.data),
        SaveSlot.Of(DialogueResponseRecordFile, static c => c.dialogueResponseDataReference, static (c, r) => c.dialogueResponseDataReference = r,
            static r => r.dialogueResponseRecord),
        SaveSlot.Of(IAPDialogueResponseRecordFile, static c => c.iAPDialogueResponseRecordDataReference,
            static (c, r) => c.iAPDialogueResponseRecordDataReference = r, static r => r.iAPDialogueResponseRecord),
        SaveSlot.Of(AchievementRecordFile, static c => c.achievementDataReference, static (c, r) => c.achievementDataReference = r,
            static r => r.achievementRecord),
        SaveSlot.Of(CharacterProfileRecordFile, static c => c.characterProfileRecordDataReference,
            static (c, r) => c.characterProfileRecordDataReference = r, static r => r.characterProfileRecord),
        SaveSlot.Of(GalleryRecordFile, static c => c.galleryRecordDataReference, static (c, r) => c.galleryRecordDataReference = r,
            static r => r.galleryRecord),
    ];

    /// <summary>The save files in the order of loading and saving.</summary>
    public static readonly IReadOnlyList<string> FileNames = Slots.Select(static s => s.FileName).ToArray();

    /// <summary>True once a load has completed in this run.</summary>
    public static bool isDataLoaded;

    [Required]
    public PlayerDataReference? playerDataReference;
    [Required]
    public TrialDataReference? trialDataReference;
    [Required]
    public ChapterRecordDataReference? chapterRecordDataReference;
    [Required]
    public DialogueResponseDataReference? dialogueResponseDataReference;
    [Required]
    public IAPDialogueResponseRecordDataReference? iAPDialogueResponseRecordDataReference;
    [Required]
    public AchievementRecordDataReference? achievementDataReference;
    [Required]
    public CharacterProfileRecordDataReference? characterProfileRecordDataReference;
    [Required]
    public GalleryRecordDataReference? galleryRecordDataReference;

    static GameDataController()
    {
        StaticState.Register(typeof(GameDataController), static () => isDataLoaded = false);
    }

    public void LoadGameData()
    {
        Log.Info("Load saved data");
        SaveSetWriter.WaitUntilWritten();
        RecoverSaveSet();
        foreach (var slot in Slots)
        {
            if (!slot.HasReference(this))
            {
                Log.Error($"GameDataController: no data reference for {slot.FileName}; it is not loaded");
                continue;
            }

            try
            {
                slot.Load(this);
            }
            catch (Exception e)
            {
                // A file that parsed but does not fit its record is as damaged as one that does not parse.
                SaveLoadController.KeepAside(slot.FileName, e.Message);
            }
        }
    }

    /// <summary>
    /// Captures every live record as its file's bytes (main thread) and hands the set to the writer,
    /// which writes it off the main thread as one set. <see cref="SaveSetWriter.WaitUntilWritten"/> waits for it.
    /// </summary>
    public void SaveGameData()
    {
        Log.Info("Game saved");
        var files = new List<SavedFile>(Slots.Count);
        foreach (var slot in Slots)
        {
            var record = slot.LiveRecord(this);
            if (record is null)
            {
                Log.Error($"GameDataController: no data reference for {slot.FileName}; it is not saved");
            }
            else if (SaveLoadController.Capture(record, slot.FileName) is { } bytes)
            {
                files.Add(new SavedFile(slot.FileName, bytes));
            }
        }

        string folder;
        try
        {
            folder = AppInfo.PersistentDataPath;
        }
        catch (Exception e)
        {
            Log.Error($"Save Load Controller: cannot write the save set, the data folder cannot be opened ({e.Message}); the previous files are kept");
            return;
        }

        SaveSetWriter.Write(folder, files);
    }

    protected override void OnCreate()
    {
        if (isDataLoaded)
        {
            return;
        }

        LoadGameData();
        isDataLoaded = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveGameData();
            SaveSetWriter.WaitUntilWritten();
        }
    }

    protected override void OnApplicationQuit()
    {
        SaveGameData();
        SaveSetWriter.WaitUntilWritten();
    }

    // A save set a kill interrupted is finished or rolled back before anything is read.
    private static void RecoverSaveSet()
    {
        try
        {
            var done = SaveSet.Recover(AppInfo.PersistentDataPath);
            if (done.Length > 0)
            {
                Log.Info($"Save Load Controller: {done}");
            }
        }
        catch (Exception e)
        {
            Log.Error($"Save Load Controller: cannot finish an interrupted save set ({e.Message})");
        }
    }
}
