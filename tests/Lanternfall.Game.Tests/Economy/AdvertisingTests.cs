/*
 * Runs the placeholder advertising service and ShowRewardedAdsBehaviour together on a headless
 * host whose simulated time the tests advance themselves. The constructor makes the placeholder
 * the current service and initialises it before the behaviour is added. Three handlers then append
 * to one list, so the tests compare the order and number of events, not just their presence. A
 * separate theory checks how stored consent text decides whether ads may be personalised.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Platform;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Tests.Economy;

public sealed class AdvertisingTests : TestBase
{
    private readonly HeadlessHost host = new(fixedStep: 0.1f);
    private readonly PlaceholderAdvertising service = new();
    private readonly ShowRewardedAdsBehaviour ads;
    private readonly List<string> heard = new();

    public AdvertisingTests()
    {
        PlatformOverlays.Register(null);
        AdvertisingService.Current = service;
        service.Initialise();
        ads = new SceneObject("Ads").AddComponent<ShowRewardedAdsBehaviour>();
        ads.OnAdsReady += () => heard.Add("ready");
        ads.OnAdsCompleted += (network, placement) => heard.Add("completed " + placement);
        ads.OnAdsSkipped += (network, placement) => heard.Add("skipped " + placement);
    }

    [Fact]
    public void A_video_is_announced_once_per_readiness_and_reports_exactly_one_ending()
    {
        // Long enough for the first video to load. Readiness then lasts over further frames, but
        // may be announced only once.
        host.RunSeconds(1.5f);
        Assert.Equal(["ready"], heard);

        ads.ShowAds();
        host.RunFrames(1);
        Assert.False(service.IsRewardedAdReady());
        // The extra 0.2 seconds are two frames at the fixed step of 0.1, leaving time for the end
        // of the clip to be noticed and reported.
        host.RunSeconds(service.clipSeconds + 0.2f);
        Assert.Equal(["ready", "completed Rewarded_Video"], heard);
        Assert.Null(service.Playing);

        // The next one loads, is announced, and this time the player skips it.
        host.RunSeconds(1.5f);
        ads.ShowAds();
        host.RunFrames(1);
        service.Playing!.Skip();
        host.RunFrames(1);
        Assert.Equal(["ready", "completed Rewarded_Video", "ready", "skipped Rewarded_Video"], heard);
        Assert.Contains("Rewarded ads skipped...", Logs.TextsAt(LogLevel.Information));
    }

    [Fact]
    public void A_video_torn_down_with_its_scene_counts_as_skipped_so_nothing_waits_forever()
    {
        host.RunSeconds(1.5f);
        ads.ShowAds();
        host.RunFrames(1);
        // The video is destroyed before it was finished or skipped, so the teardown itself has to
        // lead to the skipped event. The service must also recover and have the next video ready.
        Component.Destroy(service.Playing!.SceneObject);
        host.RunFrames(2);
        Assert.Equal(["ready", "skipped Rewarded_Video"], heard);
        host.RunSeconds(1.5f);
        Assert.True(service.IsRewardedAdReady());
    }

    /// <summary>
    /// Of these cases only an advertisingConsent of 1 gives true. A missing preference, the value 2
    /// and text that is not JSON all count as no consent.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("{\"advertisingConsent\":1,\"notificationConsent\":0,\"gameActivityConsent\":1}", true)]
    [InlineData("{\"advertisingConsent\":2,\"notificationConsent\":0,\"gameActivityConsent\":1}", false)]
    [InlineData("not json", false)]
    public void Only_granted_advertising_consent_makes_the_placeholder_personalised(string? stored, bool personalised)
    {
        if (stored is not null)
        {
            Preferences.SetString(AdConsent.PreferenceKey, stored);
        }

        Assert.Equal(personalised, AdConsent.IsPersonalisedAllowed());
    }
}
