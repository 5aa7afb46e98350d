using Lanternfall.Engine.Assets;

namespace Lanternfall.Game.UI;

/// <summary>The pictures of the settings panel's switches, as content authors them.</summary>
public sealed record SettingsArt(Sprite SwitchOn, Sprite SwitchOff);
