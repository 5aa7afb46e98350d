/*
 * Tests the phone game, in which a conversation advances while the player holds the phone and
 * lines slip by unheard when they let go. The constructor opens the scene and collects the alert
 * texts; the tests then press, release or wait, and compare the spoken lines, the reminders and
 * the entry position. The last test skips the input and passes hand-made subtitles to the
 * controller, to check the sequence it writes for each.
 */
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Dialogue.Alerts;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Tests.Minigames;

public sealed class SpyPhoneSceneTests : TestBase
{
    private readonly MinigameTable table;
    /// <summary>
    /// Reminder texts in the order shown, so a test can tell the first from the repeats.
    /// </summary>
    private readonly List<string> alerts = new();

    public SpyPhoneSceneTests()
    {
        table = new MinigameTable(SpyPhoneScene.Name);
        AlertService.Shown += alert => alerts.Add(alert.Text);
    }

    private SpyPhoneController Spy => table.Find<SpyPhoneController>();

    [Fact]
    public void Listening_from_the_start_hears_every_line_by_itself_and_the_call_ends_the_flow()
    {
        table.Tap("Start");
        table.Press(SpyPhoneScene.PhoneName);
        var lines = new List<string>();
        // The condition runs once per frame and doubles as the recorder. A line stays on screen
        // for many frames, so it is added only when it differs from the last one stored.
        table.SecondsUntil(() =>
        {
            if (table.Player.Line is { } line && (lines.Count == 0 || lines[^1] != line))
            {
                lines.Add(line);
            }

            // Waits for both, so that the last line is closed as well as the flow ended.
            return Spy.IsFlowEnd && !ConversationEngine.IsConversationActive;
        }, limit: 40f);

        Assert.Equal(5, lines.Count);
        Assert.Equal("The boy is already upstairs.", lines[^1]);
        Assert.True(table.IsShown(MinigameScreen.WinPanelName));
        Assert.Empty(alerts);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Never_listening_reminds_with_the_last_reminder_repeating_and_ends_after_the_whole_call_has_run_unheard()
    {
        table.Tap("Start");
        var seconds = table.SecondsUntil(() => Spy.IsFlowEnd, limit: 40f);

        // Unheard, the call skips one entry per autoSkipDialogueRate seconds, so it lasts entries
        // times rate; the 0.1 s either way is six frames.
        Assert.InRange(seconds, (Spy.MaxDialogueEntry * Spy.autoSkipDialogueRate) - 0.1f, (Spy.MaxDialogueEntry * Spy.autoSkipDialogueRate) + 0.1f);
        Assert.True(table.IsShown(MinigameScreen.WinPanelName));
        Assert.True(alerts.Count >= 3);
        Assert.Equal("They are still talking... listen!", alerts[0]);
        Assert.All(alerts.Skip(1), text => Assert.Equal("You are missing it.", text));

        // The call is over: the phone does nothing any more.
        table.Press(SpyPhoneScene.PhoneName);
        Assert.False(Spy.IsSpying);
        Assert.False(ConversationEngine.IsConversationActive);
    }

    [Fact]
    public void Letting_go_and_listening_again_resumes_past_the_lines_missed_meanwhile()
    {
        table.Tap("Start");
        table.Press(SpyPhoneScene.PhoneName);
        table.SecondsUntil(() => table.Player.Line == "Did she come back? The girl from the third floor?", limit: 5f);
        table.Release(SpyPhoneScene.PhoneName);
        Assert.False(ConversationEngine.IsConversationActive);
        var position = Spy.StartingDialogueEntryID;

        // Just over one skip interval passes, so exactly one entry is missed and the position goes
        // up by one.
        table.RunSeconds(Spy.autoSkipDialogueRate + 0.1f);
        Assert.Equal(position + 1, Spy.StartingDialogueEntryID);
        table.Press(SpyPhoneScene.PhoneName);
        // Gives the resumed conversation two frames to put its line on screen.
        table.Host.RunFrames(2);
        Assert.Equal("Then the roof door stays shut. Whatever it takes.", table.Player.Line);
    }

    [Fact]
    public void Each_line_plays_its_voice_and_goes_on_by_itself_the_first_entry_only_locks_the_continue_control()
    {
        // Ids 0, 2 and 5 stand for the opening entry, a line in the middle and the end of the
        // call, which get different sequences.
        var first = new Subtitle(new Lanternfall.Dialogue.Database.DialogueEntry { Id = 0, ConversationId = 1302 }, null, null, null, null, string.Empty, "Authored();", "T0");
        var middle = new Subtitle(new Lanternfall.Dialogue.Database.DialogueEntry { Id = 2, ConversationId = 1302 }, null, null, null, null, "x", "Authored();", "spy_call_2");
        var last = new Subtitle(new Lanternfall.Dialogue.Database.DialogueEntry { Id = 5, ConversationId = 1302 }, null, null, null, null, "x", string.Empty, "Tag5");

        Spy.OnConversationLine(first);
        Spy.OnConversationLine(middle);
        Spy.OnConversationLine(last);

        Assert.Equal("SetContinueMode(false);", first.Sequence);
        // The authored sequence is replaced, not extended. The messages form a chain: the voice
        // named by the subtitle's last argument ends, 1.5 s pass, then the conversation continues
        // by itself.
        Assert.Equal("SetContinueMode(false);AudioWait(spy_call_2, SpyPhoneVoiceOver)->Message(VoiceOverDone);Delay(1.5)@Message(VoiceOverDone)->Message(AllDone);Continue()@Message(AllDone);", middle.Sequence);
        // The end of the call also gives the continue control back, which the earlier lines leave
        // locked.
        Assert.EndsWith("Continue()@Message(AllDone);SetContinueMode(true)@4;", last.Sequence);
    }
}
