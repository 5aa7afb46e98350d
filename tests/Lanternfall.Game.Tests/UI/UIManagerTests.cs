/*
 * Drives the game's menu, overlay and button code through a headless host and checks what a player
 * would see or hear. A test builds its scene objects in code, shows, hides or presses them, and
 * lets frames or seconds run on the host. Results are read from the static stacks on UIManager,
 * from object state such as scale and alpha, and from a journal that the views' open, close and
 * back events write to. Time moves only when a test steps or runs the host, so fades and tweens
 * can be checked halfway through.
 */
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Effects;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Tests.UI;

public class UIManagerTests : TestBase
{
    private readonly HeadlessHost host;
    /// <summary>
    /// Entries read as name plus event, in the order raised, so one comparison proves both the
    /// order across several views and that nothing extra fired.
    /// </summary>
    private readonly List<string> journal = new();

    /// <summary>
    /// Both scenes are registered with empty builders, so a test starts with only the services
    /// object. xUnit makes a new instance for each test, which gives each one its own host and an
    /// empty journal.
    /// </summary>
    public UIManagerTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Menu", _ => { }).Register("Other", _ => { }));
        host.LoadScene("Menu");
        var services = new SceneObject("Services");
        services.AddComponent<AndroidBackButtonHandler>();
        services.AddComponent<UIManager>();
    }

    /// <summary>
    /// The handlers are attached after AddComponent returns, so an event raised while the component
    /// is being added would not reach the journal.
    /// </summary>
    private T View<T>(string name)
        where T : UIView, new()
    {
        var view = new SceneObject(name, isInterface: true).AddComponent<T>();
        view.OnOpen += () => journal.Add(name + " open");
        view.OnClose += () => journal.Add(name + " close");
        view.OnBack += () => journal.Add(name + " back");
        return view;
    }

    /// <summary>
    /// One key press followed by one frame, so the press is handled before the caller asserts.
    /// </summary>
    private void Back()
    {
        host.PressBack();
        host.Step();
    }

    [Fact]
    public void Showing_pushes_and_opens_once_and_hiding_pops_only_the_top()
    {
        var settings = View<UIMenu>("Settings");
        var gallery = View<UIMenu>("Gallery");

        settings.Show(true);
        // Showing a menu that is already open must add neither a stack entry nor a second open
        // event.
        settings.Show(true);
        gallery.Show(true);
        // Settings is covered by Gallery here, so the request is ignored: the count stays at 2 and
        // no close is journalled.
        settings.Show(false);

        Assert.Same(gallery, UIManager.PeekMenu());
        Assert.Equal(2, UIManager.MenuStack.Count);
        Assert.Equal(new[] { "Settings open", "Gallery open" }, journal);

        gallery.Show(false);
        settings.Show(false);
        // The stack is already empty, so this pop must do nothing, not even write a log line; the
        // log below has just two pops.
        UIManager.PopMenu();

        Assert.Null(UIManager.PeekMenu());
        Assert.Equal(new[] { "Settings open", "Gallery open", "Gallery close", "Settings close" }, journal);
        Assert.Equal(
            new[] { "Pushed menu Settings", "Pushed menu Gallery", "Popped menu Gallery", "Popped menu Settings" },
            Logs.TextsAt(LogLevel.Information));
    }

    [Fact]
    public void An_overlay_under_another_stays_open_until_it_is_the_top_again()
    {
        var confirm = View<UIOverlayActive>("Confirm");
        var popUp = View<UIOverlayActive>("PopUp");

        confirm.Show(true);
        popUp.Show(true);
        confirm.Show(false);

        Assert.True(confirm.SceneObject.ActiveSelf);
        Assert.Equal(2, UIManager.OverlayStack.Count);

        popUp.Show(false);
        confirm.Show(false);

        Assert.False(confirm.SceneObject.ActiveSelf);
        Assert.False(popUp.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "Confirm open", "PopUp open", "PopUp close", "Confirm close" }, journal);
    }

    [Fact]
    public void The_back_key_closes_the_top_overlay_then_asks_the_exit_prompt_and_never_pops_the_root()
    {
        var exitPrompt = View<UIOverlayActive>("ExitPrompt");
        // Switched off first, so that finding it active later proves the back key opened it.
        exitPrompt.SceneObject.SetActive(false);
        var root = View<UIMenu_MainMenu>("Root");
        root.backUIOverlay = exitPrompt;
        var hints = View<UIOverlayActive>("Hints");
        // The test never shows the root itself, yet expects it as the one entry on the menu stack
        // at the end.
        host.Step();
        hints.Show(true);

        Back();
        // Close is raised before back, so a back handler runs when the overlay has already closed.
        Assert.Equal(new[] { "Hints open", "Hints close", "Hints back" }, journal);

        // With no overlay left, the back key opens the root's backUIOverlay instead of popping the
        // root.
        Back();
        Assert.Same(exitPrompt, UIManager.PeekOverlay());
        Assert.True(exitPrompt.SceneObject.ActiveSelf);

        Back();
        Back();
        Assert.Same(root, UIManager.PeekMenu());
        Assert.Same(exitPrompt, UIManager.PeekOverlay());
        Assert.Single(UIManager.MenuStack);
    }

    [Fact]
    public void An_overlay_back_button_backs_out_only_while_the_overlay_is_enabled()
    {
        var overlay = View<UIOverlayActive>("Tutorial");
        var close = new SceneObject("Close", overlay.SceneObject, isInterface: true).AddComponent<Button>();
        overlay.cancelButton = close;
        // The cancel button was assigned after the component was added, so enabling is run again
        // with the button in place.
        overlay.Enabled = false;
        overlay.Enabled = true;

        overlay.Show(true);
        close.Press();

        Assert.Null(UIManager.PeekOverlay());
        Assert.Equal(new[] { "Tutorial open", "Tutorial close", "Tutorial back" }, journal);

        // Closing left the object inactive. It is reactivated so that the disabled component alone
        // accounts for the ignored press, and the journal stays at three entries.
        overlay.SceneObject.SetActive(true);
        overlay.Enabled = false;
        close.Press();
        Assert.Equal(3, journal.Count);
    }

    [Fact]
    public void Leaving_the_main_menu_scene_forgets_both_stacks_without_closing()
    {
        var root = View<UIMenu_MainMenu>("Root");
        var gallery = View<UIMenu>("Gallery");
        var overlay = View<UIOverlayActive>("Draw");
        host.Step();
        gallery.Show(true);
        overlay.Show(true);

        host.World.Scenes.LoadScene("Other");
        host.Step();

        Assert.Empty(UIManager.MenuStack);
        Assert.Empty(UIManager.OverlayStack);
        Assert.DoesNotContain("Gallery close", journal);
        Assert.DoesNotContain("Draw close", journal);
        Assert.True(root.IsDestroyed);
    }

    [Theory]
    [InlineData(UIButtonCategory.MainMenu_coreButton, "core")]
    [InlineData(UIButtonCategory.Default_normalClick, "click")]
    [InlineData((UIButtonCategory)7, "click")]
    public void A_click_plays_the_sound_of_its_category(UIButtonCategory category, string expected)
    {
        var device = new RecordingAudioDevice();
        AudioSystem.For(host.World).Device = device;
        var players = new SceneObject("Audio");
        players.AddComponent<AudioSource>();
        players.AddComponent<AudioSource>();
        players.AddComponent<AudioPlayer>();
        var manager = SceneObject.Find("Services")!.GetComponent<UIManager>()!;
        // The clip names are what the recording device lists as played, so they must match the
        // expected strings in the inline data.
        manager.normalClick = new AudioClip("click", 0.1f, 44100, 1);
        manager.coreButton = new AudioClip("core", 0.1f, 44100, 1);

        var buttonObject = new SceneObject("Start", isInterface: true);
        var button = buttonObject.AddComponent<AdvancedButton>();
        buttonObject.AddComponent<UIButtonClickEffect>().category = category;
        button.Press();

        Assert.Equal(new[] { expected }, device.Played);
    }

    [Fact]
    public void A_pressed_button_swells_and_settles_on_release()
    {
        var canvas = new SceneObject("Canvas", isInterface: true);
        canvas.AddComponent<Canvas>();
        var buttonObject = new SceneObject("Start", canvas, isInterface: true);
        buttonObject.AddComponent<Image>();
        buttonObject.AddComponent<AdvancedButton>();
        buttonObject.AddComponent<UIButtonClickEffect>();
        host.Step();
        var centre = buttonObject.RectTransform!.ScreenRect.Center;

        // This press goes through a screen position rather than the button's Press method, which
        // is why the button sits under a canvas, has an image and gets a frame before its
        // rectangle is read.
        host.PressAt(centre);
        host.RunSeconds(0.1f);
        Assert.Equal(1.1f, buttonObject.Transform.LocalScale.X, 3);

        host.ReleaseAt(centre);
        host.RunSeconds(0.1f);
        Assert.Equal(1f, buttonObject.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_fading_overlay_fades_in_and_out_on_real_time_while_the_game_is_paused()
    {
        var overlay = View<UIOverlayDefault>("Review");
        var group = overlay.SceneObject.AddComponent<CanvasGroup>();
        var canvas = overlay.SceneObject.AddComponent<Canvas>();
        overlay.canvasGroup = group;
        overlay.canvas = canvas;
        overlay.openDuration = 0.5f;
        overlay.closeDuration = 0.5f;
        canvas.Enabled = false;
        host.World.Time.TimeScale = 0f;

        overlay.Show(true);
        // Open is raised as soon as the fade starts, whereas close waits until the fade out has
        // ended.
        Assert.Equal(new[] { "Review open" }, journal);
        Assert.True(group.BlocksRaycasts);
        Assert.True(canvas.Enabled);
        host.RunSeconds(0.6f);
        Assert.Equal(1f, group.Alpha);

        overlay.Show(false);
        // Halfway through the 0.5 second fade the overlay still blocks taps; the next 0.35 seconds
        // bring the total to 0.6, past its end.
        host.RunSeconds(0.25f);
        Assert.True(group.BlocksRaycasts);
        Assert.DoesNotContain("Review close", journal);
        host.RunSeconds(0.35f);

        Assert.Equal((0f, false, false), (group.Alpha, group.BlocksRaycasts, canvas.Enabled));
        Assert.Equal(new[] { "Review open", "Review close" }, journal);
    }

    [Fact]
    public void A_fading_overlay_starts_invisible_and_lets_taps_through()
    {
        CanvasGroup group = null!;
        var fresh = new HeadlessHost(new SceneCatalog().Register("Review", _ =>
        {
            var overlay = new SceneObject("Review", isInterface: true);
            group = overlay.AddComponent<CanvasGroup>();
            // The group is assigned while the scene is being built, so it is already set when
            // loading finishes; the asserts follow without a further frame.
            overlay.AddComponent<UIOverlayDefault>().canvasGroup = group;
        }));
        fresh.LoadScene("Review");

        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
    }

    [Fact]
    public void A_squeezed_button_always_starts_from_its_own_size_and_settles_back()
    {
        var buttonObject = new SceneObject("Hint", isInterface: true);
        var button = buttonObject.AddComponent<Button>();
        var squeeze = buttonObject.AddComponent<ButtonClickEffect>();
        host.World.Time.TimeScale = 0f;

        button.Press();
        host.RunSeconds(0.05f);
        Assert.NotEqual(1f, buttonObject.Transform.LocalScale.X);
        // Pressed again mid-squeeze, while the scale is off 1. Had the second squeeze taken that
        // scale as its base, the button would not settle back at 1.
        button.Press();
        host.RunSeconds(0.3f);

        Assert.Equal(1f, buttonObject.Transform.LocalScale.X, 3);
        Assert.False(squeeze.squeezeTweener!.IsAlive);
    }
}
