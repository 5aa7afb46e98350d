/*
 * Keeps progress flags and a chapter list, saved through the private fields marked Saved. Load
 * merges a saved record into this one: flags are overwritten, while chapters pass through
 * AddRewardedChapter. Chapters already held survive a Load, so ResetRecord must come first when
 * the result has to match the saved data alone.
 */
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>One-time flags and the chapters whose stage-clear reward has been paid.</summary>
[Serializable]
public sealed class TrialRecord : ISavedRecord<TrialRecord>
{
    [Saved]
    private bool isFirstIAPDialogueResponseAwarded;

    [Saved]
    private bool isReviewShown;

    [Saved]
    private bool isTrialDone;

    [Saved]
    private List<ChapterID> rewardedChapter = new();

    public bool IsFirstIAPDialogueResponseAwarded
    {
        get => isFirstIAPDialogueResponseAwarded;
        set => isFirstIAPDialogueResponseAwarded = value;
    }

    public bool IsReviewShown
    {
        get => isReviewShown;
        set => isReviewShown = value;
    }

    public bool IsTrialDone
    {
        get => isTrialDone;
        set => isTrialDone = value;
    }

    /// <summary>
    /// Hands out the live list, not a copy; additions made through it bypass the duplicate check in
    /// AddRewardedChapter.
    /// </summary>
    public List<ChapterID> RewardedChapter => rewardedChapter;

    public bool isChapterRewarded(ChapterID chapterID) => rewardedChapter.Contains(chapterID);

    public void AddRewardedChapter(ChapterID chapterID)
    {
        if (!rewardedChapter.Contains(chapterID))
        {
            rewardedChapter.Add(chapterID);
        }
    }

    public void ResetRecord()
    {
        isFirstIAPDialogueResponseAwarded = false;
        isReviewShown = false;
        isTrialDone = false;
        rewardedChapter.Clear();
    }

    /// <summary>Copies the flags and adds the saved chapters that are not yet in the list.</summary>
    public void Load(TrialRecord? savedData)
    {
        // No saved record leaves the current values as they are.
        if (savedData is null)
        {
            return;
        }

        isFirstIAPDialogueResponseAwarded = savedData.isFirstIAPDialogueResponseAwarded;
        isReviewShown = savedData.isReviewShown;
        isTrialDone = savedData.isTrialDone;
        if (savedData.rewardedChapter is null)
        {
            return;
        }

        // Holding A and B and loading B and C gives A, B, C; null entries are dropped.
        foreach (var chapterID in savedData.rewardedChapter)
        {
            if (chapterID is not null)
            {
                AddRewardedChapter(chapterID);
            }
        }
    }
}
