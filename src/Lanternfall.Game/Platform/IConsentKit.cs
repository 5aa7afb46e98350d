namespace Lanternfall.Game.Platform;

/// <summary>The mobile services kit, as far as privacy consent uses it.</summary>
public interface IConsentKit
{
    bool IsRuntimeInitialised { get; }

    ConsentStatus AdvertisingConsent { get; }

    ConsentStatus NotificationConsent { get; }

    /// <summary>Answers by callback whether the device lies in the consent region.</summary>
    void RequestRegion(Action<ConsentRegion> answer);

    /// <summary>The analytics service's privacy opt-out address: success with it, or failure with an error text.</summary>
    void FetchAnalyticsOptOutUrl(Action<string>? success, Action<string>? failure);

    void SetAdvertisingConsent(bool granted);

    void SetNotificationConsent(bool granted);

    void InitialiseRuntime();

    /// <summary>Shows the dialog over whatever is on screen.</summary>
    void Present(ConsentDialog dialog);

    void ShowAlert(string title, string message);
}
