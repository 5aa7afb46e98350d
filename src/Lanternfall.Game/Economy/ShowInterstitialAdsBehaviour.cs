/*
 * Polls the advertising service on each update until an interstitial is ready and raises
 * OnAdsReady once; polling then rests until ShowAds clears isAdsReady. Completion comes back
 * through the service's InterstitialCompleted event, which is subscribed only while the component
 * is enabled. The report is passed on to OnAdsCompleted only after ShowAds has run on this
 * component.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Economy;

/// <summary>Shows interstitials through the advertising service, announcing readiness and completion.</summary>
public class ShowInterstitialAdsBehaviour : ShowAdsBehaviour
{
    public bool isAdsReady;
    public bool isWaitingAdsComplete;

    private IAdvertisingService? service;
    private Action<string, string>? completedHandler;

    public event Action? OnAdsReady;

    public event Action<string, string>? OnAdsCompleted;

    public override bool IsAdsReady() => AdvertisingService.Current.IsInterstitialReady();

    public override void ShowAds()
    {
        Log.Info("Show interstital ads...");
        AdvertisingService.Current.ShowInterstitial();
        isAdsReady = false;
        isWaitingAdsComplete = true;
    }

    public void OnInterstitialAdsCompleted(string network, string placement)
    {
        if (!isWaitingAdsComplete)
        {
            return;
        }

        OnAdsCompleted?.Invoke(network, placement);
        Log.Info("Interstital ads completed...");
    }

    protected override void OnEnable()
    {
        service = AdvertisingService.Current;
        // The delegate is kept in a field and the service in another, so OnDisable removes the
        // same handler from the same instance even if AdvertisingService.Current has changed
        // since.
        service.InterstitialCompleted += completedHandler ??= OnInterstitialAdsCompleted;
    }

    protected override void OnDisable()
    {
        if (service is not null)
        {
            service.InterstitialCompleted -= completedHandler;
            service = null;
        }
    }

    protected override void OnUpdate()
    {
        if (isAdsReady)
        {
            return;
        }

        isAdsReady = AdvertisingService.Current.IsInterstitialReady();
        if (isAdsReady)
        {
            OnAdsReady?.Invoke();
        }
    }
}
