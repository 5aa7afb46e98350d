/*
 * Copies the application's version string into a text once, when the component starts; with no
 * text assigned it does nothing.
 */
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;

namespace Lanternfall.Game.Core;

/// <summary>Shows the application's version.</summary>
public class VersionNumberBehaviour : Component
{
    public Text? versionText;

    protected override void OnStart()
    {
        if (versionText is not null)
        {
            versionText.Value = AppInfo.Version;
        }
    }
}
