using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Tests.Services;

/// <summary>The stand-ins draw through screens the interface registers; one that is missing names itself.</summary>
public sealed class StandInScreensTests : TestBase
{
    /// <summary>
    /// Pairs a screen's name with a call that needs it. The calls are wrapped in actions so that
    /// they run inside Assert.Throws and not while the data is being built.
    /// </summary>
    public static TheoryData<string, Action> StandInsAskingForAScreen => new()
    {
        { nameof(IConsentScreens), () => new StandInConsentKit(null).Present(new ConsentDialog()) },
        { nameof(IConsentScreens), () => new StandInConsentKit(null).ShowAlert("Title", "Message") },
        { nameof(IStoreReviewScreen), () => new StandInStoreReview().RequestReview() },
        { nameof(IPlaceholderAdScreens), () => new PlaceholderAdvertising().ShowBanner() },
        { nameof(IStoreSignInScreen), () => new StandInStoreLoginSdk().Login(["public_profile"]) },
    };

    [Theory]
    [MemberData(nameof(StandInsAskingForAScreen))]
    public void A_stand_in_whose_screen_nobody_registered_fails_naming_the_screen(string screen, Action show)
    {
        var error = Assert.Throws<InvalidOperationException>(show);

        Assert.Contains(screen, error.Message, StringComparison.Ordinal);
        Assert.Contains(nameof(StandInScreens), error.Message, StringComparison.Ordinal);
    }
}
