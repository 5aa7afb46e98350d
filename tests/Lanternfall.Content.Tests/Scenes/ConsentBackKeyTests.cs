/*
 * Checks that the back key leaves the first-start consent on top and opens no exit prompt, and
 * that the same key opens the prompt once the player has answered.
 */
using Lanternfall.Content.Tests.Playthrough;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Game.Services;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Tests.Scenes;

public sealed class ConsentBackKeyTests : TestBase
{
    [Fact]
    public void The_back_key_cannot_reach_under_the_first_start_consent_and_works_once_it_is_answered()
    {
        CurrentLanguage.Set("en");
        var host = new HeadlessHost(GameScenes.Create(), 1f / 20f);
        var player = new Player(host);
        host.LoadScene("MainMenuScene");
        host.RunFrames(3);

        host.PressBack();
        host.RunFrames(1);
        Assert.IsType<ConsentGuardOverlay>(UIManager.PeekOverlay());
        Assert.Null(host.World.FindObject("Exit Prompt"));

        Assert.True(player.AnswerConsent());
        host.RunFrames(2);
        // The stack has to be empty before the second press, so that no leftover overlay can take
        // the key in place of the menu.
        Assert.Empty(UIManager.OverlayStack);
        host.PressBack();
        host.RunFrames(1);
        Assert.NotNull(host.World.FindObject("Exit Prompt"));
    }
}
