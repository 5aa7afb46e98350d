/*
 * Checks the Preferences store: typed values kept in memory, written to prefs.json on save, pause
 * or quit, and read back after a restart. Restart imitates a new run by clearing the statics while
 * keeping the folder, so anything that survives it came from the file. Damaged files are set aside
 * and replaced by an empty store.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Engine.Tests.Services;

public class PreferencesTests : TestBase
{
    private string PrefsPath => Path.Combine(DataFolder, "prefs.json");

    // A new run: statics cleared, the same data folder.
    private void Restart()
    {
        StaticState.ResetAll();
        AppInfo.ConfigureDataPath(DataFolder);
    }

    [Fact]
    public void Typed_values_survive_a_restart_after_save_and_defaults_answer_missing_or_other_typed_keys()
    {
        Preferences.SetInt("AppConsent", 1);
        Preferences.SetFloat("MusicVolume", 0.35f);
        Preferences.SetString("Name", "鬼屋 \"x\"");
        Assert.True(Preferences.Save());
        Restart();

        Assert.Equal(1, Preferences.GetInt("AppConsent"));
        Assert.Equal(0.35f, Preferences.GetFloat("MusicVolume"));
        Assert.Equal("鬼屋 \"x\"", Preferences.GetString("Name"));
        Assert.Equal(7, Preferences.GetInt("Missing", 7));
        // AppConsent holds an int, so asking for a float gives the caller's default 0.5, not a
        // converted 1.
        Assert.Equal(0.5f, Preferences.GetFloat("AppConsent", 0.5f));
        Assert.Equal("d", Preferences.GetString("MusicVolume", "d"));
        Assert.True(Preferences.HasKey("MusicVolume"));
        Assert.False(Preferences.HasKey("Missing"));
    }

    [Fact]
    public void Setting_another_type_replaces_the_key_and_deletes_reach_the_file()
    {
        Preferences.SetInt("k", 1);
        Preferences.SetString("k", "now text");
        Preferences.SetInt("gone", 2);
        Preferences.DeleteKey("gone");
        Preferences.Save();

        // The file has one section for each type. The key k was an int first and now appears only
        // under string, so a key lives in one section at a time.
        Assert.Equal("{\"int\":{},\"float\":{},\"string\":{\"k\":\"now text\"}}", File.ReadAllText(PrefsPath));

        Preferences.DeleteAll();
        Preferences.Save();
        Restart();
        Assert.False(Preferences.HasKey("k"));
    }

    [Fact]
    public void Changes_are_written_on_save_pause_and_quit_not_before()
    {
        // The host must exist before the changes, since its pause and quit are what trigger the
        // writes below.
        var host = new HeadlessHost();
        Preferences.SetInt("a", 1);
        Assert.False(File.Exists(PrefsPath));
        Assert.True(Preferences.HasUnsavedChanges);

        host.Pause(true);
        Assert.Contains("\"a\":1", File.ReadAllText(PrefsPath), StringComparison.Ordinal);

        Preferences.SetInt("a", 2);
        host.Quit();
        Assert.Contains("\"a\":2", File.ReadAllText(PrefsPath), StringComparison.Ordinal);
        // No temporary file may remain beside the finished one.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    /// <summary>
    /// The rows cover cut-off text, a root or section of the wrong kind, and values that do not fit
    /// their section, such as 1e40 for an int. The last key is a lone surrogate, which is a
    /// well-formed escape but not valid text. A single bad entry condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":{\"a\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"int\":{\"a\":\"text\"}}")]
    [InlineData("{\"int\":[]}")]
    [InlineData("{\"string\":{\"Language\":null}}")]
    [InlineData("{\"string\":{\"Language\":5}}")]
    [InlineData("{\"int\":{\"AppConsent\":1e40}}")]
    [InlineData("{\"float\":{\"MusicVolume\":true}}")]
    [InlineData("{\"string\":{\"\\ud800\":\"x\"}}")]
    public void A_damaged_file_is_moved_aside_reported_and_the_store_starts_empty(string damaged)
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(PrefsPath, damaged);

        // The first access loads the file, so this call is what triggers the move and the error.
        Assert.False(Preferences.HasKey("a"));

        var aside = Assert.Single(Directory.GetFiles(DataFolder, "prefs.json.corrupt-*"));
        // The suffix is a timestamp such as 20000101T000000Z.
        Assert.Matches(@"prefs\.json\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsPath));
        Assert.True(Logs.ContainsFragment(LogLevel.Error, "Preferences: prefs.json is damaged"));

        // The store must work normally after the damage, including a new save under the original
        // name.
        Preferences.SetInt("a", 3);
        Preferences.Save();
        Restart();
        Assert.Equal(3, Preferences.GetInt("a"));
    }
}
