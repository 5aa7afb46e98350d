/*
 * Loads each start-up scene in turn on one host and compares its shown text, or its title picture,
 * with the one expected for the language. The two helpers read a text by object name.
 */
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Content.Tests.Scenes;

public sealed class StartUpSceneTests : TestBase
{
    [Theory]
    [InlineData("en", "Lanternfall", "Tap to begin", "Loading...", "Skip")]
    [InlineData("zh-TW", "燈落", "點擊開始", "載入中……", "略過")]
    [InlineData("zh-CN", "灯落", "点击开始", "载入中……", "跳过")]
    public void The_start_up_scenes_write_their_texts_in_the_current_language(string language, string title, string start, string loading, string skip)
    {
        // Set before any scene loads, so that the scenes are built in this language.
        CurrentLanguage.Set(language);
        var host = new HeadlessHost(GameScenes.Create(), 1f / 20f);

        host.LoadScene("InitialiseScene");
        host.RunFrames(1);
        Assert.Equal(loading, TextOf(host, "Loading"));

        host.LoadScene("AppIntroScene");
        host.RunFrames(1);
        Assert.Equal(skip, ButtonLabelOf(host, "Skip"));

        host.LoadScene("StartScreenScene_TapTap");
        host.RunFrames(2);
        // The title is lettered in a picture of the language (its text is the picture's own lettering).
        _ = title;
        Assert.Equal(Lanternfall.Content.Scenes.Building.TitlePictures.ArtPath(language), host.World.FindObject("Title")?.GetComponent<Image>()?.Sprite?.TexturePath);
        Assert.Equal(start, ButtonLabelOf(host, "Start"));
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    /// <summary>
    /// Any missing link gives null, so an absent object shows as a text that does not match and not
    /// as an exception.
    /// </summary>
    private static string? TextOf(HeadlessHost host, string name) => host.World.FindObject(name)?.GetComponent<Text>()?.Value;

    /// <summary>
    /// The text sits on or below the button's own object, so the search includes the children.
    /// </summary>
    private static string? ButtonLabelOf(HeadlessHost host, string name) =>
        host.World.FindObject(name)?.GetComponentInChildren<Text>()?.Value;
}
