/*
 * Turns events from elsewhere in the game into achievement unlocks in the live record. While
 * enabled, the component listens to five static events; each handler scans
 * achievementUnlockConditions for the first condition of its own kind that fits the event's
 * arguments and hands it to UnlockBy, which passes the achievement's id on to Unlock. Unlock
 * changes the record first and only then looks up the authored info and label, for the log and for
 * OnAchievementUnlock. The record and the infos are separate assets joined by achievement id.
 */
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Data;
using Lanternfall.Game.Localisation;
using DatabaseConversation = Lanternfall.Dialogue.Database.Conversation;

namespace Lanternfall.Game.Collections;

/// <summary>
/// Matches chapter ends, ending unlocks, conversation starts and custom triggers against its
/// authored conditions, in order, and unlocks the first match's achievement. Only unlocks made
/// during play (conversation starts and custom triggers) are announced.
/// </summary>
public partial class AchievementController : Component
{
    public AchievementRecordDataReference? achievementDataReference;
    public AchievementInfoDataReference? achievementInfoDataReference;
    public TextTable? achievementStrings;
    public List<AchievementUnlockCondition?> achievementUnlockConditions = new();

    /// <summary>
    /// These delegates are created on the first enable and kept, so OnDisable removes the same
    /// instances that OnEnable added and enabling again allocates nothing.
    /// </summary>
    private Action<ChapterEndFlowController.ChapterFinishEventArgs>? chapterFinish;
    private Action<ChapterEndFlowController.ChapterEndUnlockEventArgs>? endingUnlock;
    private Action<ChapterEndFlowController.ChapterEndUnlockEventArgs>? deathEndingUnlock;
    private Action<DatabaseConversation>? conversationStart;
    private Action<string>? customUnlock;

    static AchievementController()
    {
        // The event is static, so its subscriber list outlives any single controller; the
        // registered callback empties that list when it is run.
        StaticState.Register(typeof(AchievementController), static () => OnAchievementUnlock = null);
    }

    /// <summary>An achievement that deserves a notice was unlocked.</summary>
    public static event Action<AchievementUnlockArgs>? OnAchievementUnlock;

    /// <summary>
    /// True when the record has an entry for the id, whether locked or unlocked; false as well when
    /// no record is set.
    /// </summary>
    public bool isContain(string achievementID) => Record?.GetRecordModel(achievementID) is not null;

    /// <summary>
    /// The condition does not affect whether the achievement unlocks, only whether it is announced.
    /// With a null condition the record still changes and the log line is written, but
    /// OnAchievementUnlock stays silent.
    /// </summary>
    public void Unlock(string achievementID, AchievementUnlockCondition? achievementUnlockCondition)
    {
        var record = Record;
        if (record is null)
        {
            Log.Error("Achievement Controller: no achievement record is set; " + achievementID + " is not unlocked");
            return;
        }

        var model = record.GetRecordModel(achievementID);
        // An id the record does not hold, or one already unlocked, stops here, so a repeated event
        // gives neither a second log line nor a second notice.
        if (model is null || model.IsUnlock)
        {
            return;
        }

        // The record changes before any display data is read, so missing infos or an unknown info
        // id cost the notice but not the unlock.
        model.Unlock();
        if (achievementInfoDataReference is null)
        {
            Log.Error("Achievement Controller: no achievement infos are set; " + achievementID + " is unlocked without a notice");
            return;
        }

        var info = achievementInfoDataReference.GetAchievementInfo(achievementID);
        // GetAchievementInfo has already logged a warning for the unknown id.
        if (info is null)
        {
            return;
        }

        var label = TableTexts.Get(achievementStrings, info.AchievementLabel, "Achievement Controller");
        Log.Info("Unlocked achievement " + achievementID + " " + label);
        if (achievementUnlockCondition is AchievementUnlockConditionCustom or AchievementUnlockConditionOnConversationStart)
        {
            OnAchievementUnlock?.Invoke(new AchievementUnlockArgs(label));
        }
    }

    public void UnlockAchievementOnChapterFinish(ChapterEndFlowController.ChapterFinishEventArgs args)
    {
        foreach (var condition in achievementUnlockConditions)
        {
            // The type pattern also skips null entries in the list. The search ends at the first
            // match even if its achievement is already unlocked, so of two finish conditions for
            // one chapter the second is not reached.
            if (condition is AchievementUnlockConditionOnChapterFinish finish && finish.ChapterID.Equals(args.chapterID))
            {
                UnlockBy(condition);
                return;
            }
        }
    }

    /// <summary>
    /// Endings and death endings share one search by chapter and ending number, so an ending and a
    /// death ending with the same number in one chapter meet the same condition.
    /// </summary>
    public void UnlockAchievementOnChapterEndUnlock(ChapterEndFlowController.ChapterEndUnlockEventArgs args) => UnlockOnEnding(args);

    public void UnlockAchievementOnChapterDeathEndUnlock(ChapterEndFlowController.ChapterEndUnlockEventArgs args) => UnlockOnEnding(args);

    public void UnlockAchievementOnConversationStart(DatabaseConversation conversation)
    {
        foreach (var condition in achievementUnlockConditions)
        {
            // The comparison is ordinal, so "Intro" does not match "intro".
            if (condition is AchievementUnlockConditionOnConversationStart start && string.Equals(start.Conversation, conversation.Title, StringComparison.Ordinal))
            {
                UnlockBy(condition);
                return;
            }
        }
    }

    public void UnlockAchievementOnCustomCondition(string achievementID)
    {
        foreach (var condition in achievementUnlockConditions)
        {
            // AchievementUnlockTrigger sends only an id, so a custom condition with that id must
            // also be in this list. A condition without an info yields a null id here and is
            // passed over.
            if (condition is AchievementUnlockConditionCustom && string.Equals(condition.AchievementInfo?.Id, achievementID, StringComparison.Ordinal))
            {
                UnlockBy(condition);
                return;
            }
        }
    }

    // A game over also marks its chapter finished (so the next chapter opens), but it does not
    // earn the chapter's achievement: chapter-finish conditions listen to the chapter's clears.
    protected override void OnEnable()
    {
        ChapterEndFlowController.OnChapterClear += chapterFinish ??= UnlockAchievementOnChapterFinish;
        ChapterEndFlowController.OnChapterEndUnlock += endingUnlock ??= UnlockAchievementOnChapterEndUnlock;
        ChapterEndFlowController.OnChapterDeathEndUnlock += deathEndingUnlock ??= UnlockAchievementOnChapterDeathEndUnlock;
        ChapterConversationEvent.OnConversationStarted += conversationStart ??= UnlockAchievementOnConversationStart;
        AchievementUnlockTrigger.OnCustomUnlockConditionMeet += customUnlock ??= UnlockAchievementOnCustomCondition;
    }

    protected override void OnDisable()
    {
        // The events are static, so a handler left attached would keep a disabled controller
        // unlocking achievements.
        ChapterEndFlowController.OnChapterClear -= chapterFinish;
        ChapterEndFlowController.OnChapterEndUnlock -= endingUnlock;
        ChapterEndFlowController.OnChapterDeathEndUnlock -= deathEndingUnlock;
        ChapterConversationEvent.OnConversationStarted -= conversationStart;
        AchievementUnlockTrigger.OnCustomUnlockConditionMeet -= customUnlock;
    }

    /// <summary>
    /// Read anew on each use, so a record replaced on the data reference is picked up without any
    /// refresh here.
    /// </summary>
    private AchievementRecord? Record => achievementDataReference?.achievementRecord;

    private void UnlockOnEnding(ChapterEndFlowController.ChapterEndUnlockEventArgs args)
    {
        foreach (var condition in achievementUnlockConditions)
        {
            if (condition is AchievementUnlockConditionOnChapterEndUnlock ending && ending.ChapterID.Equals(args.chapterID) && ending.EndingID == args.endingID)
            {
                UnlockBy(condition);
                return;
            }
        }
    }

    private void UnlockBy(AchievementUnlockCondition condition)
    {
        // The handlers return after this call either way, so a matching condition without an
        // achievement also ends the search.
        if (condition.AchievementInfo is not { } info)
        {
            Log.Error($"Achievement Controller: condition \"{condition.Key}\" names no achievement");
            return;
        }

        Unlock(info.Id, condition);
    }
}
