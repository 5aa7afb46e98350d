/*
 * Checks the application-level services: where the data folder lies, which addresses may be
 * opened, how locale names map to languages, and what quitting does. TestBase configures a private
 * data folder and a recording URL opener before each test, so the checks read the recorded
 * addresses and captured log instead of opening a browser.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;

namespace Lanternfall.Engine.Tests.Services;

public class AppInfoTests : TestBase
{
    [Fact]
    public void Data_folder_is_the_configured_one_and_is_created_on_first_use()
    {
        // TestBase only chooses the path. Reading PersistentDataPath below is what creates the
        // folder, so this check must come first.
        Assert.False(Directory.Exists(DataFolder));

        Assert.Equal(Path.GetFullPath(DataFolder), AppInfo.PersistentDataPath);
        Assert.True(Directory.Exists(DataFolder));
    }

    [Fact]
    public void Without_configuration_the_folder_follows_xdg_data_home()
    {
        var previous = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", DataFolder);
            // Null drops the folder configured by TestBase, which makes the environment variable
            // count. It points inside DataFolder, so the cleanup after the test covers it.
            AppInfo.ConfigureDataPath(null);
            Assert.Equal(Path.Combine(DataFolder, "lanternfall"), AppInfo.PersistentDataPath);
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when the assertion
            // fails.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous);
        }
    }

    [Theory]
    [InlineData("https://example.com/page?a=1&b=2", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.com", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_addresses_are_opened(string? url, bool opened)
    {
        Assert.Equal(opened, AppInfo.OpenUrl(url));

        // A refused address returns false, leaves the recorder empty and logs a warning; an
        // accepted one is recorded once without that warning.
        Assert.Equal(opened ? 1 : 0, Urls.Opened.Count);
        Assert.Equal(!opened, Logs.ContainsFragment(LogLevel.Warning, "Open URL: refused"));
    }

    /// <summary>
    /// Hyphen and underscore both separate the parts, and an encoding suffix such as .UTF-8 is
    /// ignored. For Chinese, script or region picks the variant, and a bare zh stays general. The
    /// POSIX locale C and an empty name give Unknown.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void System_language_comes_from_culture_or_locale_names(string name, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguages.FromName(name));
    }

    [Fact]
    public void Quit_asks_the_world_to_stop_and_the_version_has_no_build_metadata()
    {
        // The host comes first because Quit takes no argument and needs a current world to receive
        // the request.
        var host = new HeadlessHost();

        AppInfo.Quit();

        Assert.True(host.World.QuitRequested);
        // A plus sign starts the build metadata in a semantic version.
        Assert.DoesNotContain("+", AppInfo.Version, StringComparison.Ordinal);
        Assert.False(AppInfo.IsMobile);
    }
}
