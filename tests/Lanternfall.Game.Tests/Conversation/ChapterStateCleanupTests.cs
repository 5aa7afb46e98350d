/*
 * Covers what happens to dialogue state when a chapter ends. The scene holds a
 * DialogueVariableCleaner and a ChapterQuestController, and the tests raise the chapter end
 * through ChapterFlowController instead of calling either component. Variables and quest entries
 * must return to their starting state while item quantities survive. The quest hint is looked up
 * by the current round and chapter names, which are static and shared by the whole scene.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Game.Tests.Conversation;

public sealed class ChapterStateCleanupTests : ConversationTestBase
{
    public ChapterStateCleanupTests()
        : base(composeScene: () =>
        {
            // The round and chapter names are set before the components are added, so the quest
            // controller finds R1_CP01 as its quest from its first moment in the scene.
            ChapterSceneLoader.CurrentRoundName = "R1";
            ChapterSceneLoader.CurrentChapterName = "CP01";
            var chapter = new SceneObject("Chapter");
            chapter.AddComponent<DialogueVariableCleaner>();
            chapter.AddComponent<ChapterQuestController>();
        })
    {
    }

    [Fact]
    public void The_chapter_end_restores_every_variable_and_leaves_item_quantities()
    {
        var variables = ConversationEngine.Variables;
        // One boolean, one number and one text are changed, so that restoring is checked for each
        // kind of value.
        variables.SetVariable("isGhostEyeOn", true);
        variables.SetVariable("doorKnocks", 5d);
        variables.SetVariable("lastWord", "door");
        variables.SetItemQuantity("Lantern", 3);

        ChapterFlowController.RaiseChapterEnd();

        Assert.False(variables.GetVariable("isGhostEyeOn").AsBoolean());
        Assert.Equal(0, variables.GetVariable("doorKnocks").AsInt());
        // The text comes back as "none" and not as an empty string, so restoring a variable is not
        // the same as blanking it.
        Assert.Equal("none", variables.GetVariable("lastWord").AsText());
        Assert.Equal(3, variables.GetItemQuantity("Lantern"));
    }

    [Fact]
    public void The_hint_is_the_first_active_entry_until_the_chapter_ends()
    {
        Assert.Equal("Find the lantern.", ChapterQuestController.GetActiveChapterQuestEntry());

        // Finishing entry 1 moves the hint on to the next entry, with no other call to the
        // controller.
        ConversationEngine.Quests.SetEntryState("R1_CP01", 1, QuestState.Success);
        Assert.Equal("Light it.", ChapterQuestController.GetActiveChapterQuestEntry());

        ChapterFlowController.RaiseChapterEnd();

        Assert.Equal(string.Empty, ChapterQuestController.GetActiveChapterQuestEntry());
        // Entry 3 was never touched by this test, so the reset reaches past the entries that
        // served as hints.
        Assert.Equal(QuestState.Unassigned, ConversationEngine.Quests.GetEntryState("R1_CP01", 3));
    }

    [Fact]
    public void A_chapter_without_a_quest_has_no_hint()
    {
        // Changed after the scene has loaded, which shows that the name is read at each call and
        // not kept from the start.
        ChapterSceneLoader.CurrentRoundName = "R3";

        Assert.Equal(string.Empty, ChapterQuestController.GetActiveChapterQuestEntry());
        // Setting an entry state for the missing quest R3_CP01 must neither throw nor bring a hint
        // into being.
        ChapterQuestController.SetChapterQuestEntryState("R3_CP01", QuestState.Active);
        Assert.Equal(string.Empty, ChapterQuestController.GetActiveChapterQuestEntry());
    }
}
