namespace Lanternfall.Game.Platform;

/// <summary>The social network's app-events service, as far as the game uses it.</summary>
public interface ISocialSdk
{
    bool IsInitialised { get; }

    void Initialise(Action? onInitialised);

    /// <summary>Tells the network the app was opened or came back to the front.</summary>
    void ActivateApp();

    void LogAppEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null);
}
