using System.Globalization;
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;

namespace Lanternfall.Game.Selection;

/// <summary>
/// Starts the chapter the player asks for when it may be played, and otherwise sells it for its
/// authored price: the chapter is unlocked only after the jade is gone, then loaded at once.
/// </summary>
public class ChapterSelectionController : Component
{
    public const string TimeTunnelEffectScene = "TimeTunnelEffectScene";

    [Required]
    public ChapterRecordDataReference? chapterRecordDataReference;

    public List<ChapterSelectionModel> chapterSelectionModels = new();

    /// <summary>Continue found the latest chapter finished and nothing written after it: the story so far is done.</summary>
    public AuthoredEvent OnToBeContinued = new();

    private readonly Dictionary<ChapterID, ChapterSelectionModel> chapterSelectionModelDict = new();

    /// <summary>Starts the story from the beginning through the time-tunnel transition.</summary>
    public void StartGame() => SceneChanger.ChangeScene(TimeTunnelEffectScene);

    /// <summary>Continues the story: the latest available chapter, or the one after it once that is finished.</summary>
    public void SelectLatestChapter()
    {
        var record = Record;
        var chapterID = record?.GetLatestAvailableChapter();
        if (record is null || chapterID is null)
        {
            return;
        }

        if (record.isChapterFinish(chapterID))
        {
            chapterID = ChapterSceneLoader.GetNextChapter(chapterID);
            if (!record.HasChapter(chapterID))
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Continue: no chapter R{0}_CP{1} yet; the story so far is finished", chapterID.Round + 1, chapterID.Chapter + 1));
                OnToBeContinued.Invoke();
                return;
            }

            if (!record.isChapterAvailable(chapterID))
            {
                Log.Warning(string.Format(
                    CultureInfo.InvariantCulture,
                    "For some reason, chapterID:R{0}_CP{1} is not available but its last chapter is finished",
                    chapterID.Round,
                    chapterID.Chapter));
            }
        }

        SelectChapter(chapterID);
    }

    public void SelectChapter(ChapterID chapterID) => Select(chapterID, isSkipConfirm: false);

    /// <summary>The stage-clear screen's next stage: a locked next chapter is bought without confirmation.</summary>
    public void SelectNextChapter() => Select(NextChapter(), isSkipConfirm: true);

    public bool isNextChapterUnlock() => Record?.isChapterUnlock(NextChapter()) ?? false;

    /// <summary>Whether a chapter after the current one is written (has a record); after the last one the story so far is over.</summary>
    public bool HasNextChapter() => Record?.HasChapter(NextChapter()) ?? false;

    /// <summary>The chapter's price, or -1 when it has none.</summary>
    public int GetChapterJadeToUnlock(ChapterID chapterID) =>
        chapterSelectionModelDict.TryGetValue(chapterID, out var model) ? model.JadeToUnlock : -1;

    public void TryUnlockChapter(ChapterID chapterID, bool isSkipConfirm)
    {
        if (!chapterSelectionModelDict.TryGetValue(chapterID, out var model))
        {
            Log.Warning(string.Format(
                CultureInfo.InvariantCulture,
                "Cannot find Chapter Selection Model with ChapterID:{0},{1}",
                chapterID.Round,
                chapterID.Chapter));
            return;
        }

        PlayerDataController.TryRemoveJade(model.JadeToUnlock, () => UnlockAndLoad(chapterID), isSkipConfirm);
    }

    protected override void OnCreate()
    {
        foreach (var model in chapterSelectionModels)
        {
            if (model?.ChapterID is null)
            {
                continue;
            }

            if (!chapterSelectionModelDict.TryAdd(model.ChapterID, model))
            {
                Log.Error($"ChapterSelectionController: price of chapter {model.ChapterID} is authored twice; \"{model.Key}\" is ignored");
            }
        }
    }

    private ChapterRecord? Record
    {
        get
        {
            if (chapterRecordDataReference is null)
            {
                Log.Error("ChapterSelectionController: no chapter record data reference");
            }

            return chapterRecordDataReference?.data;
        }
    }

    private static ChapterID NextChapter() =>
        ChapterSceneLoader.GetNextChapter(new ChapterID(ChapterSceneLoader.CurrentRound, ChapterSceneLoader.CurrentChapter));

    private void Select(ChapterID chapterID, bool isSkipConfirm)
    {
        var record = Record;
        if (record is null || chapterID.Round < 0 || chapterID.Chapter < 0 || !record.isChapterAvailable(chapterID))
        {
            return;
        }

        if (record.isChapterUnlock(chapterID))
        {
            ChapterSceneLoader.LoadChapter(chapterID.Round, chapterID.Chapter);
            return;
        }

        Log.Info(string.Format(
            CultureInfo.InvariantCulture,
            "Round {0}_Chapter {1} not yet unlock.",
            chapterID.Round,
            chapterID.Chapter));
        TryUnlockChapter(chapterID, isSkipConfirm);
    }

    private void UnlockAndLoad(ChapterID chapterID)
    {
        Record?.UnlockChapter(chapterID);
        ChapterSceneLoader.LoadChapter(chapterID.Round, chapterID.Chapter);
    }
}
