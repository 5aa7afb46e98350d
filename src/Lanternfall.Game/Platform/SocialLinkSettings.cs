namespace Lanternfall.Game.Platform;

/// <summary>The game's pages on social networks; empty when the build has none.</summary>
public sealed class SocialLinkSettings
{
    public string pageUrl { get; set; } = string.Empty;

    public string secondPageUrl { get; set; } = string.Empty;
}
