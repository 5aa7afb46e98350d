using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Serialization;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Services;

/// <summary>
/// The player's privacy answers, kept as JSON in the preference store under "AppConsent" and
/// passed on to the services kit and the social network.
/// </summary>
[Serializable]
public sealed class AppConsent
{
    public const string StorageKey = "AppConsent";

    public ConsentStatus advertisingConsent;
    public ConsentStatus notificationConsent;
    public ConsentStatus gameActivityConsent;

    /// <summary>Set at start-up: every device is treated as lying in the consent region.</summary>
    public static ConsentRegion regionStatus;

    static AppConsent()
    {
        StaticState.Register(typeof(AppConsent), static () => regionStatus = ConsentRegion.Unknown);
    }

    public static void ApplyAppConsent(AppConsent consent)
    {
        var kit = ConsentKit.Current;
        var social = SocialSdk.Current;
        switch (consent.advertisingConsent)
        {
            case ConsentStatus.Revoked:
                kit.SetAdvertisingConsent(false);
                social.SetAdvertiserIDCollectionEnabled(false);
                social.SetAdvertiserTrackingEnabled(false);
                break;
            case ConsentStatus.Granted:
                kit.SetAdvertisingConsent(true);
                social.SetAdvertiserIDCollectionEnabled(true);
                social.SetAdvertiserTrackingEnabled(true);
                break;
        }

        switch (consent.notificationConsent)
        {
            case ConsentStatus.Revoked:
                kit.SetNotificationConsent(false);
                break;
            case ConsentStatus.Granted:
                kit.SetNotificationConsent(true);
                break;
        }

        switch (consent.gameActivityConsent)
        {
            case ConsentStatus.Revoked:
                social.SetAutoLogAppEventsEnabled(false);
                break;
            case ConsentStatus.Granted:
                social.SetAutoLogAppEventsEnabled(true);
                break;
        }
    }

    public static void SaveAppConsent(AppConsent? consent) => consent?.Save(StorageKey);

    /// <summary>The stored answers; none when nothing was stored yet or the stored text cannot be read (then asked again).</summary>
    public static AppConsent? LoadAppConsent()
    {
        var json = Preferences.GetString(StorageKey);
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            return JsonForm.Read<AppConsent>(json);
        }
        catch (Exception e)
        {
            Log.Warning($"App Consent: the stored consent cannot be read ({e.Message}); the player is asked again");
            return null;
        }
    }

    public void Save(string key)
    {
        Preferences.SetString(key, ToString());
        Preferences.Save();
    }

    public override string ToString() => JsonForm.Write(this);
}
