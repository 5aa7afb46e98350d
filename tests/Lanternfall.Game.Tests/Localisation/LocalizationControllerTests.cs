/*
 * Checks how the game picks its first language from the device and how a later change is
 * announced. Open sets the device language, builds a scene with one LocalizationController and
 * steps it. The result is read from the static CurrentLanguage.
 */
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.Tests.Localisation;

public sealed class LocalizationControllerTests : TestBase
{
    private LocalizationController controller = null!;

    /// <summary>
    /// The device language has to be overridden before the scene is loaded and stepped, since the
    /// controller makes its choice while starting. The supported codes become the languages of the
    /// controller's table.
    /// </summary>
    private void Open(SystemLanguage device, params string[] supported)
    {
        AppInfo.OverrideSystemLanguage(device);
        var table = new TextTable("Languages");
        foreach (var language in supported)
        {
            table.AddLanguage(language);
        }

        var host = new HeadlessHost(new SceneCatalog().Register("Menu", _ =>
        {
            controller = new SceneObject("Localization").AddComponent<LocalizationController>();
            controller.supportedLauguages = table;
        }));
        host.LoadScene("Menu");
        host.Step();
    }

    /// <summary>
    /// Plain Chinese is taken as Traditional, giving "zh-TW". French and Unknown match none of the
    /// four supported codes and end up as "en".
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "zh-TW")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-TW")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh-CN")]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.French, "en")]
    [InlineData(SystemLanguage.Japanese, "ja")]
    [InlineData(SystemLanguage.Unknown, "en")]
    public void The_first_language_follows_the_device(SystemLanguage device, string expected)
    {
        Open(device, "en", "zh-TW", "zh-CN", "ja");

        Assert.Equal(expected, CurrentLanguage.Code);
    }

    [Fact]
    public void A_language_already_chosen_is_kept()
    {
        // Set before the controller exists. With an English device and "en" supported, the test
        // would read "en" if the controller chose again.
        CurrentLanguage.Set("zh-CN");
        Open(SystemLanguage.English, "en", "zh-CN");

        Assert.Equal("zh-CN", CurrentLanguage.Code);
    }

    [Fact]
    public void Setting_a_language_logs_and_announces_once_and_the_current_one_only_logs()
    {
        Open(SystemLanguage.English, "en", "zh-TW");
        var journal = new List<string>();
        controller.OnSetLanguageComplete.AddListener(() => journal.Add("complete"));
        LocalizationController.OnLanguageUpdate += () => journal.Add("update");

        // The first call changes the language and raises both events, the controller's own before
        // the static one. The second finds "zh-TW" already current, so it adds a log line but no
        // journal entry.
        controller.SetLanguage("zh-TW");
        controller.SetLanguage("zh-TW");

        Assert.Equal(new[] { "complete", "update" }, journal);
        Assert.True(Logs.Contains(LogLevel.Information, "Language set to zh-TW"));
        Assert.True(Logs.Contains(LogLevel.Information, "Language is already set to zh-TW"));
    }
}
