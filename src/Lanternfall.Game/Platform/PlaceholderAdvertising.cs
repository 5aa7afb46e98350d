using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Game.Platform;

/// <summary>
/// The advertising stand-in: every "advertisement" is our own short clip, clearly labelled as a
/// placeholder and skippable, played over the current scene by the screens the interface registered. A video is ready a moment after the
/// service starts and again a moment after the last one closed, as a real network would load the next.
/// Nothing about the player is collected; the clip says whether it would be personalised, following
/// the stored consent.
/// </summary>
public sealed class PlaceholderAdvertising : IAdvertisingService
{
    public const string Network = "Placeholder";
    public const string RewardedPlacement = "Rewarded_Video";
    public const string InterstitialPlacement = "Interstitial";
    public const string BannerPlacement = "Level_Complete";

    /// <summary>Real seconds before the next video is ready.</summary>
    public float loadSeconds = 1f;

    /// <summary>Real seconds one clip runs.</summary>
    public float clipSeconds = 5f;

    private float readyAt = float.MaxValue;
    private PlaceholderAdPlayer? playing;
    private PlaceholderAdBanner? banner;

    public event Action<string, string>? RewardedAdCompleted;

    public event Action<string, string>? RewardedAdSkipped;

    public event Action<string, string>? InterstitialCompleted;

    public bool IsInitialised { get; private set; }

    /// <summary>The clip on screen, if any.</summary>
    public PlaceholderAdPlayer? Playing => playing is { IsDestroyed: false } ? playing : null;

    public PlaceholderAdBanner? Banner => banner is { IsDestroyed: false } ? banner : null;

    public void Initialise()
    {
        IsInitialised = true;
        ScheduleNext();
    }

    public bool IsRewardedAdReady() => IsReady();

    public bool IsInterstitialReady() => IsReady();

    public void ShowRewardedAd() => Show(PlaceholderAdPlayer.Kind.Rewarded);

    public void ShowInterstitial() => Show(PlaceholderAdPlayer.Kind.Interstitial);

    public void ShowBanner()
    {
        if (Banner is null)
        {
            banner = StandInScreens.Advertising.ShowBanner(AdConsent.IsPersonalisedAllowed());
        }
    }

    public void DestroyBanner()
    {
        if (Banner is { } shown)
        {
            shown.Remove();
        }

        banner = null;
    }

    private bool IsReady() => IsInitialised && Playing is null && World.HasCurrent && World.Current.Time.UnscaledTime >= readyAt;

    private void Show(PlaceholderAdPlayer.Kind kind)
    {
        if (!IsReady())
        {
            Log.Warning("Placeholder ads: no " + kind + " advertisement is ready");
            return;
        }

        playing = StandInScreens.Advertising.ShowClip(kind, clipSeconds, AdConsent.IsPersonalisedAllowed(), Finished);
    }

    private void Finished(PlaceholderAdPlayer.Kind kind, bool watchedToTheEnd)
    {
        playing = null;
        ScheduleNext();
        if (kind == PlaceholderAdPlayer.Kind.Interstitial)
        {
            InterstitialCompleted?.Invoke(Network, InterstitialPlacement);
        }
        else if (watchedToTheEnd)
        {
            RewardedAdCompleted?.Invoke(Network, RewardedPlacement);
        }
        else
        {
            RewardedAdSkipped?.Invoke(Network, RewardedPlacement);
        }
    }

    private void ScheduleNext() => readyAt = World.HasCurrent ? World.Current.Time.UnscaledTime + loadSeconds : 0f;
}
