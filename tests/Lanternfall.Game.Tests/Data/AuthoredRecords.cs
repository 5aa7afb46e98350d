/*
 * Builds the eight records a test game starts from and hands the same instances to a controller
 * through AssignTo, so a test can read here what the controller has loaded. Play then moves the
 * records away from their starting state, which lets a reloaded save be told apart from fresh
 * records. A simulated new run needs a new instance, because Play and loading change these objects
 * in place.
 */
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Data;

/// <summary>The eight data references with a small authored starting state, as content would make them.</summary>
public sealed class AuthoredRecords
{
    public PlayerDataReference Player { get; } = new() { Key = "player" };

    public TrialDataReference Trial { get; } = new() { Key = "trial" };

    /// <summary>
    /// Chapter 0 starts open and chapter 1 closed. The normal ending has id 0 and the death ending
    /// id 1, so a mix-up of the two lists makes a lookup fail.
    /// </summary>
    public ChapterRecordDataReference Chapters { get; } = new()
    {
        Key = "chapters",
        data = new ChapterRecord(
            new[]
            {
                new ChapterRecordModel(new ChapterID(0, 0), isAvailable: true, isUnlock: true),
                new ChapterRecordModel(new ChapterID(0, 1)),
            },
            new[] { new ChapterEndRecordModel(new ChapterID(0, 0), 0) },
            new[] { new ChapterEndRecordModel(new ChapterID(0, 0), 1) }),
    };

    public DialogueResponseDataReference Responses { get; } = new()
    {
        Key = "responses",
        dialogueResponseRecord = new DialogueResponseRecord(new[] { new DialogueResponseModel(1, 2) }),
    };

    /// <summary>
    /// The arguments are conversation 1, dialogue 3 and an unlock quantity of 5 jade.
    /// </summary>
    public IAPDialogueResponseRecordDataReference PaidResponses { get; } = new()
    {
        Key = "paid",
        iAPDialogueResponseRecord = new IAPDialogueResponseRecord(new[] { new IAPDialogueResponseModel(1, 3, 5) }),
    };

    public AchievementRecordDataReference Achievements { get; } = new()
    {
        Key = "achievements",
        achievementRecord = new AchievementRecord(new[] { new AchievementRecordModel("first_steps") }),
    };

    public CharacterProfileRecordDataReference Profiles { get; } = new()
    {
        Key = "profiles",
        characterProfileRecord = new CharacterProfileRecord(new[]
        {
            new CharacterProfileRecordModel(7, new[] { new CharacterOutlookRecordModel(0), new CharacterOutlookRecordModel(1) }),
        }),
    };

    public GalleryRecordDataReference Gallery { get; } = new()
    {
        Key = "gallery",
        galleryRecord = new GalleryRecord(new[] { new GalleryRecordModel(new GalleryRecordID(0, 0, 1)) }),
    };

    public AuthoredRecords()
    {
        // A new PlayerData has a DrawQuota of 0; the reset raises it to maxDrawQuota, by which
        // tests recognise the authored state.
        Player.playerData.ResetPlayerData();
    }

    /// <summary>
    /// Call this inside the construction scope, since the controller loads into these references
    /// when that scope closes.
    /// </summary>
    public void AssignTo(GameDataController controller)
    {
        controller.playerDataReference = Player;
        controller.trialDataReference = Trial;
        controller.chapterRecordDataReference = Chapters;
        controller.dialogueResponseDataReference = Responses;
        controller.iAPDialogueResponseRecordDataReference = PaidResponses;
        controller.achievementDataReference = Achievements;
        controller.characterProfileRecordDataReference = Profiles;
        controller.galleryRecordDataReference = Gallery;
    }

    /// <summary>Progress in every record, as a run of play would leave it.</summary>
    public void Play()
    {
        Player.playerData.AddJade(25);
        Player.playerData.DrawQuota = 3;
        Trial.trialRecord.IsReviewShown = true;
        Trial.trialRecord.AddRewardedChapter(new ChapterID(0, 0));
        Chapters.data.FinishChapter(new ChapterID(0, 0));
        // Chapter 1 becomes available but stays locked, so its saved flags differ and a swap of
        // the two would show.
        Chapters.data.SetChaperAvailable(new ChapterID(0, 1));
        Chapters.data.UnlockChapterDeathEnd(new ChapterID(0, 0), 1);
        Responses.dialogueResponseRecord.Visit(1, 2);
        PaidResponses.iAPDialogueResponseRecord.Unlock(1, 3);
        Achievements.achievementRecord.Unlock("first_steps");
        Profiles.characterProfileRecord.Unlock(7);
        // Unlocking profile 7 leaves its outlooks alone, so outlook 1 is opened separately and
        // outlook 0 stays locked.
        Profiles.characterProfileRecord.GetRecordModel(7)!.UnlockOutlook(1);
        Gallery.galleryRecord.Unlock(new GalleryRecordID(0, 0, 1));
    }
}
