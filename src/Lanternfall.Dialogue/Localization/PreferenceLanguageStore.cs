using Lanternfall.Engine.Services;

namespace Lanternfall.Dialogue.Localization;

/// <summary>Keeps the chosen language in the preference store (written with the store's other settings).</summary>
public sealed class PreferenceLanguageStore : ILanguageStore
{
    public const string Key = "Language";

    public string Load() => Preferences.GetString(Key, string.Empty);

    public void Save(string languageCode) => Preferences.SetString(Key, languageCode);
}
