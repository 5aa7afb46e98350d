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
    // The authored starting records; a save slot missing here starts from a new, empty record.
    private static readonly Dictionary<Type, Func<DataAsset>> authored = new()
    {
        [typeof(PlayerDataReference)] = static () =>
        {
            var reference = new PlayerDataReference();
            reference.playerData.ResetPlayerData();
            return reference;
        },
        [typeof(ChapterRecordDataReference)] = static () => new ChapterRecordDataReference { data = ChapterTable.CreateChapterRecord() },
        [typeof(DialogueResponseDataReference)] = static () =>
            new DialogueResponseDataReference { dialogueResponseRecord = new DialogueResponseRecord(AuthoredResponses.Remembered(Database())) },
        [typeof(IAPDialogueResponseRecordDataReference)] = static () =>
            new IAPDialogueResponseRecordDataReference { iAPDialogueResponseRecord = new IAPDialogueResponseRecord(AuthoredResponses.Paid(Database())) },
        [typeof(AchievementRecordDataReference)] = static () =>
            new AchievementRecordDataReference { achievementRecord = CollectionsContent.CreateAchievementRecord() },
        [typeof(CharacterProfileRecordDataReference)] = static () =>
            new CharacterProfileRecordDataReference { characterProfileRecord = CollectionsContent.CreateProfileRecord() },
        [typeof(GalleryRecordDataReference)] = static () => new GalleryRecordDataReference { galleryRecord = CollectionsContent.CreateGalleryRecord() },
    };

    public static PlayerDataReference Player => Reference<PlayerDataReference>();

    public static TrialDataReference Trial => Reference<TrialDataReference>();

    public static ChapterRecordDataReference ChapterRecord => Reference<ChapterRecordDataReference>();

    public static DialogueResponseDataReference DialogueResponses => Reference<DialogueResponseDataReference>();

    public static IAPDialogueResponseRecordDataReference IAPDialogueResponses => Reference<IAPDialogueResponseRecordDataReference>();

    public static AchievementRecordDataReference Achievements => Reference<AchievementRecordDataReference>();

    public static CharacterProfileRecordDataReference CharacterProfiles => Reference<CharacterProfileRecordDataReference>();

    public static GalleryRecordDataReference Gallery => Reference<GalleryRecordDataReference>();

    /// <summary>The chapters' prices.</summary>
    public static List<ChapterSelectionModel> ChapterPrices() => ChapterTable.ChapterPrices();

    /// <summary>The flow data of every ending conversation.</summary>
    public static List<ChapterEndingFlowData> EndingFlows() => ChapterTable.EndingFlows();

    /// <summary>What the ending card shows per chapter.</summary>
    public static List<ChapterEndingData> EndingCards() => ChapterTable.EndingCards();

    /// <summary>Gives a game data controller the reference of every save slot.</summary>
    public static GameDataController AssignTo(GameDataController controller)
    {
        foreach (var slot in GameDataController.Slots)
        {
            slot.Assign(controller, Reference(slot));
        }

        return controller;
    }

    private static T Reference<T>()
        where T : DataAsset
    {
        var slots = GameDataController.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].ReferenceType == typeof(T))
            {
                return (T)Reference(slots[i]);
            }
        }

        throw new InvalidOperationException($"{typeof(T).Name} is the data reference of no save slot");
    }

    // One live reference per slot for the run, registered under its type's name.
    private static DataAsset Reference(SaveSlot slot) =>
        DataAssets.Get(slot.ReferenceType.Name)
        ?? DataAssets.GetOrCreate(slot.ReferenceType.Name, () => authored.TryGetValue(slot.ReferenceType, out var create) ? create() : slot.CreateReference());

    // The response records list what the dialogue files mark, so they need the database first.
    private static DialogueDatabase Database() =>
        ConversationEngine.EnsureDatabase()
        ?? throw new InvalidOperationException("Game data: the conversation database could not be read, so the remembered and paid responses are unknown");
}
