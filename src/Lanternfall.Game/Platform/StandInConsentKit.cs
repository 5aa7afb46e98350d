using Lanternfall.Engine.Logging;

namespace Lanternfall.Game.Platform;

/// <summary>
/// A local stand-in for the services kit: every device is in the consent region, the opt-out
/// address comes from the platform settings (only an http or https address counts), the dialog
/// and alerts are drawn over the current scene by the screens the interface registered.
/// </summary>
public sealed class StandInConsentKit : IConsentKit
{
    private readonly ConsentKitSettings settings;

    public StandInConsentKit(ConsentKitSettings? settings) => this.settings = settings ?? new ConsentKitSettings();

    public bool IsRuntimeInitialised { get; private set; }

    public ConsentStatus AdvertisingConsent { get; private set; }

    public ConsentStatus NotificationConsent { get; private set; }

    /// <summary>The last alert shown, for the stand-in's own checks.</summary>
    public string? LastAlert { get; private set; }

    public void RequestRegion(Action<ConsentRegion> answer) => answer(ConsentRegion.InEEA);

    public void FetchAnalyticsOptOutUrl(Action<string>? success, Action<string>? failure)
    {
        var url = settings.analyticsOptOutUrl;
        if (IsWebAddress(url))
        {
            success?.Invoke(url);
        }
        else
        {
            failure?.Invoke(string.IsNullOrEmpty(url) ? "no opt-out address is configured" : "the opt-out address is not an http(s) address: " + url);
        }
    }

    public void SetAdvertisingConsent(bool granted) => AdvertisingConsent = granted ? ConsentStatus.Granted : ConsentStatus.Revoked;

    public void SetNotificationConsent(bool granted) => NotificationConsent = granted ? ConsentStatus.Granted : ConsentStatus.Revoked;

    public void InitialiseRuntime() => IsRuntimeInitialised = true;

    public void Present(ConsentDialog dialog) => StandInScreens.Consent.ShowDialog(dialog);

    public void ShowAlert(string title, string message)
    {
        LastAlert = title + ": " + message;
        Log.Info("Services kit alert: " + LastAlert);
        StandInScreens.Consent.ShowAlert(title, message);
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
