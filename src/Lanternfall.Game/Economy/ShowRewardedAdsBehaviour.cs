using Lanternfall.Engine.Logging;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Economy;

/// <summary>
/// Shows rewarded videos through the advertising service: announces each time one becomes ready and
/// forwards the watched-to-the-end or skipped report of a video it showed.
/// </summary>
public class ShowRewardedAdsBehaviour : ShowAdsBehaviour
{
    public bool isAdsReady;
    public bool isWaitingAdsComplete;

    private IAdvertisingService? service;
    private Action<string, string>? completedHandler;
    private Action<string, string>? skippedHandler;

    /// <summary>A video became available (once per readiness).</summary>
    public event Action? OnAdsReady;

    /// <summary>A video this component showed was watched to the end (network, placement).</summary>
    public event Action<string, string>? OnAdsCompleted;

    /// <summary>A video this component showed was skipped (network, placement).</summary>
    public event Action<string, string>? OnAdsSkipped;

    public override bool IsAdsReady() => AdvertisingService.Current.IsRewardedAdReady();

    public override void ShowAds()
    {
        AdvertisingService.Current.ShowRewardedAd();
        isAdsReady = false;
        isWaitingAdsComplete = true;
    }

    public void OnRewardedAdsCompleted(string network, string placement)
    {
        if (!isWaitingAdsComplete)
        {
            return;
        }

        OnAdsCompleted?.Invoke(network, placement);
        Log.Info("Rewarded ads completed...");
    }

    public void OnRewardedAdsSkipped(string network, string placement)
    {
        if (!isWaitingAdsComplete)
        {
            return;
        }

        OnAdsSkipped?.Invoke(network, placement);
        Log.Info("Rewarded ads skipped...");
    }

    protected override void OnEnable()
    {
        service = AdvertisingService.Current;
        service.RewardedAdCompleted += completedHandler ??= OnRewardedAdsCompleted;
        service.RewardedAdSkipped += skippedHandler ??= OnRewardedAdsSkipped;
    }

    protected override void OnDisable()
    {
        if (service is null)
        {
            return;
        }

        service.RewardedAdCompleted -= completedHandler;
        service.RewardedAdSkipped -= skippedHandler;
        service = null;
    }

    protected override void OnUpdate()
    {
        if (isAdsReady)
        {
            return;
        }

        isAdsReady = AdvertisingService.Current.IsRewardedAdReady();
        if (isAdsReady)
        {
            OnAdsReady?.Invoke();
        }
    }
}
