namespace Lanternfall.Game.Platform;

/// <summary>The social network's app-events service, as far as the game uses it.</summary>
public interface ISocialSdk
{
    bool IsInitialised { get; }

    void Initialise(Action? onInitialised);

    /// <summary>Tells the network the app was opened or came back to the front.</summary>
    void ActivateApp();

    void LogAppEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null);

    /// <summary>Whether the network may collect the advertiser identifier.</summary>
    void SetAdvertiserIDCollectionEnabled(bool enabled);

    /// <summary>Whether the network may track the player for advertising.</summary>
    void SetAdvertiserTrackingEnabled(bool enabled);

    /// <summary>Whether app events the network logs by itself (such as the app being opened) are sent.</summary>
    void SetAutoLogAppEventsEnabled(bool enabled);
}
