using Lanternfall.Engine.Objects;
using Lanternfall.Game.Platform;
using Lanternfall.Game.Services;

namespace Lanternfall.Game.UI;

/// <summary>The settings panel's privacy button shows only where the privacy consent requires it.</summary>
public class MainMenuSettingBehaviour : Component
{
    public SceneObject? privacyButton;

    protected override void OnStart() => privacyButton?.SetActive(AppConsent.regionStatus == ConsentRegion.InEEA);
}
