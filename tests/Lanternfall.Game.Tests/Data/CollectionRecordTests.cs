/*
 * Checks the achievement, gallery and character profile records, which share a pattern: find an
 * entry by its id, change its flag, and log when the id is unknown. Their Load methods walk the
 * live entries and look for a saved match, but treat a miss differently. Achievements and pictures
 * missing from the save are locked, while profiles and outlooks keep their authored state. A
 * change to one Load must not be carried over to the others without regard to this.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Data;

public class CollectionRecordTests : TestBase
{
    [Fact]
    public void Achievements_load_by_id_missing_ones_lock_with_a_warning_and_extra_ones_are_ignored()
    {
        // Both start unlocked, so a locked "added_later" after the load can only be the work of
        // the load itself.
        var live = new AchievementRecord(new[]
        {
            new AchievementRecordModel("first_finish", isUnlock: true),
            new AchievementRecordModel("added_later", isUnlock: true),
        });
        var saved = new AchievementRecord(new[]
        {
            new AchievementRecordModel("first_finish", isUnlock: true),
            new AchievementRecordModel("retired", isUnlock: true),
        });

        live.Load(saved);

        Assert.True(live.isUnlock("first_finish"));
        Assert.False(live.GetRecordModel("added_later")!.IsUnlock);
        // The saved "retired" has no live counterpart and is not added; the single warning below
        // shows that it is passed over silently.
        Assert.Equal(2, live.AchievementRecordModels.Count);
        Assert.Equal("Achievement Record: cannot find Id with added_later", Assert.Single(Logs.TextsAt(LogLevel.Warning)));
    }

    [Fact]
    public void Unknown_achievement_warns_and_unlocks_nothing()
    {
        var record = new AchievementRecord(new[] { new AchievementRecordModel("a") });
        record.Unlock("b");
        Assert.False(record.isUnlock("b"));
        // One warning comes from Unlock and one from isUnlock, as both look the id up.
        Assert.Equal(2, Logs.TextsAt(LogLevel.Warning).Count(t => t == "Achievement Record: cannot find Id with b"));
        Assert.False(record.isUnlock("a"));
    }

    [Fact]
    public void Achievement_reference_reset_gives_an_empty_record()
    {
        var reference = new AchievementRecordDataReference
        {
            achievementRecord = new AchievementRecord(new[] { new AchievementRecordModel("a") }),
        };
        // The reset leaves no entries at all, rather than keeping them and locking them.
        reference.Reset();
        Assert.Empty(reference.achievementRecord.AchievementRecordModels);
    }

    [Fact]
    public void Gallery_identities_compare_by_all_three_numbers()
    {
        var record = new GalleryRecord(new[] { new GalleryRecordModel(new GalleryRecordID(0, 1, 2)) });

        record.Unlock(new GalleryRecordID(0, 1, 2));
        // The same three numbers in another order are another identity, so this call finds nothing
        // and only logs the warning checked below.
        record.Unlock(new GalleryRecordID(0, 2, 1));

        Assert.True(record.isUnlock(new GalleryRecordID(0, 1, 2)));
        Assert.Equal(new GalleryRecordID(4, 5, 6).GetHashCode(), new GalleryRecordID(4, 5, 6).GetHashCode());
        // A ChapterID with the same round and chapter is still a different type and never equal.
        Assert.False(new GalleryRecordID(0, 1, 2).Equals(new ChapterID(0, 1)));
        Assert.Contains("Gallery Record: cannot find Id with [Round, Chapter, Id]:[0, 2, 1]", Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Gallery_load_locks_pictures_the_file_lacks_with_one_warning_each()
    {
        // The second picture starts unlocked and is absent from the save, so the load has to lock
        // it actively.
        var live = new GalleryRecord(new[]
        {
            new GalleryRecordModel(new GalleryRecordID(0, 0, 0)),
            new GalleryRecordModel(new GalleryRecordID(0, 0, 1), isUnlock: true),
        });
        var saved = new GalleryRecord(new[] { new GalleryRecordModel(new GalleryRecordID(0, 0, 0), isUnlock: true) });

        live.Load(saved);

        Assert.True(live.isUnlock(new GalleryRecordID(0, 0, 0)));
        Assert.False(live.GalleryRecordModels[1].IsUnlock);
        Assert.Equal("Gallery Record: cannot find Id with [Round, Chapter, Id]:[0, 0, 1]", Assert.Single(Logs.TextsAt(LogLevel.Warning)));
    }

    [Fact]
    public void Profile_outlooks_load_by_position_and_later_outlooks_keep_their_authored_state()
    {
        var live = new CharacterProfileRecord(new[]
        {
            new CharacterProfileRecordModel(1, new[]
            {
                new CharacterOutlookRecordModel(10),
                new CharacterOutlookRecordModel(11),
                new CharacterOutlookRecordModel(12, isUnlock: true),
            }),
            new CharacterProfileRecordModel(2, isUnlock: true),
        });
        // The saved outlook ids 99 and 98 match none of the live ids 10, 11 and 12, so only a
        // match by position can carry the flags over.
        var saved = new CharacterProfileRecord(new[]
        {
            new CharacterProfileRecordModel(1, new[] { new CharacterOutlookRecordModel(99, true), new CharacterOutlookRecordModel(98, false) }, isUnlock: true),
        });

        live.Load(saved);

        var outlooks = live.GetRecordModel(1)!.OutlookRecordModels;
        Assert.True(live.isUnlock(1));
        // Positions 0 and 1 take true and false from the save; position 2 is past the end of the
        // saved list and keeps its authored true.
        Assert.Equal(new[] { true, false, true }, outlooks.Select(o => o.IsUnlock));
        // Profile 2 is missing from the save and stays unlocked, with a warning.
        Assert.True(live.CharacterProfileRecordModels[1].IsUnlock);
        Assert.Equal("Character Profile Record: cannot find Id:2", Assert.Single(Logs.TextsAt(LogLevel.Warning)));
    }

    [Fact]
    public void Outlook_unlock_of_an_unknown_id_logs_information_and_leaves_the_profile_locked()
    {
        var record = new CharacterProfileRecord(new[]
        {
            new CharacterProfileRecordModel(1, new[] { new CharacterOutlookRecordModel(10) }),
        });
        var model = record.GetRecordModel(1)!;

        // The unknown id comes first, to show that the failure does not disturb the valid unlock
        // after it.
        model.UnlockOutlook(11);
        model.UnlockOutlook(10);

        Assert.True(model.OutlookRecordModels[0].IsUnlock);
        Assert.False(model.IsUnlock);
        // This is Information rather than a warning, and as the only line in the log it shows that
        // a successful unlock logs nothing.
        Assert.Equal(new LogLine(LogLevel.Information, "Unlock character outlook failed: outlookID:11 not found."), Assert.Single(Logs.Lines));

        record.ResetRecord();
        // Resetting the record also reaches the outlooks nested in its profiles.
        Assert.False(model.OutlookRecordModels[0].IsUnlock);
    }
}
