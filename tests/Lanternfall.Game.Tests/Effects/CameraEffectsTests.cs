/*
 * Checks the camera effects that dialogue can call with text arguments: zoom, shake, flash and
 * speed lines. One scene carries all of them, with a camera of size 5 at a fixed resting place,
 * and the constructor steps once so that they are ready. A test calls an effect, runs the host for
 * some time and looks at the camera, the tween, the animator or the copied lines. Zooms and shakes
 * change the camera itself, so many checks are about it coming back to its exact starting state.
 */
using System.Numerics;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Tweening;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Tests.Effects;

public sealed class CameraEffectsTests : TestBase
{
    /// <summary>
    /// The camera's local position before any shake, and the one it must return to exactly.
    /// </summary>
    private static readonly Vector3 Rest = new(0f, 0f, -10f);
    private readonly HeadlessHost host;
    private Camera camera = null!;
    private CameraZoomEffect zoom = null!;
    private CameraShakeEffect shake = null!;
    private CameraFlashEffect flash = null!;
    private CameraSpeedlinesEffect speedlines = null!;
    private SceneObject template = null!;

    public CameraEffectsTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Effects", _ =>
        {
            var cameraObject = new SceneObject("Main Camera");
            camera = cameraObject.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 5f;
            camera.Transform.LocalPosition = Rest;
            zoom = cameraObject.AddComponent<CameraZoomEffect>();
            zoom.cam = camera;
            shake = cameraObject.AddComponent<CameraShakeEffect>();
            shake.shakeTransform = camera.Transform;
            // These authored values are used when a shake is asked for without a strength, and the
            // intense shake doubles two of them. The randomness of 40 tells them apart from the
            // default used by numbered strengths.
            shake.shakeIntensity = 0.2f;
            shake.vibrato = 12;
            shake.randomness = 40f;
            shake.shakeDuration = 0.4f;

            var veil = new SceneObject("Flash");
            var controller = new AnimatorController("Flash");
            controller.AddTrigger(CameraFlashEffect.FlashTrigger).AddTrigger(CameraFlashEffect.RedFlashTrigger);
            controller.AddState("Idle");
            // Leaving from any state lets a red flash follow a white one directly, without going
            // back to "Idle" first.
            controller.AddAnyStateTransition(controller.AddState("Flash")).OnTrigger(CameraFlashEffect.FlashTrigger);
            controller.AddAnyStateTransition(controller.AddState("RedFlash")).OnTrigger(CameraFlashEffect.RedFlashTrigger);
            var animator = veil.AddComponent<Animator>();
            animator.Controller = controller;
            flash = cameraObject.AddComponent<CameraFlashEffect>();
            flash.animator = animator;

            var lines = new SceneObject("Speed Lines");
            template = new SceneObject("Lines Template", lines);
            // Must stay inactive: the effect shows a copy of this object and leaves the template
            // alone.
            template.SetActive(false);
            speedlines = lines.AddComponent<CameraSpeedlinesEffect>();
            speedlines.speedlinesTemplate = template;
        }));
        host.LoadScene("Effects");
        host.Step();
    }

    [Fact]
    public void Zoom_narrows_the_view_by_a_tenth_over_its_seconds_and_then_snaps_back()
    {
        // A tenth of 5 is 0.5, so the size is about 4.75 halfway and 4.525 at 0.95 seconds. Past
        // the full second it jumps back to 5 instead of easing out.
        zoom.Zoom("1");
        host.RunSeconds(0.5f);
        Assert.InRange(camera.OrthographicSize, 4.7f, 4.8f);

        host.RunSeconds(0.45f);
        Assert.InRange(camera.OrthographicSize, 4.5f, 4.55f);

        host.RunSeconds(0.1f);
        Assert.Equal(5f, camera.OrthographicSize);
    }

    [Fact]
    public void A_stay_zoom_holds_just_short_of_its_target_until_reset_returns_exactly_to_the_size_before()
    {
        zoom.ZoomStay("0.5");
        host.RunSeconds(1f);
        Assert.InRange(camera.OrthographicSize, 4.5f, 4.52f);
        // The zoom ends one step before its target, so 4.5 itself is never reached; code that
        // waits for the exact size would wait forever.
        Assert.NotEqual(4.5f, camera.OrthographicSize);

        zoom.ResetZoom();
        Assert.Equal(5f, camera.OrthographicSize);
    }

    [Fact]
    public void A_reset_while_a_stay_zoom_is_still_narrowing_stops_it()
    {
        // A line that zooms over five seconds, read past after one: the next line's reset must hold.
        zoom.ZoomStay("5");
        // One of five seconds has narrowed the view to about 4.9. A routine left running after the
        // reset would narrow it again during the next five seconds.
        host.RunSeconds(1f);
        zoom.ResetZoom();
        host.RunSeconds(5f);
        Assert.Equal(5f, camera.OrthographicSize);

        // A second stay-zoom replaces the first rather than fighting it.
        zoom.ZoomStay("2");
        // After a quarter of the first zoom the size is about 4.875. The second takes a tenth off
        // that, giving about 4.39, and not a tenth off the resting 5, which would give 4.5.
        host.RunSeconds(0.5f);
        zoom.ZoomStay("0.5");
        host.RunSeconds(3f);
        Assert.InRange(camera.OrthographicSize, 4.35f, 4.42f);
    }

    [Fact]
    public void Zooms_run_on_game_time_and_stand_still_while_the_game_is_paused()
    {
        // Unlike the sound fades, zooms follow the game's time scale. The size is noted after one
        // step and must then stay the same for a whole second.
        host.World.Time.TimeScale = 0f;
        zoom.ZoomStay("0.5");
        host.Step();
        var paused = camera.OrthographicSize;
        host.RunSeconds(1f);
        Assert.Equal(paused, camera.OrthographicSize);
        Assert.InRange(paused, 4.95f, 5f);
    }

    [Fact]
    public void Reset_before_any_stay_zoom_keeps_the_camera_as_authored()
    {
        // With no zoom before it there is no size to go back to, and the reset must leave 5 rather
        // than apply an unset value.
        zoom.ResetZoom();
        Assert.Equal(5f, camera.OrthographicSize);
    }

    [Theory]
    [InlineData("soon")]
    [InlineData("")]
    public void Zooms_with_seconds_that_are_not_a_number_only_log(string text)
    {
        zoom.Zoom(text);
        zoom.ZoomStay(text);
        host.RunSeconds(0.5f);

        Assert.Equal(5f, camera.OrthographicSize);
        // Both methods log the same text, so the two calls give two equal warnings.
        Assert.Equal(2, Logs.Lines.Count(l => l.Level == LogLevel.Warning && l.Text == $"CameraZoomEffect: Zoom({text}) parse parameter to float failed"));
    }

    /// <summary>
    /// Strengths are held between 1 and 10, so "0" acts as "1" and "15" as "10". In between, the
    /// rows fit a duration of 0.6 + 0.04 per point, an intensity of 0.08 + 0.042 and a vibrato of
    /// 20 + 1: strength 5 gives 0.8, 0.29 and 25. Empty text uses the authored values instead.
    /// </summary>
    [Theory]
    [InlineData("", 0.4f, 0.2f, 12)]
    [InlineData("0", 0.64f, 0.122f, 21)]
    [InlineData("1", 0.64f, 0.122f, 21)]
    [InlineData("5", 0.8f, 0.29f, 25)]
    [InlineData("10", 1f, 0.5f, 30)]
    [InlineData("15", 1f, 0.5f, 30)]
    public void Shake_strengths_scale_from_the_gentlest_to_the_strongest_shake(string text, float duration, float intensity, int vibrato)
    {
        shake.Shake(text);

        var running = Assert.IsType<ShakeTween>(shake.shakeTween);
        Assert.Equal(duration, running.Duration, 3);
        // The intensity applies equally to all three axes; the tolerance absorbs rounding from the
        // scaling.
        Assert.Equal(new Vector3(intensity), running.Strength, new Vector3Comparer(0.0005f));
        Assert.Equal(vibrato, running.Vibrato);
        Assert.Equal(text.Length == 0 ? 40f : CameraShakeEffect.defaultRandomness, running.Randomness);
        Assert.True(running.FadesOut);
    }

    [Fact]
    public void A_shake_given_letters_only_logs()
    {
        shake.Shake("hard");
        host.RunSeconds(0.2f);

        // No tween is created at all, so the camera does not leave its resting place.
        Assert.Null(shake.shakeTween);
        Assert.Equal(Rest, camera.Transform.LocalPosition);
        Assert.Contains(Logs.Lines, l => l.Level == LogLevel.Warning
            && l.Text == "Shake function cannot parse string parameter to number, you may have entered an invalid parameter");
    }

    [Fact]
    public void An_intense_shake_doubles_the_authored_strength_and_vibrato()
    {
        shake.ShakeIntense();

        var running = Assert.IsType<ShakeTween>(shake.shakeTween);
        // Intensity 0.2 and vibrato 12 are doubled, while the authored duration of 0.4 seconds
        // stays as it is.
        Assert.Equal(new Vector3(0.4f), running.Strength);
        Assert.Equal(24, running.Vibrato);
        Assert.Equal(0.4f, running.Duration);
    }

    [Fact]
    public void A_shake_started_during_another_stops_it_and_starts_from_the_initial_place()
    {
        shake.Shake(10f);
        host.RunSeconds(0.2f);
        Assert.NotEqual(Rest, camera.Transform.LocalPosition);
        var first = shake.shakeTween!;

        // Ends the first shake and puts the camera back within the call. Starting from the shaken
        // position would make that offset the new resting place.
        shake.Shake(3f);
        Assert.False(first.IsAlive);
        Assert.Equal(Rest, camera.Transform.LocalPosition);

        // Strength 3 lasts about 0.72 seconds, so the camera is still moving at 0.3 and is at rest
        // by 0.8.
        host.RunSeconds(0.3f);
        Assert.NotEqual(Rest, camera.Transform.LocalPosition);
        host.RunSeconds(0.5f);
        Assert.Equal(Rest, camera.Transform.LocalPosition);
        Assert.False(shake.IsShaking);
    }

    [Fact]
    public void Flashes_pull_their_triggers()
    {
        var animator = flash.animator!;
        flash.Flash();
        // The trigger is only set by the call; the animator changes state on the next step.
        host.Step();
        Assert.Equal("Flash", animator.CurrentStateName);

        flash.RedFlash();
        host.Step();
        Assert.Equal("RedFlash", animator.CurrentStateName);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData(" TRUE ", true)]
    [InlineData("False", false)]
    public void Speed_lines_are_a_copy_shown_or_hidden_by_text(string status, bool shown)
    {
        var copy = speedlines.currentSpeedlines!;
        Assert.NotSame(template, copy);
        Assert.Same(speedlines.SceneObject, copy.Parent);
        Assert.False(copy.ActiveSelf);

        // Shows the lines first, so that the "False" case really has something to hide. Case and
        // surrounding spaces in the text do not matter.
        speedlines.SpeedlinesEffect("true");
        speedlines.SpeedlinesEffect(status);

        Assert.Equal(shown, copy.ActiveSelf);
        Assert.False(template.ActiveSelf);
    }

    [Fact]
    public void Speed_lines_given_anything_but_true_or_false_log_and_hide()
    {
        speedlines.SpeedlinesEffect("true");
        // Text that is neither true nor false counts as hiding, so lines already on show disappear
        // along with the warning.
        speedlines.SpeedlinesEffect("yes");

        Assert.False(speedlines.currentSpeedlines!.ActiveSelf);
        Assert.Contains(Logs.Lines, l => l.Level == LogLevel.Warning
            && l.Text == "CameraSpeedlinesEffect: SpeedlinesEffect(yes) parse parameter to float failed.");
    }

    [Fact]
    public void An_effect_without_its_target_names_the_missing_field()
    {
        // A missing target must stop the call with an error that names the field, in contrast to
        // bad text, which is merely logged.
        flash.animator = null;
        var error = Assert.Throws<InvalidOperationException>(flash.Flash);
        Assert.Contains("animator", error.Message);
    }

    /// <summary>
    /// Treats two vectors as equal when they lie no farther apart than the tolerance.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// The same hash for all vectors keeps the rule that equal items share a hash, which a hash
        /// of the components would break for two nearly equal vectors.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
