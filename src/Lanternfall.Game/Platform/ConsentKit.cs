using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Platform;

/// <summary>The services kit of this run: the stand-in unless a host puts a real one here.</summary>
public static class ConsentKit
{
    private static IConsentKit? current;

    static ConsentKit()
    {
        StaticState.Register(typeof(ConsentKit), static () => current = null);
    }

    public static IConsentKit Current
    {
        get => current ??= new StandInConsentKit(PlatformSettings.Current.consent);
        set => current = value;
    }
}
