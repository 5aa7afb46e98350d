/*
 * Checks what tweens write at given moments, whether started on the runner directly or through
 * calls on transforms, rectangles, colours and fades. A test sets a start value, starts its
 * tweens, lets the host run some quarter-second frames and compares the result with start + (end -
 * start) * eased progress. Time passes only when the host steps, so a test can change a value
 * between two runs to show when a tween reads its start. The expected numbers rest on the linear
 * default ease and the step length set in the base class.
 */
using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Tests.Tweening;

public class ValueTweenTests : TweenTestBase
{
    [Fact]
    public void A_value_moves_from_where_it_is_when_the_tween_begins_and_lands_exactly_on_the_end()
    {
        var box = new Box { Value = 2f };
        var completed = 0;
        var tween = Tweens.Value(box.Get, box.Set, 10f, 1f).WhenComplete(() => completed++);
        // Starting a tween writes nothing; the first write comes with the next host frame.
        Assert.Equal(2f, box.Value);

        Host.Step();
        // A quarter of the way from 2 to 10: 2 + 8 * 0.25 = 4. Two more frames give 2 + 8 * 0.75 =
        // 8.
        AssertNear(4f, box.Value);
        RunSeconds(0.5f);
        AssertNear(8f, box.Value);
        RunSeconds(0.25f);
        // Exact equality, not AssertNear: the last frame must write the end value itself, with no
        // rounding left over.
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, completed);
        Assert.Equal(TweenState.Killed, tween.State);

        // Four more frames after the end show that a killed tween does not complete a second time.
        RunSeconds(1f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_start_is_read_when_the_delay_ends_unless_it_was_given()
    {
        var box = new Box { Value = 0f };
        Tweens.Value(box.Get, box.Set, 10f, 1f).WithDelay(0.5f);
        var fixedStart = new Box { Value = 0f };
        Tweens.Value(fixedStart.Get, fixedStart.Set, 10f, 1f).StartingFrom(6f);

        RunSeconds(0.25f);
        // Still inside the 0.5 s delay, so this 4 becomes the start. At 0.75 s the tween has moved
        // for 0.25 s: 4 + 6 * 0.25 = 5.5. The other box has no delay and ignores its own 0 in
        // favour of the given 6: 6 + 4 * 0.75 = 9.
        box.Value = 4f;
        RunSeconds(0.5f);
        AssertNear(5.5f, box.Value);
        AssertNear(9f, fixedStart.Value);
    }

    [Fact]
    public void Ease_shapes_the_progress_of_the_value()
    {
        var box = new Box();
        Tweens.Value(box.Get, box.Set, 100f, 1f).WithEase(Ease.InQuad);
        RunSeconds(0.5f);
        // Quadratic ease-in squares the progress: 0.5 * 0.5 * 100 = 25, where linear would give
        // 50.
        AssertNear(25f, box.Value);
    }

    [Fact]
    public void Transform_tweens_drive_local_and_world_position_scale_and_one_axis()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        var child = new SceneObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0f, 5f, 0f);

        child.Transform.MoveTo(new Vector3(110f, 15f, 0f), 1f);
        child.Transform.ScaleTo(3f, 1f);
        var other = new SceneObject("other");
        other.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        other.Transform.MoveLocalXTo(9f, 1f);
        other.Transform.MoveLocalYTo(6f, 1f);

        RunSeconds(0.5f);
        // MoveTo works in world space: the child goes from (100, 5, 0) to (110, 15, 0), so halfway
        // is (105, 10, 0), which is (5, 10, 0) under a parent at x = 100.
        Assert.Equal(new Vector3(5f, 10f, 0f), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f), child.Transform.LocalScale);
        // Two one-axis tweens share a position without overwriting each other: x is halfway from 1
        // to 9, y halfway from 2 to 6, and z keeps its 3.
        Assert.Equal(new Vector3(5f, 4f, 3f), other.Transform.LocalPosition);

        RunSeconds(0.5f);
        Assert.Equal(new Vector3(110f, 15f, 0f), child.Transform.Position);
    }

    [Fact]
    public void Rotation_takes_the_short_way_unless_asked_to_turn_angle_by_angle()
    {
        var shortWay = new SceneObject("short");
        shortWay.Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        shortWay.Transform.RotateTo(new Vector3(0f, 0f, 350f), 1f);
        var fullTurn = new SceneObject("full");
        fullTurn.Transform.RotateTo(new Vector3(0f, 0f, 360f), 1f, RotationMode.EulerAngles);

        RunSeconds(0.5f);
        // From 10 to 350 the short way is 20 degrees backwards, so halfway is 0 and the end is
        // -10. EulerAngles mode instead turns through the whole 360 and stands at 180 halfway.
        AssertNear(0f, Wrapped(shortWay.Transform.LocalEulerAngles.Z), 0.01f);
        AssertNear(180f, fullTurn.Transform.LocalEulerAngles.Z, 0.01f);

        RunSeconds(0.5f);
        AssertNear(-10f, Wrapped(shortWay.Transform.LocalEulerAngles.Z), 0.01f);
        AssertNear(0f, Wrapped(fullTurn.Transform.LocalEulerAngles.Z), 0.01f);
    }

    [Fact]
    public void Interface_rectangles_move_their_anchored_position_and_size()
    {
        var rect = new SceneObject("panel", isInterface: true).RectTransform!;
        rect.AnchoredPosition = new Vector2(0f, 10f);
        rect.SizeDelta = new Vector2(100f, 100f);
        rect.ResizeTo(Vector2.Zero, 1f);
        rect.MoveAnchoredYTo(30f, 1f);
        var slider = new SceneObject("slider", isInterface: true).RectTransform!;
        slider.MoveAnchoredTo(new Vector2(-40f, 8f), 1f);
        // The delay ends when the move above has finished, so this tween starts from x = -40. Half
        // a second later x is -20, while y stays at the 8 the first move left.
        slider.MoveAnchoredXTo(0f, 1f).WithDelay(1f);

        RunSeconds(0.5f);
        Assert.Equal(new Vector2(50f, 50f), rect.SizeDelta);
        Assert.Equal(new Vector2(0f, 20f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(-20f, 4f), slider.AnchoredPosition);

        RunSeconds(1f);
        Assert.Equal(new Vector2(-20f, 8f), slider.AnchoredPosition);
    }

    [Fact]
    public void A_fade_changes_only_the_alpha_so_colour_changes_made_meanwhile_survive()
    {
        var swatch = new SceneObject("image").AddComponent<Swatch>();
        swatch.Color = new Color(1f, 0f, 0f, 0f);
        swatch.FadeTo(1f, 1f);
        var group = new SceneObject("group").AddComponent<Fader>();
        group.FadeTo(0f, 1f);

        RunSeconds(0.5f);
        // Changes the colour in mid-fade but keeps the alpha reached so far; a fade that wrote
        // back a remembered colour would turn the swatch red again.
        swatch.Color = new Color(0f, 1f, 0f, swatch.Color.A);
        RunSeconds(0.5f);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), swatch.Color);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void A_colour_tween_blends_every_channel()
    {
        var swatch = new SceneObject("image").AddComponent<Swatch>();
        swatch.ColorTo(new Color(0f, 0.5f, 1f, 0f), 1f);
        RunSeconds(0.5f);
        // The swatch starts white and opaque, so each channel is halfway from 1 to its target;
        // blue has 1 at both ends and stays.
        Assert.Equal(new Color(0.5f, 0.75f, 1f, 0.5f), swatch.Color);
    }

    [Fact]
    public void Zero_duration_tweens_land_on_their_end_on_the_next_frame()
    {
        var box = new Box();
        var done = false;
        Tweens.Value(box.Get, box.Set, 3f, 0f).WhenComplete(() => done = true);
        // A negative duration counts as finished at once too, which the active count of 0 below
        // confirms for both tweens.
        Tweens.Value(() => Vector3.Zero, _ => { }, Vector3.One, -5f);
        Host.Step();
        Assert.Equal(3f, box.Value);
        Assert.True(done);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void The_update_callback_runs_once_a_frame_while_the_tween_moves()
    {
        var box = new Box();
        var updates = 0;
        Tweens.Value(box.Get, box.Set, 1f, 1f).WhenUpdated(() => updates++);
        RunSeconds(2f);
        // Eight frames pass but the tween moves in only four of them, the landing frame included.
        Assert.Equal(4, updates);
    }

    /// <summary>
    /// Maps angles above 180 to their negative equal, so 350 reads as -10 and a result just below
    /// 360 compares as close to 0.
    /// </summary>
    private static float Wrapped(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
