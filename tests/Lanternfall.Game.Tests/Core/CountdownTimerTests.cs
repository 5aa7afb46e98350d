/*
 * Tests a CountdownTimer that empties a slider over twenty seconds of game time, then logs, raises
 * its event and deactivates its object. The host runs in fixed steps of half a second, so a full
 * count takes exactly 40 frames and each test can state its moments in frames. The slider's
 * changes and the finish event are collected in fields.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Tests.Core;

public class CountdownTimerTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly CountdownTimer timer;
    private readonly Slider slider;
    private readonly List<float> shown = new();
    private int finished;

    public CountdownTimerTests()
    {
        host = new HeadlessHost(fixedStep: 0.5f);
        slider = new SceneObject("Bar", isInterface: true).AddComponent<Slider>();
        slider.Value = 1f;
        // Added after the slider is set to 1, so the list holds only values the timer wrote.
        slider.onValueChanged.AddListener(shown.Add);
        timer = new SceneObject("Timer").AddComponent<CountdownTimer>();
        timer.timerSlider = slider;
        timer.OnCountFinish!.AddListener(() => finished++);
    }

    private int EndLines() => Logs.TextsAt(LogLevel.Information).Count(t => t == "End!");

    [Fact]
    public void Twenty_seconds_of_game_time_empty_the_slider_then_it_logs_reacts_and_deactivates_once()
    {
        host.RunFrames(39);
        // After 39 frames 19.5 seconds are gone, and the remaining 0.5 of 20 gives 0.025.
        Assert.Equal(0.025f, slider.Value, 5);
        Assert.Equal(0, finished);

        host.RunFrames(1);
        // Ten more frames give a timer that failed to stop the chance to log, raise or move the
        // slider again.
        host.RunFrames(10);

        Assert.Equal(0f, slider.Value);
        Assert.Equal(1, EndLines());
        Assert.Equal(1, finished);
        Assert.False(timer.SceneObject.ActiveSelf);
        // One change per frame, 40 in all, starting from 19.5 / 20 = 0.975 and falling strictly.
        Assert.Equal(40, shown.Count);
        Assert.Equal(0.975f, shown[0], 5);
        for (var i = 1; i < shown.Count; i++)
        {
            Assert.True(shown[i] < shown[i - 1]);
        }
    }

    [Fact]
    public void Paused_game_time_holds_the_count_and_a_reactivated_timer_goes_on_or_finishes_again()
    {
        host.RunFrames(10);
        host.World.Time.TimeScale = 0f;
        host.RunFrames(100);
        // Ten frames took 5 of the 20 seconds, and the hundred frames at time scale 0 took
        // nothing.
        Assert.Equal(15f, timer.CurTimer);
        host.World.Time.TimeScale = 1f;

        timer.SceneObject.SetActive(false);
        host.RunFrames(5);
        timer.SceneObject.SetActive(true);
        host.RunFrames(1);
        // The five frames spent inactive do not count either, and reactivating does not restart
        // from 20. One frame takes 15 to 14.5.
        Assert.Equal(14.5f, timer.CurTimer);

        // 29 frames of 0.5 use up exactly the remaining 14.5 seconds.
        host.RunFrames(29);
        Assert.Equal(1, finished);
        // The count is already at zero and is not refilled, so the first frame after reactivation
        // finishes again.
        timer.SceneObject.SetActive(true);
        host.RunFrames(1);

        Assert.Equal(2, finished);
        Assert.Equal(2, EndLines());
        Assert.False(timer.SceneObject.ActiveSelf);
    }
}
