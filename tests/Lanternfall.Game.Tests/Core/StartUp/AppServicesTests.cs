/*
 * Checks small application services against a headless world: pausing, the Android back key, the
 * development build alert, and the version text and quit request. The constructor loads an empty
 * scene, so each test adds just the objects it needs. Tests then call the service or press a key,
 * run frames or seconds, and read the effect from the world, a recording audio device or the
 * components.
 */
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Core;


namespace Lanternfall.Game.Tests.Core.StartUp;

public class AppServicesTests : TestBase
{
    private readonly HeadlessHost host;

    public AppServicesTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Any", _ => { }));
        host.LoadScene("Any");
    }

    [Fact]
    public void Pausing_twice_is_undone_by_one_resume()
    {
        var device = new RecordingAudioDevice();
        // The recording device must be in place before the first pause, as it is what remembers
        // whether audio was paused.
        AudioSystem.For(host.World).Device = device;

        // Pauses are not counted: after two of them a single Unpause must restore both time scale
        // and audio.
        GamePauseController.Pause();
        GamePauseController.Pause();
        Assert.Equal((0f, true), (host.World.Time.TimeScale, device.AllPaused));

        GamePauseController.Unpause();
        Assert.Equal((1f, false), (host.World.Time.TimeScale, device.AllPaused));
    }

    [Fact]
    public void The_back_key_is_announced_once_per_press_and_only_to_listeners()
    {
        new SceneObject("Back").AddComponent<AndroidBackButtonHandler>();
        // This press has no listener; it must neither fail nor be kept for the one added below.
        host.PressBack();
        host.Step();

        var presses = 0;
        AndroidBackButtonHandler.OnAndroidBackButtonClicked += () => presses++;
        host.PressBack();
        host.RunFrames(3);

        Assert.Equal(1, presses);
    }

    [Fact]
    public void The_development_alert_fades_in_holds_and_out_and_a_new_call_starts_from_invisible()
    {
        var o = new SceneObject("Alert", isInterface: true);
        var group = o.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var alert = o.AddComponent<DevelopmentBuildAlert>();
        alert.alertCanvasGroup = group;
        // With a duration of 2 the alert is fully visible by 0.5 s and still so at 1.5 s.
        alert.fadeDuration = 2f;

        alert.ShowAlert();
        host.RunSeconds(0.5f);
        Assert.Equal(1f, group.Alpha, 3);
        host.RunSeconds(1f);
        Assert.Equal(1f, group.Alpha, 3);

        alert.ShowAlert();
        Assert.Equal(0f, group.Alpha);
        // Slightly more than the full duration, so the restarted fade has ended and its tween is
        // dead.
        host.RunSeconds(2.1f);
        Assert.Equal(0f, group.Alpha);
        Assert.False(alert.fadeTween!.IsAlive);
    }

    [Fact]
    public void Version_and_quit_reach_the_platform()
    {
        var o = new SceneObject("Version", isInterface: true);
        var version = o.AddComponent<VersionNumberBehaviour>();
        version.versionText = o.AddComponent<Text>();
        o.AddComponent<ExitGameBehaviour>().QuitGame();
        host.Step();

        Assert.Equal(AppInfo.Version, version.versionText.Value);
        Assert.True(host.World.QuitRequested);
    }
}
