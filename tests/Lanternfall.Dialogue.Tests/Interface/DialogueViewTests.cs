/*
 * Drives the dialogue view through simulated taps and frames and compares what it shows with the
 * state of the conversation runner. The constructor gives the base class a callback that builds
 * the view on the engine and keeps it in ui. Conversation tests start "Gate" and then move on by
 * tapping or by calling the runner, while the alert test advances the clock. The host has to step
 * before a test reads a freshly started line from the panel.
 */
using System.Numerics;
using Lanternfall.Dialogue.Alerts;
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.Tests.Runner;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Tests.Interface;

public sealed class DialogueViewTests : RunnerTestBase
{
    /// <summary>
    /// Static because the lambda passed to the base constructor sets it, and no instance member can
    /// be used there. Each test's constructor replaces it.
    /// </summary>
    private static DialogueView ui = null!;

    // The game gives its palette; any look will do here.
    private static readonly DialogueViewLook Look = new(Color.Black, Color.Black, Color.Black, Color.White, Color.White, Color.White, ColorBlock.Default);

    public DialogueViewTests()
        : base(engine => ui = DialogueViewBuilder.Build(engine, null, Look))
    {
    }

    /// <summary>
    /// Steps a frame first, so that the rectangle is read after pending changes, then taps its
    /// middle: x 100 with width 40 is tapped at 120. The target needs a RectTransform.
    /// </summary>
    private void TapCentreOf(SceneObject target)
    {
        host.Step();
        var rect = target.RectTransform!.ScreenRect;
        host.Tap(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)));
    }

    [Fact]
    public void Taps_on_the_panel_and_on_a_response_button_drive_the_conversation()
    {
        ConversationEngine.StartConversation("Gate");
        host.Step();
        var subtitle = ui.subtitlePanel!;
        Assert.True(subtitle.SceneObject.ActiveInHierarchy);
        Assert.Equal("The Warden", subtitle.portraitName!.Value);
        Assert.Equal("Who goes there?", subtitle.subtitleText!.Value);

        TapCentreOf(subtitle.SceneObject);

        var menu = ui.responseMenu!;
        Assert.Equal(2, menu.VisibleButtonCount);
        Assert.Equal("Run.", menu.Buttons[1].label!.Value);
        // The line being answered stays readable while the menu is open.
        Assert.Equal("Who goes there?", subtitle.subtitleText.Value);
        Assert.False(subtitle.continueIndicator!.ActiveSelf);

        // With the menu open, a tap on the panel must neither pick a response nor move on, so both
        // responses remain.
        TapCentreOf(subtitle.SceneObject);
        Assert.Equal(2, runner.CurrentResponses.Count);

        TapCentreOf(menu.Buttons[1].SceneObject);

        Assert.False(menu.SceneObject.ActiveInHierarchy);
        Assert.Equal("I turn and run.", runner.CurrentSubtitle!.Text);
        Assert.Equal("I turn and run.", subtitle.subtitleText.Value);
    }

    [Fact]
    public void A_sequence_holding_the_line_hides_the_continue_mark_and_ignores_taps()
    {
        // Set before the start, because the first line is the one that has to carry this sequence.
        engineJournal.onLine = s => s.Sequence = "SetContinueMode(false)";
        ConversationEngine.StartConversation("Gate");
        host.Step();

        TapCentreOf(ui.subtitlePanel!.SceneObject);

        Assert.Equal(1, runner.CurrentSubtitle!.DialogueEntry.Id);
        Assert.False(ui.subtitlePanel.continueIndicator!.ActiveSelf);
    }

    [Fact]
    public void Response_buttons_are_reused_and_extra_ones_hidden()
    {
        ConversationEngine.Variables.SetVariable("hasKey", true);
        ConversationEngine.StartConversation("Gate");
        runner.OnContinue();
        Assert.Equal(3, ui.responseMenu!.VisibleButtonCount);
        ConversationEngine.StopConversation();

        ConversationEngine.Variables.SetVariable("hasKey", false);
        ConversationEngine.StartConversation("Gate");
        runner.OnContinue();

        // The first run needed three buttons and this one needs two, so the third stays in the
        // list but is switched off.
        Assert.Equal(3, ui.responseMenu.Buttons.Count);
        Assert.Equal(2, ui.responseMenu.VisibleButtonCount);
        Assert.False(ui.responseMenu.Buttons[2].SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_alert_stays_for_its_duration_in_real_time_and_a_newer_one_replaces_it()
    {
        var panel = ui.alertPanel!;
        // Stopping game time proves that the alert runs on real time; on game time it would never
        // end.
        host.World.Time.TimeScale = 0f;
        AlertService.Show("The door is locked.", 1f);
        host.RunSeconds(0.5f);
        Assert.True(panel.panel!.ActiveSelf);
        Assert.Equal("The door is locked.", panel.alertText!.Value);

        // Shown at 0.5 s, the second alert gets its own full second and ends at 1.5 s. It is still
        // up at 1.2 s, when the first would have ended, and gone at 1.6 s.
        AlertService.Show("Something answers.", 1f);
        host.RunSeconds(0.7f);
        Assert.Equal("Something answers.", panel.alertText.Value);
        Assert.True(panel.panel.ActiveSelf);

        host.RunSeconds(0.4f);
        Assert.False(panel.panel.ActiveSelf);
        Assert.Null(AlertService.Current);
    }
}
