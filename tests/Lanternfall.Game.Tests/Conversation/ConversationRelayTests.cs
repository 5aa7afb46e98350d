/*
 * Tests the small components that tie conversations to the rest of a chapter: end listeners, the
 * starter for the opening conversation and the forced ends. All of them sit on one object in the
 * scene, next to a ChapterConversationEvent on the engine object. The tests raise intro and
 * chapter events or run the Hall conversation, then look at ConversationEngine and at the
 * components' own events.
 */
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Game.Tests.Conversation;

public sealed class ConversationRelayTests : ConversationTestBase
{
    /// <summary>
    /// The fields are static because the scene is composed by a lambda passed to the base
    /// constructor, where the instance cannot be used yet. Each test's constructor assigns them
    /// afresh.
    /// </summary>
    private static ConversationEndListener exact = null!;
    private static ConversationEndListener wrongCase = null!;
    private static ForceEndConversation forceEnd = null!;
    private static ConversationStartBehaviour starter = null!;

    public ConversationRelayTests()
        : base(engine => engine.AddComponent<ChapterConversationEvent>(), () =>
        {
            var o = new SceneObject("Relays");
            exact = o.AddComponent<ConversationEndListener>();
            exact.conversationToTrigger = "Hall";
            wrongCase = o.AddComponent<ConversationEndListener>();
            // Differs from the real title only in its first letter, to show that the title
            // comparison respects case.
            wrongCase.conversationToTrigger = "hall";
            forceEnd = o.AddComponent<ForceEndConversation>();
            o.AddComponent<ForceStopConversation>();
            var trigger = o.AddComponent<ConversationTrigger>();
            trigger.conversation = "Hall";
            starter = o.AddComponent<ConversationStartBehaviour>();
            starter.conversationStartTrigger = trigger;
        })
    {
    }

    [Fact]
    public void The_end_listener_matches_the_title_exactly()
    {
        var heard = new List<string>();
        exact.OnConversationEnd.AddListener(() => heard.Add("exact"));
        wrongCase.OnConversationEnd.AddListener(() => heard.Add("wrong case"));

        Runner.StartConversation("Hall");
        ContinueUntilWaiting();

        Assert.Equal(new[] { "exact" }, heard);
    }

    [Fact]
    public void The_intro_end_starts_the_opening_conversation_and_the_chapter_end_stops_it()
    {
        // The intro end reaches the starter, which starts Hall through its ConversationTrigger.
        // Nothing in this test calls the Runner.
        ChapterIntroBehaviour.RaiseIntroEnd();
        Assert.True(ConversationEngine.IsConversationActive);
        Assert.Equal("Hall", ConversationEngine.LastConversationStarted);

        ChapterFlowController.RaiseChapterEnd();

        Assert.False(ConversationEngine.IsConversationActive);
    }

    [Fact]
    public void Force_end_reports_once_no_conversation_is_active()
    {
        var done = 0;
        forceEnd.OnForceDone.AddListener(() => done++);

        // With no conversation running, the event comes back within the call, before any step of
        // the host.
        forceEnd.Invoke();
        Assert.Equal(1, done);

        Runner.StartConversation("Hall");
        forceEnd.Invoke();
        // With Hall active the result is checked after one step, so this test does not promise
        // that the end or the event arrives within Invoke itself.
        Host.Step();

        Assert.False(ConversationEngine.IsConversationActive);
        Assert.Equal(2, done);
    }
}
