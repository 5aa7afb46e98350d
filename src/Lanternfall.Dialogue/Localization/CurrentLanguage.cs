using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Dialogue.Localization;

/// <summary>
/// The language every text is looked up in, as a code ("en", "zh-TW", "zh-CN"). Empty until chosen
/// or restored (texts then show their default language). A change is stored and announced.
/// </summary>
public static class CurrentLanguage
{
    private static string code = string.Empty;

    static CurrentLanguage()
    {
        StaticState.Register(typeof(CurrentLanguage), Reset);
    }

    /// <summary>Raised after the language changed, with the new code.</summary>
    public static event Action<string>? Changed;

    public static string Code => code;

    public static bool IsSet => code.Length > 0;

    public static ILanguageStore Store { get; set; } = new PreferenceLanguageStore();

    /// <summary>Sets the language, stores it and announces it; setting the current one does nothing.</summary>
    public static void Set(string languageCode)
    {
        ArgumentNullException.ThrowIfNull(languageCode);
        if (string.Equals(code, languageCode, StringComparison.Ordinal))
        {
            return;
        }

        code = languageCode;
        try
        {
            Store.Save(languageCode);
        }
        catch (IOException e)
        {
            Log.Warning($"Current Language: cannot store the language {languageCode}: {e.Message}");
        }

        Changed?.Invoke(languageCode);
    }

    /// <summary>Takes the stored language, if one was stored, without announcing it (start-up).</summary>
    public static bool Restore()
    {
        var stored = Store.Load();
        if (stored.Length == 0)
        {
            return false;
        }

        code = stored;
        return true;
    }

    /// <summary>The code of a system language: "en", "zh-TW", "zh-CN", "fr"...; empty for unknown.</summary>
    public static string CodeOf(SystemLanguage language) => language switch
    {
        SystemLanguage.Afrikaans => "af",
        SystemLanguage.Arabic => "ar",
        SystemLanguage.Basque => "eu",
        SystemLanguage.Belarusian => "be",
        SystemLanguage.Bulgarian => "bg",
        SystemLanguage.Catalan => "ca",
        SystemLanguage.Chinese => "zh",
        SystemLanguage.Czech => "cs",
        SystemLanguage.Danish => "da",
        SystemLanguage.Dutch => "nl",
        SystemLanguage.English => "en",
        SystemLanguage.Estonian => "et",
        SystemLanguage.Faroese => "fo",
        SystemLanguage.Finnish => "fi",
        SystemLanguage.French => "fr",
        SystemLanguage.German => "de",
        SystemLanguage.Greek => "el",
        SystemLanguage.Hebrew => "he",
        SystemLanguage.Hungarian => "hu",
        SystemLanguage.Icelandic => "is",
        SystemLanguage.Indonesian => "id",
        SystemLanguage.Italian => "it",
        SystemLanguage.Japanese => "ja",
        SystemLanguage.Korean => "ko",
        SystemLanguage.Latvian => "lv",
        SystemLanguage.Lithuanian => "lt",
        SystemLanguage.Norwegian => "no",
        SystemLanguage.Polish => "pl",
        SystemLanguage.Portuguese => "pt",
        SystemLanguage.Romanian => "ro",
        SystemLanguage.Russian => "ru",
        SystemLanguage.SerboCroatian => "sr",
        SystemLanguage.Slovak => "sk",
        SystemLanguage.Slovenian => "sl",
        SystemLanguage.Spanish => "es",
        SystemLanguage.Swedish => "sv",
        SystemLanguage.Thai => "th",
        SystemLanguage.Turkish => "tr",
        SystemLanguage.Ukrainian => "uk",
        SystemLanguage.Vietnamese => "vi",
        SystemLanguage.ChineseSimplified => "zh-CN",
        SystemLanguage.ChineseTraditional => "zh-TW",
        _ => string.Empty,
    };

    private static void Reset()
    {
        code = string.Empty;
        Changed = null;
        Store = new PreferenceLanguageStore();
    }
}
