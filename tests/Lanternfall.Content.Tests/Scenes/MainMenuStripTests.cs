using Lanternfall.Content.Scenes.Menu;
using Lanternfall.Content.Tests.Playthrough;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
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
        host = new HeadlessHost(GameScenes.Create(), 1f / 60f);
        player = new Player(host);
        host.LoadScene("MainMenuScene");
        host.RunFrames(3);
        player.AnswerConsent();
    }

    private MainMenuUIController Strip => host.World.FindComponent<MainMenuUIController>()!;

    [Fact]
    public void The_side_panels_slide_in_from_their_edges_and_the_back_key_slides_home()
    {
        Assert.Equal(MainMenuUIController.HomePanelIndex, Strip.currentPanelIndex);
        player.Tap("Collections");
        host.RunFrames(60);
        Assert.Equal(MainMenuPanels.CollectionsIndex, Strip.currentPanelIndex);
        Assert.False(Strip.uIPanelBehaviours[1]!.uiCanvas!.Enabled, "home switched off once it slid away");
        Assert.Equal(-Strip.screenWidth, Strip.uIPanelBehaviours[1]!.uiRect!.AnchoredPosition.X, 1);
        Assert.IsType<UIMenu_SlideInMenu>(UIManager.PeekMenu());

        host.PressBack();
        host.RunFrames(60);
        Assert.Equal(MainMenuUIController.HomePanelIndex, Strip.currentPanelIndex);
        Assert.Equal(Strip.screenWidth, Strip.uIPanelBehaviours[2]!.uiRect!.AnchoredPosition.X, 1);

        player.Tap("Settings");
        host.RunFrames(60);
        Assert.Equal(MainMenuPanels.SettingsIndex, Strip.currentPanelIndex);
        Assert.True(player.HasButton(PrivacyConsent.ButtonName), "everybody is in the consent region");
        player.Tap("Settings Back");
        host.RunFrames(60);
        Assert.Equal(MainMenuUIController.HomePanelIndex, Strip.currentPanelIndex);
        Assert.Single(UIManager.MenuStack);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void The_background_film_and_a_sliding_panel_allocate_nothing_frame_by_frame()
    {
        host.RunFrames(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(240);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The tap that starts a slide makes its tweens; the frames of the slide itself make nothing.
        player.Tap("Collections");
        host.RunFrames(2);
        before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(Strip.uIPanelBehaviours[2]!.animationTween!.IsAlive, "still sliding");
    }

    [Fact]
    public void A_collection_screen_opens_once_the_background_has_flared_into_its_colour_and_closes_back_to_it()
    {
        player.Tap("Collections");
        host.RunFrames(60);
        player.Tap("Gallery Card");
        host.RunFrames(2);
        var gallery = host.World.FindObject("Gallery")!.GetComponent<Canvas>()!;
        Assert.False(gallery.Enabled, "the flare plays first");
        host.RunFrames(60);
        Assert.True(gallery.Enabled);
        Assert.Contains("Dynamic Background state: ToGallery", Logs.TextsAt(LogLevel.Information));

        host.PressBack();
        host.RunFrames(2);
        Assert.False(gallery.Enabled);
        host.RunFrames(60);
        Assert.IsType<UIMenu_SlideInMenu>(UIManager.PeekMenu());
    }
}
