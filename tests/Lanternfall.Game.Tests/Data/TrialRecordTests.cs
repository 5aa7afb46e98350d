/*
 * Checks that TrialRecord holds a rewarded chapter only once, comparing by value, and that Load
 * copies flags and merges chapters while ResetRecord clears both.
 */
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Data;

public class TrialRecordTests : TestBase
{
    [Fact]
    public void Rewarded_chapters_compare_by_value_and_are_never_duplicated()
    {
        var record = new TrialRecord();
        // Two separate but equal IDs must count as one chapter; (2, 0) below shows that the order
        // of the numbers matters.
        record.AddRewardedChapter(new ChapterID(0, 2));
        record.AddRewardedChapter(new ChapterID(0, 2));

        Assert.Single(record.RewardedChapter);
        Assert.True(record.isChapterRewarded(new ChapterID(0, 2)));
        Assert.False(record.isChapterRewarded(new ChapterID(2, 0)));
    }

    [Fact]
    public void Load_copies_flags_and_merges_chapters_without_duplicates()
    {
        var live = new TrialRecord();
        live.AddRewardedChapter(new ChapterID(0, 1));
        var saved = new TrialRecord { IsReviewShown = true, IsTrialDone = true };
        // The chapter (0, 1) is in both records, so the merge adds only (1, 3), behind the live
        // entry.
        saved.AddRewardedChapter(new ChapterID(0, 1));
        saved.AddRewardedChapter(new ChapterID(1, 3));

        live.Load(saved);

        Assert.True(live.IsReviewShown && live.IsTrialDone && !live.IsFirstIAPDialogueResponseAwarded);
        Assert.Equal(new[] { new ChapterID(0, 1), new ChapterID(1, 3) }, live.RewardedChapter);

        live.ResetRecord();
        Assert.False(live.IsReviewShown || live.IsTrialDone);
        Assert.Empty(live.RewardedChapter);
    }
}
