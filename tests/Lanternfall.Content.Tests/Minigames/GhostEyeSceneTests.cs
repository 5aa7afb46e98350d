/*
 * Takes the ghost sight through its states: asleep until a conversation has been read, standby,
 * active for a set time, cooldown and standby again, with the forced, introduction and
 * scene-leaving cases besides. Each test starts on a new MinigameTable, reads on to wake the
 * button, then taps it or calls the controller. CurrentState and the static IsOn are checked
 * separately, because the blink makes them change at different moments. Timed steps rely on
 * SecondsUntil, which runs the scene until a condition holds and gives the seconds that took.
 */
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Minigames;
using Lanternfall.Game.Platform;

namespace Lanternfall.Content.Tests.Minigames;

public sealed class GhostEyeSceneTests : TestBase
{
    /// <summary>
    /// Changes are seen only at whole steps, so a measured time can be off by a step or so at
    /// either end; two and a half steps allow for that.
    /// </summary>
    private const float Tolerance = 2.5f * MinigameTable.Step;

    private readonly MinigameTable table;
    private int entered;
    private int exited;

    public GhostEyeSceneTests()
    {
        table = new MinigameTable(GhostEyeScene.Name);
        // The events are static, so the counters are not tied to one controller. They are hooked
        // up after the table is made, so nothing raised while it was being built is counted.
        GhostEyeModeController.OnEnterMode += () => entered++;
        GhostEyeModeController.OnExitMode += () => exited++;
    }

    private GhostEyeModeController Controller => table.Find<GhostEyeModeController>();

    private ScreenBlinkEffect Blink => table.Find<ScreenBlinkEffect>();

    private Button EyeButton => table.Object(GhostEyeBuilder.ButtonName).GetComponent<Button>()!;

    /// <summary>
    /// The sight is mirrored in a dialogue variable, read here through the conversation engine so
    /// that the tests can check that it keeps step with IsOn.
    /// </summary>
    private static bool Variable => ConversationEngine.Variables.GetVariable(GhostEyeModeController.GhostEyeVariable).AsBoolean();


    [Fact]
    public void A_press_blinks_the_sight_on_for_its_duration_then_the_button_refills_to_standby()
    {
        Assert.Equal(GhostEyeModeController.SleepState, Controller.CurrentState);
        Assert.False(EyeButton.Interactable);
        table.ReadOn();
        Assert.Equal(GhostEyeModeController.StandbyState, Controller.CurrentState);
        Assert.True(EyeButton.Interactable);

        table.Tap(GhostEyeBuilder.ButtonName);
        // The tap only starts the lids closing; the sight itself must still be off at this point.
        Assert.Equal(ScreenBlinkEffect.BlinkState.FadingIn, Blink.State);
        Assert.False(GhostEyeModeController.IsOn);

        // A second press while the lids are still closing is dropped.
        table.Tap(GhostEyeBuilder.ButtonName);
        var closing = table.SecondsUntil(() => GhostEyeModeController.IsOn);
        Assert.InRange(closing, 0f, Blink.fadeInDuration);
        // A time of 1 means the lids are fully shut, so the sight switches while the screen is
        // covered. Half the duration later it is back at 0.
        Assert.Equal(1f, Blink.time);
        Assert.True(Variable);
        Assert.Equal(1, entered);
        Assert.Equal(GhostEyeModeController.ActiveState, Controller.CurrentState);
        Assert.True(table.IsShown(GhostEyeScene.GhostName));
        Assert.True(table.IsShown(GhostEyeBuilder.VeilName));

        table.RunSeconds(GhostEyeScene.Duration / 2f);
        // The button's fill serves as the countdown: halfway through the duration about half of it
        // is left.
        Assert.InRange(EyeButton.Image().FillAmount, 0.45f, 0.55f);
        Assert.False(EyeButton.Image().FillClockwise);
        Assert.Equal(0f, Blink.time);

        // SecondsUntil counts from its own call, so the half already run has to be added.
        var on = (GhostEyeScene.Duration / 2f) + table.SecondsUntil(() => !GhostEyeModeController.IsOn);
        // The sight stays on while the lids close again at the end, which adds one fade-in to the
        // duration: 5 seconds with a fade of 0.5 would give 5.5.
        Assert.InRange(on, GhostEyeScene.Duration + Blink.fadeInDuration - Tolerance, GhostEyeScene.Duration + Blink.fadeInDuration + Tolerance);
        Assert.False(Variable);
        Assert.Equal(1, exited);
        Assert.Equal(GhostEyeModeController.CooldownState, Controller.CurrentState);
        Assert.True(Controller.IsCooldown);
        Assert.False(table.IsShown(GhostEyeScene.GhostName));

        var cooling = table.SecondsUntil(() => Controller.CurrentState == GhostEyeModeController.StandbyState);
        // The cooldown is counted from the moment the sight went off, not from the start of the
        // closing blink.
        Assert.InRange(cooling, GhostEyeScene.Cooldown - Tolerance, GhostEyeScene.Cooldown + Tolerance);
        Assert.False(Controller.IsCooldown);
        Assert.Equal(1f, EyeButton.Image().FillAmount);
        Assert.Equal(1, entered);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void A_conversation_ending_while_the_sight_is_on_moves_the_button_to_standby_and_a_press_then_does_nothing()
    {
        table.ReadOn();
        table.Tap(GhostEyeBuilder.ButtonName);
        table.SecondsUntil(() => GhostEyeModeController.IsOn);

        ConversationEngine.StartConversation(GhostEyeScene.IntroConversation);
        table.ReadOn();
        // State and sight part ways here: the end of the conversation puts the state back to
        // standby while the sight stays on.
        Assert.Equal(GhostEyeModeController.StandbyState, Controller.CurrentState);
        Assert.True(GhostEyeModeController.IsOn);

        table.Tap(GhostEyeBuilder.ButtonName);
        // The wait gives a blink started by mistake time to show up in the counters.
        table.RunSeconds(1f);
        Assert.True(GhostEyeModeController.IsOn);
        Assert.Equal(1, entered);
        Assert.Equal(0, exited);
    }

    [Fact]
    public void A_scene_description_ending_leaves_the_state_alone()
    {
        table.ReadOn();
        table.Tap(GhostEyeBuilder.ButtonName);
        table.SecondsUntil(() => GhostEyeModeController.IsOn);

        // Unlike the introduction, a conversation of this title leaves the state as it is when it
        // ends. The title is a lookup key, so its characters must stay exactly as written.
        ConversationEngine.StartConversation("Minigame_GhostEye_埸景描述");
        table.ReadOn();
        Assert.Equal(GhostEyeModeController.ActiveState, Controller.CurrentState);
    }

    [Fact]
    public void Forcing_the_sight_on_during_the_cooldown_cancels_it_and_the_next_conversation_end_forces_it_off()
    {
        table.ReadOn();
        table.Tap(GhostEyeBuilder.ButtonName);
        table.SecondsUntil(() => GhostEyeModeController.IsOn);
        table.SecondsUntil(() => Controller.CurrentState == GhostEyeModeController.CooldownState);

        // The cooldown is dropped within the call, before any frame runs, while the sight itself
        // still waits for a new blink.
        Controller.ForceActive();
        Assert.False(Controller.IsCooldown);
        table.SecondsUntil(() => GhostEyeModeController.IsOn);
        Assert.Equal(GhostEyeModeController.ForceActiveState, Controller.CurrentState);
        Assert.Equal(2, entered);

        // No time limit while forced.
        table.RunSeconds(GhostEyeScene.Duration + 1f);
        Assert.True(GhostEyeModeController.IsOn);

        ConversationEngine.StartConversation(GhostEyeScene.IntroConversation);
        table.ReadOn();
        // The end of the conversation sets standby first; the state falls to sleep only when the
        // closing blink has turned the sight off.
        Assert.Equal(GhostEyeModeController.StandbyState, Controller.CurrentState);
        table.SecondsUntil(() => !GhostEyeModeController.IsOn);
        Assert.Equal(GhostEyeModeController.SleepState, Controller.CurrentState);
        Assert.False(Variable);

        // From sleep, the button needs another conversation to end before it works. The third
        // entry shows that a forced round leaves it usable.
        ConversationEngine.StartConversation(GhostEyeScene.IntroConversation);
        table.ReadOn();
        table.Tap(GhostEyeBuilder.ButtonName);
        table.SecondsUntil(() => GhostEyeModeController.IsOn);
        Assert.Equal(3, entered);
    }

    [Fact]
    public void Forcing_on_while_on_skips_the_blink_and_forcing_off_blinks_back_to_sleep()
    {
        table.ReadOn();
        table.Tap(GhostEyeBuilder.ButtonName);
        table.SecondsUntil(() => GhostEyeModeController.IsOn);

        Controller.ForceActive();
        Assert.Equal(GhostEyeModeController.ForceActiveState, Controller.CurrentState);
        // With the sight already on there is nothing to hide, so the state changes within the call
        // and no second entry is counted.
        Assert.NotEqual(ScreenBlinkEffect.BlinkState.FadingIn, Blink.State);
        Assert.Equal(1, entered);

        Controller.ForceDeactive();
        // Forcing off does go through the blink, so the sight is still on right after the call.
        Assert.True(GhostEyeModeController.IsOn);
        table.SecondsUntil(() => !GhostEyeModeController.IsOn);
        Assert.Equal(GhostEyeModeController.SleepState, Controller.CurrentState);
        Assert.Equal(1, exited);
    }

    [Fact]
    public void A_listener_enabled_while_the_sight_is_on_starts_at_once()
    {
        table.ReadOn();
        table.Tap(GhostEyeBuilder.ButtonName);
        table.SecondsUntil(() => GhostEyeModeController.IsOn);

        var started = 0;
        var late = new SceneObject("Late Listener");
        // The object is switched off before the listener is added, so that the handler is in place
        // when the listener is first enabled; otherwise its start would go uncounted.
        late.SetActive(false);
        var listener = late.AddComponent<GhostEyeModeListener>();
        listener.OnStart.AddListener(() => started++);
        late.SetActive(true);
        Assert.Equal(1, started);
    }

    [Fact]
    public void The_introduction_pulses_the_full_button_three_times()
    {
        table.ReadOn();
        Controller.GoIntroduction();
        table.Host.Step();
        Assert.Equal(GhostEyeModeController.IntroductionState, Controller.CurrentState);
        Assert.False(EyeButton.Interactable);
        table.RunSeconds(0.75f);
        // The reading falls where a pulse has the red channel near half. Four more seconds outlast
        // the pulses, and the colour must then be back at full, to two decimals.
        Assert.InRange(EyeButton.Image().Color.R, 0.45f, 0.55f);
        table.RunSeconds(4f);
        Assert.Equal(1f, EyeButton.Image().Color.R, 2);
    }

    [Fact]
    public void Leaving_the_scene_turns_the_sight_off()
    {
        table.ReadOn();
        table.Tap(GhostEyeBuilder.ButtonName);
        table.SecondsUntil(() => GhostEyeModeController.IsOn);

        // The flag is static and the variable belongs to the conversation engine, so neither goes
        // away with the scene; leaving it has to clear both.
        table.Host.LoadScene(GameScenes.Logo);
        table.Host.Step();
        Assert.False(GhostEyeModeController.IsOn);
        Assert.False(Variable);
    }
}

internal static class ButtonImages
{
    /// <summary>
    /// The cast throws if the button's target graphic is some other kind than an image.
    /// </summary>
    public static Image Image(this Button button) => (Image)button.TargetGraphic!;
}
