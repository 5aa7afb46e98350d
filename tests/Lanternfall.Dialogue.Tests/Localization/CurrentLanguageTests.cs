/*
 * Checks how the current language is set, stored, restored and announced, how system languages map
 * to codes, and how a localised text picks a fallback. CurrentLanguage is static, so tests that
 * count saves or plant a stored value assign their own memory store before calling Set or Restore.
 * One test leaves the store alone to show that the default one writes to the preferences.
 */
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Services;

namespace Lanternfall.Dialogue.Tests.Localization;

public sealed class CurrentLanguageTests : TestBase
{
    [Fact]
    public void Setting_stores_and_announces_only_real_changes()
    {
        var store = new MemoryLanguageStore();
        CurrentLanguage.Store = store;
        var announced = new List<string>();
        CurrentLanguage.Changed += announced.Add;

        CurrentLanguage.Set("zh-CN");
        // Setting the same code again must neither save nor announce, so three calls leave two of
        // each.
        CurrentLanguage.Set("zh-CN");
        CurrentLanguage.Set("en");

        Assert.Equal("en", CurrentLanguage.Code);
        Assert.Equal(["zh-CN", "en"], announced);
        Assert.Equal(2, store.Saves);
        Assert.Equal("en", store.Stored);
    }

    [Fact]
    public void Restore_takes_the_stored_language_without_announcing()
    {
        CurrentLanguage.Store = new MemoryLanguageStore { Stored = "zh-TW" };
        var announced = 0;
        // Subscribed before Restore, so that an announcement made during it would be counted.
        CurrentLanguage.Changed += _ => announced++;

        Assert.True(CurrentLanguage.Restore());

        Assert.Equal("zh-TW", CurrentLanguage.Code);
        Assert.Equal(0, announced);
    }

    [Fact]
    public void Default_store_keeps_the_language_in_the_preferences()
    {
        // With nothing stored, Restore returns false and leaves the language unset instead of
        // choosing one.
        Assert.False(CurrentLanguage.Restore());
        Assert.False(CurrentLanguage.IsSet);

        CurrentLanguage.Set("zh-TW");

        Assert.Equal("zh-TW", Preferences.GetString(PreferenceLanguageStore.Key));
    }

    /// <summary>
    /// Plain Chinese does not say which script is meant, so it maps to the bare "zh" and not to one
    /// of the two regional codes.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-TW")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh-CN")]
    [InlineData(SystemLanguage.Chinese, "zh")]
    [InlineData(SystemLanguage.SerboCroatian, "sr")]
    [InlineData(SystemLanguage.Unknown, "")]
    public void System_languages_map_to_codes(SystemLanguage language, string code) =>
        Assert.Equal(code, CurrentLanguage.CodeOf(language));

    [Theory]
    [InlineData("zh-TW", "燈籠")]
    [InlineData("fr", "Lantern")]
    [InlineData("", "Lantern")]
    public void Localised_texts_fall_back_to_english(string language, string expected)
    {
        var text = new LocalizedText { ["zh-TW"] = "燈籠", ["en"] = "Lantern", ["zh-CN"] = "" };

        Assert.Equal(expected, text.Get(language));
        // Without an English text to fall back on, a text in another language is still better than
        // none.
        Assert.Equal("燈籠", new LocalizedText { ["zh-TW"] = "燈籠" }.Get("zh-CN"));
        // A blank translation counts as missing, even though its key is present.
        Assert.False(text.Has("zh-CN"));
    }
}
