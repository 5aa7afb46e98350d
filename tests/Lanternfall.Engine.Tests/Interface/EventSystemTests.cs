/*
 * Drives taps, presses, moves and releases through a headless host and checks which interface
 * object receives them and what it does in response. xUnit builds a new instance for each case, so
 * the constructor's canvas, centred 200×100 button and click counter start afresh each time. Tests
 * add covers, groups or handlers to that tree, feed pointer input through the host, then read the
 * counter, the button's state or the event system's hovered object. Input sent with PressAt,
 * MoveTo or ReleaseAt is followed by a Step or RunFrames before its effect is read, while Tap
 * needs no extra step here.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tests.Interface;

public class EventSystemTests : InterfaceTestBase
{
    private readonly Canvas canvas;
    private readonly Button button;
    /// <summary>
    /// Raised by the listener added in the constructor, so it counts clicks on this button alone;
    /// tests with a second button keep a local counter beside it.
    /// </summary>
    private int clicks;

    public EventSystemTests()
    {
        canvas = MakeCanvas();
        button = MakeButton(canvas.SceneObject, "Button", Vector2.Zero, new Vector2(200, 100));
        button.onClick.AddListener(() => clicks++);
    }

    [Fact]
    public void A_tap_on_the_button_clicks_once_and_a_tap_beside_it_does_not()
    {
        Host.Tap(FromCenter(0, 0));
        Assert.Equal(1, clicks);

        // The button reaches 100 units either side of the centre, so 150 misses it and the count
        // must stay at one.
        Host.Tap(FromCenter(150, 0));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Offsets are from the screen centre. The button spans ±100 by ±50, so (90, 40) is still on it
    /// and (300, 0) is off. Sliding within the button keeps the click, while leaving before the
    /// release or arriving after the press loses it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1)]
    [InlineData(0f, 0f, 90f, 40f, 1)]
    [InlineData(0f, 0f, 300f, 0f, 0)]
    [InlineData(300f, 0f, 0f, 0f, 0)]
    public void Click_needs_the_press_and_the_release_on_the_button(float pressX, float pressY, float releaseX, float releaseY, int expected)
    {
        Host.PressAt(FromCenter(pressX, pressY));
        // The press gets a frame of its own, so the release is handled against a press the event
        // system has already seen.
        Host.Step();
        Host.ReleaseAt(FromCenter(releaseX, releaseY));
        Host.Step();
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_disabled_button_swallows_the_tap_without_clicking()
    {
        var below = MakeButton(canvas.SceneObject, "Below", Vector2.Zero, new Vector2(400, 400));
        // Siblings added later lie on top, so the larger button has to go first to end up
        // underneath the one being tested.
        below.SceneObject.SetAsFirstSibling();
        var belowClicks = 0;
        below.onClick.AddListener(() => belowClicks++);
        button.Interactable = false;

        Host.Tap(FromCenter(0, 0));

        Assert.Equal(0, clicks);
        // A disabled button remains the hit target: the tap ends there and does not fall through
        // to the enabled button beneath it.
        Assert.Equal(0, belowClicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    [Fact]
    public void Canvas_groups_disable_widgets_below_them_or_let_taps_through()
    {
        var group = button.SceneObject.AddComponent<CanvasGroup>();
        // A group that is not interactable stops the click but still catches the pointer, which is
        // why the pointer counts as over the interface here.
        group.Interactable = false;
        Host.Tap(FromCenter(0, 0));
        Assert.Equal(0, clicks);
        Assert.True(Events.IsPointerOverInterface(0));

        group.Interactable = true;
        // With raycasts let through, the button is no longer hit at all. Nothing else lies at the
        // centre, so the pointer is over no interface object.
        group.BlocksRaycasts = false;
        Host.Tap(FromCenter(0, 0));
        Assert.Equal(0, clicks);
        Assert.False(Events.IsPointerOverInterface(0));

        group.BlocksRaycasts = true;
        Host.Tap(FromCenter(0, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_topmost_target_is_the_later_sibling_then_the_canvas_with_the_higher_sort_order()
    {
        // Added after the button under the same parent, so it covers the button's middle and takes
        // the first tap.
        var cover = MakeButton(canvas.SceneObject, "Cover", Vector2.Zero, new Vector2(100, 100));
        var coverClicks = 0;
        cover.onClick.AddListener(() => coverClicks++);
        Host.Tap(FromCenter(0, 0));
        Assert.Equal((0, 1), (clicks, coverClicks));

        var overlay = MakeCanvas("Overlay", sortOrder: 5);
        // Placing the overlay first among its siblings shows that sort order, not hierarchy order,
        // decides between canvases.
        overlay.SceneObject.SetAsFirstSibling();
        var popup = MakeImage(overlay.SceneObject, "Popup", Vector2.Zero, new Vector2(50, 50));
        Host.Tap(FromCenter(0, 0));
        // The popup is a plain image with no click handler. It takes the hit all the same, so
        // neither button below it counts the tap.
        Assert.Equal((0, 1), (clicks, coverClicks));
        Assert.Same(popup.SceneObject, Events.HoveredObject);

        // Below the first canvas's order of 0 the popup is covered, and the same tap reaches the
        // cover again.
        overlay.SortOrder = -1;
        Host.Tap(FromCenter(0, 0));
        Assert.Equal((0, 2), (clicks, coverClicks));
    }

    [Fact]
    public void Pointer_over_interface_counts_only_active_enabled_raycast_targets()
    {
        // Placed 500 above the centre, clear of the button, so the image alone decides the answer.
        var image = MakeImage(canvas.SceneObject, "Picture", new Vector2(0, 500), new Vector2(100, 100));
        Host.MoveTo(FromCenter(0, 500));
        Host.Step();
        Assert.True(Events.IsPointerOverInterface(0));

        image.RaycastTarget = false;
        // The pointer stays where it is from here on; each Step makes the event system look again
        // at what lies under it after one switch has changed.
        Host.Step();
        Assert.False(Events.IsPointerOverInterface(0));

        image.RaycastTarget = true;
        image.Enabled = false;
        Host.Step();
        Assert.False(Events.IsPointerOverInterface(0));

        image.Enabled = true;
        image.SceneObject.SetActive(false);
        Host.Step();
        Assert.False(Events.IsPointerOverInterface(0));

        image.SceneObject.SetActive(true);
        canvas.Enabled = false;
        Host.Step();
        Assert.False(Events.IsPointerOverInterface(0));

        canvas.Enabled = true;
        Host.Step();
        Assert.True(Events.IsPointerOverInterface(0));
        // Pointer 3 has had no input in this test, so it is over nothing even while pointer 0 is
        // over the image.
        Assert.False(Events.IsPointerOverInterface(3));
    }

    [Fact]
    public void Rotated_targets_are_hit_in_their_own_space()
    {
        var bar = MakeImage(canvas.SceneObject, "Bar", new Vector2(0, 500), new Vector2(300, 20));
        // The quarter turn makes the 300×20 bar 20 wide and 300 high on screen. A point 120 above
        // its centre is then inside (half height 150), and one 120 to the right is outside (half
        // width 10), the reverse of the unrotated bar.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Host.MoveTo(FromCenter(0, 620));
        Host.Step();
        Assert.Same(bar.SceneObject, Events.HoveredObject);

        Host.MoveTo(FromCenter(120, 500));
        Host.Step();
        Assert.Null(Events.HoveredObject);
    }

    [Fact]
    public void Pressing_tints_the_target_and_releasing_restores_it()
    {
        var image = (Image)button.TargetGraphic!;
        Host.PressAt(FromCenter(0, 0));
        // Several frames pass before the tint is compared exactly, so a gradual colour change has
        // time to finish.
        Host.RunFrames(10);
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        Assert.Equal(ColorBlock.Default.Pressed, image.TintColor);

        Host.ReleaseAt(FromCenter(0, 0));
        // Moving off the button after the release keeps hovering from affecting the state, which
        // has to be Normal.
        Host.MoveTo(FromCenter(400, 0));
        Host.RunFrames(10);
        Assert.Equal(SelectionState.Normal, button.CurrentState);
        Assert.Equal(Color.White, image.TintColor);
    }

    [Fact]
    public void Sprite_swap_shows_the_state_sprite_instead_of_the_normal_one()
    {
        var pressed = Lanternfall.Engine.Assets.Sprite.Solid("Pressed", 4, 4);
        button.Transition = SelectableTransition.SpriteSwap;
        button.SpriteState = new SpriteState(null, pressed, null);
        var image = button.Image!;

        Host.PressAt(FromCenter(0, 0));
        Host.Step();
        Assert.Same(pressed, image.ActiveSprite);

        Host.ReleaseAt(FromCenter(0, 0));
        Host.Step();
        // MakeButton gives its image no sprite of its own, so null means the swapped sprite is
        // gone and the normal look is back.
        Assert.Null(image.ActiveSprite);
    }

    [Fact]
    public void A_failing_click_reaction_is_logged_and_the_button_keeps_working()
    {
        // Without this the listener's exception would not be left to the log, and the test could
        // not go on to the second tap.
        Host.World.ThrowOnComponentException = false;
        var fail = true;
        button.onClick.AddListener(() =>
        {
            if (fail)
            {
                throw new InvalidOperationException("boom");
            }
        });

        Host.Tap(FromCenter(0, 0));
        fail = false;
        Host.Tap(FromCenter(0, 0));

        // The counting listener was added before the failing one and counts both taps, including
        // the one that throws.
        Assert.Equal(2, clicks);
        Assert.Contains(Logs.Lines, l => l.Text.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Authored_click_calls_survive_copying_and_point_into_the_copy()
    {
        var target = new SceneObject("Target", button.SceneObject, isInterface: true);
        // The call is stored as a target, a method name and an argument rather than as a delegate,
        // so a copy can redirect it to its own child.
        button.onClick.AddCall(target, nameof(SceneObject.SetActive), false);

        var copy = Component.Instantiate(button.SceneObject, canvas.SceneObject);
        copy.SetAsFirstSibling();
        // With the original switched off, the copy is the button left under the tap.
        button.SceneObject.SetActive(false);
        Host.Tap(FromCenter(0, 0));

        Assert.False(copy.FindChild("Target")!.ActiveSelf);
        // ActiveSelf is the object's own flag, so switching off its parent leaves it true; it
        // would be false only if the copy's call had still pointed at the original's child.
        Assert.True(target.ActiveSelf);
        Assert.Same(copy.GetComponent<Image>(), copy.GetComponent<Button>()!.TargetGraphic);
    }

    [Fact]
    public void Handlers_are_found_up_the_parents_of_the_graphic_hit()
    {
        var label = new SceneObject("Label", button.SceneObject, isInterface: true);
        label.RectTransform!.SizeDelta = new Vector2(50, 50);
        label.AddComponent<Text>().Value = "OK";

        Host.Tap(FromCenter(0, 0));

        // The hovered object is the graphic actually hit, here the label. The click travels up
        // from it to the button on its parent.
        Assert.Same(label, Events.HoveredObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Handlers_hear_enter_press_drag_past_the_threshold_release_click_and_end_in_order()
    {
        var area = MakeImage(canvas.SceneObject, "Area", new Vector2(0, 600), new Vector2(400, 200));
        var journal = area.SceneObject.AddComponent<PointerJournal>();

        Host.PressAt(FromCenter(0, 600));
        Host.Step();
        // Five units from the press is still within the drag threshold, so this frame writes
        // nothing. At 20 the drag begins, and its first delta is 15, measured from the previous
        // frame's 5 and not from the press.
        Host.MoveTo(FromCenter(5, 600));
        Host.Step();
        Host.MoveTo(FromCenter(20, 600));
        Host.Step();
        Host.MoveTo(FromCenter(50, 600));
        // Move and release share one frame, so the last drag of 30 has to be delivered before the
        // release. The click still follows because the same object takes both press and drag.
        Host.ReleaseAt(FromCenter(50, 600));
        Host.Step();
        Host.MoveTo(FromCenter(0, 0));
        Host.Step();

        Assert.Equal(new[] { "enter", "down", "potential", "begin", "drag15", "drag30", "up", "click1", "end", "exit" }, journal.Entries);
    }

    [Fact]
    public void Quick_taps_on_the_same_target_count_up_as_multiple_clicks()
    {
        var area = MakeImage(canvas.SceneObject, "Area", new Vector2(0, 600), new Vector2(400, 200));
        var journal = area.SceneObject.AddComponent<PointerJournal>();

        Host.Tap(FromCenter(0, 600));
        Host.Tap(FromCenter(0, 600));
        // A second's pause ends the run of quick taps, so the third tap counts from one again.
        Host.RunSeconds(1f);
        Host.Tap(FromCenter(0, 600));

        Assert.Equal(new[] { "click1", "click2", "click1" }, journal.Entries.FindAll(e => e.StartsWith("click", StringComparison.Ordinal)));
    }
}
