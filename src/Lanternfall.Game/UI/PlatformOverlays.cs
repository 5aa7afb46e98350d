using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.UI;

/// <summary>
/// The interface's drawings of the stand-in services' screens: the consent dialog and its alerts, the rating
/// dialog, the placeholder advertisements and the store's sign-in prompt. <see cref="Register"/> hands them to
/// <see cref="StandInScreens"/>; the platform layer never names an overlay.
/// </summary>
public sealed class PlatformOverlays : IConsentScreens, IStoreReviewScreen, IPlaceholderAdScreens, IStoreSignInScreen
{
    private readonly FontAsset? consentFont;

    private PlatformOverlays(FontAsset? consentFont) => this.consentFont = consentFont;

    /// <summary>Registers every screen; the consent kit's dialogs use <paramref name="consentFont"/>, so that every language draws.</summary>
    public static void Register(FontAsset? consentFont)
    {
        var overlays = new PlatformOverlays(consentFont);
        StandInScreens.Consent = overlays;
        StandInScreens.StoreReview = overlays;
        StandInScreens.Advertising = overlays;
        StandInScreens.SignIn = overlays;
    }

    public void ShowDialog(ConsentDialog dialog) => ConsentDialogOverlay.Build(dialog, consentFont);

    public void ShowAlert(string title, string message) => ConsentAlertOverlay.Build(title, message, consentFont);

    public SceneObject ShowRating(Action<int> rate, Action notNow) => StoreReviewOverlay.Build(rate, notNow);

    public PlaceholderAdPlayer ShowClip(PlaceholderAdPlayer.Kind kind, float duration, bool personalised, Action<PlaceholderAdPlayer.Kind, bool> finished) =>
        PlaceholderAdClipOverlay.Build(kind, duration, personalised, finished);

    public PlaceholderAdBanner ShowBanner(bool personalised) => PlaceholderAdBannerOverlay.Build(personalised);

    public Component ShowSignIn(Action signedIn, Action cancelled)
    {
        var prompt = StoreSignInOverlay.Build();
        prompt.SignedIn += signedIn;
        prompt.Cancelled += cancelled;
        return prompt;
    }
}
