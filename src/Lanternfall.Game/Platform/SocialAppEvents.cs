namespace Lanternfall.Game.Platform;

/// <summary>The standard names of the social network's app events and parameters the game sends.</summary>
public static class SocialAppEvents
{
    public const string AchievedLevel = "achieved_level";
    public const string LevelParameter = "level";
    public const string ActivatedApp = "activated_app";
}
