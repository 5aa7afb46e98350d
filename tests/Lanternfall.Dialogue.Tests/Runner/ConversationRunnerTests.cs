/*
 * Walks conversations from the fixture database through ConversationEngine and the runner that the
 * base class puts in the scene. Each test asks for a conversation by title, then most move it on
 * with OnContinue, OnResponseChosen or simulated time. Results are read from the runner's current
 * subtitle and responses, or from the journal kept by the participant on the same object, where
 * order matters. OnContinue is the player's request and has no effect while a line forbids it;
 * Continue moves on regardless, so the tests use it on such lines.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Dialogue.Tests.Runner;

public sealed class ConversationRunnerTests : RunnerTestBase
{
    [Fact]
    public void Lines_responses_and_the_end_reach_participants_in_order()
    {
        Assert.True(ConversationEngine.StartConversation("Gate"));
        Assert.Equal("Who goes there?", runner.CurrentSubtitle!.Text);
        runner.OnContinue();
        Assert.Equal(new[] { "A friend.", "Run." }, runner.CurrentResponses.Select(r => r.Text));
        runner.OnResponseChosen(runner.CurrentResponses[0]);
        Assert.Equal("A friend, lost in the fog.", runner.CurrentSubtitle!.Text);
        // The chosen response is itself shown as a line (entry 2), and by then knocks has reached
        // 1.
        Assert.Equal(1, ConversationEngine.Variables.GetVariable("knocks").AsInt());
        runner.OnContinue();
        runner.Continue();
        Assert.False(ConversationEngine.IsConversationActive);
        // Entry 0 is announced and ended inside StartConversation, before entry 1 supplies the
        // first text. Each line ends before the next begins, and the last one ends before the
        // conversation does.
        Assert.Equal(new[] { "start", "line 1:0", "end-line 1:0", "line 1:1", "end-line 1:1", "line 1:2", "end-line 1:2", "line 1:5", "end-line 1:5", "end" }, engineJournal.journal);
        Assert.Equal("Gate", ConversationEngine.LastConversationStarted);
    }

    [Fact]
    public void A_true_condition_shows_the_response_and_a_cross_link_enters_the_other_conversation()
    {
        // With hasKey true the menu holds three responses instead of two, so index 2 exists only
        // in this case.
        ConversationEngine.Variables.SetVariable("hasKey", true);
        ConversationEngine.StartConversation("Gate");
        runner.OnContinue();
        Assert.Equal(3, runner.CurrentResponses.Count);
        runner.OnResponseChosen(runner.CurrentResponses[2]);
        // The chosen response is still the current line here; continuing from it crosses from
        // conversation 1 into conversation 2.
        runner.OnContinue();
        Assert.Equal(2, runner.CurrentSubtitle!.DialogueEntry.ConversationId);
        Assert.Equal("The fog swallows the road behind you.", runner.CurrentSubtitle.Text);
        runner.OnContinue();
        Assert.False(runner.IsConversationActive);
    }

    [Fact]
    public void A_line_handler_may_replace_the_sequence_before_it_runs()
    {
        // Must be set before the start, because StartConversation already announces entry 1. The
        // id check leaves entry 0 alone.
        engineJournal.onLine = s => { if (s.DialogueEntry.Id == 1) s.Sequence = "SetContinueMode(false)"; };
        ConversationEngine.StartConversation("Gate");

        // The replaced sequence has switched the player's continue off, so this request leaves
        // entry 1 showing.
        runner.OnContinue();
        Assert.Equal(1, runner.CurrentSubtitle!.DialogueEntry.Id);
        Assert.False(runner.AllowsPlayerContinue);

        runner.Continue();
        Assert.Equal(2, runner.CurrentResponses.Count);
    }

    [Fact]
    public void Sequence_warnings_of_a_line_name_its_conversation_and_entry()
    {
        engineJournal.onLine = s => { if (s.DialogueEntry.Id == 1) s.Sequence = "FlyToTheMoon(speaker);SetActive(Nobody);Delay(2"; };
        ConversationEngine.StartConversation("Gate");

        runner.OnContinue();

        // The unclosed Delay is last in the text but first in the log, because the whole sequence
        // is parsed before its commands run.
        Assert.Equal(
        [
            "Conversation Engine: Sequencer: \"Delay(2\" has no closing parenthesis; skipped (conversation 1 \"Gate\", entry 1)",
            "Conversation Engine: Sequencer: unknown command FlyToTheMoon(speaker); skipped (conversation 1 \"Gate\", entry 1)",
            "Conversation Engine: Sequencer: SetActive(Nobody): cannot find the object Nobody (conversation 1 \"Gate\", entry 1)",
        ], Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Timed_commands_run_a_custom_command_and_continue_the_line_by_themselves()
    {
        var knocks = new List<string>();
        SequencerCommands.Register("Knock", "knocks", () => new KnockCommand(knocks), SequencerArgument.Text("how"));
        ConversationEngine.StartConversation("Gate");
        runner.OnContinue();
        runner.OnResponseChosen(runner.CurrentResponses[0]);
        runner.OnContinue();
        Assert.Equal(5, runner.CurrentSubtitle!.DialogueEntry.Id);

        // Ignored, since entry 5 waits for its own sequence. The waits below add up to 0.3, 0.7
        // and 1.2 seconds: the knock falls between the first two, the end between the last two.
        runner.OnContinue();
        host.RunSeconds(0.3f);
        Assert.Empty(knocks);
        Assert.True(runner.IsConversationActive);

        host.RunSeconds(0.4f);
        Assert.Equal(new[] { "twice" }, knocks);
        Assert.True(runner.IsConversationActive);

        host.RunSeconds(0.5f);
        Assert.False(runner.IsConversationActive);
        Assert.Equal("end", engineJournal.journal[^1]);
    }

    /// <summary>
    /// Finishes inside OnStart, so it takes up no time in the sequence; the list is shared with the
    /// test that registers it.
    /// </summary>
    private sealed class KnockCommand(List<string> knocks) : SequencerCommand
    {
        protected internal override void OnStart()
        {
            knocks.Add(GetParameter(0));
            Finish();
        }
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
    public void A_scene_change_mid_line_ends_the_conversation_and_keeps_the_run_state()
    {
        ConversationEngine.StartConversation("Gate");
        ConversationEngine.Variables.SetVariable("hasKey", true);
        // Loading "Test" composes the scene again and replaces the engineJournal and runner
        // fields, so the old journal is held here before the change.
        var journal = engineJournal.journal;

        host.World.Scenes.LoadScene("Test");
        // The requested load takes effect during this frame, not in the LoadScene call.
        host.Step();

        Assert.Equal(new[] { "end-line 1:1", "end" }, journal.Skip(journal.Count - 2));
        Assert.False(ConversationEngine.IsConversationActive);
        Assert.True(ConversationEngine.Variables.GetVariable("hasKey").AsBoolean());
        Assert.True(ConversationEngine.StartConversation("Gate"));
        Assert.Same(runner, ConversationEngine.Runner);
    }

    /// <summary>
    /// "Fork" gives a menu with just "Left." and no subtitle; "Fork Reversed" gives the line
    /// "Right." and an empty menu. Links of the other kind further down do not add to the result.
    /// </summary>
    [Theory]
    [InlineData("Fork", null, "Left.")]
    [InlineData("Fork Reversed", "Right.", null)]
    public void The_first_valid_link_decides_between_a_menu_and_the_next_line(string title, string? line, string? response)
    {
        ConversationEngine.StartConversation(title);

        Assert.Equal(line, runner.CurrentSubtitle?.Text);
        Assert.Equal(response is null ? Array.Empty<string>() : new[] { response }, runner.CurrentResponses.Select(r => r.Text));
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
        // These frames let start-up allocations finish before the count is read. Nothing but the
        // measured frames may stand between the two readings, as the counter covers all work on
        // this thread.
        host.RunFrames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
