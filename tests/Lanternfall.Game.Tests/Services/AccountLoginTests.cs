/*
 * Takes the start screen's login through its outcomes: a stored sign-in, a new one through the
 * prompt, cancelling, failure, logging out and a disabled component. The constructor sets the
 * static platform state, loads a start scene that creates the AccountLoginBehaviour and records
 * later scene loads in a list. Tests call the login, its callback or the prompt's buttons, step
 * the host so that scene changes take effect, then check that list, the log and the token file.
 */
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Platform;
using Lanternfall.Game.Services;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Tests.Services;

public class AccountLoginTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly List<string> loaded = new();
    private AccountLoginBehaviour login = null!;

    public AccountLoginTests()
    {
        // Settings and overlays are static, so they are set before the start scene creates the
        // login that may use them.
        PlatformSettings.Current = new PlatformSettings();
        PlatformOverlays.Register(null);
        host = new HeadlessHost(new SceneCatalog()
            .Register(StartUpScenes.StartScreenScene, _ => login = new SceneObject("Start").AddComponent<AccountLoginBehaviour>())
            .Register(StartUpScenes.MainMenuScene, _ => { }));
        host.LoadScene(StartUpScenes.StartScreenScene);
        // After a successful login the tests expect the main menu as the only entry; the start
        // screen must not appear here.
        SceneChanger.OnSceneLoaded += (name, _) => loaded.Add(name);
        host.Step();
    }

    /// <summary>
    /// The cast throws if another SDK is current, so a test cannot go on against the wrong one.
    /// </summary>
    private static StandInStoreLoginSdk Sdk => (StandInStoreLoginSdk)StoreLoginSdk.Current;

    private void Tap(Lanternfall.Engine.Interface.Button button)
    {
        // One step before the tap lets a newly opened prompt go through a frame before its
        // button's position is read; the step after it lets the tap take effect.
        host.Step();
        host.Tap(button.SceneObject.RectTransform!.ScreenRect.Center);
        host.Step();
    }

    [Fact]
    public void A_stored_sign_in_goes_straight_to_the_main_menu()
    {
        PrivateFile.Write(StandInStoreLoginSdk.TokenPath, "stored-token-7f3a");

        login.Login();
        host.Step();

        Assert.Equal(new[] { StartUpScenes.MainMenuScene }, loaded);
        Assert.Equal(new[] { "User logined" }, Logs.TextsAt(LogLevel.Information));
        Assert.Null(Sdk.OpenPrompt);
    }

    [Fact]
    public void Without_a_sign_in_the_prompt_signs_in_stores_the_token_privately_and_never_logs_it()
    {
        Assert.True(Sdk.IsInitialised);
        login.Login();
        var prompt = (StoreSignInOverlay)Sdk.OpenPrompt!;
        // Checked before the tap, and as the full list, so an extra or reordered message fails the
        // test.
        Assert.Equal(new[] { "User is not login", "Pushed overlay Store Sign-In" }, Logs.TextsAt(LogLevel.Information));
        Assert.Empty(loaded);

        Tap(prompt.signInButton!);
        Assert.Empty(UIManager.OverlayStack);

        var token = File.ReadAllText(StandInStoreLoginSdk.TokenPath);
        Assert.Equal(64, token.Length);
        Assert.Equal(new[] { StartUpScenes.MainMenuScene }, loaded);
        Assert.Contains("Login succeeded： ", Logs.TextsAt(LogLevel.Information));
        // The token is read back from its file and searched for in lines of every level, since the
        // success message is logged without it.
        Assert.DoesNotContain(Logs.Lines, line => line.Text.Contains(token, StringComparison.Ordinal));
        Assert.Equal(DeviceIdentity.UniqueIdentifier, Sdk.AnalyticsUserId);
        Assert.True(prompt.IsDestroyed);
        // Unix file modes are not supported on Windows. Elsewhere the file must be readable and
        // writable by its owner and nobody else.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(StandInStoreLoginSdk.TokenPath));
        }
    }

    [Fact]
    public void Cancelling_stays_on_the_start_screen_and_the_start_control_works_again()
    {
        login.Login();
        // A second call while the prompt is open must do no harm: one cancel is still enough to
        // leave no open prompt.
        login.Login();
        Tap(((StoreSignInOverlay)Sdk.OpenPrompt!).cancelButton!);

        Assert.Empty(loaded);
        Assert.Contains("Login cancel", Logs.TextsAt(LogLevel.Information));
        Assert.Null(Sdk.OpenPrompt);
        Assert.False(File.Exists(StandInStoreLoginSdk.TokenPath));

        login.Login();
        Assert.NotNull(Sdk.OpenPrompt);
    }

    [Fact]
    public void The_back_key_on_the_prompt_cancels_it()
    {
        login.Login();

        // What the back key does: back out of the top overlay.
        UIManager.PeekOverlay()!.Back();
        host.Step();

        // Backing out must end just as the cancel button does: no prompt, the same log line and no
        // scene change.
        Assert.Null(Sdk.OpenPrompt);
        Assert.Empty(UIManager.OverlayStack);
        Assert.Contains("Login cancel", Logs.TextsAt(LogLevel.Information));
        Assert.Empty(loaded);
    }

    [Fact]
    public void A_failed_login_is_logged_with_its_reason_and_changes_nothing()
    {
        // The error goes straight to the callback, so the test needs neither a prompt nor a
        // network.
        login.loginCallback.OnLoginError(new StoreLoginError("network unreachable"));
        host.Step();

        Assert.Equal("Login failed： network unreachable", Assert.Single(Logs.TextsAt(LogLevel.Warning)));
        Assert.Empty(loaded);
    }

    [Fact]
    public void Logging_out_forgets_the_stored_sign_in()
    {
        PrivateFile.Write(StandInStoreLoginSdk.TokenPath, "stored-token");
        login.Logout();

        Assert.False(File.Exists(StandInStoreLoginSdk.TokenPath));
        Assert.Contains("User logged out", Logs.TextsAt(LogLevel.Information));
    }

    [Fact]
    public void A_disabled_login_no_longer_reacts_to_a_success()
    {
        login.Enabled = false;
        // The same success would load the main menu if the component were enabled, so the empty
        // list comes from disabling it.
        login.loginCallback.OnLoginSuccess(new StoreAccessToken("t"));
        host.Step();

        Assert.Empty(loaded);
    }

    [Fact]
    public void The_device_identifier_is_kept_across_runs()
    {
        var first = DeviceIdentity.UniqueIdentifier;
        // The folder is remembered before the static state is reset and set again afterwards,
        // which imitates a new run over the same data. An identifier held only in memory would not
        // survive this.
        var folder = Lanternfall.Engine.Services.AppInfo.PersistentDataPath;
        Lanternfall.Engine.Statics.StaticState.ResetAll();
        Lanternfall.Engine.Services.AppInfo.ConfigureDataPath(folder);

        Assert.Equal(first, DeviceIdentity.UniqueIdentifier);
        Assert.Equal(32, first.Length);
    }
}
