/*
 * Checks the calls that steer a tween after it has been created: kill, complete, restart, pause,
 * play, jump, and kill by target. Each test starts tweens on Box values or scene objects, advances
 * the host in quarter-second steps, makes the call and then compares value, state and completion
 * count. Many tests run on for a while after the call to show that a stopped tween stays stopped
 * and a callback does not fire again. A tween ends its life on completion unless
 * KeepAfterCompletion was set, and that decides whether a later restart works.
 */
using System.Numerics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Tests.Tweening;

public class TweenControlTests : TweenTestBase
{
    [Fact]
    public void Kill_stops_where_the_tween_is_without_its_completion_and_kill_with_complete_lands_on_the_end()
    {
        var kept = new Box();
        var finished = new Box();
        var completions = new List<string>();
        var a = Tweens.Value(kept.Get, kept.Set, 10f, 1f).WhenComplete(() => completions.Add("a"));
        var b = Tweens.Value(finished.Get, finished.Set, 10f, 1f).WhenComplete(() => completions.Add("b"));
        RunSeconds(0.5f);

        a.Kill();
        b.Kill(complete: true);
        RunSeconds(1f);

        // Both tweens were at 5 when killed; the extra second shows that the first one no longer
        // moves.
        Assert.Equal(5f, kept.Value);
        Assert.Equal(10f, finished.Value);
        Assert.Equal(new[] { "b" }, completions);
        Assert.False(a.IsAlive);
        Assert.False(b.IsAlive);
    }

    [Fact]
    public void Control_calls_on_a_killed_tween_do_nothing()
    {
        var box = new Box();
        var completions = 0;
        var tween = Tweens.Value(box.Get, box.Set, 10f, 1f).WhenComplete(() => completions++);
        Host.Step();
        tween.Kill();
        // Kill is final: none of these calls revives the tween or reports a completion, so the box
        // stays at the 2.5 reached in the single step.
        tween.Restart();
        tween.Play();
        tween.Complete();
        tween.Kill(complete: true);
        RunSeconds(2f);
        Assert.Equal(2.5f, box.Value);
        Assert.Equal(0, completions);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Complete_jumps_to_the_end_once_and_an_endless_tween_ends_its_current_loop()
    {
        var box = new Box();
        var endless = new Box();
        var completions = 0;
        var once = Tweens.Value(box.Get, box.Set, 10f, 1f).WithLoops(3, LoopType.Yoyo).WhenComplete(() => completions++);
        var forever = Tweens.Value(endless.Get, endless.Set, 4f, 1f).WithLoops(-1).WhenComplete(() => completions++);
        // At 1.25 s the first tween is on its way back in pass two of three. Its end is still 10,
        // because the last pass runs forwards. The endless tween has no last pass, so completing
        // it lands on the end of the current one.
        RunSeconds(1.25f);

        once.Complete();
        once.Complete();
        forever.Complete();

        Assert.Equal(10f, box.Value);
        Assert.Equal(4f, endless.Value);
        // One completion comes from each tween; the second Complete call on the first adds none.
        Assert.Equal(2, completions);
        Assert.False(forever.IsAlive);
    }

    [Fact]
    public void A_kept_tween_survives_completion_and_restarts_from_its_first_start_value_with_its_delay()
    {
        var box = new Box { Value = 2f };
        var completions = 0;
        var tween = Tweens.Value(box.Get, box.Set, 10f, 1f).WithDelay(0.5f).KeepAfterCompletion().WhenComplete(() => completions++);
        RunSeconds(1.5f);
        Assert.Equal(TweenState.Completed, tween.State);
        Assert.True(tween.IsComplete);
        // A kept tween that has completed no longer counts as active, although it can still be
        // restarted.
        Assert.Equal(0, Tweens.ActiveCount);

        tween.Restart();
        // The restart returns to the 2 read when the tween first began, not to the current 10.
        // After the 0.5 s delay, half of the way from 2 to 10 is 6.
        Assert.Equal(2f, box.Value);
        RunSeconds(0.5f);
        Assert.Equal(2f, box.Value);
        RunSeconds(0.5f);
        AssertNear(6f, box.Value);
        RunSeconds(0.5f);
        Assert.Equal(10f, box.Value);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Restart_can_skip_the_delay_and_works_on_a_running_tween()
    {
        var box = new Box();
        var tween = Tweens.Value(box.Get, box.Set, 8f, 1f).WithDelay(2f);
        RunSeconds(2.5f);
        AssertNear(4f, box.Value);

        // The delay of 2 s is left out, so 0.25 s later the tween is already a quarter of the way
        // to 8. The count of one shows that restarting a running tween does not enter it a second
        // time.
        tween.Restart(includeDelay: false);
        Assert.Equal(0f, box.Value);
        RunSeconds(0.25f);
        AssertNear(2f, box.Value);
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void A_restart_from_the_completion_callback_replays_instead_of_ending()
    {
        var box = new Box();
        var plays = 0;
        FloatTween? tween = null;
        tween = Tweens.Value(box.Get, box.Set, 4f, 0.5f).WhenComplete(() =>
        {
            // The callback runs before the tween is ended for good, so a restart inside it keeps
            // the tween alive. Two restarts give three plays, and the third completion lets it
            // end.
            if (++plays < 3)
            {
                tween!.Restart();
            }
        });
        RunSeconds(5f);
        Assert.Equal(3, plays);
        Assert.Equal(4f, box.Value);
        Assert.False(tween.IsAlive);
    }

    [Fact]
    public void Pause_holds_the_tween_and_play_resumes_it_where_it_was()
    {
        var box = new Box();
        var tween = Tweens.Value(box.Get, box.Set, 10f, 1f);
        RunSeconds(0.25f);
        tween.Pause();
        // Paused time is not made up later: 0.25 s before the pause and 0.5 s after it give 7.5.
        RunSeconds(2f);
        Assert.Equal(TweenState.Paused, tween.State);
        AssertNear(2.5f, box.Value);
        tween.Play();
        RunSeconds(0.5f);
        AssertNear(7.5f, box.Value);
    }

    [Fact]
    public void Unscaled_tweens_run_at_time_scale_zero_and_scaled_ones_wait()
    {
        var scaled = new Box();
        var unscaled = new Box();
        Tweens.Value(scaled.Get, scaled.Set, 10f, 1f);
        Tweens.Value(unscaled.Get, unscaled.Set, 10f, 1f).OnUnscaledTime();
        Host.World.Time.TimeScale = 0f;
        RunSeconds(0.5f);
        Assert.Equal(0f, scaled.Value);
        AssertNear(5f, unscaled.Value);

        // At double speed a 0.25 s step counts as 0.5 s for the scaled tween, which goes from 0 to
        // 5. The unscaled one moves on by a quarter, from 5 to 7.5.
        Host.World.Time.TimeScale = 2f;
        RunSeconds(0.25f);
        AssertNear(5f, scaled.Value);
        AssertNear(7.5f, unscaled.Value);
    }

    [Fact]
    public void Kill_by_target_finds_tweens_on_the_object_its_transform_and_its_components()
    {
        var lamp = new SceneObject("lamp");
        var swatch = lamp.AddComponent<Swatch>();
        var other = new SceneObject("other");
        var moving = lamp.Transform.MoveLocalTo(Vector3.One, 1f);
        var fading = swatch.FadeTo(0f, 1f);
        var box = new Box();
        // A box tween has no scene object to be found by, so it is given a tag as its target.
        // Killing by the lamp does not reach it.
        var tagged = Tweens.Value(box.Get, box.Set, 1f, 1f).WithTarget("cue");
        var elsewhere = other.Transform.ScaleTo(2f, 1f);

        Assert.True(Tweens.IsTweening(lamp));
        Assert.Equal(1, Tweens.Kill("cue"));
        // The call returns how many tweens it stopped: the move on the lamp's transform and the
        // fade on its swatch component.
        Assert.Equal(2, Tweens.Kill(lamp));

        Assert.False(moving.IsAlive);
        Assert.False(fading.IsAlive);
        Assert.False(tagged.IsAlive);
        Assert.True(elsewhere.IsAlive);
        Assert.False(Tweens.IsTweening(lamp.Transform));
    }

    [Fact]
    public void Kill_by_target_with_complete_fires_each_completion()
    {
        var rect = new SceneObject("panel", isInterface: true).RectTransform!;
        var completions = 0;
        rect.MoveAnchoredTo(new Vector2(5f, 5f), 1f).WhenComplete(() => completions++);
        rect.ResizeTo(Vector2.Zero, 1f).WhenComplete(() => completions++);
        // A single call finishes both tweens on the rect, each with its own end value and
        // completion.
        Tweens.Kill(rect, complete: true);
        Assert.Equal(new Vector2(5f, 5f), rect.AnchoredPosition);
        Assert.Equal(Vector2.Zero, rect.SizeDelta);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Tweens_whose_target_is_destroyed_stop_quietly_at_the_end_of_that_frame()
    {
        var lamp = new SceneObject("lamp");
        var swatch = new SceneObject("image").AddComponent<Swatch>();
        var completions = 0;
        var moving = lamp.Transform.MoveLocalTo(new Vector3(4f, 0f, 0f), 1f).WhenComplete(() => completions++);
        var fading = swatch.FadeTo(0f, 1f).WhenComplete(() => completions++);
        Host.Step();

        Component.Destroy(lamp);
        Component.Destroy(swatch);
        // The destroyed objects are removed at the end of this frame, after the tweens were
        // updated once more. The move has therefore had two steps and stands at 2 of 4, where it
        // stays.
        Host.Step();
        Assert.Equal(new Vector3(2f, 0f, 0f), lamp.Transform.LocalPosition);
        RunSeconds(1f);

        Assert.False(moving.IsAlive);
        Assert.False(fading.IsAlive);
        Assert.Equal(0, completions);
        Assert.Equal(new Vector3(2f, 0f, 0f), lamp.Transform.LocalPosition);
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_stops_only_its_own_tween()
    {
        // This host is told not to throw component exceptions, so the failing callback does not
        // break off RunFrames. The tweens are started from this host's own world.
        var host = new Hosting.HeadlessHost(new Scenes.SceneCatalog().Register("S", static _ => { }), Step, throwOnComponentException: false);
        host.LoadScene("S");
        var box = new Box();
        var failing = host.World.Tweens.Value(box.Get, box.Set, 1f, 0.25f).WhenComplete(() => throw new InvalidOperationException("boom"));
        var other = new Box();
        host.World.Tweens.Value(other.Get, other.Set, 1f, 1f);
        // The failing tween completes in the first of the four frames; the other needs all four,
        // so its final 1 shows that updates went on after the exception.
        host.RunFrames(4);
        Assert.False(failing.IsAlive);
        Assert.Equal(1f, other.Value);
        Assert.Contains(Logs.Lines, l => l.Text.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Jumping_shows_any_moment_forwards_and_backwards()
    {
        var box = new Box();
        // The tween is paused and no frame is run, so the value can change only through JumpTo.
        // Jump times include the delay: 1.75 is 0.75 into the tween and gives 7.5, while 0.5 still
        // lies in the delay and gives the start value.
        var tween = Tweens.Value(box.Get, box.Set, 10f, 1f).WithDelay(1f).Paused();
        tween.JumpTo(1.75f);
        AssertNear(7.5f, box.Value);
        tween.JumpTo(1.25f);
        AssertNear(2.5f, box.Value);
        tween.JumpTo(0.5f);
        Assert.Equal(0f, box.Value);
    }
}
