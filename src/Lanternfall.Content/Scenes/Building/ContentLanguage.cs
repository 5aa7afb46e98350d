using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Services;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>
/// Scenes write their texts while they are composed, so the language must be known by then: the
/// stored choice, else the device's language when the game ships it (any Chinese without a
/// script reads as Traditional), else English.
/// </summary>
public static class ContentLanguage
{
    public static void EnsureChosen()
    {
        if (CurrentLanguage.IsSet || CurrentLanguage.Restore())
        {
            return;
        }

        var device = CurrentLanguage.CodeOf(AppInfo.SystemLanguage);
        var code = device == "zh" ? ShippedLanguages.TraditionalChinese : device;
        var shipped = false;
        foreach (var language in ShippedLanguages.All)
        {
            shipped |= language == code;
        }

        CurrentLanguage.Set(shipped ? code : ShippedLanguages.English);
    }
}
