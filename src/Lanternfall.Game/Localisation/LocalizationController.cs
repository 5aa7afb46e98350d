using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Localisation;

/// <summary>Picks the first language from the device's language and lets the player change it.</summary>
public class LocalizationController : Component
{
    /// <summary>A text table whose languages are the languages the game ships.</summary>
    public TextTable? supportedLauguages;

    public AuthoredEvent OnSetLanguageComplete = new();

    static LocalizationController()
    {
        StaticState.Register(typeof(LocalizationController), ResetStatics);
    }

    /// <summary>Raised after every language change.</summary>
    public static event Action? OnLanguageUpdate;

    /// <summary>For the interface's language choices.</summary>
    public void SetLanguage(string languageCode)
    {
        if (languageCode == CurrentLanguage.Code)
        {
            Log.Info("Language is already set to " + languageCode);
            return;
        }

        CurrentLanguage.Set(languageCode);
        Log.Info("Language set to " + CurrentLanguage.Code);
        OnSetLanguageComplete.Invoke();
        OnLanguageUpdate?.Invoke();
    }

    protected override void OnStart()
    {
        // A language already chosen (restored or set by an earlier scene) stays.
        if (CurrentLanguage.IsSet)
        {
            return;
        }

        CurrentLanguage.Set(CurrentLanguage.CodeOf(ChooseFirstLanguage(AppInfo.SystemLanguage,
            code => supportedLauguages is not null && supportedLauguages.HasLanguage(code))));
    }

    /// <summary>
    /// The language a first run starts in: any Chinese without a script reads as Traditional, Simplified stays
    /// Simplified, any other device language is taken when the game ships it, and English otherwise.
    /// </summary>
    public static SystemLanguage ChooseFirstLanguage(SystemLanguage device, Func<string, bool> isShipped)
    {
        switch (device)
        {
            case SystemLanguage.Chinese:
            case SystemLanguage.ChineseTraditional:
                return SystemLanguage.ChineseTraditional;
            case SystemLanguage.ChineseSimplified:
                return SystemLanguage.ChineseSimplified;
            default:
                return isShipped(CurrentLanguage.CodeOf(device)) ? device : SystemLanguage.English;
        }
    }

    private static void ResetStatics() => OnLanguageUpdate = null;
}
