/*
 * Drives the main menu scene on a headless host with taps and the back key, then checks where the
 * strip of panels, the background state machine and the menu stack end up. xUnit builds a new
 * instance for each test, so the constructor gives every test a freshly loaded menu with the
 * consent question already answered. A test sends an input, runs enough frames for the slide and
 * the background's flare, and only then reads the result. Reading sooner is deliberate where a
 * test wants to catch the transition itself.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Collections;
using Lanternfall.Content.Scenes.Menu;
using Lanternfall.Content.Tests.Playthrough;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Core;
using Lanternfall.Game.Data;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Tests.Scenes;

/// <summary>The main menu's strip of panels and its background, as the home screen places them.</summary>
public sealed class MainMenuStripTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public MainMenuStripTests()
    {
        CurrentLanguage.Set("en");
        // At 1/60 s a step, RunFrames(60) is one second of game time, which has to outlast a slide
        // and its flare. The frame counts in these tests, such as the minimum of 20 for a slide,
        // depend on this step.
        host = new HeadlessHost(GameScenes.Create(), 1f / 60f);
        player = new Player(host);
        host.LoadScene("MainMenuScene");
        host.RunFrames(3);
        player.AnswerConsent();
    }

    /// <summary>
    /// Looked up in the world on each read, so it follows whichever scene is loaded at that moment.
    /// </summary>
    private MainMenuUIController Strip => host.World.FindComponent<MainMenuUIController>()!;

    private StateMachine Background => host.World.FindObject("Background States")!.GetComponent<StateMachine>()!;

    [Fact]
    public void The_side_panels_slide_in_from_their_edges_and_the_back_key_slides_home()
    {
        Assert.Equal(MainMenuUIController.HomePanelIndex, Strip.currentPanelIndex);
        player.Tap("Collections");
        host.RunFrames(60);
        Assert.Equal(MainMenuPanels.GalleryIndex, Strip.currentPanelIndex);
        // Entry 1 is the home panel and entry 2 the gallery. A panel that has left must have its
        // canvas off as well as lie outside the screen.
        Assert.False(Strip.uIPanelBehaviours[1]!.uiCanvas!.Enabled, "home switched off once it slid away");
        // Home leaves to the left, so it rests at minus one screen width. The last argument is the
        // number of decimal places compared.
        Assert.Equal(-Strip.screenWidth, Strip.uIPanelBehaviours[1]!.uiRect!.AnchoredPosition.X, 1);
        Assert.IsType<StripPanelMenu>(UIManager.PeekMenu());

        host.PressBack();
        host.RunFrames(60);
        Assert.Equal(MainMenuUIController.HomePanelIndex, Strip.currentPanelIndex);
        // The closed gallery rests one width to the right, ready to come in from that side again.
        Assert.Equal(Strip.screenWidth, Strip.uIPanelBehaviours[2]!.uiRect!.AnchoredPosition.X, 1);

        player.Tap("Settings");
        host.RunFrames(60);
        Assert.Equal(MainMenuPanels.SettingsIndex, Strip.currentPanelIndex);
        Assert.IsType<UIMenu_SlideInMenu>(UIManager.PeekMenu());
        Assert.True(player.HasButton(PrivacyConsent.ButtonName), "everybody is in the consent region");
        player.Tap("Settings Back");
        host.RunFrames(60);
        Assert.Equal(MainMenuUIController.HomePanelIndex, Strip.currentPanelIndex);
        // Only the home menu is left: closing the settings took their menu off the stack besides
        // sliding the panel away.
        Assert.Single(UIManager.MenuStack);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void The_collection_panels_are_walked_one_neighbour_at_a_time_and_the_back_key_walks_home_again()
    {
        player.Tap("Collections");
        host.RunFrames(60);
        string[] onward = ["To Characters", "To Achievements", "To Extras"];
        // The gallery is already open and is entry 0 of CollectionPanels, hence the + 1: the first
        // tap, with i = 0, must reach GalleryIndex + 1 and the state of entry 1.
        for (var i = 0; i < onward.Length; i++)
        {
            player.Tap(onward[i]);
            host.RunFrames(60);
            Assert.Equal(MainMenuPanels.GalleryIndex + i + 1, Strip.currentPanelIndex);
            Assert.Equal(MainMenuPanels.CollectionPanels[i + 1].State, Background.currentState);
        }

        Assert.False(player.HasButton("To Gallery"), "the last panel leads nowhere further");
        // Each panel opened adds a menu: home, the gallery and the three walked to make five.
        Assert.Equal(5, UIManager.MenuStack.Count);
        // Begins one below the extras because the first press already leaves them. Four presses
        // bring the stack from five menus back to one.
        for (var index = MainMenuPanels.ExtrasIndex - 1; index >= MainMenuUIController.HomePanelIndex; index--)
        {
            host.PressBack();
            host.RunFrames(60);
            Assert.Equal(index, Strip.currentPanelIndex);
        }

        Assert.Equal(MainMenuBackground.StartState, Background.currentState);
        Assert.Single(UIManager.MenuStack);
        Assert.True(Strip.uIPanelBehaviours[1]!.uiCanvas!.Enabled);
        // Starts past the home panel at 1, which was just checked to be on. Index 0 is not looked
        // at here.
        for (var i = 2; i < Strip.uIPanelBehaviours.Count; i++)
        {
            Assert.False(Strip.uIPanelBehaviours[i]!.uiCanvas!.Enabled, $"panel {i} is switched off off-screen");
        }

        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void The_background_film_and_a_sliding_panel_allocate_nothing_frame_by_frame()
    {
        // Frames run before the first reading let one-time allocations happen outside the measured
        // span.
        host.RunFrames(120);
        // The counter covers this thread alone, so it measures work the host does on the thread of
        // the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(240);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The tap that starts a slide makes its tweens, and the background's change of state re-creates
        // that state's components; every other frame of the slide and the flare makes nothing.
        player.Tap("Collections");
        // The tween has to exist before the loop looks at it, or the loop would end at once.
        host.RunFrames(2);
        var background = Background;
        var slide = Strip.uIPanelBehaviours[2]!;
        var frames = 0;
        // The pattern fails for a missing tween as well as for a finished one, so either ends the
        // loop.
        while (slide.animationTween is { IsAlive: true })
        {
            // Kept to compare after the frame: if the state differs by then, this frame made the
            // change and is not held to zero.
            var state = background.currentState;
            before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
            if (background.currentState == state)
            {
                Assert.Equal(0, made);
            }
        }

        // Without this the test would pass even if the loop had never run and nothing had been
        // measured.
        Assert.True(frames > 20, $"the slide lasted {frames} frames");
        Assert.Equal(MainMenuBackground.GalleryState, Background.currentState);
    }

    [Fact]
    public void A_collection_panel_slides_in_while_the_background_flares_into_its_colour_and_flares_back_when_it_closes()
    {
        player.Tap("Collections");
        // Two frames are about 0.03 s, early enough to find the background still in its passing
        // state; the 60 frames further down then let it settle.
        host.RunFrames(2);
        Assert.Equal("StartToGallery", Background.currentState);
        Assert.True(Strip.uIPanelBehaviours[2]!.uiCanvas!.Enabled, "the gallery slides in with the flare");
        Assert.True(UIManager.PeekMenu()!.IsTransiting, "menu moves wait for the flare");
        host.RunFrames(60);
        Assert.Equal(MainMenuBackground.GalleryState, Background.currentState);
        Assert.False(UIManager.PeekMenu()!.IsTransiting);
        Assert.Contains("Dynamic Background state: StartToGallery", Logs.TextsAt(LogLevel.Information));

        host.PressBack();
        host.RunFrames(2);
        // The way back is a state of its own, not the opening state played in reverse.
        Assert.Equal("GalleryToStart", Background.currentState);
        host.RunFrames(60);
        Assert.Equal(MainMenuBackground.StartState, Background.currentState);
        Assert.IsType<UIMenu_MainMenu>(UIManager.PeekMenu());
    }

    [Fact]
    public void The_extras_count_the_endings_reached_and_play_the_intro_again_which_leads_back_to_the_start()
    {
        // The ending is recorded and saved first and the menu loaded again afterwards, because the
        // constructor has already built the menu once without it.
        GameData.ChapterRecord.data.UnlockChapterDeathEnd(Round1.Laundry.Id, 0);
        host.World.FindComponent<GameDataController>()!.SaveGameData();
        host.LoadScene("MainMenuScene");
        host.RunFrames(3);
        player.Tap("Collections");
        host.RunFrames(60);
        // The extras have no direct way in from home here; they are reached through each neighbour
        // in turn.
        foreach (var step in new[] { "To Characters", "To Achievements", "To Extras" })
        {
            player.Tap(step);
            host.RunFrames(60);
        }

        var deadEnds = host.World.FindObject("Dead Ends Card")!.GetComponent<CollectionCountLabel>()!.label!.Value;
        // Only the count reached is fixed, so adding endings to the game does not break the test.
        Assert.StartsWith("1 / ", deadEnds, StringComparison.Ordinal);
        player.Tap(ExtrasScreen.IntroCardName);
        player.WaitForScene(StartUpScenes.AppIntroScene);
        player.Tap("Skip");
        player.WaitForScene(StartUpScenes.StartScreenScene);
    }

    [Fact]
    public void An_achievement_list_longer_than_its_panel_is_dragged_up_to_its_last_entry()
    {
        player.Tap("Collections");
        host.RunFrames(60);
        player.Tap("To Characters");
        host.RunFrames(60);
        player.Tap("To Achievements");
        host.RunFrames(60);
        var viewport = host.World.FindObject("Achievements Panel")!.FindChild("List")!.RectTransform!;
        var content = viewport.SceneObject.FindChild("Content")!.RectTransform!;
        // A list that fitted would have no overhang, and the check at the end would prove nothing
        // about scrolling.
        Assert.True(content.Rect.Height > viewport.Rect.Height, $"{content.Rect.Height} fits in {viewport.Rect.Height}: nothing to scroll yet");

        // The finger goes up the screen: the list follows it and stops at its last entry.
        var start = viewport.ScreenRect.Center;
        host.PressAt(start);
        host.RunFrames(1);
        // The drag is spread over ten frames of 80 pixels, so the list sees a moving finger and
        // not one jump. The last move ends at 800, where the finger is then released.
        for (var i = 1; i <= 10; i++)
        {
            host.MoveTo(start + new System.Numerics.Vector2(0f, 80f * i));
            host.RunFrames(1);
        }

        host.ReleaseAt(start + new System.Numerics.Vector2(0f, 800f));
        host.RunFrames(30);
        // The list stops when its overhang is used up: content 900 high in a viewport of 600 would
        // rest at 300.
        Assert.Equal(content.Rect.Height - viewport.Rect.Height, content.AnchoredPosition.Y, 1);
    }
}
