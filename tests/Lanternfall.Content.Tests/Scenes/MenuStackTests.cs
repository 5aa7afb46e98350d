/*
 * Checks which views the back key and the on-screen buttons open and close, on the main menu and
 * across a scene change. UIManager keeps two stacks: the chapter screen goes on MenuStack above
 * the home menu, while the exit prompt goes on OverlayStack. The tests therefore check both what
 * is found in the world and how many entries each stack holds.
 */
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Effects;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Tests.Scenes;

/// <summary>The back key and the menu stack as the main menu places them, driven by taps and Escape.</summary>
public sealed class MenuStackTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public MenuStackTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), 1f / 20f);
        player = new Player(host);
        host.LoadScene("MainMenuScene");
        host.RunFrames(3);
        player.AnswerConsent();
    }

    /// <summary>
    /// Goes by the object being found in the world, so a closed prompt must no longer be there to
    /// find.
    /// </summary>
    private bool PromptShows => host.World.FindObject("Exit Prompt") is not null;

    private bool ChaptersShow => host.World.FindObject("Chapter Selection") is not null;

    [Fact]
    public void Escape_on_the_home_screen_asks_before_quitting_and_Escape_again_closes_the_question()
    {
        // Assert.Single returns the one entry, so this line checks the count and the type
        // together.
        Assert.IsType<UIMenu_MainMenu>(Assert.Single(UIManager.MenuStack));

        host.PressBack();
        host.RunFrames(1);
        Assert.True(PromptShows);

        host.PressBack();
        host.RunFrames(1);
        Assert.False(PromptShows);
        Assert.Empty(UIManager.OverlayStack);
        // The prompt never counted as a menu, so the home menu is still the only entry.
        Assert.Single(UIManager.MenuStack);

        player.Tap("Exit");
        host.RunFrames(1);
        Assert.True(PromptShows);
        player.Tap("Stay");
        host.RunFrames(1);
        Assert.False(PromptShows);
        Assert.False(host.World.QuitRequested);
    }

    [Fact]
    public void The_chapter_screen_is_a_menu_that_Escape_and_its_Back_button_close()
    {
        player.Tap("Chapters");
        host.RunFrames(1);
        Assert.True(ChaptersShow);
        Assert.Equal(2, UIManager.MenuStack.Count);

        host.PressBack();
        host.RunFrames(1);
        Assert.False(ChaptersShow);
        // With a single menu left, a press that went on to the home screen would have raised the
        // exit prompt.
        Assert.False(PromptShows, "the back key closed one view only");

        player.Tap("Chapters");
        player.Tap("Back");
        host.RunFrames(1);
        Assert.False(ChaptersShow);
        Assert.Single(UIManager.MenuStack);
    }

    [Fact]
    public void The_stacks_are_empty_after_a_scene_change_and_the_services_stay_one()
    {
        // The prompt is left open on purpose, so that the scene change has an overlay to clear.
        player.Tap("Exit");
        host.RunFrames(1);
        Assert.Single(UIManager.OverlayStack);

        host.LoadScene("StageClearScene");
        host.RunFrames(2);

        Assert.Empty(UIManager.OverlayStack);
        Assert.Empty(UIManager.MenuStack);
        // The services object lives in the persistent scene, so another made by the second load
        // would show up as a second root of this name.
        Assert.Single(host.World.Scenes.Persistent.Roots, r => r.Name == RunServices.ObjectName);
        Assert.NotNull(AudioPlayer.Current);
        Assert.DoesNotContain(Logs.TextsAt(LogLevel.Error), l => l.Contains("AudioPlayer", StringComparison.Ordinal));
    }
}
