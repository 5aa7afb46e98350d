/*
 * Holds the font choices of interface texts by language and owns the table that turns language
 * codes into SystemLanguage values. A lookup by code goes through that table and then scans the
 * list for the same value; the current-language lookup starts from CurrentLanguage.Code.
 * LocalizeUIImageSetting uses the table too, so a change to it affects pictures as well as fonts.
 */
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Data;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Services;

namespace Lanternfall.Game.Localisation;

/// <summary>Per-language fonts and font materials of interface texts, matched through the language-code table.</summary>
public class LocalizeUITextSetting : DataAsset
{
    public List<TextSettingByLanguage> textSettingByLanguages = new();

    /// <summary>The fixed table from language codes to system languages (exact and case-sensitive; anything else is Chinese).</summary>
    public static SystemLanguage GetSystemLanguageValue(string? code) => code switch
    {
        "af" => SystemLanguage.Afrikaans,
        "ar" => SystemLanguage.Arabic,
        "eu" => SystemLanguage.Basque,
        "be" => SystemLanguage.Belarusian,
        "bg" => SystemLanguage.Bulgarian,
        "ca" => SystemLanguage.Catalan,
        "zh" => SystemLanguage.Chinese,
        "cs" => SystemLanguage.Czech,
        "da" => SystemLanguage.Danish,
        "nl" => SystemLanguage.Dutch,
        "en" => SystemLanguage.English,
        "et" => SystemLanguage.Estonian,
        "fo" => SystemLanguage.Faroese,
        "fi" => SystemLanguage.Finnish,
        "fr" => SystemLanguage.French,
        "de" => SystemLanguage.German,
        "el" => SystemLanguage.Greek,
        "he" => SystemLanguage.Hebrew,
        "hu" => SystemLanguage.Hungarian,
        "is" => SystemLanguage.Icelandic,
        "id" => SystemLanguage.Indonesian,
        "it" => SystemLanguage.Italian,
        "ja" => SystemLanguage.Japanese,
        "ko" => SystemLanguage.Korean,
        "lv" => SystemLanguage.Latvian,
        "lt" => SystemLanguage.Lithuanian,
        "no" => SystemLanguage.Norwegian,
        "pl" => SystemLanguage.Polish,
        "pt" => SystemLanguage.Portuguese,
        "ro" => SystemLanguage.Romanian,
        "ru" => SystemLanguage.Russian,
        "sr" => SystemLanguage.SerboCroatian,
        "sk" => SystemLanguage.Slovak,
        "sl" => SystemLanguage.Slovenian,
        "es" => SystemLanguage.Spanish,
        "sv" => SystemLanguage.Swedish,
        "th" => SystemLanguage.Thai,
        "tr" => SystemLanguage.Turkish,
        "uk" => SystemLanguage.Ukrainian,
        "vi" => SystemLanguage.Vietnamese,
        "zh-CN" => SystemLanguage.ChineseSimplified,
        "zh-TW" => SystemLanguage.ChineseTraditional,
        _ => SystemLanguage.Chinese,
    };

    /// <summary>
    /// The code is mapped before the search, so a code outside the table, such as "en-GB", looks
    /// for the Chinese entry and not the English one.
    /// </summary>
    public TextSettingByLanguage? GetTextSetting(string language) => GetTextSetting(GetSystemLanguageValue(language));

    /// <summary>
    /// Matches the exact value with no step to a related language: "zh-CN" asks for
    /// ChineseSimplified, and an entry listed under Chinese does not answer it.
    /// </summary>
    public TextSettingByLanguage? GetTextSetting(SystemLanguage systemLanguage)
    {
        for (var i = 0; i < textSettingByLanguages.Count; i++)
        {
            // List order decides between duplicates, as the first entry with this language wins.
            if (textSettingByLanguages[i].language == systemLanguage)
            {
                return textSettingByLanguages[i];
            }
        }

        // Null means that the language has no entry; LocalizeUIText then leaves its texts as they
        // are.
        return null;
    }

    public TextSettingByLanguage? GetTextSettingByCurrrentLanguage() => GetTextSetting(CurrentLanguage.Code);

    /// <summary>The look of texts in one language.</summary>
    public sealed class TextSettingByLanguage
    {
        /// <summary>The interface font; also the test for whether the text-renderer font is applied.</summary>
        public FontAsset? font;

        /// <summary>
        /// Given to the two text-renderer slots of LocalizeUIText, and only when the interface font
        /// is set as well.
        /// </summary>
        public FontAsset? fontAsset;

        /// <summary>
        /// Applied to the renderer slots whenever it is set, whether or not this entry has fonts.
        /// </summary>
        public Material? fontMaterial;

        public SystemLanguage language;
    }
}
