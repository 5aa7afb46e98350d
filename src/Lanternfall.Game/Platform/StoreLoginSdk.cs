using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Platform;

/// <summary>The store login service of this run: the stand-in unless a host puts a real one here.</summary>
public static class StoreLoginSdk
{
    private static IStoreLoginSdk? current;

    static StoreLoginSdk()
    {
        StaticState.Register(typeof(StoreLoginSdk), static () => current = null);
    }

    public static IStoreLoginSdk Current
    {
        get => current ??= new StandInStoreLoginSdk();
        set => current = value;
    }
}
