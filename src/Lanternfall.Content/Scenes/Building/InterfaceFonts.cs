using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Data;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>
/// The font of interface texts per language, applied by every label's font setter when it starts and
/// whenever the language changes. The bundled font holds Latin and both Chinese scripts, so every
/// shipped language uses it today; a language that needs its own font gets its entry here.
/// </summary>
public static class InterfaceFonts
{
    public const string SettingKey = "InterfaceFonts";

    /// <summary>The bundled font, the one every shipped language uses.</summary>
    public static FontAsset Font { get; } = new(Ui.FontPath);

    public static LocalizeUITextSetting Setting() => DataAssets.GetOrCreate(SettingKey, static () =>
    {
        var font = Font;
        var setting = new LocalizeUITextSetting();
        foreach (var language in new[] { SystemLanguage.English, SystemLanguage.ChineseTraditional, SystemLanguage.ChineseSimplified })
        {
            setting.textSettingByLanguages.Add(new LocalizeUITextSetting.TextSettingByLanguage { font = font, language = language });
        }

        return setting;
    });
}
