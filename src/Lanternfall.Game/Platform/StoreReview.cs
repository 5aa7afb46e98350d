using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Platform;

/// <summary>The store-review service of this run: the in-game stand-in unless a host puts a real one here.</summary>
public static class StoreReview
{
    private static IStoreReview? current;

    static StoreReview()
    {
        StaticState.Register(typeof(StoreReview), static () => current = null);
    }

    public static IStoreReview Current
    {
        get => current ??= new StandInStoreReview();
        set => current = value;
    }
}
