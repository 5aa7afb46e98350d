/*
 * Checks how menus tied to an animated background wait for its state machine before raising their
 * events, and how the shared menu stack behaves meanwhile. The constructor loads a scene with a
 * background and two menus: gallery has links for opening and closing, profiles has none. Tests
 * show or hide a menu, use Arrive to bring the background to its resting state, then compare the
 * journal with UIManager's stack.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Tests.UI;

public class DynamicBackgroundMenuTests : TestBase
{
    private readonly HeadlessHost host;
    /// <summary>
    /// Collects the events of both menus in one list, so tests can check their order and also that
    /// nothing was raised.
    /// </summary>
    private readonly List<string> journal = new();
    private StateMachine background = null!;
    private UIMenu_DynamicBackgroundMenu gallery = null!;
    private UIMenu_DynamicBackgroundMenu profiles = null!;

    public DynamicBackgroundMenuTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Menu", _ =>
        {
            var services = new SceneObject("Services");
            services.AddComponent<AndroidBackButtonHandler>();
            services.AddComponent<UIManager>();
            background = new SceneObject("Background").AddComponent<StateMachine>();
            background.firstState = "Start";
            background.states =
            [
                new StateMachine.StateConfig("Start"),
                new StateMachine.StateConfig("ToGallery"),
                new StateMachine.StateConfig("Gallery"),
                new StateMachine.StateConfig("FromGallery"),
            ];
            gallery = Menu("Gallery");
            // A link names the state it starts from, the transition to play and the state that
            // ends it. Opening goes from Start through ToGallery to Gallery, and the next link
            // leads back through FromGallery to Start.
            gallery.stateLinks.Add(new UIMenu_DynamicBackgroundMenu.StateLink("Start", "ToGallery", "Gallery"));
            gallery.stateLinks.Add(new UIMenu_DynamicBackgroundMenu.StateLink("Gallery", "FromGallery", "Start"));
            profiles = Menu("Profiles");
        }));
        host.LoadScene("Menu");
    }

    private UIMenu_DynamicBackgroundMenu Menu(string name)
    {
        var menu = new SceneObject(name, isInterface: true).AddComponent<UIMenu_DynamicBackgroundMenu>();
        menu.dynamicBackgroundStateMachine = background;
        menu.OnOpen += () => journal.Add(name + " open");
        menu.OnClose += () => journal.Add(name + " close");
        menu.OnBack += () => journal.Add(name + " back");
        return menu;
    }

    /// <summary>
    /// Steps the host after the press so that the press has been handled before the test asserts.
    /// </summary>
    private void Back()
    {
        host.PressBack();
        host.Step();
    }

    /// <summary>
    /// Plays the part of a transition that has finished. The states here carry no behaviour of
    /// their own, so the background stays in a transition until a test moves it on.
    /// </summary>
    private void Arrive(string state)
    {
        background.ChangeState(state);
        host.Step();
    }

    [Fact]
    public void Opening_plays_the_background_transition_and_opens_when_the_looping_state_arrives()
    {
        gallery.Show(true);

        Assert.Equal("ToGallery", background.currentState);
        Assert.True(gallery.IsTransiting);
        Assert.Empty(journal);
        Assert.Contains("Dynamic Background state: ToGallery", Logs.TextsAt(LogLevel.Information));

        // Time alone must not open the menu; only the arrival of the Gallery state does.
        host.RunFrames(3);
        Assert.Empty(journal);
        Arrive("Gallery");

        Assert.False(gallery.IsTransiting);
        Assert.Equal(new[] { "Gallery open" }, journal);
    }

    [Fact]
    public void Menu_moves_wait_for_a_running_transition()
    {
        // Gallery is still in its transition, so both the push of profiles and the pop are
        // dropped, not queued, and the stack keeps its single entry.
        gallery.Show(true);
        profiles.Show(true);
        UIManager.PopMenu();

        Assert.Equal(new[] { gallery }, UIManager.MenuStack);
    }

    [Fact]
    public void Back_while_a_menu_is_pushed_raises_its_back_but_cannot_pop_it()
    {
        gallery.Show(true);
        Back();

        Assert.Same(gallery, UIManager.PeekMenu());
        Assert.Equal(new[] { "Gallery back" }, journal);
    }

    [Fact]
    public void Back_while_a_menu_is_popping_is_ignored()
    {
        var home = new SceneObject("Home", isInterface: true).AddComponent<UIMenu>();
        // Home lies under gallery so that popping gallery leaves a menu on top to check.
        home.Show(true);
        gallery.Show(true);
        Arrive("Gallery");
        journal.Clear();

        gallery.Show(false);
        Assert.Equal("FromGallery", background.currentState);
        Back();

        // The stack has already dropped gallery while FromGallery is still playing; only the close
        // event waits for Start. A second pop at this point would have removed home as well.
        Assert.Same(home, UIManager.PeekMenu());
        Assert.Empty(journal);

        Arrive("Start");
        Assert.Equal(new[] { "Gallery close" }, journal);
    }

    [Fact]
    public void A_background_state_without_a_link_neither_transitions_nor_raises_events()
    {
        // Profiles has no link for the Start state, so it joins and leaves the stack at once,
        // without touching the background or raising open and close.
        profiles.Show(true);
        profiles.Show(false);

        Assert.Equal("Start", background.currentState);
        Assert.Empty(journal);
        Assert.Empty(UIManager.MenuStack);
    }

    [Fact]
    public void A_transition_cut_short_by_disabling_does_not_lock_the_menu_stack()
    {
        gallery.Show(true);
        // Gallery can no longer see its transition through once disabled, so it must release the
        // stack here or later menus would be refused.
        gallery.Enabled = false;
        profiles.Show(true);

        Assert.Same(profiles, UIManager.PeekMenu());
    }
}
