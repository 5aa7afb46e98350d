/*
 * Pins down which static events ChapterConversationEvent raises during a conversation, and in what
 * order. The constructor hooks every event to one shared journal, so a single sequence comparison
 * checks order, count and content together. The tests then run conversations from the fixture
 * database with the Runner, stopping early or continuing to the end. The main rule under test is
 * that the end-at-last-line event depends on the last line shown being the entry stored last in
 * its own conversation.
 */
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Game.Tests.Conversation;

public sealed class ChapterConversationEventTests : ConversationTestBase
{
    private readonly List<string> journal = new();

    /// <summary>
    /// The bridge component joins the engine object while the base constructor loads the scene. The
    /// subscriptions in the body come afterwards, so nothing raised during loading reaches the
    /// journal.
    /// </summary>
    public ChapterConversationEventTests()
        : base(engine => engine.AddComponent<ChapterConversationEvent>())
    {
        ChapterConversationEvent.OnStart += () => journal.Add("OnStart");
        ChapterConversationEvent.OnEnd += () => journal.Add("OnEnd");
        ChapterConversationEvent.OnConversationStarted += c => journal.Add("Started " + c.Title);
        ChapterConversationEvent.OnConversationEndAtLastLine += c => journal.Add("EndAtLastLine " + c.Title);
        ChapterConversationEvent.OnConversationSubtitle += s => journal.Add($"Subtitle {s.DialogueEntry.Id}");
    }

    [Fact]
    public void A_conversation_reaching_its_last_stored_entry_ends_at_its_last_line_once_before_the_end()
    {
        Runner.StartConversation("Hall");
        ContinueUntilWaiting();

        // EndAtLastLine follows the last subtitle and still precedes OnEnd, so listeners can tell
        // a completed conversation before they hear the general end.
        Assert.Equal(new[] { "OnStart", "Started Hall", "Subtitle 0", "Subtitle 1", "Subtitle 2", "EndAtLastLine Hall", "OnEnd" }, journal);
        Assert.Equal(1, ChapterConversationEvent.LastConversationID);
        Assert.Equal(2, ChapterConversationEvent.LastConversationSubtitleID);
    }

    // The chapter end flow listens below the bridge; whichever name a listener used, all hear the end in
    // the order they subscribed, so nothing at a chapter's end changes places.
    [Fact]
    public void Listeners_of_an_end_at_the_last_line_hear_it_in_subscription_order_through_either_name()
    {
        // Subscribed between two listeners that use the bridge's event, so the expected order
        // fails if either name kept a separate list.
        LastLineShown.EndedAtLastLine += c => journal.Add("Below " + c.Title);
        ChapterConversationEvent.OnConversationEndAtLastLine += c => journal.Add("Bridge again " + c.Title);

        Runner.StartConversation("Hall");
        ContinueUntilWaiting();

        Assert.Equal(new[] { "EndAtLastLine Hall", "Below Hall", "Bridge again Hall", "OnEnd" }, journal.Skip(journal.Count - 4));
        Assert.Equal((1, 2), (LastLineShown.ConversationId, LastLineShown.EntryId));
    }

    [Fact]
    public void A_conversation_stopped_on_its_second_to_last_line_only_ends()
    {
        Runner.StartConversation("Hall");
        // Starting already shows entries 0 and 1 without a Continue. Entry 2 is still unseen, so
        // stopping here must not count as reaching the last line.
        Runner.StopConversation();

        Assert.Equal(new[] { "OnStart", "Started Hall", "Subtitle 0", "Subtitle 1", "OnEnd" }, journal);
    }

    [Fact]
    public void The_entry_with_the_highest_id_is_not_the_last_line_unless_stored_last()
    {
        Runner.StartConversation("Stair");
        ContinueUntilWaiting();

        // Entry 5 was the last one shown, yet no EndAtLastLine follows: the test goes by storage
        // position and not by the size of the id.
        Assert.Equal(5, ChapterConversationEvent.LastConversationSubtitleID);
        Assert.DoesNotContain("EndAtLastLine Stair", journal);
        Assert.Equal("OnEnd", journal[^1]);
    }

    [Fact]
    public void A_line_reached_across_conversations_decides_the_end_test()
    {
        Runner.StartConversation("Cross");
        ContinueUntilWaiting();

        // The conversation starts as Cross but its last line belongs to conversation 1, which is
        // Hall. The end event therefore names Hall, while the start was announced once, for Cross.
        Assert.Equal(1, ChapterConversationEvent.LastConversationID);
        Assert.Equal(new[] { "EndAtLastLine Hall", "OnEnd" }, journal.Skip(journal.Count - 2));
        Assert.Single(journal, "Started Cross");
    }

    [Fact]
    public void An_end_before_any_line_was_shown_raises_only_the_end()
    {
        // Called directly with null and with no subtitle shown before it, so the handler has no
        // last line to compare and must still raise OnEnd.
        Engine.GetComponent<ChapterConversationEvent>()!.OnConversationEnd(null);

        Assert.Equal(new[] { "OnEnd" }, journal);
    }
}
