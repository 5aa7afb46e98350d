using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>
/// Scenes write their texts while they are composed, so the language must be known by then: the
/// stored choice, else the first language for the device (<see cref="LocalizationController.ChooseFirstLanguage"/>).
/// </summary>
public static class ContentLanguage
{
    public static void EnsureChosen()
    {
        if (CurrentLanguage.IsSet || CurrentLanguage.Restore())
        {
            return;
        }

        var first = LocalizationController.ChooseFirstLanguage(AppInfo.SystemLanguage, code => ShippedLanguages.All.Contains(code));
        CurrentLanguage.Set(CurrentLanguage.CodeOf(first));
    }
}
