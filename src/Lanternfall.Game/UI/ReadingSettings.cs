using Lanternfall.Engine.Services;

namespace Lanternfall.Game.UI;

/// <summary>
/// The reading comforts the player sets: how fast lines type out, whether lines move on by themselves,
/// and whether lines already read are skipped. Kept in the preference store.
/// </summary>
public static class ReadingSettings
{
    public const string TextSpeedKey = "TextSpeed";
    public const string AutoAdvanceKey = "AutoAdvance";
    public const string SkipReadKey = "SkipRead";

    /// <summary>Until the player picks a pace, lines show whole at once (the slider at its fast end).</summary>
    public const float DefaultTextSpeed = 1f;

    /// <summary>Characters per second at the slowest and fastest slider positions; the far end shows lines at once.</summary>
    public const float SlowestCharactersPerSecond = 12f;
    public const float FastestCharactersPerSecond = 90f;

    public static float TextSpeed
    {
        get => Math.Clamp(Preferences.GetFloat(TextSpeedKey, DefaultTextSpeed), 0f, 1f);
        set => Preferences.SetFloat(TextSpeedKey, Math.Clamp(float.IsNaN(value) ? DefaultTextSpeed : value, 0f, 1f));
    }

    public static bool AutoAdvance
    {
        get => Preferences.GetInt(AutoAdvanceKey) > 0;
        set => Preferences.SetInt(AutoAdvanceKey, value ? 1 : 0);
    }

    public static bool SkipRead
    {
        get => Preferences.GetInt(SkipReadKey) > 0;
        set => Preferences.SetInt(SkipReadKey, value ? 1 : 0);
    }

    /// <summary>Typing speed for a slider position; 0 means "show the whole line at once".</summary>
    public static float CharactersPerSecond(float sliderValue) =>
        sliderValue >= 1f ? 0f : SlowestCharactersPerSecond + ((FastestCharactersPerSecond - SlowestCharactersPerSecond) * Math.Clamp(sliderValue, 0f, 1f));
}
