using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>The settings panel's pictures, and the panel built for a scene.</summary>
public static class SettingsContent
{
    public static SettingsArt Art() => new(Ui.Art("art/ui/icon_check.png", 128, 128), Ui.Art("art/ui/icon_close.png", 128, 128));

    public static SettingsPanel Build() => SettingsPanelBuilder.Build(Art());
}
