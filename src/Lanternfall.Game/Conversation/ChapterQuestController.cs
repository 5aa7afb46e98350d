using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;

namespace Lanternfall.Game.Conversation;

/// <summary>
/// Drives the chapter quest (named like the chapter scene, "R1_CP01"): every entry becomes active on
/// the chapter's first frame and unassigned when the chapter ends; the first active entry is the hint.
/// </summary>
public class ChapterQuestController : Component
{
    public string currentChapterQuest = string.Empty;

    /// <summary>Text of the first active entry of the current chapter's quest; empty when none is active.</summary>
    public static string GetActiveChapterQuestEntry()
    {
        var quest = ChapterSceneLoader.CurrentRoundName + "_" + ChapterSceneLoader.CurrentChapterName;
        var quests = ConversationEngine.Quests;
        var count = quests.GetEntryCount(quest);
        for (var n = 1; n <= count; n++)
        {
            if (quests.GetEntryState(quest, n) == QuestState.Active)
            {
                return quests.GetEntryText(quest, n);
            }
        }

        return string.Empty;
    }

    /// <summary>Sets entries 1..count of a quest to a state; the quest's own state is left alone.</summary>
    public static void SetChapterQuestEntryState(string questName, QuestState state)
    {
        var quests = ConversationEngine.Quests;
        var count = quests.GetEntryCount(questName);
        for (var n = 1; n <= count; n++)
        {
            quests.SetEntryState(questName, n, state);
        }
    }

    public void ResetQuestState() => SetChapterQuestEntryState(currentChapterQuest, QuestState.Unassigned);

    protected override void OnStart()
    {
        currentChapterQuest = ChapterSceneLoader.CurrentRoundName + "_" + ChapterSceneLoader.CurrentChapterName;
        SetChapterQuestEntryState(currentChapterQuest, QuestState.Active);
    }

    protected override void OnEnable() => ChapterFlowController.ChapterEnd += ResetQuestState;

    protected override void OnDisable() => ChapterFlowController.ChapterEnd -= ResetQuestState;
}
