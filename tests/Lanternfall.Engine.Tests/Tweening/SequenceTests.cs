/*
 * Checks how a sequence places tweens, intervals, callbacks and other sequences on one timeline
 * and plays them as a unit. Each test builds a sequence, advances the host with RunSeconds or
 * Host.Step, and reads Box values or Swatch colours at moments that can be worked out from the
 * timeline. Items have to be added before the sequence first runs, and an added tween is from then
 * on driven by its sequence. Later tests cover looping, restarting, killing, destroyed targets and
 * rejected items.
 */
using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Tests.Tweening;

public class SequenceTests : TweenTestBase
{
    [Fact]
    public void Append_join_insert_and_intervals_place_items_on_the_timeline()
    {
        var a = new Box();
        var b = new Box();
        var c = new Box();
        var d = new Box();
        // Before the prepend, a runs from 0 to 1, d from 0.25 to 0.5, b from 1.5 to 2.5, and c,
        // joined to the start of b, from 1.5 to 2. PrependInterval then moves all of them one
        // second later, which gives a total of 3.5.
        var seq = Tweens.Sequence()
            .Append(Tweens.Value(a.Get, a.Set, 1f, 1f))
            .AppendInterval(0.5f)
            .Append(Tweens.Value(b.Get, b.Set, 1f, 1f))
            .Join(Tweens.Value(c.Get, c.Set, 1f, 0.5f))
            .Insert(0.25f, Tweens.Value(d.Get, d.Set, 1f, 0.25f))
            .PrependInterval(1f);
        Assert.Equal(3.5f, seq.Duration);

        RunSeconds(1.5f);
        AssertNear(0.5f, a.Value);
        Assert.Equal(1f, d.Value);
        // At 2.5 s b is just starting, so it still reads 0; a quarter second later it is at 0.25,
        // while c with half the duration is at 0.5.
        RunSeconds(1f);
        Assert.Equal(1f, a.Value);
        Assert.Equal(0f, b.Value);
        RunSeconds(0.25f);
        AssertNear(0.25f, b.Value);
        AssertNear(0.5f, c.Value);
        RunSeconds(0.75f);
        Assert.Equal(1f, b.Value);
        Assert.False(seq.IsAlive);
    }

    [Fact]
    public void Callbacks_run_in_time_order_once_each_even_when_one_frame_passes_them_all()
    {
        var calls = new List<string>();
        // Inserting b at 0.1 moves the end of the timeline there, so the appended c shares that
        // time and follows b by order of adding. Callback a was added last but sits at 0 and runs
        // first. The whole timeline is 0.15 long, less than one step.
        Tweens.Sequence()
            .InsertCallback(0.1f, () => calls.Add("b"))
            .AppendCallback(() => calls.Add("c"))
            .InsertCallback(0f, () => calls.Add("a"))
            .AppendInterval(0.05f)
            .WhenComplete(() => calls.Add("done"));
        Host.Step();
        // The extra second would reveal a callback that fired again after the sequence had
        // finished.
        RunSeconds(1f);
        Assert.Equal(new[] { "a", "b", "c", "done" }, calls);
    }

    [Fact]
    public void A_callback_at_time_zero_runs_on_the_first_frame()
    {
        var calls = 0;
        Tweens.Sequence().AppendCallback(() => calls++).AppendInterval(1f);
        Host.Step();
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The end time is stay + 1 + 2 + 3 × 1.25 + 0.5, which is 7.25 for a stay of 0 and 8.25 for a
    /// stay of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 7.25f)]
    [InlineData(1f, 8.25f)]
    public void The_logo_sequence_reaches_each_step_at_its_moment(float stay, float expectedEnd)
    {
        // B = 1, L = 1.25: every moment lands on a quarter-second frame.
        const float blackFadeTime = 1f;
        const float logoFadeTime = 1.25f;
        var black = NewSwatch("black", 1f);
        var studio = NewSwatch("studio", 0f);
        var platform1 = NewSwatch("platform1", 0f);
        var platform2 = NewSwatch("platform2", 0f);
        var finishedAtFrame = -1;

        // With the 2 s delay counted in, black fades out by 3 and studio runs from 3 to 4.25. The
        // inserts start platform1 at 4 and platform2 at 5.25, and black returns at 6.75 plus stay.
        // The inserts use absolute times, so a changed fade time has to be carried into each of
        // them.
        var sequence = Tweens.Sequence()
            .Append(black.FadeTo(0f, blackFadeTime).WithDelay(2f))
            .Append(studio.FadeTo(1f, logoFadeTime).WithEase(Ease.InOutSine))
            .Insert(2f + blackFadeTime + (0.8f * logoFadeTime), platform1.FadeTo(1f, logoFadeTime).WithEase(Ease.InOutSine))
            .Insert(2f + blackFadeTime + (1.8f * logoFadeTime), platform2.FadeTo(1f, logoFadeTime).WithEase(Ease.InOutSine))
            .Insert(stay + blackFadeTime + 2f + (3f * logoFadeTime), black.FadeTo(1f, 0.5f * blackFadeTime))
            .WhenComplete(() => finishedAtFrame = Host.World.Time.FrameCount);
        Assert.Equal(expectedEnd, sequence.TotalDuration);

        RunSeconds(2f);
        Assert.Equal(1f, black.Color.A);
        RunSeconds(0.5f);
        AssertNear(0.5f, black.Color.A);
        RunSeconds(0.5f);
        Assert.Equal(0f, black.Color.A);
        Assert.Equal(0f, studio.Color.A);

        // 2 + B + 0.8 L: the first platform logo begins while the studio logo is at 80 % of its fade.
        RunSeconds(1f);
        AssertNear(Easing.Evaluate(Ease.InOutSine, 0.8f), studio.Color.A);
        Assert.Equal(0f, platform1.Color.A);

        // 2 + B + 2.8 L: the second platform logo has finished fading in.
        RunSeconds(2.5f);
        Assert.Equal(1f, platform2.Color.A);
        Assert.Equal(1f, platform1.Color.A);
        Assert.Equal(0f, black.Color.A);

        // The black fade back starts S + 0.2 L later and lasts 0.5 B.
        RunSeconds(stay + 0.25f);
        Assert.Equal(0f, black.Color.A);
        RunSeconds(0.25f);
        AssertNear(0.5f, black.Color.A);
        Assert.Equal(-1, finishedAtFrame);
        RunSeconds(0.25f);
        Assert.Equal(1f, black.Color.A);
        // The frame number is the end time divided by the step: 7.25 / 0.25 is frame 29.
        Assert.Equal((int)(expectedEnd / Step), finishedAtFrame);
    }

    [Fact]
    public void A_kept_unscaled_sequence_replays_from_its_first_start_values_after_complete_and_restart()
    {
        // Scaled time stands still here, so progress can come only from OnUnscaledTime on the
        // sequence, which also covers the tweens inside it.
        Host.World.Time.TimeScale = 0f;
        var text = NewSwatch("text", 0f);
        var rect = new SceneObject("rect", isInterface: true).RectTransform!;
        rect.AnchoredPosition = new Vector2(0f, -100f);
        var sequence = Tweens.Sequence()
            .Append(text.FadeTo(1f, 1f).WithEase(Ease.InSine))
            .Join(rect.ScaleTo(1.03f, 1.5f))
            .Join(rect.MoveAnchoredYTo(200f, 2f))
            .Insert(3f, text.FadeTo(0f, 1f).WithEase(Ease.OutSine))
            .Insert(3f, rect.ScaleTo(1f, 1.5f))
            .KeepAfterCompletion()
            .OnUnscaledTime();

        RunSeconds(1f);
        Assert.Equal(1f, text.Color.A);
        // The move covers 300 units from -100 in 2 s, so after 1 s it stands at 50.
        AssertNear(50f, rect.AnchoredPosition.Y);
        // This reaches 4.5 s, the end of the longest item: the scale back, which starts at 3 and
        // lasts 1.5.
        RunSeconds(3.5f);
        Assert.Equal(TweenState.Completed, sequence.State);
        Assert.Equal(0f, text.Color.A);
        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.Equal(200f, rect.AnchoredPosition.Y);

        // The next page: complete whatever runs, then replay the same sequence from its beginning.
        sequence.Complete();
        sequence.Restart();
        // The rewind shows at once, before another frame runs, and goes back to the start recorded
        // in the first play rather than to the current 200.
        Assert.Equal(-100f, rect.AnchoredPosition.Y);
        RunSeconds(1f);
        Assert.Equal(1f, text.Color.A);
        AssertNear(50f, rect.AnchoredPosition.Y);

        // Halfway through a page: completing jumps every tween to its end, and the replay starts over.
        sequence.Complete();
        Assert.Equal(0f, text.Color.A);
        Assert.Equal(200f, rect.AnchoredPosition.Y);
        sequence.Restart();
        RunSeconds(0.5f);
        AssertNear(Easing.Evaluate(Ease.InSine, 0.5f), text.Color.A);
        // A quarter of the two-second move gives -100 + 0.25 × 300 = -25.
        AssertNear(-25f, rect.AnchoredPosition.Y);
    }

    [Fact]
    public void A_tween_delay_inside_a_sequence_is_part_of_its_place_so_the_notice_lasts_its_duration()
    {
        const float d = 4f;
        var text = NewSwatch("text", 0f);
        var background = NewSwatch("bg", 0f);
        // With d = 4 the text fades in from 0 to 1, holds through its delay until 3 and fades out
        // by 4. The background follows the same times through inserts, so the two stay together
        // only while the delay counts as part of the appended tween's length.
        var sequence = Tweens.Sequence()
            .Append(text.FadeTo(1f, 0.25f * d))
            .Append(text.FadeTo(0f, 0.25f * d).WithDelay(0.5f * d))
            .Insert(0f, background.FadeTo(0.8f, 0.25f * d))
            .Insert(0.75f * d, background.FadeTo(0f, 0.25f * d))
            .KeepAfterCompletion();
        Assert.Equal(d, sequence.Duration);

        RunSeconds(2.5f);
        Assert.Equal(1f, text.Color.A);
        AssertNear(0.8f, background.Color.A);
        // At 3.5 s both fade-outs are half done: 1 falls to 0.5 and 0.8 falls to 0.4.
        RunSeconds(1f);
        AssertNear(0.5f, text.Color.A);
        AssertNear(0.4f, background.Color.A);
        RunSeconds(0.5f);
        Assert.True(sequence.IsComplete);

        sequence.Restart();
        Assert.Equal(0f, text.Color.A);
        Assert.Equal(0f, background.Color.A);
        RunSeconds(0.5f);
        AssertNear(0.5f, text.Color.A);
    }

    [Fact]
    public void A_looping_sequence_with_a_punch_replays_every_pass_and_rests_at_the_end()
    {
        var button = NewSwatch("button", 1f);
        var completions = 0;
        // One pass lasts 1.5 s. The punch overlaps the first colour tween and is over after 0.2 s,
        // so it must start again from an undisturbed scale in each pass.
        var sequence = Tweens.Sequence()
            .Append(button.ColorTo(Color.Gray, 0.75f).WithEase(Ease.InSine))
            .Append(button.ColorTo(Color.White, 0.75f).WithEase(Ease.OutSine))
            .Insert(0f, button.Transform.PunchScale(new Vector3(0.3f), 0.2f, 10, 1f))
            .WithLoops(3)
            .WhenComplete(() => completions++);
        Assert.Equal(4.5f, sequence.TotalDuration);

        // 2.25 s is 0.75 s into the second pass, exactly where the two colour tweens meet, so the
        // colour must be plain gray.
        RunSeconds(2.25f);
        Assert.Equal(Color.Gray, button.Color);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        // At 4.25 s two passes have ended and the third is still running. The sequence's own
        // completion must not fire between passes.
        RunSeconds(2f);
        Assert.Equal(0, completions);
        RunSeconds(0.25f);
        Assert.Equal(1, completions);
        Assert.Equal(Color.White, button.Color);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void Each_pass_of_a_looping_sequence_fires_nested_completions_and_callbacks_again()
    {
        var calls = new List<string>();
        var box = new Box();
        // A pass takes 0.5 s. The nested tween's completion belongs to each pass, unlike the
        // completion of the looping sequence itself, and the second pass must repeat the same
        // order.
        Tweens.Sequence()
            .AppendCallback(() => calls.Add("start"))
            .Append(Tweens.Value(box.Get, box.Set, 1f, 0.5f).WhenComplete(() => calls.Add("tween")))
            .WithLoops(2);
        RunSeconds(2f);
        Assert.Equal(new[] { "start", "tween", "start", "tween" }, calls);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_timeline_back_in_reverse_order()
    {
        var box = NewSwatch("box", 0f);
        Tweens.Sequence()
            .Append(box.FadeTo(1f, 1f))
            .Append(box.FadeTo(0.5f, 1f))
            .WithLoops(2, LoopType.Yoyo);
        // 2 s is the turning point. The way back first undoes the second fade, so 2.5 s gives
        // 0.75, and then the first, so 3.5 s gives 0.5 and 4 s gives 0.
        RunSeconds(2f);
        AssertNear(0.5f, box.Color.A);
        RunSeconds(0.5f);
        AssertNear(0.75f, box.Color.A);
        RunSeconds(1f);
        AssertNear(0.5f, box.Color.A);
        RunSeconds(0.5f);
        Assert.Equal(0f, box.Color.A);
    }

    [Fact]
    public void Sequences_nest_and_the_outer_delay_comes_first()
    {
        var box = new Box();
        var inner = Tweens.Sequence().AppendInterval(0.5f).Append(Tweens.Value(box.Get, box.Set, 4f, 1f));
        // The inner sequence lasts 1.5 s and the outer delay adds 1 s. At 2 s the box tween has
        // therefore run for 0.5 s, which is half of its way to 4.
        var outer = Tweens.Sequence().Append(inner).WithDelay(1f);
        Assert.Equal(2.5f, outer.TotalDuration);
        RunSeconds(2f);
        AssertNear(2f, box.Value);
        RunSeconds(0.5f);
        Assert.Equal(4f, box.Value);
        Assert.False(outer.IsAlive);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_and_kill_with_complete_runs_everything_to_the_end_in_order()
    {
        var stopped = new Box();
        var first = Tweens.Sequence().Append(Tweens.Value(stopped.Get, stopped.Set, 1f, 1f));
        var calls = new List<string>();
        var finished = new Box();
        var second = Tweens.Sequence()
            .Append(Tweens.Value(finished.Get, finished.Set, 1f, 1f).WhenComplete(() => calls.Add("tween")))
            .AppendCallback(() => calls.Add("callback"))
            .WhenComplete(() => calls.Add("sequence"));
        // One step brings both tweens to 0.25, so the kill calls act on sequences that are already
        // under way.
        Host.Step();

        first.Kill();
        // Completing through Kill has to run the rest of the timeline in its order: the nested
        // completion, then the callback placed at the end, then the sequence's completion.
        second.Kill(complete: true);
        RunSeconds(2f);
        Assert.Equal(0.25f, stopped.Value);
        Assert.Equal(1f, finished.Value);
        Assert.Equal(new[] { "tween", "callback", "sequence" }, calls);
    }

    [Fact]
    public void Nested_tweens_are_driven_only_by_their_sequence()
    {
        var box = new Box();
        var nested = Tweens.Value(box.Get, box.Set, 1f, 1f);
        Tweens.Sequence().Append(nested);
        // Appending takes the tween off the list of independently running tweens, leaving the
        // sequence as the one active entry. Otherwise it would be advanced twice in each frame.
        Assert.Equal(1, Tweens.ActiveCount);

        // Both calls have no effect on a nested tween, which is why the box still reaches 0.5
        // after half a second.
        nested.Kill();
        nested.Pause();
        RunSeconds(0.5f);
        Assert.True(nested.IsNested);
        AssertNear(0.5f, box.Value);
    }

    [Fact]
    public void A_sequence_rejects_items_it_cannot_play()
    {
        var box = new Box();
        var started = Tweens.Sequence().AppendInterval(1f);
        var running = Tweens.Value(box.Get, box.Set, 1f, 1f);
        var taken = Tweens.Value(box.Get, box.Set, 1f, 1f);
        Tweens.Sequence().Append(taken);
        // This step makes started and running begin playing, which is what makes them unfit for
        // the first two checks. The tween called taken is refused because it already belongs to a
        // sequence.
        Host.Step();

        Assert.Throws<InvalidOperationException>(() => started.Append(Tweens.Value(box.Get, box.Set, 1f, 1f)));
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(taken));
        // An endless tween has no finite length, so there would be no end at which to place the
        // next item.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(Tweens.Value(box.Get, box.Set, 1f, 1f).WithLoops(-1)));
        var self = Tweens.Sequence();
        Assert.Throws<InvalidOperationException>(() => self.Append(self));
    }

    [Fact]
    public void A_nested_tween_whose_target_is_destroyed_is_skipped_while_the_sequence_goes_on()
    {
        var gone = new SceneObject("gone");
        var stays = NewSwatch("stays", 0f);
        var done = false;
        Tweens.Sequence()
            .Append(gone.Transform.MoveLocalTo(Vector3.One, 1f))
            .Join(stays.FadeTo(1f, 1f))
            .WhenComplete(() => done = true);
        Host.Step();
        // Destruction takes effect at the end of the next frame, so the move gets one more update:
        // two steps of a quarter leave the object at 0.5. After that the item is skipped, but its
        // time on the line still passes and the sequence completes.
        Component.Destroy(gone);
        RunSeconds(1f);
        Assert.True(done);
        Assert.Equal(1f, stays.Color.A);
        Assert.Equal(new Vector3(0.5f), gone.Transform.LocalPosition);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_seconds()
    {
        var calls = 0;
        Tweens.DelayedCall(1f, () => calls++);
        RunSeconds(0.75f);
        Assert.Equal(0, calls);
        RunSeconds(2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_sequence_restarted_from_its_own_callback_replays_from_the_next_frame()
    {
        var box = new Box();
        var passes = 0;
        // The callback refers to the sequence while it is still being built, so the variable must
        // exist before the assignment.
        Sequence? sequence = null;
        sequence = Tweens.Sequence()
            .Append(Tweens.Value(box.Get, box.Set, 1f, 0.5f))
            .AppendCallback(() =>
            {
                if (++passes < 3)
                {
                    sequence!.Restart();
                }
            })
            .AppendInterval(0.25f);
        RunSeconds(0.5f);
        Assert.Equal(1, passes);
        // The restart rewinds the box at once, so the value 1 reached in this same frame is
        // already gone. The new pass gets its first time in the following frame and reads 0.5
        // after 0.25 s.
        Assert.Equal(0f, box.Value);
        RunSeconds(0.25f);
        AssertNear(0.5f, box.Value);
        RunSeconds(3f);
        // The first two passes restart before their closing interval. The third leaves the
        // callback without a restart, plays the interval and ends.
        Assert.Equal(3, passes);
        Assert.False(sequence.IsAlive);
    }

    /// <summary>
    /// Puts the swatch on a scene object of its own, so fades and punches on one do not touch
    /// another. The colour is white with the given alpha, which is the start value a fade picks up.
    /// </summary>
    private Swatch NewSwatch(string name, float alpha)
    {
        var swatch = new SceneObject(name).AddComponent<Swatch>();
        swatch.Color = Color.White.WithAlpha(alpha);
        return swatch;
    }
}
