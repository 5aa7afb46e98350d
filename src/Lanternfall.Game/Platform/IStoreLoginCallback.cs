namespace Lanternfall.Game.Platform;

/// <summary>Hears how a store login ended.</summary>
public interface IStoreLoginCallback
{
    void OnLoginSuccess(StoreAccessToken token);

    void OnLoginError(StoreLoginError error);

    void OnLoginCancel();
}
