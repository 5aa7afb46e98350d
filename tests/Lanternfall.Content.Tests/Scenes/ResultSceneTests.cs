/*
 * Checks that the two closing scenes move on without any input: the promotion to the stage clear,
 * the final ending to the main menu. Each test builds its own host after setting the language, and
 * waits with a frame limit so that a stuck scene fails.
 */
using Lanternfall.Content.Scenes.Results;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Video;

namespace Lanternfall.Content.Tests.Scenes;

public sealed class ResultSceneTests : TestBase
{
    [Theory]
    [InlineData("zh-TW", "promotion_zh-TW")]
    [InlineData("en", "promotion_en")]
    [InlineData("zh-CN", "promotion_zh-CN")]
    public void The_promotion_plays_the_film_of_the_language_group_and_then_shows_the_stage_clear(string language, string clip)
    {
        CurrentLanguage.Set(language);
        var host = new HeadlessHost(GameScenes.Create(), 1f / 20f);
        host.LoadScene("PromotionScene");
        host.RunFrames(2);

        Assert.Equal(clip, host.World.FindComponent<VideoPlayer>()!.Clip!.Name);
        // 400 frames at 1/20 s allow the film 20 seconds.
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveScene.Name == "StageClearScene", 400));
    }

    [Fact]
    public void The_final_ending_returns_to_the_main_menu_by_itself()
    {
        CurrentLanguage.Set("en");
        var host = new HeadlessHost(GameScenes.Create(), 1f / 20f);
        host.LoadScene("FinalEndingScene");

        // Seconds times 20 gives frames at this step; the extra 40 leave two seconds of margin.
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveScene.Name == "MainMenuScene", (int)(FinalEndingScene.SecondsShown * 20f) + 40));
        // Guards the other side: the ending must not leave before its full time.
        Assert.True(host.FramesRun * host.FixedStep >= FinalEndingScene.SecondsShown);
    }
}
