namespace Lanternfall.Dialogue.Localization;

/// <summary>Where the chosen language is kept between runs.</summary>
public interface ILanguageStore
{
    /// <summary>The stored language code, or empty when none was chosen yet.</summary>
    string Load();

    void Save(string languageCode);
}
