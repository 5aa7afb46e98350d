namespace Lanternfall.Game.Platform;

/// <summary>
/// What the game asks of an advertising service: rewarded videos and interstitials with readiness and
/// completion notifications (network and placement), and one banner.
/// </summary>
public interface IAdvertisingService
{
    bool IsInitialised { get; }

    /// <summary>A rewarded video shown by <see cref="ShowRewardedAd"/> was watched to the end.</summary>
    event Action<string, string>? RewardedAdCompleted;

    /// <summary>A rewarded video shown by <see cref="ShowRewardedAd"/> was skipped.</summary>
    event Action<string, string>? RewardedAdSkipped;

    /// <summary>An interstitial shown by <see cref="ShowInterstitial"/> was closed.</summary>
    event Action<string, string>? InterstitialCompleted;

    void Initialise();

    bool IsRewardedAdReady();

    void ShowRewardedAd();

    bool IsInterstitialReady();

    void ShowInterstitial();

    /// <summary>A medium-rectangle banner at the bottom of the screen, for the level-complete placement.</summary>
    void ShowBanner();

    void DestroyBanner();
}
