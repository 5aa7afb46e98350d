using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Platform;

/// <summary>The advertising service of this run: the in-game placeholder unless a host puts a real one here.</summary>
public static class AdvertisingService
{
    private static IAdvertisingService? current;

    static AdvertisingService()
    {
        StaticState.Register(typeof(AdvertisingService), static () => current = null);
    }

    public static IAdvertisingService Current
    {
        get => current ??= new PlaceholderAdvertising();
        set => current = value;
    }
}
