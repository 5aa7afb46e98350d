#pragma warning disable
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Dialogue.Tests.Runner;

public sealed class ConversationRunnerTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly FakeLua lua = new();
    private readonly FakeSequencer sequencer = new();
    private ConversationRunner runner = null!;
    private JournalParticipant engineJournal = null!;

    public ConversationRunnerTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Test", _ =>
        {
            var engine = new SceneObject("Conversation Engine");
            runner = engine.AddComponent<ConversationRunner>();
            engineJournal = engine.AddComponent<JournalParticipant>();
        }));
        host.LoadScene("Test");
        ConversationEngine.Database = BuildDatabase();
        ConversationEngine.Lua = lua;
        ConversationEngine.Sequencer = sequencer;
        host.Step();
    }

    private static DialogueDatabase BuildDatabase()
    {
        var db = new DialogueDatabase();
        db.Actors.Add(new Actor { Id = 1, Name = "Player", IsPlayer = true });
        db.Actors.Add(new Actor { Id = 2, Name = "Mara" });
        var gate = new Conversation { Id = 1, Title = "Gate", ActorId = 1, ConversantId = 2 };
        gate.DialogueEntries.Add(Entry(1, 0, 1, "", links: (1, 1)));
        gate.DialogueEntries.Add(Entry(1, 1, 2, "Who goes there?", links: new[] { (1, 2), (1, 3), (1, 4) }));
        gate.DialogueEntries.Add(Entry(1, 2, 1, "A friend.", script: "friend = true", links: (1, 5)));
        gate.DialogueEntries.Add(Entry(1, 3, 1, "The key.", condition: "hasKey"));
        gate.DialogueEntries.Add(Entry(1, 4, 1, "Run.", links: (2, 1)));
        gate.DialogueEntries.Add(Entry(1, 5, 2, "Come in."));
        var chase = new Conversation { Id = 2, Title = "Chase", ActorId = 1, ConversantId = 2 };
        chase.DialogueEntries.Add(Entry(2, 0, 1, "", links: (2, 1)));
        chase.DialogueEntries.Add(Entry(2, 1, 2, "You cannot run."));
        db.Conversations.Add(gate);
        db.Conversations.Add(chase);
        return db;
    }

    private static DialogueEntry Entry(int conversation, int id, int actor, string text, string condition = "", string script = "", params (int, int)[] links)
    {
        var e = new DialogueEntry { ConversationId = conversation, Id = id, ActorId = actor, ConversantId = actor == 1 ? 2 : 1, ConditionsString = condition, UserScript = script };
        e.Text["en"] = text;
        foreach (var (c, d) in links) e.OutgoingLinks.Add(new Link { DestinationConversationId = c, DestinationDialogueId = d });
        return e;
    }

    [Fact]
    public void Lines_responses_and_the_end_reach_participants_in_order()
    {
        Assert.True(ConversationEngine.StartConversation("Gate"));
        Assert.Equal("Who goes there?", runner.CurrentSubtitle!.Text);
        runner.OnContinue();
        Assert.Equal(new[] { "A friend.", "Run." }, runner.CurrentResponses.Select(r => r.Text));
        runner.OnResponseChosen(runner.CurrentResponses[0]);
        Assert.Equal("A friend.", runner.CurrentSubtitle!.Text);
        Assert.Equal(new[] { "friend = true" }, lua.scripts);
        runner.OnContinue();
        runner.OnContinue();
        Assert.False(ConversationEngine.IsConversationActive);
        Assert.Equal(new[] { "start", "line 1:0", "end-line 1:0", "line 1:1", "end-line 1:1", "line 1:2", "end-line 1:2", "line 1:5", "end-line 1:5", "end" }, engineJournal.journal);
        Assert.Equal("Gate", ConversationEngine.LastConversationStarted);
    }

    [Fact]
    public void A_true_condition_shows_the_response_and_a_cross_link_enters_the_other_conversation()
    {
        lua.conditions["hasKey"] = true;
        ConversationEngine.StartConversation("Gate");
        runner.OnContinue();
        Assert.Equal(3, runner.CurrentResponses.Count);
        runner.OnResponseChosen(runner.CurrentResponses[2]);
        runner.OnContinue();
        Assert.Equal(2, runner.CurrentSubtitle!.DialogueEntry.ConversationId);
        Assert.Equal("You cannot run.", runner.CurrentSubtitle.Text);
        runner.OnContinue();
        Assert.False(runner.IsConversationActive);
    }

    [Fact]
    public void Continue_mode_off_ignores_taps_until_the_sequence_continues()
    {
        engineJournal.onLine = s => { if (s.DialogueEntry.Id == 1) s.Sequence = "SetContinueMode(false);Delay(1)"; };
        ConversationEngine.StartConversation("Gate");
        Assert.Equal("SetContinueMode(false);Delay(1)", sequencer.played[^1]);
        runner.OnContinue();
        Assert.Equal(1, runner.CurrentSubtitle!.DialogueEntry.Id);
        runner.Continue();
        Assert.Equal(2, runner.CurrentResponses.Count);
    }

    [Fact]
    public void Stopping_mid_line_ends_the_line_then_the_conversation()
    {
        ConversationEngine.StartConversation("Gate");
        ConversationEngine.StopConversation();
        Assert.Equal(new[] { "start", "line 1:0", "end-line 1:0", "line 1:1", "end-line 1:1", "end" }, engineJournal.journal);
        Assert.False(ConversationEngine.IsConversationActive);
    }

    [Fact]
    public void Unknown_title_is_reported()
    {
        Assert.False(ConversationEngine.StartConversation("Nope"));
        Assert.True(Logs.Contains(LogLevel.Warning, "Conversation Engine: conversation \"Nope\" not found"));
    }

    [Fact]
    public void Waiting_on_a_line_allocates_nothing()
    {
        ConversationEngine.StartConversation("Gate");
        host.RunFrames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
