using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>The settings panel of one scene, as <see cref="SettingsPanelBuilder"/> made it.</summary>
public sealed record SettingsPanel(
    UIOverlayDefault Overlay,
    AudioSettingView Audio,
    SettingToggleController EffectToggle,
    ReadingSettingView Reading,
    LanguageChoiceView Languages,
    SceneObject PrivacySlot);
