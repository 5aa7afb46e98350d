using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Platform;
using Lanternfall.Game.Services;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Tests.Services;

public class PrivacyConsentTests : TestBase
{
    private const string OptOut = "https://example.test/opt-out";

    private readonly StandInSocialSdk social = new();
    private HeadlessHost host = null!;
    private ConsentDialogueDisplayer displayer = null!;

    /// <summary>
    /// Gives nearly all keys their own name in lower case as text, so an assertion on a text shows
    /// which key the displayer picked. For example, "game_activity_toggle_description_off" proves
    /// that the OFF description was used.
    /// </summary>
    private static TextTable Strings()
    {
        var table = new TextTable("ConsentStrings");
        table.AddLanguage("en");
        foreach (var key in new[]
        {
            "CONSENT_TITLE", "CONSENT_DISCLAIMER", "ADS_TOGGLE_TITLE", "ADS_TOGGLE_DESCRIPTION_ON", "ADS_TOGGLE_DESCRIPTION_OFF",
            "GAME_ACTIVITY_TOGGLE_TITLE", "GAME_ACTIVITY_TOGGLE_DESCRIPTION_ON", "GAME_ACTIVITY_TOGGLE_DESCRIPTION_OFF", "ANALYTICS_TOGGLE_TITLE",
            "ANALYTICS_TOGGLE_DESCRIPTION_UNAVAIL", "CONSENT_ACCEPT_PARAGRAPH", "ACCEPT_BUTTON_TITLE", "CONSENT_UPDATED_TITLE", "CONSENT_UPDATED_MESSAGE",
        })
        {
            table.SetFieldTextForLanguage(key, "en", key.ToLowerInvariant());
        }

        // Carries the token inside the text so that a test can see it replaced by the configured
        // address.
        table.SetFieldTextForLanguage("ANALYTICS_TOGGLE_DESCRIPTION", "en", "Opt out at " + ConsentDialogueDisplayer.OptOutUrlToken);
        return table;
    }

    /// <summary>
    /// Sets up the overlays, consent kit and social service before loading the scene, so they are
    /// in place when the displayer starts. The asks argument is the expected outcome: false means
    /// no dialog may appear within three frames.
    /// </summary>
    private ConsentDialog Start(string optOutUrl, bool asks = true)
    {
        PlatformOverlays.Register(null);
        ConsentKit.Current = new StandInConsentKit(new ConsentKitSettings { analyticsOptOutUrl = optOutUrl });
        SocialSdk.Current = social;
        social.Initialise(null);
        // The displayer field is filled by this scene builder, so it is null until the scene has
        // been loaded.
        host = new HeadlessHost(new SceneCatalog().Register("Menu", _ =>
        {
            displayer = new SceneObject("Consent").AddComponent<ConsentDialogueDisplayer>();
            displayer.localizationTextTable = Strings();
        }));
        host.LoadScene("Menu");

        // The dialog opens once the scene is up, within its first frames.
        Assert.Equal(asks, host.RunUntil(() => ConsentDialogueDisplayer.CurrentDialog is not null, maxFrames: 3));
        // With asks false this is null in spite of the null-forgiving operator, so such a caller
        // must ignore the result.
        return ConsentDialogueDisplayer.CurrentDialog!;
    }

    [Fact]
    public void The_first_start_asks_and_accepting_stores_and_applies_each_answer()
    {
        var dialog = Start(OptOut);
        Assert.True(dialog.IsShowing);
        Assert.False(dialog.IsDismissible);
        Assert.Equal("Opt out at " + OptOut, dialog.FindToggle(ConsentDialogueDisplayer.AnalyticsToggle)!.Description);

        // Advertising is left untouched and is stored as 2, revoked; game activity is flipped on
        // and stored as 1; notifications are not asked about and stay 0. The analytics flip has no
        // effect, so that toggle still reads on afterwards.
        dialog.Flip(ConsentDialogueDisplayer.GameActivityToggle);
        dialog.Flip(ConsentDialogueDisplayer.AnalyticsToggle);
        dialog.Complete();

        Assert.Equal("{\"advertisingConsent\":2,\"notificationConsent\":0,\"gameActivityConsent\":1}", Preferences.GetString(AppConsent.StorageKey));
        Assert.Equal(ConsentStatus.Revoked, ConsentKit.Current.AdvertisingConsent);
        Assert.False(social.IsAdvertiserTrackingEnabled);
        Assert.False(social.IsAdvertiserIDCollectionEnabled);
        Assert.True(social.IsAutoLogAppEventsEnabled);
        Assert.True(dialog.FindToggle(ConsentDialogueDisplayer.AnalyticsToggle)!.IsOn, "analytics cannot be switched");
        Assert.Contains("ToggleStateUpdated. ID: GAME_ACTIVITY_TOGGLE; new value: True", Logs.TextsAt(LogLevel.Information));
        Assert.Contains("Toggle ID: ADS_TOGGLE; Value: False", Logs.TextsAt(LogLevel.Information));
        Assert.True(ConsentKit.Current.IsRuntimeInitialised);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void A_later_start_asks_nothing_and_the_reopened_dialog_shows_the_stored_answers()
    {
        // Both answers are saved up front, one granted and one revoked, so that the start finds
        // nothing to ask and the reopened dialog has two different states to show.
        new AppConsent { advertisingConsent = ConsentStatus.Granted, gameActivityConsent = ConsentStatus.Revoked }.Save(AppConsent.StorageKey);
        Start(OptOut, asks: false);
        Assert.Null(ConsentDialogueDisplayer.CurrentDialog);

        // Opened on request the dialog can be dismissed, unlike the one shown at first start.
        displayer.ShowConsentDialog(true);
        var dialog = ConsentDialogueDisplayer.CurrentDialog!;
        Assert.True(dialog.IsDismissible);
        Assert.True(dialog.FindToggle(ConsentDialogueDisplayer.AdsToggle)!.IsOn);
        Assert.False(dialog.FindToggle(ConsentDialogueDisplayer.GameActivityToggle)!.IsOn);
        Assert.Equal("game_activity_toggle_description_off", dialog.FindToggle(ConsentDialogueDisplayer.GameActivityToggle)!.Description);

        dialog.Complete();
        Assert.Equal(
            "consent_updated_title: consent_updated_message",
            ((StandInConsentKit)ConsentKit.Current).LastAlert);
    }

    /// <summary>
    /// An empty address and two non-web schemes must end the same way: the unavailable text is
    /// shown and the displayer exposes an empty opt-out address.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    public void Without_a_web_opt_out_address_the_analytics_switch_says_it_is_unavailable(string address)
    {
        var dialog = Start(address);

        Assert.Equal("analytics_toggle_description_unavail", dialog.FindToggle(ConsentDialogueDisplayer.AnalyticsToggle)!.Description);
        Assert.Empty(ConsentDialogueDisplayer.AnalyticsOptOutURL);
    }

    [Fact]
    public void Tapping_the_analytics_text_opens_its_web_opt_out_page()
    {
        Start(OptOut);
        host.RunFrames(1);
        var overlay = host.World.FindComponent<ConsentDialogOverlay>()!;
        // Matching the parent's name as well picks the description that belongs to the analytics
        // toggle, and Single fails if there is no match or more than one.
        var link = overlay.SceneObject.GetComponentsInChildren<Lanternfall.Engine.Interface.Button>()
            .Single(b => b.SceneObject.Name == "Description" && b.SceneObject.Parent!.Name == "Toggle " + ConsentDialogueDisplayer.AnalyticsToggle);

        link.onClick.Invoke();

        Assert.Equal(new Uri(OptOut), Assert.Single(Urls.Opened));
    }

    [Fact]
    public void A_stored_consent_that_cannot_be_read_is_asked_for_again()
    {
        // Malformed JSON has to count as no answer: it is logged as a warning and the player is
        // asked again.
        Preferences.SetString(AppConsent.StorageKey, "{not json");
        var dialog = Start(OptOut);

        Assert.True(dialog.IsShowing);
        Assert.Contains(Logs.TextsAt(LogLevel.Warning), l => l.StartsWith("App Consent: the stored consent cannot be read", StringComparison.Ordinal));
    }
}
