using Lanternfall.Engine.Logging;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Services;

/// <summary>Hears the store login's result; a success is passed on, errors and cancels are only logged.</summary>
public sealed class AccountLoginCallback : IStoreLoginCallback
{
    public event EventHandler? OnSuccess;

    // The token is a credential: it is never written to the log.
    public void OnLoginSuccess(StoreAccessToken token)
    {
        _ = token;
        Log.Info("Login succeeded： ");
        OnSuccess?.Invoke(this, EventArgs.Empty);
    }

    public void OnLoginError(StoreLoginError error) => Log.Warning("Login failed： " + error.Description);

    public void OnLoginCancel() => Log.Info("Login cancel");
}
