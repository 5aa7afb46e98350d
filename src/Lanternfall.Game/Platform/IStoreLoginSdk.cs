namespace Lanternfall.Game.Platform;

/// <summary>The store platform's login and analytics service, as far as the game uses it.</summary>
public interface IStoreLoginSdk
{
    bool IsInitialised { get; }

    /// <summary>The identifier analytics events are attributed to; empty until set.</summary>
    string AnalyticsUserId { get; }

    void Initialise(StoreSdkSettings settings, string gameVersion);

    void RegisterLoginResultCallback(IStoreLoginCallback? callback);

    /// <summary>Answers with the signed-in player's token, or null when nobody is signed in.</summary>
    void GetCurrentAccessToken(Action<StoreAccessToken?> callback);

    /// <summary>Signs in with the store's own account and the given permissions; the callback hears the result.</summary>
    void Login(IReadOnlyList<string> permissions);

    void Logout();

    void SetAnalyticsUserId(string userId);
}
