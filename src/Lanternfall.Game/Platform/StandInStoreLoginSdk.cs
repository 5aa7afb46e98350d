/*
 * Keeps a locally generated access token in a file and reports login results through a registered
 * callback. Login opens the prompt from StandInScreens; accepting it runs SignIn, which stores a
 * new token before reporting success, and cancelling reports a cancel. GetCurrentAccessToken reads
 * the file afresh on every call, so the file, not a field, decides whether the player is signed
 * in. StandInScreens.SignIn must be registered before Login, or its getter throws.
 */
using System.Security.Cryptography;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;

namespace Lanternfall.Game.Platform;

/// <summary>
/// A local stand-in for the store's login: the access token lives in a file of the data folder that only
/// the user can read; without one, a login asks with the sign-in prompt the interface registered.
/// </summary>
public sealed class StandInStoreLoginSdk : IStoreLoginSdk
{
    public const string TokenFileName = "storeAccessToken.dat";

    private IStoreLoginCallback? callback;
    private Component? openPrompt;

    public bool IsInitialised { get; private set; }

    public string AnalyticsUserId { get; private set; } = string.Empty;

    public StoreSdkSettings Settings { get; private set; } = new();

    public string GameVersion { get; private set; } = string.Empty;

    public static string TokenPath => Path.Combine(AppInfo.PersistentDataPath, TokenFileName);

    public void Initialise(StoreSdkSettings settings, string gameVersion)
    {
        Settings = settings;
        GameVersion = gameVersion;
        IsInitialised = true;
    }

    public void RegisterLoginResultCallback(IStoreLoginCallback? callback) => this.callback = callback;

    /// <summary>
    /// Answers before returning, with null when no usable token is stored.
    /// </summary>
    public void GetCurrentAccessToken(Action<StoreAccessToken?> answer) => answer(ReadToken());

    public void Login(IReadOnlyList<string> permissions)
    {
        _ = permissions;
        // One prompt at a time: a repeated Login while it is open does nothing, and a destroyed
        // prompt does not block the next.
        if (openPrompt is not null && !openPrompt.IsDestroyed)
        {
            return;
        }

        // The callback field is read when the player answers, so a callback registered after Login
        // still gets the result.
        openPrompt = StandInScreens.SignIn.ShowSignIn(SignIn, () => callback?.OnLoginCancel());
    }

    public void Logout()
    {
        try
        {
            // Deleting a file that does not exist is not an error, so logging out twice is
            // harmless.
            File.Delete(TokenPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Store login: cannot remove the stored sign-in: {e.Message}");
        }
    }

    public void SetAnalyticsUserId(string userId) => AnalyticsUserId = userId;

    private void SignIn()
    {
        // 32 random bytes become 64 lowercase hex characters.
        var token = new StoreAccessToken(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)));
        try
        {
            PrivateFile.Write(TokenPath, token.Value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            callback?.OnLoginError(new StoreLoginError("cannot store the sign-in: " + e.Message));
            return;
        }

        callback?.OnLoginSuccess(token);
    }

    private static StoreAccessToken? ReadToken()
    {
        try
        {
            var text = PrivateFile.Read(TokenPath)?.Trim();
            // Blank text counts as signed out, as the StoreAccessToken constructor would throw on
            // it.
            return string.IsNullOrEmpty(text) ? null : new StoreAccessToken(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Store login: cannot read the stored sign-in: {e.Message}");
            return null;
        }
    }

    internal Component? OpenPrompt => EngineObject.IsAlive(openPrompt) ? openPrompt : null;
}
