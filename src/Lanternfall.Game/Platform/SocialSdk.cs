using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Platform;

/// <summary>The social network service of this run: the stand-in unless a host puts a real one here.</summary>
public static class SocialSdk
{
    private static ISocialSdk? current;

    static SocialSdk()
    {
        StaticState.Register(typeof(SocialSdk), static () => current = null);
    }

    public static ISocialSdk Current
    {
        get => current ??= new StandInSocialSdk();
        set => current = value;
    }
}
