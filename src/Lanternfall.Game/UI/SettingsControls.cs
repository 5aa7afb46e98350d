namespace Lanternfall.Game.UI;

/// <summary>The settings' controls, wherever <see cref="SettingsPanelBuilder"/> placed them.</summary>
public sealed record SettingsControls(
    AudioSettingView Audio,
    SettingToggleController EffectToggle,
    ReadingSettingView Reading,
    LanguageChoiceView Languages);
