using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Chapter;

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

    /// <summary>The save files in the order of loading and saving.</summary>
    public static readonly IReadOnlyList<string> FileNames = new[]
    {
        PlayerDataFile,
        TrialRecordFile,
        ChapterRecordFile,
        DialogueResponseRecordFile,
        IAPDialogueResponseRecordFile,
        AchievementRecordFile,
        CharacterProfileRecordFile,
        GalleryRecordFile,
    };

    /// <summary>True once a load has completed in this run.</summary>
    public static bool isDataLoaded;

    public PlayerDataReference? playerDataReference;
    public TrialDataReference? trialDataReference;
    public ChapterRecordDataReference? chapterRecordDataReference;
    public DialogueResponseDataReference? dialogueResponseDataReference;
    public IAPDialogueResponseRecordDataReference? iAPDialogueResponseRecordDataReference;
    public AchievementRecordDataReference? achievementDataReference;
    public CharacterProfileRecordDataReference? characterProfileRecordDataReference;
    public GalleryRecordDataReference? galleryRecordDataReference;

    static GameDataController()
    {
        StaticState.Register(typeof(GameDataController), static () => isDataLoaded = false);
    }

    public void LoadGameData()
    {
        Log.Info("Load saved data");
        LoadRow(PlayerDataFile, playerDataReference, static (r, f) => r.playerData.Load(SaveLoadController.Load<PlayerData>(f)));
        LoadRow(TrialRecordFile, trialDataReference, static (r, f) => r.trialRecord.Load(SaveLoadController.Load<TrialRecord>(f)));
        LoadRow(ChapterRecordFile, chapterRecordDataReference, static (r, f) => r.data.Load(SaveLoadController.Load<ChapterRecord>(f)));
        LoadRow(DialogueResponseRecordFile, dialogueResponseDataReference, static (r, f) =>
            r.dialogueResponseRecord.Load(SaveLoadController.Load<DialogueResponseRecord>(f)));
        LoadRow(IAPDialogueResponseRecordFile, iAPDialogueResponseRecordDataReference, static (r, f) =>
            r.iAPDialogueResponseRecord.Load(SaveLoadController.Load<IAPDialogueResponseRecord>(f)));
        LoadRow(AchievementRecordFile, achievementDataReference, static (r, f) =>
            r.achievementRecord.Load(SaveLoadController.Load<AchievementRecord>(f)));
        LoadRow(CharacterProfileRecordFile, characterProfileRecordDataReference, static (r, f) =>
            r.characterProfileRecord.Load(SaveLoadController.Load<CharacterProfileRecord>(f)));
        LoadRow(GalleryRecordFile, galleryRecordDataReference, static (r, f) =>
            r.galleryRecord.Load(SaveLoadController.Load<GalleryRecord>(f)));
    }

    public void SaveGameData()
    {
        Log.Info("Game saved");
        SaveRow(PlayerDataFile, playerDataReference?.playerData);
        SaveRow(TrialRecordFile, trialDataReference?.trialRecord);
        SaveRow(ChapterRecordFile, chapterRecordDataReference?.data);
        SaveRow(DialogueResponseRecordFile, dialogueResponseDataReference?.dialogueResponseRecord);
        SaveRow(IAPDialogueResponseRecordFile, iAPDialogueResponseRecordDataReference?.iAPDialogueResponseRecord);
        SaveRow(AchievementRecordFile, achievementDataReference?.achievementRecord);
        SaveRow(CharacterProfileRecordFile, characterProfileRecordDataReference?.characterProfileRecord);
        SaveRow(GalleryRecordFile, galleryRecordDataReference?.galleryRecord);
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
        }
    }

    protected override void OnApplicationQuit() => SaveGameData();

    private static void LoadRow<TReference>(string fileName, TReference? reference, Action<TReference, string> load)
        where TReference : class
    {
        if (reference is null)
        {
            Log.Error($"GameDataController: no data reference for {fileName}; it is not loaded");
            return;
        }

        try
        {
            load(reference, fileName);
        }
        catch (Exception e)
        {
            // A file that parsed but does not fit its record is as damaged as one that does not parse.
            SaveLoadController.KeepAside(fileName, e.Message);
        }
    }

    private static void SaveRow(string fileName, object? record)
    {
        if (record is null)
        {
            Log.Error($"GameDataController: no data reference for {fileName}; it is not saved");
            return;
        }

        SaveLoadController.Save(record, fileName);
    }
}
