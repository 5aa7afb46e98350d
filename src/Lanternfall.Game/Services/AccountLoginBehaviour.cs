/*
 * Initialises the store SDK when created and hands it the login callback when enabled. Login first
 * asks for the current access token: if there is one, the main menu opens at once; if not, the
 * SDK's own login starts. Its success returns through the callback to OnLoginSuccess, which sets
 * the analytics user and opens the same scene.
 */
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Core;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Services;

/// <summary>
/// The start screen's way into the game: a player already signed in to the store goes straight to the
/// main menu, anyone else signs in first. Cancelling or failing leaves the start screen usable.
/// </summary>
public class AccountLoginBehaviour : Component
{
    public const string Permission = "public_profile";

    private static readonly string[] Permissions = [Permission];

    [NonSerialized]
    public AccountLoginCallback loginCallback = new();

    /// <summary>
    /// Created on first use and kept, so OnDisable removes the very delegate that OnEnable added.
    /// </summary>
    private EventHandler? successHandler;
    private Action<StoreAccessToken?>? tokenAnswer;

    private static IStoreLoginSdk Sdk => StoreLoginSdk.Current;

    public void Login() => Sdk.GetCurrentAccessToken(tokenAnswer ??= OnCurrentToken);

    public void Logout()
    {
        Sdk.Logout();
        Log.Info("User logged out");
    }

    public void OnLoginSuccess(object? sender, EventArgs eventArgs)
    {
        Sdk.SetAnalyticsUserId(DeviceIdentity.UniqueIdentifier);
        SceneChanger.ChangeScene(StartUpScenes.MainMenuScene);
    }

    protected override void OnCreate()
    {
        Sdk.Initialise(PlatformSettings.Current.store, AppInfo.Version);
        // Built before OnEnable registers and subscribes to it; a callback put here later would
        // not be the one already registered.
        loginCallback = new AccountLoginCallback();
    }

    protected override void OnEnable()
    {
        Sdk.RegisterLoginResultCallback(loginCallback);
        loginCallback.OnSuccess += successHandler ??= OnLoginSuccess;
    }

    protected override void OnDisable() => loginCallback.OnSuccess -= successHandler;

    private void OnCurrentToken(StoreAccessToken? token)
    {
        if (token is not null)
        {
            Log.Info("User logined");
            SceneChanger.ChangeScene(StartUpScenes.MainMenuScene);
            return;
        }

        Log.Info("User is not login");
        Sdk.Login(Permissions);
    }
}
