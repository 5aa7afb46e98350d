using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Platform;

/// <summary>
/// The screens the stand-in services draw over the game, registered by the game's interface when the run's
/// services are made, so that this layer names no interface type. A stand-in that needs a screen nobody
/// registered fails with the screen's name.
/// </summary>
public static class StandInScreens
{
    private static IConsentScreens? consent;
    private static IStoreReviewScreen? storeReview;
    private static IPlaceholderAdScreens? advertising;
    private static IStoreSignInScreen? signIn;

    static StandInScreens()
    {
        StaticState.Register(typeof(StandInScreens), static () =>
        {
            consent = null;
            storeReview = null;
            advertising = null;
            signIn = null;
        });
    }

    public static IConsentScreens Consent
    {
        get => consent ?? throw Missing(nameof(Consent), nameof(IConsentScreens));
        set => consent = value;
    }

    public static IStoreReviewScreen StoreReview
    {
        get => storeReview ?? throw Missing(nameof(StoreReview), nameof(IStoreReviewScreen));
        set => storeReview = value;
    }

    public static IPlaceholderAdScreens Advertising
    {
        get => advertising ?? throw Missing(nameof(Advertising), nameof(IPlaceholderAdScreens));
        set => advertising = value;
    }

    public static IStoreSignInScreen SignIn
    {
        get => signIn ?? throw Missing(nameof(SignIn), nameof(IStoreSignInScreen));
        set => signIn = value;
    }

    private static InvalidOperationException Missing(string screen, string kind) =>
        new($"No {kind} is registered as {nameof(StandInScreens)}.{screen}: the interface registers its overlays (PlatformOverlays.Register) when the run's services are made");
}
