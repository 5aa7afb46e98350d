using Lanternfall.Engine.Logging;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Economy;

/// <summary>Shows and removes the level-complete banner through the advertising service.</summary>
public class ShowBannerAdsBehaviour : ShowAdsBehaviour
{
    public override bool IsAdsReady() => true;

    public override void ShowAds()
    {
        Log.Info("Show banner ads...");
        AdvertisingService.Current.ShowBanner();
    }

    public void HideAds() => AdvertisingService.Current.DestroyBanner();
}
