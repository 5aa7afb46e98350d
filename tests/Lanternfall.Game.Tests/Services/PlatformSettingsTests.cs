/*
 * Checks how PlatformSettings.Load treats good, partial, broken and missing JSON, and what it logs
 * in each case. The tests pass Load a path, either one written by Write into the test's own data
 * folder or the shipped file found by ShippedSettings, then compare the returned settings with the
 * lines captured in Logs. Load is expected to return usable settings even on failure, so problems
 * show up only in the log.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Tests.Services;

public class PlatformSettingsTests : TestBase
{
    /// <summary>
    /// Uses one fixed file name, so a second call within the same test replaces the first file.
    /// </summary>
    private string Write(string json)
    {
        var path = Path.Combine(AppInfo.PersistentDataPath, "platform.json");
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>
    /// Climbs from the test output folder through its parents until one contains the source copy of
    /// the settings. It therefore throws when the tests run outside the source tree.
    /// </summary>
    private static string ShippedSettings()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "src", "Lanternfall.Content", "content", PlatformSettings.ContentPath);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("shipped platform settings not found");
    }

    [Fact]
    public void The_shipped_settings_hold_no_credentials()
    {
        var settings = PlatformSettings.Load(ShippedSettings());

        Assert.Equal((string.Empty, string.Empty), (settings.store.clientId, settings.store.clientToken));
        Assert.Equal(("CN", "TapTap", true), (settings.store.region, settings.store.channel, settings.store.analytics));
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Configured_values_are_read()
    {
        // The channel is left out here, so the "TapTap" asserted below has to come from a default.
        var settings = PlatformSettings.Load(Write("""
            { "store": { "clientId": "abcdefghij12345678", "clientToken": "0123456789abcdefghij0123456789abcdefghij" },
              "social": { "pageUrl": "https://example.org/lanternfall" } }
            """));

        Assert.Equal("abcdefghij12345678", settings.store.clientId);
        Assert.Equal("https://example.org/lanternfall", settings.social.pageUrl);
        Assert.Equal("TapTap", settings.store.channel);
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void A_broken_file_is_named_and_the_services_start_without_settings()
    {
        // A number where a string belongs makes the whole load fail, and the error must give both
        // the file and the JSON path of the bad value.
        var path = Write("{ \"store\": { \"clientId\": 12 } }");
        var settings = PlatformSettings.Load(path);

        Assert.Equal(string.Empty, settings.store.clientId);
        var error = Assert.Single(Logs.TextsAt(LogLevel.Error));
        Assert.Contains(path, error);
        Assert.Contains("$.store.clientId", error);
    }

    [Fact]
    public void A_misshapen_token_is_reported_by_name_without_its_value()
    {
        // The odd token is still loaded unchanged; only the warning and the store's ToString have
        // to keep it out.
        var settings = PlatformSettings.Load(Write("{ \"store\": { \"clientToken\": \"s3cr3t-value\" } }"));

        Assert.Equal("s3cr3t-value", settings.store.clientToken);
        var warning = Assert.Single(Logs.TextsAt(LogLevel.Warning));
        Assert.Contains("store.clientToken", warning);
        Assert.DoesNotContain("s3cr3t", warning);
        Assert.DoesNotContain("s3cr3t", settings.store.ToString());
    }

    [Fact]
    public void A_missing_file_is_reported_and_empty_settings_are_used()
    {
        var settings = PlatformSettings.Load(Path.Combine(AppInfo.PersistentDataPath, "absent.json"));

        Assert.Equal(string.Empty, settings.social.pageUrl);
        Assert.Single(Logs.TextsAt(LogLevel.Warning));
    }
}
