using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Data;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;
using Lanternfall.Game.Selection;

namespace Lanternfall.Content.Data;

/// <summary>
/// The run's shared data assets with their authored starting records: created the first time a
/// scene asks for them, so every scene holds the same live records.
/// </summary>
public static class GameData
{
    public const string PlayerKey = "PlayerDataReference";
    public const string TrialKey = "TrialDataReference";
    public const string ChapterRecordKey = "ChapterRecordDataReference";
    public const string DialogueResponseKey = "DialogueResponseDataReference";
    public const string IAPDialogueResponseKey = "IAPDialogueResponseRecordDataReference";
    public const string AchievementKey = "AchievementRecordDataReference";
    public const string CharacterProfileKey = "CharacterProfileRecordDataReference";
    public const string GalleryKey = "GalleryRecordDataReference";

    public static PlayerDataReference Player => DataAssets.GetOrCreate(PlayerKey, static () =>
    {
        var reference = new PlayerDataReference();
        reference.playerData.ResetPlayerData();
        return reference;
    });

    public static TrialDataReference Trial => DataAssets.GetOrCreate(TrialKey, static () => new TrialDataReference());

    public static ChapterRecordDataReference ChapterRecord =>
        DataAssets.GetOrCreate(ChapterRecordKey, static () => new ChapterRecordDataReference { data = ChapterTable.CreateChapterRecord() });

    public static DialogueResponseDataReference DialogueResponses =>
        DataAssets.GetOrCreate(DialogueResponseKey, static () => new DialogueResponseDataReference { dialogueResponseRecord = new DialogueResponseRecord(AuthoredResponses.Remembered(Database())) });

    public static IAPDialogueResponseRecordDataReference IAPDialogueResponses =>
        DataAssets.GetOrCreate(IAPDialogueResponseKey, static () => new IAPDialogueResponseRecordDataReference { iAPDialogueResponseRecord = new IAPDialogueResponseRecord(AuthoredResponses.Paid(Database())) });

    public static AchievementRecordDataReference Achievements =>
        DataAssets.GetOrCreate(AchievementKey, static () => new AchievementRecordDataReference());

    public static CharacterProfileRecordDataReference CharacterProfiles =>
        DataAssets.GetOrCreate(CharacterProfileKey, static () => new CharacterProfileRecordDataReference());

    public static GalleryRecordDataReference Gallery =>
        DataAssets.GetOrCreate(GalleryKey, static () => new GalleryRecordDataReference());

    /// <summary>The chapters' prices.</summary>
    public static List<ChapterSelectionModel> ChapterPrices() => ChapterTable.ChapterPrices();

    /// <summary>The flow data of every ending conversation.</summary>
    public static List<ChapterEndingFlowData> EndingFlows() => ChapterTable.EndingFlows();

    /// <summary>What the ending card shows per chapter.</summary>
    public static List<ChapterEndingData> EndingCards() => ChapterTable.EndingCards();

    /// <summary>Gives a game data controller the eight references.</summary>
    public static GameDataController AssignTo(GameDataController controller)
    {
        controller.playerDataReference = Player;
        controller.trialDataReference = Trial;
        controller.chapterRecordDataReference = ChapterRecord;
        controller.dialogueResponseDataReference = DialogueResponses;
        controller.iAPDialogueResponseRecordDataReference = IAPDialogueResponses;
        controller.achievementDataReference = Achievements;
        controller.characterProfileRecordDataReference = CharacterProfiles;
        controller.galleryRecordDataReference = Gallery;
        return controller;
    }

    // The response records list what the dialogue files mark, so they need the database first.
    private static DialogueDatabase Database() =>
        ConversationEngine.EnsureDatabase()
        ?? throw new InvalidOperationException("Game data: the conversation database could not be read, so the remembered and paid responses are unknown");
}
