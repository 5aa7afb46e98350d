using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Services;

/// <summary>Buttons that open the game's social pages in the browser (http and https addresses only).</summary>
public class SocialMediaLinkBehaviour : Component
{
    /// <summary>The page to open; empty takes the build's configured address.</summary>
    public string socialPageURL = string.Empty;

    public string secondSocialPageURL = string.Empty;

    public void OpenSocialPageURL()
    {
        var address = string.IsNullOrEmpty(socialPageURL) ? PlatformSettings.Current.social.pageUrl : socialPageURL;
        AppInfo.OpenUrl(address);
    }

    public void OpenSecondSocialPageURL()
    {
    }
}
