/*
 * Drives sliders and toggles with simulated presses, drags and taps on the host's screen, then
 * checks both the widget state and the change notifications. Each test gets a new canvas from the
 * constructor; the two Make methods put a widget on it and hook its onValueChanged to a list that
 * the test owns. That list holds just the announced changes, in order, so silent changes and
 * ignored input show up as missing entries.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tests.Interface;

public class SliderAndToggleTests : InterfaceTestBase
{
    private readonly Canvas canvas;

    public SliderAndToggleTests()
    {
        canvas = MakeCanvas();
    }

    /// <summary>A 400-wide slider at the screen centre (x 340..740) with a stretched fill area and a handle area.</summary>
    private Slider MakeSlider(List<float> changes)
    {
        var root = MakeBox(canvas.SceneObject, "Slider", Vector2.Zero, new Vector2(400, 40));
        root.AddComponent<Image>();
        var slider = root.AddComponent<Slider>();
        var fillArea = new SceneObject("Fill Area", root, isInterface: true).RectTransform!;
        fillArea.StretchToParent();
        var fill = new SceneObject("Fill", fillArea.SceneObject, isInterface: true).RectTransform!;
        fill.StretchToParent();
        // The fill lies over the slider's own image, so it is left out of pointer hits and presses
        // land on the root image.
        fill.SceneObject.AddComponent<Image>().RaycastTarget = false;
        var handleArea = new SceneObject("Handle Slide Area", root, isInterface: true).RectTransform!;
        handleArea.StretchToParent();
        var handle = new SceneObject("Handle", handleArea.SceneObject, isInterface: true).RectTransform!;
        handle.SizeDelta = new Vector2(20, 20);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.onValueChanged.AddListener(changes.Add);
        // The tests press at screen positions, so the rectangles have to be resolved before the
        // slider is handed back.
        Layout();
        return slider;
    }

    [Fact]
    public void A_press_sets_the_value_under_it_and_dragging_follows_the_pointer_to_the_end()
    {
        var changes = new List<float>();
        var slider = MakeSlider(changes);

        // The track starts at x 340 and is 400 wide, so x 440 gives (440 - 340) / 400 = 0.25.
        Host.PressAt(new Vector2(440, 960));
        Host.Step();
        Assert.Equal(0.25f, slider.Value, 4);
        Assert.Equal(new Vector2(0.25f, 1f), slider.FillRect!.AnchorMax);
        Assert.Equal(new Vector2(0.25f, 0.5f), slider.HandleRect!.AnchorMin);

        // During a drag just x counts: (640 - 340) / 400 = 0.75, even though y 1000 lies outside
        // the slider's 40-high box.
        Host.MoveTo(new Vector2(640, 1000));
        Host.Step();
        Assert.Equal(0.75f, slider.Value, 4);

        // x 900 is past the right end at 740, so the value is clamped to 1. Moving and releasing
        // at the same point adds one entry to the changes, not two.
        Host.MoveTo(new Vector2(900, 960));
        Host.ReleaseAt(new Vector2(900, 960));
        Host.Step();
        Assert.Equal(1f, slider.Value);
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, changes);

        // After one more step the handle's screen rectangle matches its anchors: 20 wide and
        // centred on x 740, it spans 730 to 750.
        Host.Step();
        RectResolutionTests.AssertRect(new Lanternfall.Engine.Mathematics.Rect(730, 950, 20, 20), slider.HandleRect.ScreenRect);
    }

    [Fact]
    public void Range_whole_numbers_direction_and_silent_setting()
    {
        var changes = new List<float>();
        var slider = MakeSlider(changes);
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        slider.Direction = SliderDirection.RightToLeft;

        // Counted from the right end, the press is at 1 - 0.25 = 0.75 of the range, which is 7.5
        // of 10 and rounds to 8. The fill grows from the right as well, so its left anchor is 1 -
        // 0.8 = 0.2.
        Host.Tap(new Vector2(440, 960));
        Assert.Equal(8f, slider.Value);
        Assert.Equal(0.2f, slider.FillRect!.AnchorMin.X, 4);

        // Silent setting still rounds, 3.4 to 3, and the plain setter clamps 25 to the maximum of
        // 10, but just the plain setter adds an entry to changes.
        slider.SetValueWithoutNotify(3.4f);
        Assert.Equal(3f, slider.Value);
        slider.Value = 25;
        Assert.Equal(10f, slider.Value);
        Assert.Equal(new[] { 8f, 10f }, changes);

        slider.Interactable = false;
        Host.Tap(new Vector2(440, 960));
        Assert.Equal(10f, slider.Value);
    }

    private Toggle MakeToggle(string name, Vector2 center, ToggleGroup? group, List<string> journal)
    {
        var o = MakeBox(canvas.SceneObject, name, center, new Vector2(100, 100));
        o.AddComponent<Image>();
        var check = MakeImage(o, "Checkmark", Vector2.Zero, new Vector2(50, 50));
        var toggle = o.AddComponent<Toggle>();
        toggle.Graphic = check;
        toggle.Group = group;
        toggle.onValueChanged.AddListener(on => journal.Add($"{name}:{on}"));
        return toggle;
    }

    [Fact]
    public void A_click_flips_the_toggle_and_shows_or_hides_its_mark()
    {
        var journal = new List<string>();
        var toggle = MakeToggle("Sound", Vector2.Zero, null, journal);
        Assert.Equal(0f, toggle.Graphic!.FadeAlpha);

        Host.Tap(FromCenter(0, 0));
        Assert.True(toggle.IsOn);
        Assert.Equal(1f, toggle.Graphic.FadeAlpha);

        // The second tap switches the toggle off and is journalled; the silent call after it
        // switches it on again without an entry.
        Host.Tap(FromCenter(0, 0));
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(new[] { "Sound:True", "Sound:False" }, journal);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_unless_switching_off_is_allowed()
    {
        var journal = new List<string>();
        var group = new SceneObject("Group", canvas.SceneObject, isInterface: true).AddComponent<ToggleGroup>();
        var a = MakeToggle("A", new Vector2(-200, 0), group, journal);
        var b = MakeToggle("B", new Vector2(200, 0), group, journal);

        Host.Tap(FromCenter(-200, 0));
        // Switching B on first switches A off, so the journal has A:False before B:True.
        Host.Tap(FromCenter(200, 0));
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        Assert.Same(b, group.ActiveToggle);

        // B is the one toggle that is on and the group does not yet allow none, so this tap
        // changes nothing and leaves no entry.
        Host.Tap(FromCenter(200, 0));
        Assert.True(b.IsOn);

        group.AllowSwitchOff = true;
        Host.Tap(FromCenter(200, 0));
        Assert.False(group.AnyTogglesOn());
        Assert.Equal(new[] { "A:True", "A:False", "B:True", "B:False" }, journal);
    }
}
