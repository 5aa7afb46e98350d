/*
 * Plays the sample conversation from its opening line to its end, once per language. The scene
 * starts the conversation by itself; the test then drives the runner directly, so its count of
 * continues has to match the sample's script.
 */
using Lanternfall.Content.Scenes;
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Content.Tests.Scenes;

public sealed class ConversationSampleSceneTests : TestBase
{
    [Theory]
    [InlineData("en", "Lantern Keeper", "The lanterns went out an hour ago. You should not be on this road.")]
    [InlineData("zh-TW", "守燈人", "燈籠一個時辰前就熄了。你不該走這條路。")]
    public void The_sample_opens_on_its_first_line_and_plays_through_a_response(string language, string speaker, string line)
    {
        CurrentLanguage.Set(language);
        var host = new HeadlessHost(GameScenes.Create());
        host.LoadScene(ConversationSampleScene.Name);
        host.RunFrames(2);

        var ui = host.World.FindComponent<DialogueView>()!;
        Assert.Equal(speaker, ui.subtitlePanel!.portraitName!.Value);
        Assert.Equal(line, ui.subtitlePanel.subtitleText!.Value);

        var runner = ConversationEngine.Runner!;
        // Two continues lead from the opening line to the menu with two responses. The second
        // response is chosen, and three more continues must use up its branch, so a line added to
        // the sample changes these counts.
        runner.OnContinue();
        runner.OnContinue();
        Assert.Equal(2, ui.responseMenu!.VisibleButtonCount);
        ui.responseMenu.Buttons[1].OnClick();
        for (var i = 0; i < 3; i++)
        {
            runner.OnContinue();
        }

        Assert.False(runner.IsConversationActive);
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }
}
