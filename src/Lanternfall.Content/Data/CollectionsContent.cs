/*
 * Holds the hand-written lists of achievements, pictures, characters and story moments, and builds
 * the data assets and fresh records from them. The lists refer to each other by number: a moment
 * names a picture by its index in Pictures and a look by its position among the character's looks,
 * so reordering either one redirects moments. Pictures has to stay above Moments, because
 * PictureAt searches it while Moments is being initialized. Assets go through
 * DataAssets.GetOrCreate under a fixed key, so a condition and the achievement list share the same
 * info objects. The Create methods build a new record at each call.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Data;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>
/// The achievements, gallery pictures and characters of the chapters that exist, and the story
/// moments that unlock them: each is earned by something the player does in chapters 1 and 2.
/// </summary>
public static class CollectionsContent
{
    public const string AchievementStrings = "AchievementStrings";
    public const string GalleryStrings = "GalleryStrings";
    public const string CharacterProfileStrings = "CharacterProfileStrings";
    public const string MenuStrings = "CollectionMenuStrings";
    public const string ConsentStrings = "ConsentStrings";

    /// <summary>
    /// An achievement id is also the stem of other keys: ACH_CORRIDOR gives the texts
    /// ACH_CORRIDOR_NAME and ACH_CORRIDOR_DESC and the asset Achievement_ACH_CORRIDOR. It is stored
    /// in the achievement record as well, so a changed id no longer matches an entry recorded under
    /// the old one.
    /// </summary>
    public const string CorridorCleared = "ACH_CORRIDOR";
    public const string LaundryCleared = "ACH_LAUNDRY";
    /// <summary>
    /// Earned by ending 0 of the laundry chapter, not by merely finishing it, which is
    /// LaundryCleared.
    /// </summary>
    public const string LastLantern = "ACH_LAST_LANTERN";
    /// <summary>
    /// Its condition has the same chapter and ending number as LastLantern's; what sets the two
    /// apart is the unlock type, CHAPTER_DEATH_END here and CHAPTER_ENDING_FINISH there.
    /// </summary>
    public const string BlackWater = "ACH_BLACK_WATER";
    public const string Stairwell = "ACH_STAIRWELL";
    /// <summary>
    /// Earned by losing: its condition waits for the conversation R1_CP01_End_GameOver to start.
    /// </summary>
    public const string Faceless = "ACH_FACELESS";
    public const string Humming = "ACH_HUMMING";
    public const string Lease = "ACH_LEASE";
    public const string Chapter4Cleared = "ACH_CP04_FLIGHTS";
    public const string FirstName = "ACH_CP04_FIRST_NAME";
    public const string PaperShopCleared = "ACH_CP06_PAPER_SHOP";
    /// <summary>
    /// Earned by finishing the fourth-floor chapter on any route, while PaidInFull needs one
    /// particular ending conversation of that chapter to start.
    /// </summary>
    public const string CountedToTen = "ACH_CP03_COUNT_TEN";
    public const string PaidInFull = "ACH_CP03_PAID_IN_FULL";
    /// <summary>
    /// Belongs to the side chapter and needs its ending 0.
    /// </summary>
    public const string NightShiftAshes = "ACH_CP11_ASHES";
    /// <summary>
    /// Tied to the conversation R1_CP05_CallHeard, so finishing chapter 5 without starting that
    /// conversation does not earn it.
    /// </summary>
    public const string PartyLine = "ACH_CP05_PARTY_LINE";
    public const string EveryoneHome = "ACH_CP08_HOME";
    /// <summary>
    /// Earned as soon as R1_CP08_TrueNames starts, apart from EveryoneHome, which needs ending 0 of
    /// the same chapter.
    /// </summary>
    public const string TrueNames = "ACH_CP08_TRUE_NAMES";
    public const string WhatSheKept = "ACH_DLC1_KEPT";
    public const string OfficeBarred = "ACH_CP07_BARRED";

    /// <summary>
    /// Character ids join three places: the profile record, the character data and the moments that
    /// open profiles and looks. A new character needs an entry in the first two under the same id,
    /// and a moment to open it.
    /// </summary>
    public const int Lin = 1;
    public const int Wei = 2;
    public const int LanternLady = 3;
    public const int AuntQiao = 4;
    public const int UncleTak = 5;
    public const int LanternMaker = 6;
    public const int Yan = 9;
    public const int Fook = 10;
    /// <summary>
    /// Ids only have to be unique; they follow neither the order of declaration nor the order of
    /// the lists, where 7 comes after 10.
    /// </summary>
    public const int Watchman = 7;

    // Declared before the list that holds it: static fields are set in the order written.
    private static readonly GalleryRecordID LedgerPicture = new(0, 6, 1);

    /// <summary>Gallery pictures: identity, file, hint key; in display order.</summary>
    public static readonly (GalleryRecordID Id, string Art, string Hint)[] Pictures =
    [
        (new GalleryRecordID(0, 0, 1), "art/gallery/cg_r1cp01_01.png", "CG_R1_CP01_01_HINT"),
        (new GalleryRecordID(0, 0, 2), "art/gallery/cg_r1cp01_02.png", "CG_R1_CP01_02_HINT"),
        (new GalleryRecordID(0, 0, 3), "art/gallery/cg_r1cp01_03.png", "CG_R1_CP01_03_HINT"),
        (new GalleryRecordID(0, 1, 1), "art/gallery/cg_r1cp02_01.png", "CG_R1_CP02_01_HINT"),
        (new GalleryRecordID(0, 1, 2), "art/gallery/cg_r1cp02_02.png", "CG_R1_CP02_02_HINT"),
        (new GalleryRecordID(0, 1, 3), "art/gallery/cg_r1cp02_03.png", "CG_R1_CP02_03_HINT"),
        (new GalleryRecordID(0, 2, 1), "art/gallery/cg_r1cp03_01.png", "CG_R1_CP03_01_HINT"),
        (new GalleryRecordID(0, 3, 1), "art/gallery/cg_r1cp04_01.png", "CG_R1_CP04_01_HINT"),
        (new GalleryRecordID(0, 4, 1), "art/gallery/cg_r1cp05_01.png", "CG_R1_CP05_01_HINT"),
        (new GalleryRecordID(0, 5, 1), "art/gallery/cg_r1cp06_01.png", "CG_R1_CP06_01_HINT"),
        (new GalleryRecordID(0, 10, 1), "art/gallery/cg_r1cp11_01.png", "CG_R1_CP11_01_HINT"),
        (new GalleryRecordID(0, 7, 1), "art/gallery/cg_r1cp08_01.png", "CG_R1_CP08_01_HINT"),
        (new GalleryRecordID(0, 7, 2), "art/gallery/cg_r1cp08_02.png", "CG_R1_CP08_02_HINT"),
        (new GalleryRecordID(9, 0, 1), "art/gallery/cg_r10cp01_01.png", "CG_R10_CP01_01_HINT"),
        (LedgerPicture, "art/gallery/cg_r1cp07_01.png", "CG_R1_CP07_01_HINT"),
    ];

    /// <summary>Censored variants: the game shows these in place of the pictures they name, in the chapter and in the gallery.</summary>
    public static readonly (GalleryRecordID Id, string Art)[] CensoredPictures =
    [
        (new GalleryRecordID(0, 0, 3), "art/gallery/cg_r1cp01_03_censored.png"),
    ];

    /// <summary>
    /// Plain and censored pictures are loaded at this one size, so a variant fills the same frame
    /// as the picture it replaces.
    /// </summary>
    public const int PictureWidth = 540;
    public const int PictureHeight = 960;
    /// <summary>
    /// Shared by the portrait, the selection icon made from the same file and the full picture of
    /// each look, so new art for any of them has to suit this 2:3 shape.
    /// </summary>
    public const int PortraitWidth = 512;
    public const int PortraitHeight = 768;
    public const int OutlookIconSize = 160;

    /// <summary>Story moments: the line of a conversation at which a picture shows, a profile or a look opens, or a secret is found.</summary>
    public static readonly StoryMoment[] Moments =
    [
        StoryMoment.Picture("R1_CP01_Opening", 1, 0),
        StoryMoment.Picture("R1_CP01_Opening", 3, 1),
        StoryMoment.Picture("R1_CP01_Stairwell", 2, 2),
        StoryMoment.Picture("R1_CP02_Opening", 1, 3),
        StoryMoment.Picture("R1_CP02_Shrine", 1, 4),
        StoryMoment.Picture("R1_CP02_End_Lantern", 4, 5),
        StoryMoment.Profile("R1_CP01_Opening", 2, Lin, 0),
        StoryMoment.Look("R1_CP01_End_StageClear", 1, Lin, 1),
        StoryMoment.Profile("R1_CP01_Stairwell", 2, LanternLady, 0),
        StoryMoment.Look("R1_CP01_End_GameOver", 1, LanternLady, 1),
        StoryMoment.Profile("R1_CP02_Opening", 3, Wei, 0),
        StoryMoment.Look("R1_CP02_End_Lantern", 2, Wei, 1),
        StoryMoment.Secret("R1_CP01_Opening", 7, Humming),
        StoryMoment.Secret("R1_CP02_Shrine", 6, Lease),
        StoryMoment.Picture("R1_CP04_Receipts", 2, PictureAt(new GalleryRecordID(0, 3, 1))),
        StoryMoment.Profile("R1_CP04_Opening", 2, AuntQiao, 0),
        StoryMoment.Look("R1_CP04_Receipts", 15, AuntQiao, 1),
        StoryMoment.Secret("R1_CP04_Receipts", 10, FirstName),
        StoryMoment.Picture("R1_CP05_Phone", 1, PictureAt(new GalleryRecordID(0, 4, 1))),
        StoryMoment.Profile("R1_CP05_Opening", 4, UncleTak, 0),
        StoryMoment.Look("R1_CP05_Tak", 8, UncleTak, 1),
        StoryMoment.Picture("R1_CP06_Maker", 30, PictureAt(new GalleryRecordID(0, 5, 1))),
        StoryMoment.Profile("R1_CP06_Maker", 2, LanternMaker, 0),
        StoryMoment.Picture("R1_CP03_Opening", 2, PictureAt(new GalleryRecordID(0, 2, 1))),
        StoryMoment.Profile("R1_CP03_Opening", 4, AuntQiao, 0),
        StoryMoment.Picture("R1_CP11_End_Free", 4, PictureAt(new GalleryRecordID(0, 10, 1))),
        StoryMoment.Profile("R1_CP11_Opening", 3, Yan, 0),
        StoryMoment.Look("R1_CP11_End_Free", 2, Yan, 1),
        StoryMoment.Picture("R1_CP08_TrueNames", 4, PictureAt(new GalleryRecordID(0, 7, 1))),
        StoryMoment.Picture("R1_CP08_End_Final", 5, PictureAt(new GalleryRecordID(0, 7, 2))),
        StoryMoment.Look("R1_CP08_End_Final", 4, LanternLady, 2),
        StoryMoment.Picture("R10_CP01_Stairs", 1, PictureAt(new GalleryRecordID(9, 0, 1))),
        StoryMoment.Profile("R10_CP01_Opening", 4, Fook, 0),
        StoryMoment.Look("R10_CP01_Free", 1, Fook, 1),
        StoryMoment.Picture("R1_CP07_Ledger", 1, PictureAt(LedgerPicture)),
        StoryMoment.Profile("R1_CP07_Watchman", 1, Watchman, 0),
        StoryMoment.Look("R1_CP07_End_Taken", 5, Watchman, 1),
    ];

    /// <summary>A picture's place in the gallery, found by its identity so appended pictures keep their moments.</summary>
    private static int PictureAt(GalleryRecordID id) => Array.FindIndex(Pictures, p => p.Id.Equals(id));

    /// <summary>
    /// Takes its entries from the achievement list instead of a list of its own, so an achievement
    /// added there gets a record entry, in the same order.
    /// </summary>
    public static AchievementRecord CreateAchievementRecord()
    {
        var models = new List<AchievementRecordModel>();
        foreach (var info in AchievementInfos().AchievementInfos)
        {
            // The element type allows null, but the list built below consists of Info results
            // only, which is why the null check is waived.
            models.Add(new AchievementRecordModel(info!.Id));
        }

        return new AchievementRecord(models);
    }

    /// <summary>
    /// The type given here has to agree with the condition built for the same id in
    /// AchievementConditions: CHAPTER_FINISH goes with a chapter-finish condition,
    /// CONVERSATION_START with a conversation-start one, CUSTOM with Custom, and both ending types
    /// with the chapter-end one. A new achievement therefore needs an entry in both lists. Each
    /// Info call creates an asset of its own while this one is still being created.
    /// </summary>
    public static AchievementInfoDataReference AchievementInfos() => DataAssets.GetOrCreate("AchievementInfos", static () => new AchievementInfoDataReference
    {
        achievementInfos =
        [
            Info(CorridorCleared, AchievementInfo.AchievementUnlockType.CHAPTER_FINISH),
            Info(Stairwell, AchievementInfo.AchievementUnlockType.CONVERSATION_START),
            Info(Humming, AchievementInfo.AchievementUnlockType.CUSTOM),
            Info(Faceless, AchievementInfo.AchievementUnlockType.CONVERSATION_START),
            Info(LaundryCleared, AchievementInfo.AchievementUnlockType.CHAPTER_FINISH),
            Info(Lease, AchievementInfo.AchievementUnlockType.CUSTOM),
            Info(LastLantern, AchievementInfo.AchievementUnlockType.CHAPTER_ENDING_FINISH),
            Info(BlackWater, AchievementInfo.AchievementUnlockType.CHAPTER_DEATH_END),
            Info(CountedToTen, AchievementInfo.AchievementUnlockType.CHAPTER_FINISH),
            Info(PaidInFull, AchievementInfo.AchievementUnlockType.CONVERSATION_START),
            Info(Chapter4Cleared, AchievementInfo.AchievementUnlockType.CHAPTER_FINISH),
            Info(FirstName, AchievementInfo.AchievementUnlockType.CUSTOM),
            Info(PartyLine, AchievementInfo.AchievementUnlockType.CONVERSATION_START),
            Info(PaperShopCleared, AchievementInfo.AchievementUnlockType.CHAPTER_FINISH),
            Info(NightShiftAshes, AchievementInfo.AchievementUnlockType.CHAPTER_ENDING_FINISH),
            Info(TrueNames, AchievementInfo.AchievementUnlockType.CONVERSATION_START),
            Info(EveryoneHome, AchievementInfo.AchievementUnlockType.CHAPTER_ENDING_FINISH),
            Info(WhatSheKept, AchievementInfo.AchievementUnlockType.CHAPTER_ENDING_FINISH),
            Info(OfficeBarred, AchievementInfo.AchievementUnlockType.CHAPTER_FINISH),
        ],
    });

    /// <summary>The conditions every chapter's achievement controller checks, in order.</summary>
    public static List<AchievementUnlockCondition?> AchievementConditions() =>
    [
        Condition("OnFinish_" + CorridorCleared, () => new AchievementUnlockConditionOnChapterFinish { chapterID = Round1.Corridor.Id }, CorridorCleared),
        Condition("OnFinish_" + LaundryCleared, () => new AchievementUnlockConditionOnChapterFinish { chapterID = Round1.Laundry.Id }, LaundryCleared),
        Condition("OnEnding_" + LastLantern, () => new AchievementUnlockConditionOnChapterEndUnlock { chapterID = Round1.Laundry.Id, endingID = 0 }, LastLantern),
        Condition("OnDeathEnding_" + BlackWater, () => new AchievementUnlockConditionOnChapterEndUnlock { chapterID = Round1.Laundry.Id, endingID = 0 }, BlackWater),
        Condition("OnStart_" + Stairwell, () => new AchievementUnlockConditionOnConversationStart { conversation = "R1_CP01_Stairwell" }, Stairwell),
        Condition("OnStart_" + Faceless, () => new AchievementUnlockConditionOnConversationStart { conversation = "R1_CP01_End_GameOver" }, Faceless),
        Condition("OnEnding_" + WhatSheKept, () => new AchievementUnlockConditionOnChapterEndUnlock { chapterID = DlcChapter1.Definition.Id, endingID = 0 }, WhatSheKept),
        Condition("OnEnding_" + NightShiftAshes, () => new AchievementUnlockConditionOnChapterEndUnlock { chapterID = Round1SideChapter.Definition.Id, endingID = 0 }, NightShiftAshes),
        Condition("OnStart_" + TrueNames, () => new AchievementUnlockConditionOnConversationStart { conversation = "R1_CP08_TrueNames" }, TrueNames),
        Condition("OnEnding_" + EveryoneHome, () => new AchievementUnlockConditionOnChapterEndUnlock { chapterID = Round1Chapter8.Definition.Id, endingID = 0 }, EveryoneHome),
        Condition("OnFinish_" + OfficeBarred, () => new AchievementUnlockConditionOnChapterFinish { chapterID = Round1Chapter7.Definition.Id }, OfficeBarred),
        Custom(Humming),
        Custom(Lease),
        Condition("OnFinish_" + Chapter4Cleared, () => new AchievementUnlockConditionOnChapterFinish { chapterID = Round1Chapter4.Definition.Id }, Chapter4Cleared),
        Custom(FirstName),
        Condition("OnStart_" + PartyLine, () => new AchievementUnlockConditionOnConversationStart { conversation = "R1_CP05_CallHeard" }, PartyLine),
        Condition("OnFinish_" + PaperShopCleared, () => new AchievementUnlockConditionOnChapterFinish { chapterID = Round1Chapter6.Definition.Id }, PaperShopCleared),
        Condition("OnFinish_" + CountedToTen, () => new AchievementUnlockConditionOnChapterFinish { chapterID = Round1.FourthFloor.Id }, CountedToTen),
        Condition("OnStart_" + PaidInFull, () => new AchievementUnlockConditionOnConversationStart { conversation = "R1_CP03_End_Wardrobe" }, PaidInFull),
    ];

    /// <summary>The custom condition of a secret achievement, for the scene's trigger.</summary>
    public static AchievementUnlockConditionCustom Custom(string achievementID) =>
        (AchievementUnlockConditionCustom)Condition("Custom_" + achievementID, () => new AchievementUnlockConditionCustom(), achievementID);

    /// <summary>
    /// One entry per identity in Pictures. A censored variant gets none of its own, because it
    /// shares the identity of the picture it stands in for and unlocks with it.
    /// </summary>
    public static GalleryRecord CreateGalleryRecord()
    {
        var models = new List<GalleryRecordModel>();
        foreach (var (id, _, _) in Pictures)
        {
            models.Add(new GalleryRecordModel(id));
        }

        return new GalleryRecord(models);
    }

    public static List<GalleryItemData?> GalleryItems()
    {
        var items = new List<GalleryItemData?>();
        foreach (var (id, art, hint) in Pictures)
        {
            // All three parts of the identity are needed in the key, since picture numbers restart
            // in each chapter: the first pictures of chapters 1 and 2 become Gallery_0_0_1 and
            // Gallery_0_1_1. The item carries both sprites, and censoredSprite stays null for a
            // picture without a variant.
            items.Add(DataAssets.GetOrCreate($"Gallery_{id.Round}_{id.Chapter}_{id.Id}", () => new GalleryItemData
            {
                id = id,
                sprite = Ui.Art(art, PictureWidth, PictureHeight),
                censoredSprite = CensoredArt(id) is { } censored ? Ui.Art(censored, PictureWidth, PictureHeight) : null,
                unlockHints = hint,
            }));
        }

        return items;
    }

    /// <summary>The picture a chapter shows at its moment: the censored variant when there is one.</summary>
    public static Sprite PictureSprite(int index) =>
        Ui.Art(CensoredArt(Pictures[index].Id) ?? Pictures[index].Art, PictureWidth, PictureHeight);

    /// <summary>
    /// Null means there is no variant, and the callers treat that differently: GalleryItems leaves
    /// the censored sprite empty, while PictureSprite falls back to the plain file. With the
    /// present list only the identity (0, 0, 3) gives a path.
    /// </summary>
    private static string? CensoredArt(GalleryRecordID id)
    {
        foreach (var (censoredId, art) in CensoredPictures)
        {
            if (censoredId.Equals(id))
            {
                return art;
            }
        }

        return null;
    }

    /// <summary>
    /// The look numbers must match those Character assigns by position, counting from 0. The
    /// lantern lady has three looks here and three in Characters, and the moment at
    /// R1_CP08_End_Final opens her number 2; the lantern maker has only number 0. A look added on
    /// one side has to be added on the other.
    /// </summary>
    public static CharacterProfileRecord CreateProfileRecord() => new(
    [
        new CharacterProfileRecordModel(Lin, [new CharacterOutlookRecordModel(0), new CharacterOutlookRecordModel(1)]),
        new CharacterProfileRecordModel(Wei, [new CharacterOutlookRecordModel(0), new CharacterOutlookRecordModel(1)]),
        new CharacterProfileRecordModel(LanternLady, [new CharacterOutlookRecordModel(0), new CharacterOutlookRecordModel(1), new CharacterOutlookRecordModel(2)]),
        new CharacterProfileRecordModel(AuntQiao, [new CharacterOutlookRecordModel(0), new CharacterOutlookRecordModel(1)]),
        new CharacterProfileRecordModel(UncleTak, [new CharacterOutlookRecordModel(0), new CharacterOutlookRecordModel(1)]),
        new CharacterProfileRecordModel(LanternMaker, [new CharacterOutlookRecordModel(0)]),
        new CharacterProfileRecordModel(Yan, [new CharacterOutlookRecordModel(0), new CharacterOutlookRecordModel(1)]),
        new CharacterProfileRecordModel(Fook, [new CharacterOutlookRecordModel(0), new CharacterOutlookRecordModel(1)]),
        new CharacterProfileRecordModel(Watchman, [new CharacterOutlookRecordModel(0), new CharacterOutlookRecordModel(1)]),
    ]);

    /// <summary>
    /// The order of the looks sets their ids: for the lantern lady "drawing" is 0, "faceless" 1 and
    /// "mother" 2. Add new looks at the end, because one inserted earlier shifts the later ids away
    /// from the moments and from the looks already recorded. The short key, such as MOK for the
    /// watchman, is the stem of the text keys and of the look files, while the portrait file is
    /// named separately.
    /// </summary>
    public static List<CharacterInfoData?> Characters() =>
    [
        Character(Lin, "LIN", "portrait_lin", ("search", "LIN_LOOK_SEARCH_HINT"), ("dark", "LIN_LOOK_DARK_HINT")),
        Character(Wei, "WEI", "portrait_wei", ("hiding", "WEI_LOOK_HIDING_HINT"), ("free", "WEI_LOOK_FREE_HINT")),
        Character(LanternLady, "LADY", "portrait_ghost", ("drawing", "LADY_LOOK_DRAWING_HINT"), ("faceless", "LADY_LOOK_FACELESS_HINT"), ("mother", "LADY_LOOK_MOTHER_HINT")),
        Character(AuntQiao, "QIAO", "portrait_landlady", ("landlady", "QIAO_LOOK_LANDLADY_HINT"), ("smoke", "QIAO_LOOK_SMOKE_HINT")),
        Character(UncleTak, "TAK", "portrait_caretaker", ("lodge", "TAK_LOOK_LODGE_HINT"), ("sister", "TAK_LOOK_SISTER_HINT")),
        Character(LanternMaker, "MAKER", "portrait_lantern_maker", ("bench", "MAKER_LOOK_BENCH_HINT")),
        Character(Yan, "YAN", "portrait_yan", ("waiting", "YAN_LOOK_WAITING_HINT"), ("lantern", "YAN_LOOK_LANTERN_HINT")),
        Character(Fook, "FOOK", "portrait_fook", ("apprentice", "FOOK_LOOK_APPRENTICE_HINT"), ("stairs", "FOOK_LOOK_STAIRS_HINT")),
        Character(Watchman, "MOK", "portrait_watchman", ("booth", "MOK_LOOK_BOOTH_HINT"), ("paper", "MOK_LOOK_PAPER_HINT")),
    ];

    /// <summary>
    /// Label and description hold text keys rather than text: ACH_LEASE gives ACH_LEASE_NAME and
    /// ACH_LEASE_DESC, which need entries in a text table.
    /// </summary>
    private static AchievementInfo Info(string id, AchievementInfo.AchievementUnlockType type) =>
        DataAssets.GetOrCreate("Achievement_" + id, () => new AchievementInfo
        {
            id = id,
            achievementLabel = id + "_NAME",
            description = id + "_DESC",
            unlockType = type,
        });

    /// <summary>
    /// The key alone decides which condition comes back; create runs only when nothing is stored
    /// under it yet. Changing a chapter or ending number therefore needs no new key, but two
    /// different conditions must never share one. The prefix also guards the cast in Custom: keys
    /// starting with "Custom_" are made only there, so the stored object has the custom type, and
    /// the scene's trigger gets the same object as the list of conditions.
    /// </summary>
    private static AchievementUnlockCondition Condition<T>(string key, Func<T> create, string achievementID)
        where T : AchievementUnlockCondition =>
        DataAssets.GetOrCreate(key, () =>
        {
            var condition = create();
            // Looks the info up in the shared list, creating that list if needed, so conditions
            // can be asked for before anything else has loaded the achievements. The id has to be
            // in that list for the lookup to find it.
            condition.achievementInfo = AchievementInfos().GetAchievementInfo(achievementID);
            return condition;
        });

    /// <summary>
    /// Builds text keys and file paths from the key, so a new character needs matching texts and
    /// art: the key LIN leads to LIN_NAME, LIN_BACKGROUND, LIN_DESCRIPTION and LIN_HINT.
    /// </summary>
    private static CharacterInfoData Character(int id, string key, string portrait, params (string Name, string Hint)[] looks) =>
        DataAssets.GetOrCreate("Character_" + key, () =>
        {
            var data = new CharacterInfoData
            {
                characterId = id,
                characterName = key + "_NAME",
                backgroundInfo = key + "_BACKGROUND",
                description = key + "_DESCRIPTION",
                unlockHints = key + "_HINT",
                infoSelectionIconSprite = Ui.Art($"art/portraits/{portrait}.png", PortraitWidth, PortraitHeight),
                characterSprite = Ui.Art($"art/portraits/{portrait}.png", PortraitWidth, PortraitHeight),
            };
            // The position becomes the look's id, which the profile record and the Look moments
            // refer to.
            for (var k = 0; k < looks.Length; k++)
            {
                var file = $"art/profiles/{key.ToLowerInvariant()}_{looks[k].Name}";
                data.outlookInfos.Add(new CharacterOutlookInfo
                {
                    id = k,
                    iconSprite = Ui.Art(file + "_icon.png", OutlookIconSize, OutlookIconSize),
                    characterOutlookSprite = Ui.Art(file + ".png", PortraitWidth, PortraitHeight),
                    unlockHints = looks[k].Hint,
                });
            }

            return data;
        });
}
