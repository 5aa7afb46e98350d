/*
 * Holds a list of sprites by language and finds the entry for a given or the current language.
 * Language codes are first turned into a SystemLanguage by the table in LocalizeUITextSetting, so
 * pictures and fonts follow the same code rules.
 */
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Data;
using Lanternfall.Engine.Services;

namespace Lanternfall.Game.Localisation;

/// <summary>Per-language pictures of interface images, matched through the language-code table.</summary>
public class LocalizeUIImageSetting : DataAsset
{
    public List<ImageSettingByLanguage> imageSettingByLanguages = new();

    public ImageSettingByLanguage? GetImageSetting(string language) => GetImageSetting(LocalizeUITextSetting.GetSystemLanguageValue(language));

    public ImageSettingByLanguage? GetImageSetting(SystemLanguage systemLanguage)
    {
        // The scan stops at the first match, so a second entry for the same language is never
        // returned.
        for (var i = 0; i < imageSettingByLanguages.Count; i++)
        {
            if (imageSettingByLanguages[i].language == systemLanguage)
            {
                return imageSettingByLanguages[i];
            }
        }

        return null;
    }

    public ImageSettingByLanguage? GetImageSettingByCurrrentLanguage() => GetImageSetting(CurrentLanguage.Code);

    /// <summary>The picture of one language.</summary>
    public sealed class ImageSettingByLanguage
    {
        public Sprite? sprite;

        public SystemLanguage language;
    }
}
