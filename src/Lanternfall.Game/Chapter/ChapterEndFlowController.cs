using System.Globalization;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Data;
using DatabaseConversation = Lanternfall.Dialogue.Database.Conversation;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// Turns an ending conversation that reached its last line into the chapter's end: announces the
/// ending kind, marks the chapter finished and opens the chapters, endings and death endings its
/// flow data lists, then saves every file, so a kill on the result screen keeps the clear and the unlocks.
/// </summary>
public partial class ChapterEndFlowController : Component
{
    public List<ChapterEndingFlowData> chapterEndingFlowDatas = new();
    [Required]
    public ChapterRecordController? chapterRecordController;
    [Required]
    public TrialDataReference? trialDataReference;

    /// <summary>Writes the save files once the record holds the chapter's end.</summary>
    [Required]
    public GameDataController? gameDataController;

    private Dictionary<string, ChapterEndingFlowData>? chapterEndingFlowDictionary;

    static ChapterEndFlowController()
    {
        StaticState.Register(typeof(ChapterEndFlowController), ResetStatics);
    }

    /// <summary>The current chapter was finished for the first time.</summary>
    public static event Action<ChapterFinishEventArgs>? OnChapterFinish;

    /// <summary>An ending was unlocked (raised again for one unlocked before).</summary>
    public static event Action<ChapterEndUnlockEventArgs>? OnChapterEndUnlock;

    public static event Action<ChapterEndUnlockEventArgs>? OnChapterDeathEndUnlock;

    /// <summary>
    /// The current chapter was cleared: it ended in anything but a game over, first time or not.
    /// A game over marks the chapter finished too, so that the next chapter opens; this one does not.
    /// </summary>
    public static event Action<ChapterFinishEventArgs>? OnChapterClear;

    /// <summary>Builds the map from ending-conversation title to flow data; the first of two equal titles wins.</summary>
    public void Initialise()
    {
        chapterEndingFlowDictionary = new Dictionary<string, ChapterEndingFlowData>(StringComparer.Ordinal);
        foreach (var data in chapterEndingFlowDatas)
        {
            if (data is null)
            {
                continue;
            }

            if (!chapterEndingFlowDictionary.TryAdd(data.EndingConversation, data))
            {
                Log.Error($"ChapterEndFlowController: ending conversation \"{data.EndingConversation}\" is authored twice; \"{data.Key}\" is ignored");
            }
        }
    }

    public void OnChapterConversationEnd(DatabaseConversation? conversation)
    {
        if (conversation is null)
        {
            Log.Warning("Conversation return from Chapter Conversation Event is null");
            return;
        }

        if (chapterEndingFlowDictionary is null)
        {
            Initialise();
        }

        if (!chapterEndingFlowDictionary!.TryGetValue(conversation.Title, out var flowData))
        {
            return;
        }

        var entries = conversation.DialogueEntries;
        if (entries.Count == 0 || LastLineShown.EntryId != entries[^1].Id)
        {
            return;
        }

        Announce(flowData.FlowType);
        UpdateRecord(flowData);
        SaveProgress();
    }

    protected override void OnEnable() => LastLineShown.EndedAtLastLine += OnChapterConversationEnd;

    protected override void OnStart() => Initialise();

    protected override void OnDisable() => LastLineShown.EndedAtLastLine -= OnChapterConversationEnd;

    private void Announce(ChapterEndingFlowType flowType)
    {
        switch (flowType)
        {
            case ChapterEndingFlowType.StageClear:
                ChapterFlowController.StageClear();
                break;
            case ChapterEndingFlowType.GameOver:
                ChapterFlowController.GameOver();
                break;
            case ChapterEndingFlowType.ReachEnding:
                ChapterFlowController.ReachEnding();
                break;
            case ChapterEndingFlowType.ReachFinalEnding:
                ChapterFlowController.ReachFinalEnding();
                break;
            case ChapterEndingFlowType.PromotionScene:
                AnnouncePromotionOnce();
                break;
        }
    }

    // The promotion scene is shown once per save; later runs through the same ending are stage clears.
    private void AnnouncePromotionOnce()
    {
        var trialRecord = trialDataReference?.trialRecord;
        if (trialRecord is null)
        {
            Log.Error("ChapterEndFlowController: no trial data reference; the promotion ending counts as a stage clear");
            ChapterFlowController.StageClear();
            return;
        }

        if (trialRecord.IsTrialDone)
        {
            ChapterFlowController.StageClear();
            return;
        }

        trialRecord.IsTrialDone = true;
        ChapterFlowController.ReachPromotionScene();
    }

    private void UpdateRecord(ChapterEndingFlowData flowData)
    {
        var record = chapterRecordController?.chapterRecord?.data;
        if (record is null)
        {
            Log.Error("ChapterEndFlowController: no chapter record; the chapter's progress is not recorded");
            return;
        }

        var current = new ChapterID(ChapterSceneLoader.CurrentRound, ChapterSceneLoader.CurrentChapter);
        var model = record.GetRecordModel(current);
        if (model is not null && !model.IsFinish)
        {
            record.FinishChapter(current);
            OnChapterFinish?.Invoke(new ChapterFinishEventArgs(current));
        }

        if (flowData.FlowType != ChapterEndingFlowType.GameOver)
        {
            OnChapterClear?.Invoke(new ChapterFinishEventArgs(current));
        }

        foreach (var chapterID in flowData.ChapterToUnlock)
        {
            record.SetChaperAvailable(chapterID);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Set Round{0} Chapter{1} available", chapterID.Round + 1, chapterID.Chapter + 1));
        }

        foreach (var ending in flowData.ChapterEndingToUnlock)
        {
            record.UnlockChapterEnd(ending.ChapterID, ending.EndingID);
            LogEndingUnlock(ending);
            OnChapterEndUnlock?.Invoke(new ChapterEndUnlockEventArgs(ending.ChapterID, ending.EndingID));
        }

        foreach (var ending in flowData.ChapterDeathEndingToUnlock)
        {
            record.UnlockChapterDeathEnd(ending.ChapterID, ending.EndingID);
            LogEndingUnlock(ending);
            OnChapterDeathEndUnlock?.Invoke(new ChapterEndUnlockEventArgs(ending.ChapterID, ending.EndingID));
        }
    }

    // Listeners still hear the ending first and the unlocks after; only the save waits for both.
    private void SaveProgress()
    {
        if (gameDataController is null)
        {
            Log.Error("ChapterEndFlowController: no game data controller; the chapter's end is not saved");
            return;
        }

        gameDataController.SaveGameData();
    }

    private static void LogEndingUnlock(ChapterEndingID ending) =>
        Log.Info(string.Format(
            CultureInfo.InvariantCulture,
            "Unlock Round{0} Chapter{1} Ending{2}",
            ending.ChapterID.Round + 1,
            ending.ChapterID.Chapter + 1,
            ending.EndingID));

    private static void ResetStatics()
    {
        OnChapterFinish = null;
        OnChapterEndUnlock = null;
        OnChapterDeathEndUnlock = null;
        OnChapterClear = null;
    }
}
